#!/usr/bin/env bash
# Runs the Windows launcher under Wine with a stand-in game that reports what it was given: the
# command line passed on unchanged (quotes and spaces kept), DOTNET_EnableDiagnostics=0 set, the
# game's exit code returned. (The .NET game itself does not start under Wine 8.)
# Usage: packaging/windows/check-launcher.sh path/to/Xiangqi.exe   (needs wine64 and mingw-w64)
set -euo pipefail
launcher=$(realpath "$1")
wine=$(command -v wine64 || echo /usr/lib/wine/wine64)
[ -x "$wine" ] || { echo "check-launcher: no wine64 (apt-get install -y wine64)" >&2; exit 1; }
work="$(mktemp -d)"
export WINEPREFIX="$work/prefix" WINEDEBUG=-all
trap '"$(dirname "$wine")/wineserver" -k 2>/dev/null || true; rm -rf "$work"' EXIT
fail() { echo "check-launcher: $*" >&2; exit 1; }

cat >"$work/standin.c" <<'C'
#include <windows.h>
#include <stdio.h>
int wmain(void)
{
    wchar_t value[16] = L"(unset)";
    GetEnvironmentVariableW(L"DOTNET_EnableDiagnostics", value, 16);
    wprintf(L"%ls\n%ls\n", GetCommandLineW(), value);
    return 7;
}
C
x86_64-w64-mingw32-gcc -municode -o "$work/xiangqi-game.exe" "$work/standin.c"
cp "$launcher" "$work/Xiangqi.exe"
code=0
"$wine" "$work/Xiangqi.exe" --data-dir 'C:\a folder' 'say "hi"' >"$work/out.txt" 2>/dev/null || code=$?
[ "$code" = 7 ] || fail "exit code $code, not the game's 7"
line=$(sed -n 1p "$work/out.txt" | tr -d '\r')
[[ $line == *'xiangqi-game.exe" --data-dir "C:\a folder" "say \"hi\""' ]] || fail "the game was given: $line"
[ "$(sed -n 2p "$work/out.txt" | tr -d '\r')" = 0 ] || fail "DOTNET_EnableDiagnostics is not 0 in the game"
echo "check-launcher: $1: command line, DOTNET_EnableDiagnostics=0 and exit code passed on"
