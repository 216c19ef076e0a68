#!/bin/sh
# Removes what install.sh put in ~/.local: the game, the skyhook command, the menu entry, the metainfo and the
# icons, and refreshes the menu and icon caches it touched. Saves, preferences and logs stay in the data folder
# (~/.local/share/skyhook); delete it by hand to forget them.
set -eu
id=io.github.skyhook.Skyhook
if [ -z "${HOME:-}" ]; then
  echo "uninstall.sh: HOME is not set" >&2
  exit 1
fi
share="${XDG_DATA_HOME:-$HOME/.local/share}"
lib="$HOME/.local/lib/skyhook"
link="$HOME/.local/bin/skyhook"

if [ -L "$link" ] && [ "$(readlink "$link")" = "$lib/Skyhook" ]; then rm -f "$link"; fi
rm -f "$share/applications/$id.desktop" "$share/metainfo/$id.metainfo.xml"
for icon in "$share"/icons/hicolor/*/apps/skyhook.png; do
  if [ -e "$icon" ]; then rm -f "$icon"; fi
done
rm -rf "$lib"
if command -v update-desktop-database >/dev/null 2>&1; then update-desktop-database -q "$share/applications" || true; fi
# The icon cache install.sh refreshed would still list the removed icons: refresh it too, where there is one.
if [ -f "$share/icons/hicolor/icon-theme.cache" ] && command -v gtk-update-icon-cache >/dev/null 2>&1; then
  gtk-update-icon-cache -q -t "$share/icons/hicolor" 2>/dev/null || true
fi
echo "Removed Skyhook. Your progress stays in $share/skyhook."
