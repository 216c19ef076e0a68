#!/usr/bin/env bash
# Builds the game for players: self-contained packages that need no .NET on the player's machine.
#
#   tools/release.sh [--out DIR] [--build native|ready-to-run] [RID ...]
#
# RIDs: linux-x64 (the default), win-x64, osx-arm64. Each is packed into DIR (default dist/ in the repository):
#   linux-x64  skyhook-VERSION-linux-x64.tar.gz: the game, its desktop entry, AppStream metainfo, icons, README,
#              LICENSE, THIRD-PARTY-NOTICES, install.sh and uninstall.sh
#   win-x64    skyhook-VERSION-win-x64.zip: Skyhook.exe (a GUI program with the icon embedded) and its files
#   osx-arm64  skyhook-VERSION-osx-arm64.zip: Skyhook.app (Info.plist, icon, version) beside the documents
# and DIR/SHA256SUMS lists the checksums of every package in DIR.
# --build native (the default) compiles linux-x64 ahead of time (NativeAOT; needs clang and zlib1g-dev) and
# trims win-x64 and osx-arm64 with ReadyToRun, since NativeAOT cannot link for another system from here.
# --build ready-to-run makes the untrimmed ReadyToRun build of earlier releases (the startup benchmark compares them).
# Every publish log is kept as DIR/publish-RID.log; a trim or AOT warning fails the build (warnings are errors).
set -euo pipefail
root=$(cd "$(dirname "$0")/.." && pwd)
out="$root/dist"
build=native
rids=()
while [ $# -gt 0 ]; do
  case "$1" in
    --out) [ $# -ge 2 ] || { echo "release.sh: --out needs a folder" >&2; exit 2; }; out=$2; shift 2 ;;
    --build)
      [ $# -ge 2 ] || { echo "release.sh: --build needs native or ready-to-run" >&2; exit 2; }
      case "$2" in native|ready-to-run) build=$2 ;; *) echo "release.sh: unknown build '$2' (native, ready-to-run)" >&2; exit 2 ;; esac
      shift 2 ;;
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
# The release's date, for the metainfo: the last commit's, so a rebuild of the same commit says the same.
date=$(git -C "$root" log -1 --format=%cs 2>/dev/null || date -u +%F)
release="$root/tools/release"

publish() { # RID FOLDER
  local settings kind=$build
  if [ "$build" = ready-to-run ]; then
    settings=(-p:PublishAot=false -p:PublishTrimmed=false -p:PublishReadyToRun=true)
  elif [ "$1" = linux-x64 ]; then
    if ! command -v clang >/dev/null 2>&1; then
      echo "release.sh: the native build links with clang: apt-get install clang zlib1g-dev" >&2
      exit 1
    fi
    settings=(-p:PublishAot=true)
  else
    settings=(-p:PublishAot=false -p:PublishTrimmed=true -p:PublishReadyToRun=true)
    kind="trimmed ReadyToRun"
  fi
  echo "== publish $1 ($kind) -> $2"
  rm -rf "$2"
  if ! dotnet publish "$project" -nologo -c Release -r "$1" --self-contained "${settings[@]}" -o "$2" > "$out/publish-$1.log" 2>&1; then
    tail -n 30 "$out/publish-$1.log" >&2
    echo "release.sh: publish $1 failed (whole log: $out/publish-$1.log)" >&2
    exit 1
  fi
  echo "== trim and AOT warnings: $(grep -cE '(warning|error) IL[0-9]+' "$out/publish-$1.log" || true)"
  # Debug symbols stay with the build, not in a player's package.
  find "$2" \( -name '*.pdb' -o -name '*.dbg' \) -delete
}

draw_icons() { # FOLDER
  echo "== icons -> $1"
  dotnet run -c Release --project "$root/tools/Skyhook.Icons" -- "$1" > /dev/null
}

documents() { # FOLDER: what every package carries beside the game
  cp "$release/README.txt" "$1/README.txt"
  cp "$root/LICENSE" "$1/LICENSE.txt"
  sed "s|@VERSION@|$version|g" "$release/THIRD-PARTY-NOTICES.txt" > "$1/THIRD-PARTY-NOTICES.txt"
  # The runtime compiled into the game brings its own notices.
  local notices
  notices=$(find "$(dotnet nuget locals global-packages -l | sed 's/^global-packages: //')" -maxdepth 3 \
    -ipath '*microsoft.netcore.app.runtime.linux-x64*/THIRD-PARTY-NOTICES.TXT' 2>/dev/null | sort | tail -n 1)
  if [ -n "$notices" ]; then cat "$notices" >> "$1/THIRD-PARTY-NOTICES.txt"; fi
}

zip_folder() { # PARENT NAME: PARENT/NAME.zip of PARENT/NAME, keeping the executable bits
  rm -f "$1/$2.zip"
  (cd "$1" && zip -q -r -X "$2.zip" "$2")
}

pack_linux() { # STAGE NAME
  local stage=$1 name=$2
  publish linux-x64 "$stage/game"
  draw_icons "$stage/icons"
  rm -f "$stage/icons/skyhook.ico" "$stage/icons/skyhook.icns"
  sed "s|@VERSION@|$version|g" "$release/io.github.skyhook.Skyhook.desktop" > "$stage/io.github.skyhook.Skyhook.desktop"
  sed -e "s|@VERSION@|$version|g" -e "s|@DATE@|$date|g" "$release/io.github.skyhook.Skyhook.metainfo.xml" > "$stage/io.github.skyhook.Skyhook.metainfo.xml"
  sed "s|@VERSION@|$version|g" "$release/install.sh" > "$stage/install.sh"
  cp "$release/uninstall.sh" "$stage/uninstall.sh"
  documents "$stage"
  chmod +x "$stage/install.sh" "$stage/uninstall.sh" "$stage/game/Skyhook"
  tar -C "$out" -czf "$out/$name.tar.gz" "$name"
  package="$name.tar.gz"
}

pack_windows() { # STAGE NAME
  local stage=$1 name=$2
  publish win-x64 "$stage"
  documents "$stage"
  zip_folder "$out" "$name"
  package="$name.zip"
}

pack_macos() { # STAGE NAME
  local stage=$1 name=$2
  local app="$stage/Skyhook.app/Contents"
  publish osx-arm64 "$app/MacOS"
  draw_icons "$out/$name-icons"
  mkdir -p "$app/Resources"
  mv "$out/$name-icons/skyhook.icns" "$app/Resources/skyhook.icns"
  rm -rf "$out/$name-icons"
  sed "s|@VERSION@|$version|g" "$release/Info.plist" > "$app/Info.plist"
  chmod +x "$app/MacOS/Skyhook"
  documents "$stage"
  zip_folder "$out" "$name"
  package="$name.zip"
}

for rid in "${rids[@]}"; do
  name="skyhook-$version-$rid"
  stage="$out/$name"
  rm -rf "$stage" "$stage.tar.gz" "$stage.zip"
  mkdir -p "$stage"
  case "$rid" in
    linux-x64) pack_linux "$stage" "$name" ;;
    win-x64) pack_windows "$stage" "$name" ;;
    osx-arm64) pack_macos "$stage" "$name" ;;
  esac
  echo "== packed $out/$package ($(du -h "$out/$package" | cut -f1); unpacked $(du -sh "$stage" | cut -f1))"
done

(cd "$out" && find . -maxdepth 1 -type f \( -name 'skyhook-*.tar.gz' -o -name 'skyhook-*.zip' \) -printf '%f\n' | sort | xargs sha256sum > SHA256SUMS)
echo "== checksums in $out/SHA256SUMS"
