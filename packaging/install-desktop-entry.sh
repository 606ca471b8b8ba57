#!/bin/sh
# Puts Harekat in the desktop's application menu: the desktop entry, pointed at this folder, and
# its icon. Run it again after moving the folder; remove-desktop-entry.sh undoes it.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
share="${XDG_DATA_HOME:-$HOME/.local/share}"
mkdir -p "$share/applications" "$share/icons/hicolor/256x256/apps"
cp "$here/harekat.png" "$share/icons/hicolor/256x256/apps/harekat.png"
grep -v '^Exec=' "$here/harekat.desktop" > "$share/applications/harekat.desktop"
printf 'Exec="%s/Harekat"\nPath=%s\n' "$here" "$here" >> "$share/applications/harekat.desktop"
echo "Harekat is in the application menu ($share/applications/harekat.desktop)."
