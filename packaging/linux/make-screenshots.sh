#!/usr/bin/env bash
# Takes the screenshots the AppStream metadata lists, with the game's own --screenshot, under a virtual screen:
#   packaging/linux/make-screenshots.sh [GAME_PROGRAM]     (a published SunnyFarm.Desktop; else dotnet run)
# Needs xvfb-run (xvfb). The PNGs are committed, so building a package needs nothing of this.
set -euo pipefail
here=$(cd "$(dirname "$0")" && pwd)
if [ $# -ge 1 ]; then game=("$1"); else game=(dotnet run -c Release --project "$here/../../src/SunnyFarm.Desktop" --); fi
mkdir -p "$here/screenshots"
shoot() { # shoot NAME SECONDS OPTIONS...
  local name=$1 seconds=$2 data
  shift 2
  data=$(mktemp -d)
  xvfb-run -a -s "-screen 0 1920x1080x24" "${game[@]}" --seed 7 --window 1280x720 --data-dir "$data" \
    --seconds "$seconds" --screenshot "$here/screenshots/$name.png" "$@" > /dev/null
  rm -rf "$data"
}
shoot map 10 --level map
shoot cow 20 --level cow --autoplay
shoot fair 10 --level fair
shoot road 25 --level road --autoplay
ls -l "$here/screenshots"
