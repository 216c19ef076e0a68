#!/usr/bin/env bash
# Builds the game for players: a self-contained publish that needs no .NET on the player's machine.
#
#   tools/release.sh [--out DIR] [--no-ready-to-run] [RID ...]
#
# RIDs: linux-x64 (the default), win-x64, osx-arm64. linux-x64 is packed as DIR/skyhook-VERSION-linux-x64.tar.gz
# with the desktop entry, icons, install.sh and uninstall.sh; the others are left as DIR/skyhook-VERSION-RID
# folders. DIR defaults to dist/ in the repository. The icons are drawn by the game's renderer, so this needs a
# display: without DISPLAY it runs the drawing under xvfb-run.
set -euo pipefail
root=$(cd "$(dirname "$0")/.." && pwd)
out="$root/dist"
ready_to_run=true
rids=()
while [ $# -gt 0 ]; do
  case "$1" in
    --out) [ $# -ge 2 ] || { echo "release.sh: --out needs a folder" >&2; exit 2; }; out=$2; shift 2 ;;
    --no-ready-to-run) ready_to_run=false; shift ;;
    linux-x64|win-x64|osx-arm64) rids+=("$1"); shift ;;
    *) echo "release.sh: unknown argument '$1' (RIDs: linux-x64 win-x64 osx-arm64)" >&2; exit 2 ;;
  esac
done
[ ${#rids[@]} -gt 0 ] || rids=(linux-x64)
mkdir -p "$out"
out=$(cd "$out" && pwd)

project="$root/src/Skyhook.Desktop/Skyhook.Desktop.csproj"
version=$(dotnet msbuild "$project" -nologo -getProperty:Version)
[ -n "$version" ] || { echo "release.sh: no Version in Directory.Build.props" >&2; exit 1; }

publish() { # RID FOLDER
  echo "== publish $1 (ReadyToRun: $ready_to_run) -> $2"
  rm -rf "$2"
  dotnet publish "$project" -nologo -c Release -r "$1" --self-contained \
    -p:PublishReadyToRun="$ready_to_run" -o "$2"
}

draw_icons() { # FOLDER
  echo "== icons -> $1"
  local icons=(dotnet run -c Release --project "$root/tools/Skyhook.Icons" -- "$1")
  if [ -n "${DISPLAY:-}" ]; then
    "${icons[@]}"
  elif command -v xvfb-run >/dev/null 2>&1; then
    xvfb-run -a -s "-screen 0 1280x720x24" "${icons[@]}"
  else
    echo "release.sh: the icons need a display: set DISPLAY or install xvfb (apt-get install xvfb xauth)" >&2
    exit 1
  fi
}

for rid in "${rids[@]}"; do
  name="skyhook-$version-$rid"
  stage="$out/$name"
  if [ "$rid" != linux-x64 ]; then
    publish "$rid" "$stage"
    echo "== built $stage (not packed; it is not run here)"
    continue
  fi
  rm -rf "$stage" "$stage.tar.gz"
  publish "$rid" "$stage/game"
  draw_icons "$stage/icons"
  sed "s|@VERSION@|$version|g" "$root/tools/release/skyhook.desktop" > "$stage/skyhook.desktop"
  sed "s|@VERSION@|$version|g" "$root/tools/release/install.sh" > "$stage/install.sh"
  cp "$root/tools/release/uninstall.sh" "$stage/uninstall.sh"
  chmod +x "$stage/install.sh" "$stage/uninstall.sh" "$stage/game/Skyhook"
  tar -C "$out" -czf "$stage.tar.gz" "$name"
  echo "== packed $stage.tar.gz ($(du -h "$stage.tar.gz" | cut -f1))"
done
