#!/usr/bin/env bash
# Auto quality in a real window: each level played by its bot (--autoplay --scene) from no stored
# setting, with --stats; prints per level the frame time's 95th percentile over the seconds after
# its first 5 (median and worst), how many of them missed 16.7 ms, and the quality Auto held.
#
#   bench/window/auto.sh [LEVEL...]      e.g. bench/window/auto.sh crypt SonSahne
#
# Needs a display; without one it runs under Xvfb at 1280x720. EXTRA passes more game options
# (e.g. EXTRA=--human, whose slower fights last longer). The machine's load is printed beside each
# level: the figures mean little without it.
set -euo pipefail
cd "$(dirname "$0")/../.."
if [ $# -gt 0 ]; then levels=("$@"); else levels=(FPS crypt Demo_Scene SciFi_Warehouse SonSahne); fi
dotnet build src/Harekat -c Release -v quiet -nologo >/dev/null
game=src/Harekat/bin/Release/net10.0/Harekat.dll
run=(dotnet "$game")
[ -z "${DISPLAY:-}" ] && run=(xvfb-run -a -s "-screen 0 1280x720x24" dotnet "$game")
for level in "${levels[@]}"; do
  data=$(mktemp -d)
  load=$(cut -d' ' -f1 /proc/loadavg)
  # A bot that wins ends the run; the scene after it shows in the last lines, and is left out below.
  timeout 300 "${run[@]}" --autoplay ${EXTRA:-} --scene "$level" --stats --frames "${FRAMES:-2400}" --data-dir "$data" 2>&1 \
    | grep '^fps' > "$data/stats.txt" || true
  python3 - "$level" "$load" "$data/stats.txt" <<'PY'
import re, statistics, sys
level, load, path = sys.argv[1:4]
lines = [l for l in open(path) if l.rstrip().endswith('scene ' + level)]
after = lines[5:]
p95 = [float(re.search(r'p95 ([0-9.]+) ms', l).group(1)) for l in after]
held = [l.split('quality ')[1].split(', scene')[0] for l in after]
now = open('/proc/loadavg').read().split()[0]
if not p95:
    print(f'{level} (load {load}..{now}): no second after the first 5 ({len(lines)} in all)')
else:
    print(f'{level} (load {load}..{now}): {len(p95)} s after the first 5, p95 median {statistics.median(p95):.1f} ms, '
          f'worst {max(p95):.1f} ms, over 16.7 ms: {sum(x > 16.7 for x in p95)}; quality at the end: {held[-1]}; held: {", ".join(sorted(set(held)))}')
PY
  rm -rf "$data"
done
