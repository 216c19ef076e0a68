#!/bin/sh
# Installs Skyhook @VERSION@ for this user, into ~/.local: the game in ~/.local/lib/skyhook, the command
# ~/.local/bin/skyhook, the applications-menu entry, its icons and the AppStream metainfo that software centres
# read. Run it from the unpacked folder; run it again to update. ~/.local/lib/skyhook/uninstall.sh takes it away
# again and keeps your progress.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
id=io.github.skyhook.Skyhook
if [ -z "${HOME:-}" ]; then
  echo "install.sh: HOME is not set" >&2
  exit 1
fi
if [ ! -x "$here/game/Skyhook" ]; then
  echo "install.sh: run it from the unpacked Skyhook folder ($here/game/Skyhook is missing)" >&2
  exit 1
fi
share="${XDG_DATA_HOME:-$HOME/.local/share}"
lib="$HOME/.local/lib/skyhook"
bin="$HOME/.local/bin"

rm -rf "$lib"
mkdir -p "$lib" "$bin" "$share/applications" "$share/metainfo"
cp -R "$here/game/." "$lib/"
cp "$here/uninstall.sh" "$here/README.txt" "$here/LICENSE.txt" "$here/THIRD-PARTY-NOTICES.txt" "$lib/"
chmod +x "$lib/Skyhook" "$lib/uninstall.sh"
ln -sfn "$lib/Skyhook" "$bin/skyhook"
# Earlier versions named their menu entry skyhook.desktop.
if grep -qs '^X-Skyhook-Version=' "$share/applications/skyhook.desktop"; then rm -f "$share/applications/skyhook.desktop"; fi
sed "s|@EXEC@|\"$lib/Skyhook\"|" "$here/$id.desktop" > "$share/applications/$id.desktop"
cp "$here/$id.metainfo.xml" "$share/metainfo/$id.metainfo.xml"
for icon in "$here"/icons/hicolor/*/apps/skyhook.png; do
  size=$(basename "$(dirname "$(dirname "$icon")")")
  mkdir -p "$share/icons/hicolor/$size/apps"
  cp "$icon" "$share/icons/hicolor/$size/apps/skyhook.png"
done
# Desktops pick up new entries and icons by themselves; these refresh the caches where the tools exist.
if command -v update-desktop-database >/dev/null 2>&1; then update-desktop-database -q "$share/applications" || true; fi
if command -v gtk-update-icon-cache >/dev/null 2>&1; then gtk-update-icon-cache -q -t "$share/icons/hicolor" 2>/dev/null || true; fi

echo "Installed Skyhook @VERSION@ in $lib"
case ":${PATH:-}:" in
  *":$bin:"*) echo "Start it from the applications menu or with: skyhook" ;;
  *) echo "Start it from the applications menu or with: $bin/skyhook ($bin is not on your PATH)" ;;
esac
