#!/usr/bin/env bash
# Measures the committed voice clips, set by set: how many lines, the loudness range (integrated LUFS, by ffmpeg's
# ebur128 filter), the highest true peak, and the longest clip. Unused ids (short silences) are left out.
#
# Usage: tools/voice/check-voices.sh [set ...]   (no sets: every folder of assets/voice)
#
# A one-word clip is shorter than the meter's 0.4 s block, so every clip is measured three times over, as
# make-voices.sh does when it sets the gain.
set -euo pipefail

here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
root="$(cd "$here/../.." && pwd)"
voice="$root/assets/voice"
table="$root/assets/data/voice.tsv"

for tool in ffmpeg sox; do
    command -v "$tool" >/dev/null 2>&1 || { echo "check-voices: missing $tool (sudo apt-get install ffmpeg sox libsox-fmt-all)" >&2; exit 1; }
done

work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

# The ids with words (English column not empty).
awk -F'\t' 'NR > 1 && $3 != "" { print $1 }' "$table" >"$work/ids"

measure() {
    local file="$1" work="$2" id
    id="$(basename "$file" .ogg)"
    sox "$file" -b 16 "$work/$id.wav"
    sox "$work/$id.wav" "$work/$id.wav" "$work/$id.wav" "$work/$id.x3.wav"
    read -r lufs peak < <(ffmpeg -nostdin -hide_banner -nostats -i "$work/$id.x3.wav" -af ebur128=peak=true -f null - 2>&1 |
        awk '/^ *I:/ { i = $2 } /^ *Peak:/ { p = $2 } END { print i, p }')
    printf '%s\t%s\t%s\t%s\n' "$id" "$lufs" "$peak" "$(soxi -D "$file")"
}
export -f measure

sets=("$@")
if ((${#sets[@]} == 0)); then
    mapfile -t sets < <(find "$voice" -mindepth 1 -maxdepth 1 -type d -printf '%f\n' | sort -n)
fi
printf 'set\tlines\tLUFS min\tLUFS max\tpeak max\tlongest\n'
for set in "${sets[@]}"; do
    mkdir -p "$work/$set"
    sed "s|.*|$voice/$set/&.ogg|" "$work/ids" | xargs -P "$(nproc)" -I{} bash -c 'measure "$@"' _ {} "$work/$set" >"$work/$set.tsv"
    sort -n "$work/$set.tsv" | awk -F'\t' -v set="$set" '
        NR == 1 { lo = hi = $2; pk = $3; long = $4; lid = $1 }
        { if ($2 < lo) lo = $2; if ($2 > hi) hi = $2; if ($3 > pk) pk = $3; if ($4 > long) { long = $4; lid = $1 } }
        END { printf "%s\t%d\t%.1f\t%.1f\t%.1f dBFS\t%.2f s (id %s)\n", set, NR, lo, hi, pk, long, lid }'
done
