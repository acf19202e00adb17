#!/bin/sh
# Adds Cragrunner to the desktop's application menu for this user, started from this folder: the entry and the icon go
# under $XDG_DATA_HOME (~/.local/share). Run it again after moving the folder; this undoes it:
#   ./install-desktop-entry.sh --remove
set -eu
here=$(dirname "$(readlink -f "$0")")
data="${XDG_DATA_HOME:-$HOME/.local/share}"
entry="$data/applications/cragrunner.desktop"
icon="$data/icons/hicolor/256x256/apps/cragrunner.png"

if [ "${1:-}" = "--remove" ]; then
  rm -f "$entry" "$icon"
  echo "removed $entry and $icon"
  exit 0
fi

# A desktop entry's Exec line quotes a path with spaces, and inside the quotes escapes ", `, $ and \.
quoted=$(printf '%s' "$here/cragrunner" | sed 's/[\\"`$]/\\\\&/g')
mkdir -p "$(dirname "$entry")" "$(dirname "$icon")"
cp "$here/cragrunner.png" "$icon"
sed "s|^Exec=.*|Exec=\"$(printf '%s' "$quoted" | sed 's/[|&]/\\&/g')\"|" "$here/cragrunner.desktop" > "$entry"
chmod 644 "$entry"
echo "added $entry (starting $here/cragrunner) and $icon"
