#!/bin/sh
# Renders every sprite of the given folders into one labelled contact sheet: sheet.sh out.png dir...
out=$1; shift
tmp=$(mktemp -d)
for d in "$@"; do
  for f in "$d"/*.svg; do
    n=$(basename "$f" .svg)
    rsvg-convert -z 0.6 "$f" -o "$tmp/$(basename "$d")_$n.png"
  done
done
montage -label '%t' -background '#9fb0b8' -geometry '+6+6' -tile 6x "$tmp"/*.png "$out"
rm -rf "$tmp"
