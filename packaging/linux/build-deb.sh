#!/usr/bin/env bash
# Builds the Debian package of the game from a clean native publish:
#   packaging/linux/build-deb.sh OUT_FOLDER      ->  OUT_FOLDER/sunny-farm_<version>_amd64.deb
# The game goes to /usr/lib/sunny-farm, the command to /usr/games/sunny-farm (as Debian's games do), and the desktop entry, the icons, the
# AppStream metadata, the man page, the copyright and the change log where Debian keeps them.
# Needs the .NET SDK, clang and zlib1g-dev (the native build), dpkg-dev (dpkg-shlibdeps) and the package's sources.
set -euo pipefail
out=${1:?usage: build-deb.sh OUT_FOLDER}
here=$(cd "$(dirname "$0")" && pwd)
repo=$(cd "$here/../.." && pwd)
for tool in dotnet dpkg-deb dpkg-shlibdeps gzip; do
  command -v "$tool" >/dev/null 2>&1 || { echo "build-deb.sh: $tool is needed (apt-get install dpkg-dev; the .NET SDK for dotnet)" >&2; exit 1; }
done

version=$(dotnet msbuild "$repo/src/SunnyFarm.Desktop" -getProperty:Version)
logged=$(sed -n '1s/^sunny-farm (\([^)]*\)).*/\1/p' "$here/../changelog")
[ "$version" = "$logged" ] || { echo "build-deb.sh: the version is $version but the change log's newest entry is $logged" >&2; exit 1; }
maintainer=$(sed -n 's/^ -- \(.*>\)  .*/\1/p' "$here/../changelog" | head -n 1)

umask 022
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
root=$work/root
lib=$root/usr/lib/sunny-farm
doc=$root/usr/share/doc/sunny-farm

echo "build-deb.sh: publishing the native build of $version"
dotnet publish "$repo/src/SunnyFarm.Desktop" -c Release -r linux-x64 -p:PublishAot=true -o "$work/publish" -v quiet -nologo
[ -x "$work/publish/SunnyFarm.Desktop" ] || { echo "build-deb.sh: the publish made no native program" >&2; exit 1; }

install -d "$lib" "$root/usr/games" "$doc" "$root/usr/share/lintian/overrides" "$root/usr/share/applications" "$root/usr/share/metainfo" "$root/usr/share/man/man6"
cp -R "$work/publish"/. "$lib/"
# modes of the package's own, whatever the publish's were
find "$lib" -type d -exec chmod 755 {} +
find "$lib" -type f -exec chmod 644 {} +
chmod 755 "$lib/SunnyFarm.Desktop"
# the libraries' packages ship them with their symbols: the game needs none
find "$lib" -name '*.so*' -type f -exec strip --strip-unneeded --remove-section=.comment --remove-section=.note {} +
strip --remove-section=.comment "$lib/SunnyFarm.Desktop"

cat > "$root/usr/games/sunny-farm" <<'LAUNCH'
#!/bin/sh
exec /usr/lib/sunny-farm/SunnyFarm.Desktop "$@"
LAUNCH
chmod 755 "$root/usr/games/sunny-farm"
install -m 644 "$here/lintian-overrides" "$root/usr/share/lintian/overrides/sunny-farm"

install -m 644 "$here/com.sunnyfarm.game.desktop" "$root/usr/share/applications/"
install -m 644 "$here/com.sunnyfarm.game.metainfo.xml" "$root/usr/share/metainfo/"
(cd "$here/icons" && find hicolor -type f | while read -r f; do install -D -m 644 "$f" "$root/usr/share/icons/$f"; done)
gzip -9n < "$here/sunny-farm.6" > "$root/usr/share/man/man6/sunny-farm.6.gz"
gzip -9n < "$here/../changelog" > "$doc/changelog.gz"

# the copyright: the game's and every bundled library's licence, the font's licence text appended
{
  cat "$here/copyright"
  echo
  echo "License: OFL-1.1"
  sed -e 's/\r$//' -e 's/^[[:space:]]*$/./' -e 's/^/ /' "$repo/assets/fonts/OFL.txt"
} > "$doc/copyright"
chmod 644 "$doc/copyright" "$doc/changelog.gz" "$root/usr/share/man/man6/sunny-farm.6.gz"
# the notices of the projects built into Skia, HarfBuzz and the .NET runtime, as their packages ship them
packages=$(dotnet nuget locals global-packages --list | sed 's/^[^:]*: *//')
notice() { # notice PACKAGE FILE-IN-PACKAGE NAME
  local v
  v=$(ls "$packages/$1" | sort -V | tail -n 1)
  [ -f "$packages/$1/$v/$2" ] || { echo "build-deb.sh: $1 $v has no $2" >&2; exit 1; }
  gzip -9n < "$packages/$1/$v/$2" > "$doc/$3"
  chmod 644 "$doc/$3"
}
notice skiasharp.nativeassets.linux.nodependencies THIRD-PARTY-NOTICES.txt skia-harfbuzz-notices.txt.gz
notice runtime.linux-x64.microsoft.dotnet.ilcompiler THIRD-PARTY-NOTICES.TXT dotnet-notices.txt.gz

# what the programs link to, as dpkg-shlibdeps finds it; then what they open at run time: the X and OpenGL
# libraries (SDL) and ICU (the .NET runtime's languages)
mkdir -p "$work/src/debian"
printf 'Source: sunny-farm\n\nPackage: sunny-farm\nArchitecture: amd64\n' > "$work/src/debian/control"
linked=$(cd "$work/src" && dpkg-shlibdeps -O --ignore-missing-info -l"$lib" $(find "$lib" -maxdepth 1 -type f \( -name '*.so*' -o -name SunnyFarm.Desktop \)) 2>/dev/null | sed -n 's/^shlibs:Depends=//p')
opened="libgl1, libx11-6, libxext6, libxcursor1, libxi6, libxfixes3, libxrandr2, libxss1, libicu72 | libicu76 | libicu74 | libicu71 | libicu70 | libicu67"

install -d -m 755 "$root/DEBIAN"
size=$(du -s -k "$root" | cut -f1)
cat > "$root/DEBIAN/control" <<CONTROL
Package: sunny-farm
Version: $version
Architecture: amd64
Maintainer: $maintainer
Installed-Size: $size
Depends: $linked, $opened
Recommends: libgl1-mesa-dri, libasound2 | libpulse0
Section: games
Priority: optional
Description: farm game for children of two to six
 A small child picks a guide, walks the farm map, washes and feeds the
 animals, milks the cow, fishes, gardens, harvests, drives the tractor home
 and plays the games of the fair.
 .
 No ads, no reading, no failure: every action is a tap or a drag, answered
 with animation, sound and a friendly voice. A touch screen works as well as
 the mouse, and a child lock keeps the child inside the game.
CONTROL
(cd "$root" && find usr -type f -print0 | sort -z | xargs -0 md5sum) > "$root/DEBIAN/md5sums"
chmod 644 "$root/DEBIAN/control" "$root/DEBIAN/md5sums"

mkdir -p "$out"
deb=$out/sunny-farm_${version}_amd64.deb
dpkg-deb --root-owner-group -Zxz --build "$root" "$deb"
echo "build-deb.sh: $deb"
