#!/usr/bin/env bash
# Renders the guides, posed as the game poses them, to a PNG for review.
# Usage: tools/preview/render.sh out.png [State@seconds ...]
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
repo="$here/../.."
out="${1:-guides.png}"; shift || true
svg="${out%.png}.svg"
dotnet run --project "$here/RigPreview.csproj" -v q -- "$repo/assets/sprites" "$svg" "$@"
rsvg-convert "$svg" -o "$out"
echo "$out"
