#!/usr/bin/env bash
# Checks the linux-x64 release as a player would get it: builds it with tools/release.sh (the native build), checks
# the package (its size, no trim or AOT warning, its checksum, the documents and the metainfo inside), unpacks it
# into a temporary folder, installs it with HOME pointed at a temporary home, and starts the installed game without
# any .NET SDK (DOTNET_ROOT unset, an empty PATH): headless with a save and a profile that set every field, then in
# a window under Xvfb, whose X11 class and screenshot it checks. Fails when any step does. CI runs it after the tests.
set -euo pipefail
root=$(cd "$(dirname "$0")/.." && pwd)
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
fail() {
  echo "check-release: $*" >&2
  if [ -s "$work/game.err" ]; then echo "-- the game's last lines:" >&2; tail -n 20 "$work/game.err" >&2; fi
  exit 1
}
# The packed size a player downloads, at most.
max_packed=$((15 * 1024 * 1024))
id=io.github.skyhook.Skyhook

"$root/tools/release.sh" --out "$work/dist" linux-x64
tarball=$(ls "$work"/dist/skyhook-*-linux-x64.tar.gz)
version=$(basename "$tarball" -linux-x64.tar.gz); version=${version#skyhook-}

echo "== package"
size=$(stat -c %s "$tarball")
[ "$size" -le "$max_packed" ] || fail "the package is $size bytes, more than $max_packed"
warnings=$(grep -cE '(warning|error) IL[0-9]+' "$work/dist/publish-linux-x64.log" || true)
[ "$warnings" -eq 0 ] || fail "the native build has $warnings trim or AOT warnings (see publish-linux-x64.log)"
(cd "$work/dist" && sha256sum --quiet -c SHA256SUMS) || fail "SHA256SUMS does not match the package"
grep -q " $(basename "$tarball")\$" "$work/dist/SHA256SUMS" || fail "SHA256SUMS does not list $(basename "$tarball")"
mkdir -p "$work/unpacked" "$work/home"
tar -C "$work/unpacked" -xzf "$tarball"
unpacked="$work/unpacked/skyhook-$version-linux-x64"
for document in README.txt LICENSE.txt THIRD-PARTY-NOTICES.txt; do
  [ -s "$unpacked/$document" ] || fail "the package has no $document"
done
for notice in raylib Raylib-cs "DejaVu Sans" ".NET"; do
  grep -q "^$notice" "$unpacked/THIRD-PARTY-NOTICES.txt" || fail "THIRD-PARTY-NOTICES.txt does not name $notice"
done
echo "packed $size bytes, $warnings trim warnings, checksum and documents in place"

HOME="$work/home" sh "$unpacked/install.sh"
home="$work/home"
game="$home/.local/bin/skyhook"
data="$home/.local/share/skyhook"
entry="$home/.local/share/applications/$id.desktop"
metainfo="$home/.local/share/metainfo/$id.metainfo.xml"
[ -x "$game" ] || fail "install.sh made no $game"
[ -f "$entry" ] || fail "install.sh made no desktop entry"
grep -qx "StartupWMClass=skyhook" "$entry" || fail "the desktop entry does not name the window's class"
for px in 16 48 512; do
  [ -f "$home/.local/share/icons/hicolor/${px}x${px}/apps/skyhook.png" ] || fail "install.sh installed no ${px}x${px} icon"
done
[ -f "$metainfo" ] || fail "install.sh installed no AppStream metainfo"
appstreamcli validate --no-net "$metainfo" || fail "appstreamcli does not accept the installed metainfo"

# The player's machine: no SDK, an empty PATH, nothing but the installed files.
run_installed() { env -u DOTNET_ROOT -u XDG_DATA_HOME HOME="$home" PATH="$work/empty-path" "$@" 2>>"$work/game.err"; }
mkdir -p "$work/empty-path"
touch "$work/before-run"
sleep 1

echo "== installed game, headless"
[ "$(run_installed "$game" --version)" = "Skyhook $version" ] || fail "--version does not say Skyhook $version"
run_installed "$game" --headless --quit-after 2 || fail "the installed game exited with $? headless"
[ -s "$data/session.json" ] || fail "no session.json in $data"
# Each log line starts with its local time; the first names the version.
head -n 1 "$data/skyhook.log" | grep -Eq "^[0-9T:.+-]+ Skyhook $version " || fail "skyhook.log does not start with the version"

echo "== every saved field survives a load and a save"
fields="$work/fields"
mkdir -p "$fields"
printf '%s' '{"LaunchedCount":41,"_currentLevelIdx":1,"_currentMissionIdx":1,"_money":12345,"RecordDistance":987,"Settings":{"_soundOn":false,"_musicOn":false,"_notificationsOn":false}}' \
  > "$fields/session.json"
printf '%s' '{"_run":2,"_reachedLevel":1,"_reachedStage":1,"_stages":[{"Level":0,"Stage":1,"Stars":2,"Coins":77}],"_figures":{"StagesWon":5,"Losses":3,"Kills":40,"Coins":6000000000,"PlaySeconds":321.5,"ShotsFired":90,"ShotsHit":60},"Upgrades":{"MaxHealth":1,"FireRate":2,"Damage":1,"HookWindow":3},"Looks":{"Jacket":"jacket_crimson","Scarf":"scarf_gold","Gun":"gun_black","Owned":["jacket_crimson","scarf_gold","gun_black"]},"Receipt":{"MoneyBefore":0,"MoneyAfter":0}}' \
  > "$fields/profile.json"
# The game writes the preferences without a closing newline.
preferences=$(cat <<'PREFERENCES'
{
  "application_localization_language": {
    "string": "German"
  },
  "audio_master_volume": {
    "float": 0.5
  },
  "screen_frame_cap": {
    "int": 60
  },
  "input_tap": {
    "string": "Space,MouseLeft"
  }
}
PREFERENCES
)
printf '%s' "$preferences" > "$fields/preferences.json"
sed 's/"LaunchedCount":41,/"LaunchedCount":42,/' "$fields/session.json" > "$work/session.expected"
cp "$fields/profile.json" "$work/profile.expected"
cp "$fields/preferences.json" "$work/preferences.expected"
run_installed "$game" --headless --quit-after 1 --data-dir "$fields" >/dev/null || fail "the installed game exited with $? on the full save"
cmp -s "$fields/session.json" "$work/session.expected" || fail "session.json lost or changed a field: $(cat "$fields/session.json")"
cmp -s "$fields/profile.json" "$work/profile.expected" || fail "profile.json lost or changed a field: $(cat "$fields/profile.json")"
cmp -s "$fields/preferences.json" "$work/preferences.expected" || fail "preferences.json lost or changed a value: $(cat "$fields/preferences.json")"
grep -q "Set current language: German" "$fields/skyhook.log" || fail "the game did not take the language from preferences.json"
! grep -Eq '^[0-9T:.+-]+ \[warn\]' "$fields/skyhook.log" || fail "the full save was read with a warning: $(grep '\[warn\]' "$fields/skyhook.log" | head -n 1)"

echo "== installed game, in a window under Xvfb"
shot="$work/installed.png"
# The window's X11 class, read while it is open: what desktops match to the menu entry's StartupWMClass.
cat > "$work/window.sh" <<EOF
set -eu
env -u DOTNET_ROOT -u XDG_DATA_HOME HOME="$home" PATH="$work/empty-path" "$game" --quit-after 4 --screenshot "$shot" >/dev/null 2>>"$work/game.err" &
pid=\$!
window=\$(timeout 10 xdotool search --sync --classname '^skyhook\$' | head -n 1)
xprop -id "\$window" -notype WM_CLASS > "$work/wm_class"
wait "\$pid"
EOF
xvfb-run -a -s "-screen 0 1280x720x24" bash "$work/window.sh" || fail "the installed game exited with $? in a window"
[ "$(cat "$work/wm_class")" = 'WM_CLASS = "skyhook", "skyhook"' ] || fail "the window's class is not skyhook: $(cat "$work/wm_class")"
# A blank frame packs into a few kilobytes; the city, roofs and HUD do not.
[ "$(stat -c %s "$shot")" -gt 50000 ] || fail "the window's screenshot is nearly empty"

changed=$(find "$home/.local/lib/skyhook" -newer "$work/before-run")
[ -z "$changed" ] || fail "the game wrote beside its executable: $changed"

echo "== uninstall"
HOME="$home" sh "$home/.local/lib/skyhook/uninstall.sh"
[ ! -e "$game" ] && [ ! -e "$home/.local/lib/skyhook" ] || fail "uninstall.sh left the game behind"
[ ! -e "$entry" ] && [ ! -e "$metainfo" ] || fail "uninstall.sh left the menu entry or the metainfo behind"
[ -z "$(find "$home/.local/share/icons" -name skyhook.png)" ] || fail "uninstall.sh left icons behind"
if [ -f "$home/.local/share/icons/hicolor/icon-theme.cache" ] && [ "$home/.local/share/icons/hicolor/icon-theme.cache" -ot "$work/before-run" ]; then
  fail "uninstall.sh did not refresh the icon cache"
fi
[ -s "$data/session.json" ] || fail "uninstall.sh removed the player's progress"
echo "Release check: skyhook-$version-linux-x64 ($size bytes packed) installs, runs without the SDK, keeps every saved field and uninstalls"
