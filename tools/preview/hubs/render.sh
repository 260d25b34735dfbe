#!/bin/sh
# Renders a mock-up scene at 16:9 and 4:3 into out/<scene>_<aspect>.png (half size).
cd "$(dirname "$0")" && mkdir -p out
for a in 16/9 4/3; do
  tag=$(echo $a | tr / x)
  python3 compose.py "$1" "$a" "out/${1%.py}_$tag.svg" && rsvg-convert -z 0.5 "out/${1%.py}_$tag.svg" -o "out/${1%.py}_$tag.png"
done
