#!/usr/bin/env bash
# Installs a published build for one user, without root (or, with PREFIX=/usr/local and as root, for everyone):
#   dotnet publish src/SunnyFarm.Desktop -c Release -r linux-x64 -o out/sunny-farm
#   packaging/linux/install.sh out/sunny-farm
#   packaging/linux/install.sh --uninstall
# The game goes to $PREFIX/lib/sunny-farm, the command to $PREFIX/bin/sunny-farm, and the desktop entry, the icons,
# the AppStream metadata and the man page under $PREFIX/share, where menus and software centres find them.
# PREFIX is ~/.local unless given. DESTDIR=/some/folder stages the same tree under that folder (for a packager):
# the files then name PREFIX, not DESTDIR, and no desktop cache is touched.
# An install replaces the one before it whole; the settings and the child's medals (~/.config/sunny-farm) are
# never touched, not by --uninstall either.
set -euo pipefail
usage="usage: install.sh PUBLISH_FOLDER | install.sh --uninstall   (PREFIX=$HOME/.local and DESTDIR= may be set)"
[ $# -eq 1 ] || { echo "$usage" >&2; exit 2; }
prefix=${PREFIX:-$HOME/.local}
prefix=${prefix%/}
case $prefix in /*) ;; *) echo "install.sh: PREFIX must be an absolute path, not '$prefix'" >&2; exit 2 ;; esac
dest=${DESTDIR:-}
dest=${dest%/}
here=$(cd "$(dirname "$0")" && pwd)
root=$dest$prefix
game=$root/lib/sunny-farm
manifest=.installed-files   # inside the game's folder: the files of this install outside it, one a line
umask 022

# Takes away the files a previous install put outside the game's folder, then the folder itself.
remove_previous() {
  if [ -f "$game/$manifest" ]; then
    while IFS= read -r f; do
      case $f in ''|/*|*..*) continue ;; esac
      rm -f "$root/$f"
    done < "$game/$manifest"
  fi
  rm -rf "$game"
}

# Refreshes an icon cache the desktop already keeps (never makes one, never in a staging tree).
refresh_caches() {
  [ -z "$dest" ] || return 0
  local icons=$root/share/icons/hicolor
  if [ -f "$icons/icon-theme.cache" ] && command -v gtk-update-icon-cache >/dev/null 2>&1; then
    gtk-update-icon-cache -q -t "$icons" || true
  fi
}

if [ "$1" = "--uninstall" ]; then
  [ -d "$game" ] || { echo "install.sh: Sunny Farm is not installed under $root"; exit 0; }
  remove_previous
  refresh_caches
  echo "Sunny Farm is removed from $root (the settings and medals in ~/.config/sunny-farm stay)."
  exit 0
fi

build=${1%/}
case $build in -*) echo "$usage" >&2; exit 2 ;; esac
if [ -x "$build/SunnyFarm.Desktop" ] && [ ! -f "$build/SunnyFarm.Desktop.dll" ]; then
  native=1
elif [ -f "$build/SunnyFarm.Desktop.dll" ]; then
  native=0
else
  echo "install.sh: $build holds no published game (SunnyFarm.Desktop): publish it first, as the top of this script says" >&2
  exit 1
fi
[ -d "$build/assets" ] || { echo "install.sh: $build has no assets folder: publish it again" >&2; exit 1; }

# The new install is laid beside the old one and then takes its place, so a failed copy leaves the old one working.
staging=$root/lib/.sunny-farm.new
rm -rf "$staging"
install -d -m 755 "$root/lib"
cp -R "$build" "$staging"
# modes of the install's own, whatever the publish's umask was
find "$staging" -type d -exec chmod 755 {} +
find "$staging" -type f -exec chmod 644 {} +
chmod 755 "$staging/SunnyFarm.Desktop" 2>/dev/null || true

placed=()
put() { # put MODE SOURCE PATH-UNDER-PREFIX
  install -D -m "$1" "$2" "$root/$3"
  placed+=("$3")
}
remove_previous
mv "$staging" "$game"

entry=
launcher=$(mktemp)
trap 'rm -f "$launcher" "$entry"' EXIT
if [ "$native" = 1 ]; then
  printf '#!/bin/sh\nexec "%s/lib/sunny-farm/SunnyFarm.Desktop" "$@"\n' "$prefix" > "$launcher"
else
  # the build for the .NET runtime: when the runtime is missing, say so where a parent sees it
  cat > "$launcher" <<LAUNCH
#!/bin/sh
game="$prefix/lib/sunny-farm"
if command -v dotnet >/dev/null 2>&1 && dotnet --list-runtimes 2>/dev/null | grep -q '^Microsoft.NETCore.App 1[0-9]\.'; then
  exec dotnet "\$game/SunnyFarm.Desktop.dll" "\$@"
fi
message="Sunny Farm needs the .NET 10 runtime (package dotnet-runtime-10.0), or the native build of the game."
echo "\$message" >&2
if [ ! -t 2 ]; then
  for tool in zenity kdialog xmessage notify-send; do
    command -v "\$tool" >/dev/null 2>&1 || continue
    case \$tool in
      zenity) zenity --error --text="\$message" ;;
      kdialog) kdialog --error "\$message" ;;
      xmessage) xmessage -center "\$message" ;;
      notify-send) notify-send "Sunny Farm" "\$message" ;;
    esac
    break
  done
fi
exit 1
LAUNCH
fi
put 755 "$launcher" bin/sunny-farm

# The menu starts the command by its full path when its folder is not one every session has on PATH.
entry=$(mktemp)
case $prefix in
  /usr|/usr/local) cp "$here/com.sunnyfarm.game.desktop" "$entry" ;;
  *) sed "s|^Exec=sunny-farm|Exec=$prefix/bin/sunny-farm|" "$here/com.sunnyfarm.game.desktop" > "$entry" ;;
esac
put 644 "$entry" share/applications/com.sunnyfarm.game.desktop
put 644 "$here/com.sunnyfarm.game.metainfo.xml" share/metainfo/com.sunnyfarm.game.metainfo.xml
put 644 "$here/sunny-farm.6" share/man/man6/sunny-farm.6
while IFS= read -r f; do
  put 644 "$here/icons/$f" "share/icons/$f"
done < <(cd "$here/icons" && find hicolor -type f | sort)
printf '%s\n' "${placed[@]}" > "$game/$manifest"
chmod 644 "$game/$manifest"
refresh_caches

echo "Sunny Farm is installed under $root: start it from the desktop's menu, or as sunny-farm."
if [ -z "$dest" ]; then
  case ":$PATH:" in
    *":$prefix/bin:"*) ;;
    *) echo "Note: $prefix/bin is not on PATH, so a terminal does not find sunny-farm (the menu still does)."
       echo "      Add it with: echo 'export PATH=\"$prefix/bin:\$PATH\"' >> ~/.profile   (then log in again)" ;;
  esac
fi
