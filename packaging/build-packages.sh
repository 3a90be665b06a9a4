#!/usr/bin/env bash
# Builds the game's packages into dist/ (or $XIANGQI_DIST), each self-contained (no .NET needed), one
# program next to the raylib library and the assets: compiled to native code ahead of time on Linux
# (the quickest start), a single trimmed ReadyToRun file for Windows and macOS (which cannot be
# compiled natively from Linux):
#   linux-x64   xiangqi-VERSION-linux-x64.tar.gz   program `xiangqi`, .desktop entry, icons 16-512 px,
#                                                  AppStream metainfo, install.sh (~/.local; --uninstall)
#   win-x64     xiangqi-VERSION-win-x64.zip        Xiangqi.exe: a small launcher (built with mingw-w64) that
#                                                  starts xiangqi-game.exe without the runtime's diagnostics;
#                                                  both GUI subsystem, with icon and version resource
#   osx-arm64   xiangqi-VERSION-macos-arm64.zip    Xiangqi.app (Info.plist, .icns, assets inside), unsigned
#   osx-x64     xiangqi-VERSION-macos-x64.zip      the same for Intel Macs
# Usage: packaging/build-packages.sh [linux-x64] [win-x64] [osx-arm64] [osx-x64]   (default: all four)
# The Linux package's .desktop and metainfo are checked with desktop-file-validate and
# appstreamcli, the Windows program's header with check-pe.py, when those are at hand.
set -euo pipefail

here="$(cd "$(dirname "$0")" && pwd)"
root="$(cd "$here/.." && pwd)"
dist="${XIANGQI_DIST:-$root/dist}"
project="$root/src/Xiangqi.Desktop/Xiangqi.Desktop.csproj"
version="$(dotnet msbuild "$project" -getProperty:Version)"
# One time stamp for every file in the archives: the last commit's, so a rebuild gives the same bytes.
epoch="$(git -C "$root" log -1 --format=%ct 2>/dev/null || echo 0)"
release_date="$(date -u -d "@$epoch" +%F)"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
mkdir -p "$dist"

publish() {
  local rid=$1 out=$2
  local how=(-p:PublishSingleFile=true -p:PublishTrimmed=true -p:PublishReadyToRun=true)
  [[ $rid == linux-* ]] && how=(-p:PublishAot=true)
  # Apple silicon runs no unsigned program: the SDK signs the macOS program ad hoc (no identity).
  [[ $rid == osx-* ]] && how+=(-p:_EnableMacOSCodeSign=true)
  dotnet publish "$project" -c Release -r "$rid" --self-contained --nologo -v:q -p:DebugType=none \
    "${how[@]}" -o "$out" >"$work/publish-$rid.log" || { cat "$work/publish-$rid.log" >&2; exit 1; }
}

fill() { sed "s/@VERSION@/$version/g; s/@DATE@/$release_date/g; s/@MINIMUM_MACOS@/14.0/g" "$1"; }

linux() {
  local name="xiangqi-$version-linux-x64" id=io.github.xiangqi.Xiangqi
  local folder="$work/$name"
  publish linux-x64 "$folder"
  mv "$folder/Xiangqi.Desktop" "$folder/xiangqi"
  mkdir -p "$folder/icons"
  cp "$root"/assets/icons/xiangqi-*.png "$folder/icons/"
  cp "$here/linux/$id.desktop" "$here/linux/install.sh" "$folder/"
  fill "$here/linux/$id.metainfo.xml" >"$folder/$id.metainfo.xml"
  if command -v desktop-file-validate >/dev/null; then desktop-file-validate "$folder/$id.desktop"; fi
  if command -v appstreamcli >/dev/null; then appstreamcli validate --no-net --pedantic "$folder/$id.metainfo.xml" >/dev/null; fi
  python3 "$here/archive.py" "$folder" "$dist/$name.tar.gz" "$epoch"
  echo "$dist/$name.tar.gz"
}

# The launcher Xiangqi.exe: the runtime reads DOTNET_EnableDiagnostics only from the environment,
# so a small native program sets it and starts the game.
launcher() {
  local out=$1 cc=x86_64-w64-mingw32-gcc windres=x86_64-w64-mingw32-windres
  command -v "$cc" >/dev/null && command -v "$windres" >/dev/null ||
    { echo "build-packages: win-x64 needs mingw-w64 (apt-get install -y gcc-mingw-w64-x86-64)" >&2; exit 1; }
  local commas
  commas="$(echo "$version" | sed 's/[^0-9.].*//; s/\./,/g'),0,0,0"
  commas="$(echo "$commas" | cut -d, -f1-4)"
  cp "$root/assets/icons/xiangqi.ico" "$work/"
  sed "s/@VERSION@/$version/g; s/@VERSION_COMMAS@/$commas/g" "$here/windows/launcher.rc" >"$work/launcher.rc"
  "$windres" -c 65001 "$work/launcher.rc" -O coff -o "$work/launcher.res"
  "$cc" -O2 -Wall -Wextra -Werror -municode -mwindows -s -o "$out" "$here/windows/launcher.c" "$work/launcher.res"
}

windows() {
  local name="xiangqi-$version-win-x64"
  local folder="$work/$name"
  publish win-x64 "$folder"
  mv "$folder/Xiangqi.Desktop.exe" "$folder/xiangqi-game.exe"
  launcher "$folder/Xiangqi.exe"
  python3 "$here/check-pe.py" "$folder/Xiangqi.exe" "$folder/xiangqi-game.exe" >/dev/null
  python3 "$here/archive.py" "$folder" "$dist/$name.zip" "$epoch"
  echo "$dist/$name.zip"
}

macos() {
  local rid=$1 arch=${1#osx-}
  local name="xiangqi-$version-macos-$arch"
  local app="$work/$name/Xiangqi.app"
  publish "$rid" "$work/$rid"
  mkdir -p "$app/Contents/MacOS" "$app/Contents/Resources"
  mv "$work/$rid/Xiangqi.Desktop" "$app/Contents/MacOS/xiangqi"
  mv "$work/$rid"/*.dylib "$app/Contents/MacOS/"
  mv "$work/$rid/assets" "$app/Contents/Resources/assets"
  cp "$root/assets/icons/xiangqi.icns" "$app/Contents/Resources/"
  fill "$here/macos/Info.plist" >"$app/Contents/Info.plist"
  python3 "$here/archive.py" "$work/$name" "$dist/$name.zip" "$epoch"
  echo "$dist/$name.zip"
}

targets=("$@")
[ ${#targets[@]} -gt 0 ] || targets=(linux-x64 win-x64 osx-arm64 osx-x64)
for target in "${targets[@]}"; do
  case "$target" in
    linux-x64) linux ;;
    win-x64) windows ;;
    osx-arm64 | osx-x64) macos "$target" ;;
    *) echo "build-packages: unknown target '$target' (linux-x64, win-x64, osx-arm64, osx-x64)" >&2; exit 2 ;;
  esac
done
