#!/bin/sh
# Installs Xiangqi for this user under ~/.local (no root needed), or removes it again:
#   ./install.sh               the game into ~/.local/lib/xiangqi, the command ~/.local/bin/xiangqi,
#                              the menu entry, the icons and the AppStream data under ~/.local/share
#   ./install.sh --uninstall   removes all of those (your records in ~/.local/share/xiangqi stay)
set -eu
here="$(cd "$(dirname "$0")" && pwd)"
prefix="${XDG_DATA_HOME:-$HOME/.local/share}"
lib="$HOME/.local/lib/xiangqi"
bin="$HOME/.local/bin"
id=io.github.xiangqi.Xiangqi
sizes="16 24 32 48 64 128 256 512"

refresh() {
  command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$prefix/applications" || true
  command -v gtk-update-icon-cache >/dev/null 2>&1 && gtk-update-icon-cache -q -t "$prefix/icons/hicolor" || true
}

if [ "${1:-}" = "--uninstall" ]; then
  rm -rf "$lib"
  rm -f "$bin/xiangqi" "$prefix/applications/$id.desktop" "$prefix/metainfo/$id.metainfo.xml"
  for size in $sizes; do rm -f "$prefix/icons/hicolor/${size}x${size}/apps/xiangqi.png"; done
  refresh
  echo "Xiangqi removed (your records in $prefix/xiangqi are kept)."
  exit 0
fi

rm -rf "$lib"
mkdir -p "$lib" "$bin" "$prefix/applications" "$prefix/metainfo"
cp -R "$here/xiangqi" "$here/assets" "$lib/"
for native in "$here"/*.so; do [ -e "$native" ] && cp "$native" "$lib/"; done
# The command starts the game without the runtime's diagnostics socket.
cat > "$bin/xiangqi" <<LAUNCH
#!/bin/sh
DOTNET_EnableDiagnostics=0 exec "$lib/xiangqi" "\$@"
LAUNCH
chmod +x "$bin/xiangqi"
sed "s|^Exec=.*|Exec=$bin/xiangqi|" "$here/$id.desktop" > "$prefix/applications/$id.desktop"
cp "$here/$id.metainfo.xml" "$prefix/metainfo/"
for size in $sizes; do
  mkdir -p "$prefix/icons/hicolor/${size}x${size}/apps"
  cp "$here/icons/xiangqi-$size.png" "$prefix/icons/hicolor/${size}x${size}/apps/xiangqi.png"
done
refresh
echo "Xiangqi installed: run 'xiangqi' or pick Xiangqi (中国象棋) among the games; './install.sh --uninstall' removes it."
