#!/usr/bin/env bash
# Installs a published build for one user (or, with PREFIX=/usr/local and as root, for every user):
#   dotnet publish src/SunnyFarm.Desktop -c Release -r linux-x64 -o out/sunny-farm
#   packaging/linux/install.sh out/sunny-farm
# The game goes to $PREFIX/lib/sunny-farm, a launcher to $PREFIX/bin/sunny-farm, and the desktop entry, the icons
# and the AppStream metadata under $PREFIX/share, where menus and software centres find them.
set -euo pipefail
build=${1:?usage: install.sh PUBLISH_FOLDER}
prefix=${PREFIX:-$HOME/.local}
here=$(cd "$(dirname "$0")" && pwd)
[ -f "$build/SunnyFarm.Desktop.dll" ] || { echo "install.sh: $build holds no published game (SunnyFarm.Desktop.dll)" >&2; exit 1; }

install -d "$prefix/lib/sunny-farm" "$prefix/bin" "$prefix/share/applications" "$prefix/share/metainfo"
cp -a "$build"/. "$prefix/lib/sunny-farm/"
cat > "$prefix/bin/sunny-farm" <<LAUNCH
#!/bin/sh
if [ -x "$prefix/lib/sunny-farm/SunnyFarm.Desktop" ]; then exec "$prefix/lib/sunny-farm/SunnyFarm.Desktop" "\$@"; fi
exec dotnet "$prefix/lib/sunny-farm/SunnyFarm.Desktop.dll" "\$@"
LAUNCH
chmod 755 "$prefix/bin/sunny-farm"
install -m 644 "$here/com.sunnyfarm.game.desktop" "$prefix/share/applications/"
install -m 644 "$here/com.sunnyfarm.game.metainfo.xml" "$prefix/share/metainfo/"
(cd "$here/icons" && find hicolor -type f | while read -r f; do install -D -m 644 "$f" "$prefix/share/icons/$f"; done)
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$prefix/share/applications" || true
command -v gtk-update-icon-cache >/dev/null 2>&1 && gtk-update-icon-cache -q -t "$prefix/share/icons/hicolor" || true
echo "Sunny Farm is installed: sunny-farm, or the desktop's menu."
