#!/usr/bin/env bash
# Renders the farm animals, posed as the game poses them, to a PNG for review.
# Usage: tools/preview/animals/render.sh out.png [State@seconds ...]
# PREVIEW_ROWS=cow,pig limits the rows; PREVIEW_MUD=0.8 shows the mud patches.
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
out="${1:-animals.png}"; shift || true
svg="${out%.png}.svg"
python3 "$here/../../art/animal_art.py" >/dev/null
dotnet run --project "$here/AnimalPreview.csproj" -v q -- "$here/../../../assets/sprites" "$svg" "$@"
rsvg-convert "$svg" -o "$out"
echo "$out"
