#!/usr/bin/env bash
# Builds the Mac application bundle of the game (it runs without a .NET runtime on the Mac):
#   packaging/macos/make-app.sh osx-arm64 OUT_FOLDER     (osx-x64 for Intel Macs)
# -> OUT_FOLDER/Sunny Farm.app (Info.plist, the icon, the game) and OUT_FOLDER/sunny-farm-<version>-<rid>.zip.
# Builds on any system with the .NET SDK and python3 (for the icon); the bundle is not signed.
set -euo pipefail
rid=${1:?usage: make-app.sh osx-arm64|osx-x64 OUT_FOLDER}
out=${2:?usage: make-app.sh osx-arm64|osx-x64 OUT_FOLDER}
case $rid in osx-arm64|osx-x64) ;; *) echo "make-app.sh: $rid is not osx-arm64 or osx-x64" >&2; exit 2 ;; esac
here=$(cd "$(dirname "$0")" && pwd)
repo=$(cd "$here/../.." && pwd)
version=$(dotnet msbuild "$repo/src/SunnyFarm.Desktop" -getProperty:Version)
umask 022

app="$out/Sunny Farm.app"
rm -rf "$app"
mkdir -p "$app/Contents/MacOS" "$app/Contents/Resources"
# the game with the .NET runtime beside it (trimmed to what the game uses), compiled ahead of time; its assets
# stay beside the program, where it looks for them
dotnet publish "$repo/src/SunnyFarm.Desktop" -c Release -r "$rid" --self-contained true -p:PublishTrimmed=true -o "$app/Contents/MacOS" -v quiet -nologo
chmod 755 "$app/Contents/MacOS/SunnyFarm.Desktop"

python3 "$here/make-icns.py" "$repo/packaging/linux/icons/hicolor" "$app/Contents/Resources/sunny-farm.icns"
sed -e "s/@VERSION@/$version/g" "$here/Info.plist" > "$app/Contents/Info.plist"
printf 'APPL????' > "$app/Contents/PkgInfo"

zip=$out/sunny-farm-$version-$rid.zip
rm -f "$zip"
if command -v zip >/dev/null 2>&1; then
  (cd "$out" && zip -qry "$(basename "$zip")" "Sunny Farm.app")
  echo "make-app.sh: $zip"
fi
echo "make-app.sh: $app"
