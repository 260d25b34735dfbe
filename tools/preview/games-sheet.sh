#!/bin/sh
# Plays each level with the bot (--level <name> --autoplay) at 4:3, 16:9 and 2.2:1 and puts its busiest moment,
# the frame with the most detail (the largest picture), into one labelled contact sheet, a row a level:
#   tools/preview/games-sheet.sh out.png [game seconds] [level ...]
# Needs a display (run it under xvfb-run -a) and ImageMagick's montage; build the game first.
set -eu
here="$(cd "$(dirname "$0")" && pwd)"
game="$here/../../src/SunnyFarm.Desktop/bin/Debug/net10.0/SunnyFarm.Desktop.dll"
out=$1; shift
seconds=${1:-90}; [ $# -gt 0 ] && shift
levels=${*:-"start map cow chiken sheep pig duck horse fish garden corn fair road dog duckSwim horseRun tractor fruitNinza final"}
tmp=$(mktemp -d)
i=0
for level in $levels; do
  i=$((i + 1))
  for window in 1280x960 1280x720 1584x720; do
    (dotnet "$game" --level "$level" --autoplay --seconds "$seconds" --window "$window" --seed 3 \
       --data-dir "$tmp/data_${level}_$window" --screenshot-every 5 --screenshot "$tmp/${level}_$window.png" >/dev/null 2>&1 || true) &
  done
  wait
  for window in 1280x960 1280x720 1584x720; do
    best=$(ls -S "$tmp/${level}_$window"-*.png 2>/dev/null | head -n 1 || true)
    [ -n "$best" ] && convert "$best" -resize x240 "$tmp/$(printf %02d $i)_${level}_$window.png"
  done
done
montage -label '%t' -background '#9fb0b8' -geometry '+4+4' -tile 3x "$tmp"/[0-9][0-9]_*.png "$out"
rm -rf "$tmp"
echo "$out"
