#!/usr/bin/env bash
# Runs every test of the solution. Installs what the window tests need (Xvfb, Mesa's software
# OpenGL, ALSA's library) and the release tests (zip; Wine, to run the Windows build, where Debian
# has it) when they are missing, as root or through password-less sudo.
set -euo pipefail
cd "$(dirname "$0")"

packages=(xvfb xauth xdotool libgl1-mesa-dri libglx-mesa0 libegl1 libasound2 zip)
# Wanted, not needed: without it the Windows release's test is skipped and says why.
optional=(wine64)

installed() { dpkg-query -W -f='${Status}' "$1" 2>/dev/null | grep -q "install ok installed"; }
missing=()
for p in "${packages[@]}"; do installed "$p" || missing+=("$p"); done
missing_optional=()
for p in "${optional[@]}"; do installed "$p" || missing_optional+=("$p"); done
if [ ${#missing[@]} -gt 0 ] || [ ${#missing_optional[@]} -gt 0 ]; then
  if [ "$(id -u)" = 0 ]; then as_root=(); elif sudo -n true 2>/dev/null; then as_root=(sudo -n); else as_root=(); fi
  if [ "$(id -u)" = 0 ] || [ ${#as_root[@]} -gt 0 ]; then
    "${as_root[@]}" apt-get update -qq
    if [ ${#missing[@]} -gt 0 ]; then
      echo "Installing ${missing[*]} for the window tests..."
      DEBIAN_FRONTEND=noninteractive "${as_root[@]}" apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
    fi
    for p in "${missing_optional[@]}"; do
      echo "Installing $p for the release tests..."
      DEBIAN_FRONTEND=noninteractive "${as_root[@]}" apt-get install -y -qq --no-install-recommends "$p" >/dev/null ||
        echo "$p could not be installed: the tests that need it are skipped."
    done
  elif [ ${#missing[@]} -gt 0 ]; then
    echo "Missing ${missing[*]}: install them (apt-get install ${missing[*]}) to run the window tests; they are skipped until then."
  fi
fi

dotnet build Harekat.slnx -c Release -nologo -v quiet
log=$(mktemp)
status=0
dotnet test Harekat.slnx -c Release --no-build -nologo 2>&1 | tee "$log" || status=$?

# One closing line over all test assemblies.
awk '/^(Passed|Failed)!/ {
       for (i = 1; i <= NF; i++) {
         if ($i == "Failed:") f += $(i+1) + 0; if ($i == "Passed:") p += $(i+1) + 0; if ($i == "Skipped:") s += $(i+1) + 0
       }
     }
     END { printf "%d passed, %d failed, %d skipped\n", p, f, s }' "$log"
rm -f "$log"
exit $status
