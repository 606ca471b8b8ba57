#!/usr/bin/env bash
# Wins per level of the human-limited bot (--autoplay --human), headless, over SEEDS seeds at each
# difficulty given. Prints one table: level × difficulty → wins/seeds, and what ended the lost runs.
#
#   bench/human/wins.sh [SEEDS] [DIFFICULTY...]     e.g. bench/human/wins.sh 20 kolay normal zor
#
# Each run gets a data directory of its own, so one run's stored settings do not reach another.
# JOBS (default 4) runs go at once; FIXED_DT (default 1/60) is the frame step.
set -euo pipefail
cd "$(dirname "$0")/../.."
seeds=${1:-20}
shift || true
difficulties=("${@:-normal}")
jobs=${JOBS:-4}
step=${FIXED_DT:-0.0166666667}
levels=(FPS crypt Demo_Scene SciFi_Warehouse SonSahne)

dotnet build src/Harekat -c Release -v quiet -nologo >/dev/null
game=src/Harekat/bin/Release/net10.0/Harekat.dll
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

for d in "${difficulties[@]}"; do
  for l in "${levels[@]}"; do
    for s in $(seq 1 "$seeds"); do echo "$d $l $s"; done
  done
done | xargs -P "$jobs" -L 1 bash -c '
  d=$0 l=$1 s=$2
  line=$(dotnet "'"$game"'" --autoplay --human --headless --fixed-dt "'"$step"'" --scene "$l" --seed "$s" --difficulty "$d" \
         --data-dir "'"$work"'/data-$d-$l-$s" 2>&1 | grep "^autoplay: " | tail -1)
  echo "$d|$l|$s|${line:-autoplay: no closing line}" > "'"$work"'/result-$d-$l-$s"
'

printf "%-16s" level; for d in "${difficulties[@]}"; do printf "%8s" "$d"; done; echo
for l in "${levels[@]}"; do
  printf "%-16s" "$l"
  for d in "${difficulties[@]}"; do
    won=$(cat "$work"/result-"$d"-"$l"-* | grep -c "|autoplay: won " || true)
    printf "%8s" "$won/$seeds"
  done
  echo
done
echo
echo "lost runs:"
cat "$work"/result-* | grep -v "|autoplay: won " | sort -t'|' -k1,1 -k2,2 -k3,3n | sed 's/|autoplay: lost [^ ]* after /: /; s/|/ /g' || true
