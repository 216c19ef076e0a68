#!/bin/sh
# Removes what install.sh put in ~/.local: the game, the skyhook command, the menu entry and the icons.
# Saves, preferences and logs stay in the data folder (~/.local/share/skyhook); delete it by hand to forget them.
set -eu
if [ -z "${HOME:-}" ]; then
  echo "uninstall.sh: HOME is not set" >&2
  exit 1
fi
share="${XDG_DATA_HOME:-$HOME/.local/share}"
lib="$HOME/.local/lib/skyhook"
link="$HOME/.local/bin/skyhook"

if [ -L "$link" ] && [ "$(readlink "$link")" = "$lib/Skyhook" ]; then rm -f "$link"; fi
rm -f "$share/applications/skyhook.desktop"
for icon in "$share"/icons/hicolor/*/apps/skyhook.png; do
  if [ -e "$icon" ]; then rm -f "$icon"; fi
done
rm -rf "$lib"
if command -v update-desktop-database >/dev/null 2>&1; then update-desktop-database -q "$share/applications" || true; fi
echo "Removed Skyhook. Your progress stays in ${XDG_DATA_HOME:-$HOME/.local/share}/skyhook."
