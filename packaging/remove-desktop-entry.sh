#!/bin/sh
# Takes Harekat out of the application menu again (the saves stay where they are).
set -eu
rm -f "${XDG_DATA_HOME:-$HOME/.local/share}/applications/harekat.desktop" \
      "${XDG_DATA_HOME:-$HOME/.local/share}/icons/hicolor/256x256/apps/harekat.png"
echo "Harekat is out of the application menu."
