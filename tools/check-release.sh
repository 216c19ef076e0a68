#!/usr/bin/env bash
# Checks the linux-x64 release as a player would get it: builds it with tools/release.sh, unpacks the tarball
# into a temporary folder, installs it with HOME pointed at a temporary home, and starts the installed game
# without any .NET SDK (DOTNET_ROOT unset, no dotnet on PATH): headless, then in a window under Xvfb with a
# screenshot. Fails when any step does. CI runs it after the tests.
set -euo pipefail
root=$(cd "$(dirname "$0")/.." && pwd)
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
fail() {
  echo "check-release: $*" >&2
  if [ -s "$work/game.err" ]; then echo "-- the game's last lines:" >&2; tail -n 20 "$work/game.err" >&2; fi
  exit 1
}

"$root/tools/release.sh" --out "$work/dist" linux-x64
tarball=$(ls "$work"/dist/skyhook-*-linux-x64.tar.gz)
version=$(basename "$tarball" -linux-x64.tar.gz); version=${version#skyhook-}
mkdir -p "$work/unpacked" "$work/home"
tar -C "$work/unpacked" -xzf "$tarball"
HOME="$work/home" sh "$work/unpacked/skyhook-$version-linux-x64/install.sh"

home="$work/home"
game="$home/.local/bin/skyhook"
data="$home/.local/share/skyhook"
[ -x "$game" ] || fail "install.sh made no $game"
[ -f "$home/.local/share/applications/skyhook.desktop" ] || fail "install.sh made no desktop entry"
grep -qx "StartupWMClass=skyhook" "$home/.local/share/applications/skyhook.desktop" || fail "the desktop entry does not name the window's class"
[ -f "$home/.local/share/icons/hicolor/48x48/apps/skyhook.png" ] || fail "install.sh installed no 48x48 icon"

# The player's machine: no SDK, an empty PATH, nothing but the installed files.
run_installed() { env -u DOTNET_ROOT -u XDG_DATA_HOME HOME="$home" PATH="$work/empty-path" "$@" 2>>"$work/game.err"; }
mkdir -p "$work/empty-path"
touch "$work/before-run"
sleep 1

echo "== installed game, headless"
[ "$(run_installed "$game" --version)" = "Skyhook $version" ] || fail "--version does not say Skyhook $version"
run_installed "$game" --headless --quit-after 2 || fail "the installed game exited with $? headless"
[ -s "$data/session.json" ] || fail "no session.json in $data"
grep -q "^Skyhook $version " "$data/skyhook.log" || fail "skyhook.log does not start with the version"

echo "== installed game, in a window under Xvfb"
shot="$work/installed.png"
xvfb-run -a -s "-screen 0 1280x720x24" env -u DOTNET_ROOT -u XDG_DATA_HOME HOME="$home" PATH="$work/empty-path" \
  "$game" --quit-after 3 --screenshot "$shot" >/dev/null 2>>"$work/game.err" || fail "the installed game exited with $? in a window"
# A blank frame packs into a few kilobytes; the city, roofs and HUD do not.
[ "$(stat -c %s "$shot")" -gt 50000 ] || fail "the window's screenshot is nearly empty"

changed=$(find "$home/.local/lib/skyhook" -newer "$work/before-run")
[ -z "$changed" ] || fail "the game wrote beside its executable: $changed"

echo "== uninstall"
HOME="$home" sh "$home/.local/lib/skyhook/uninstall.sh"
[ ! -e "$game" ] && [ ! -e "$home/.local/lib/skyhook" ] || fail "uninstall.sh left the game behind"
[ -s "$data/session.json" ] || fail "uninstall.sh removed the player's progress"
echo "Release check: skyhook-$version-linux-x64 installs, runs without the SDK and uninstalls"
