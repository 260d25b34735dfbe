#!/usr/bin/env bash
# Draws the game's icon (the round logo, assets/sprites/ui/logo.svg) in the sizes a desktop's menu and software
# centre look for. Needs rsvg-convert (librsvg2-bin); the PNGs are committed, so installing needs nothing of it.
set -euo pipefail
cd "$(dirname "$0")"
src=../../assets/sprites/ui/logo.svg
for n in 16 24 32 48 64 128 256 512; do
  mkdir -p "icons/hicolor/${n}x${n}/apps"
  rsvg-convert -w "$n" -h "$n" "$src" -o "icons/hicolor/${n}x${n}/apps/com.sunnyfarm.game.png"
done
mkdir -p icons/hicolor/scalable/apps
cp "$src" icons/hicolor/scalable/apps/com.sunnyfarm.game.svg
