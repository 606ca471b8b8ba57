#!/usr/bin/env bash
# Builds the releases a player downloads. For each platform: one folder holding the game with the
# .NET runtime it runs on (self-contained, the runtime trimmed), raylib's native library, the
# licences of everything in it, the icon and a README for players, packed into an archive named
# with the version: dist/harekat-VERSION-PLATFORM.tar.gz (.zip for Windows).
#
#   ./release.sh [PLATFORM...]     platforms: linux-x64 win-x64 osx-arm64 (default: all three)
#
# $RELEASE_DIST names another folder than dist/. Everything is built under its build/, apart from
# the source tree's own bin/ and obj/, so a release can be made while the tests run.
set -euo pipefail
cd "$(dirname "$0")"

platforms=("$@")
[ ${#platforms[@]} -gt 0 ] || platforms=(linux-x64 win-x64 osx-arm64)
for rid in "${platforms[@]}"; do
  case $rid in linux-x64|win-x64|osx-arm64) ;; *) echo "release.sh: no release for '$rid' (linux-x64, win-x64, osx-arm64)" >&2; exit 2 ;; esac
done
version=$(sed -n 's:.*<Version>\(.*\)</Version>.*:\1:p' Directory.Build.props)
[ -n "$version" ] || { echo "release.sh: no <Version> in Directory.Build.props" >&2; exit 1; }
packages=${NUGET_PACKAGES:-$HOME/.nuget/packages}
dist=$(mkdir -p "${RELEASE_DIST:-dist}" && cd "${RELEASE_DIST:-dist}" && pwd)
build=$dist/build

# The game as the SDK runs it, for what the release takes from the game itself: its options as
# --help prints them, and its icon.
mkdir -p "$build"
if ! dotnet build src/Harekat -c Release -nologo -v quiet --artifacts-path "$build/tool" > "$build/tool.log" 2>&1; then
  cat "$build/tool.log" >&2
  exit 1
fi
tool=$build/tool/bin/Harekat/release/Harekat.dll
options=$(dotnet "$tool" --help | sed -n '/^Options:/,$p' | sed 1d)
dotnet "$tool" --export-icon "$build/harekat.png" >/dev/null

for rid in "${platforms[@]}"; do
  name=harekat-$version-$rid
  folder=$build/$name
  rm -rf "$folder"
  echo "Building $name..."
  dotnet publish src/Harekat -c Release -r "$rid" --self-contained -nologo -v quiet \
    --artifacts-path "$build/$rid" -o "$folder" -p:HarekatRelease=true

  # Licences: the ones the packages carry (.NET's in the runtime pack of the version the game
  # was published with), the rest written out in packaging/.
  runtime=$(tr -d '\n' < "$folder/Harekat.runtimeconfig.json" | grep -o '"includedFrameworks": *\[[^]]*\]' | grep -o '"version": *"[^"]*"' | head -1 | cut -d'"' -f4)
  pack=$packages/microsoft.netcore.app.runtime.$rid/$runtime
  [ -f "$pack/LICENSE.TXT" ] || { echo "release.sh: no .NET licence in $pack" >&2; exit 1; }
  mkdir -p "$folder/licenses"
  cp "$pack/LICENSE.TXT" "$folder/licenses/dotnet-LICENSE.txt"
  cp "$pack/THIRD-PARTY-NOTICES.TXT" "$folder/licenses/dotnet-THIRD-PARTY-NOTICES.txt"
  jitter=$(ls -d "$packages"/jitter2/*/ | sort -V | tail -1)
  cp "$jitter/LICENSE" "$folder/licenses/Jitter2-LICENSE.txt"
  cp "$jitter/THIRD-PARTY-NOTICES.txt" "$folder/licenses/Jitter2-THIRD-PARTY-NOTICES.txt"
  cp packaging/licenses/*.txt "$folder/licenses/"

  # The player's README, with the options as this build has them.
  awk -v version="$version" -v options="$options" '{ gsub(/@VERSION@/, version); if ($0 == "@OPTIONS@") print options; else print }' \
    packaging/README.txt > "$folder/README.txt"
  cp "$build/harekat.png" "$folder/harekat.png"
  if [ "$rid" != win-x64 ]; then chmod +x "$folder/Harekat"; fi
  if [ "$rid" = linux-x64 ]; then
    cp packaging/harekat.desktop packaging/install-desktop-entry.sh packaging/remove-desktop-entry.sh "$folder/"
    chmod +x "$folder/install-desktop-entry.sh" "$folder/remove-desktop-entry.sh"
  fi

  rm -f "$dist/$name.tar.gz" "$dist/$name.zip"
  if [ "$rid" = win-x64 ]; then
    # Windows wants CRLF line ends in what a player opens with Notepad.
    sed -i 's/$/\r/' "$folder/README.txt"
    (cd "$build" && zip -qr9 "$dist/$name.zip" "$name")
    echo "  $dist/$name.zip ($(du -h "$dist/$name.zip" | cut -f1))"
  else
    tar -C "$build" -czf "$dist/$name.tar.gz" "$name"
    echo "  $dist/$name.tar.gz ($(du -h "$dist/$name.tar.gz" | cut -f1))"
  fi
done
