#!/usr/bin/env bash
# How clearly the English voice set speaks, by a rough proxy: an off-the-shelf recogniser (pocketsphinx with its
# en-us model) transcribes every English clip of four words or more, and the word error rate against the script
# is printed (substitutions + deletions + insertions over the script's words, summed over the lines).
#
# Usage: tools/voice/measure-clarity.sh [folder]   (default assets/voice/0; -v prints every line)
#
# Each clip gets half a second of silence at both ends first: the recogniser needs a moment of quiet to find
# where speech starts, and the clips are trimmed close.
#
# The proxy measures articulation, not warmth: a raised pitch or a child-like voice scores worse even when a
# person hears it fine. The English set is kept at 30 % or better.
set -euo pipefail

here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
root="$(cd "$here/../.." && pwd)"
verbose=0
if [[ "${1:-}" == "-v" ]]; then verbose=1; shift; fi
folder="${1:-$root/assets/voice/0}"
table="$root/assets/data/voice.tsv"

for tool in pocketsphinx_continuous sox python3; do
    command -v "$tool" >/dev/null 2>&1 || {
        echo "measure-clarity: missing $tool. Install: sudo apt-get install pocketsphinx pocketsphinx-en-us sox libsox-fmt-all" >&2
        exit 1
    }
done

work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

# The lines to measure: the English column, lower case, without punctuation, four words or more.
awk -F'\t' 'NR > 1 && $3 != "" {
        t = tolower($3); gsub(/[-…]/, " ", t); gsub(/[^a-z'"'"' ]/, "", t); gsub(/ +/, " ", t); sub(/^ /, "", t); sub(/ $/, "", t)
        if (split(t, w, " ") >= 4) print $1 "\t" t
    }' "$table" >"$work/ref.tsv"

recognise() {
    local id="$1" folder="$2" work="$3"
    sox -R "$folder/$id.ogg" -r 16000 -c 1 -b 16 "$work/$id.wav" pad 0.5 0.5
    pocketsphinx_continuous -infile "$work/$id.wav" -logfn /dev/null 2>/dev/null | tr '\n' ' ' >"$work/$id.hyp"
}
export -f recognise
cut -f1 "$work/ref.tsv" | xargs -P "$(nproc)" -I{} bash -c 'recognise "$@"' _ {} "$folder" "$work"

python3 - "$work" "$verbose" <<'PY'
import sys, os
work, verbose = sys.argv[1], sys.argv[2] == "1"
def distance(a, b):
    row = list(range(len(b) + 1))
    for i, x in enumerate(a, 1):
        prev, row[0] = row[0], i
        for j, y in enumerate(b, 1):
            prev, row[j] = row[j], min(row[j] + 1, row[j - 1] + 1, prev + (x != y))
    return row[-1]
errors = words = lines = 0
for line in open(os.path.join(work, "ref.tsv")):
    id, ref = line.rstrip("\n").split("\t")
    hyp = open(os.path.join(work, id + ".hyp")).read().split()
    e = distance(ref.split(), hyp)
    errors += e; words += len(ref.split()); lines += 1
    if verbose:
        print(f"{id}\t{e}/{len(ref.split())}\t{ref}\t| {' '.join(hyp)}")
print(f"{lines} lines, {words} words, {errors} errors: word error rate {100 * errors / words:.1f} %")
PY
