#!/usr/bin/env bash
# Turns the voice script (assets/data/voice.tsv: id, name, en, pt) into the guides' voice clips:
#   assets/voice/0/<id>.ogg  English  (voice set 0)
#   assets/voice/1/<id>.ogg  Portuguese (voice set 1)
# A row whose line is empty (an id the game never plays) gets a short silent clip, so every id has a file.
#
# Usage: tools/voice/make-voices.sh [id ...]     (no ids: every row)
#
# Re-run it whenever the table changes and commit the generated files. Same table, same tools: same bytes
# (sox runs repeatable, oggenc gets a fixed stream serial).
set -euo pipefail

here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
root="$(cd "$here/../.." && pwd)"
table="$root/assets/data/voice.tsv"
out="$root/assets/voice"

# One voice per set: espeak-ng voice+variant, pitch (0-99), speed (words per minute), table column.
set_voice=("en-us+f3" "pt-br+f3")
set_pitch=(66 66)
set_speed=(138 148)
set_column=(3 4)

rate=22050
quality=3
serial=20250601
silent_seconds=0.1
breath_seconds=0.2

missing=()
for tool in espeak-ng sox oggenc; do
    command -v "$tool" >/dev/null 2>&1 || missing+=("$tool")
done
if ((${#missing[@]})); then
    echo "make-voices: missing ${missing[*]}." >&2
    echo "Install them with:  sudo apt-get install espeak-ng sox libsox-fmt-all vorbis-tools" >&2
    exit 1
fi
[[ -f "$table" ]] || { echo "make-voices: no script table at assets/data/voice.tsv" >&2; exit 1; }

work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
sox -R -n -r "$rate" -c 1 -b 16 "$work/breath.wav" trim 0 "$breath_seconds"

# Friendly and clear: trim the silence at both ends, a little warmth (low-mid lift, softer top),
# normalise below full scale, a short soft fade so no clip starts or stops with a click.
shape() {
    sox -R "$1" -r "$rate" -c 1 -b 16 "$2" \
        highpass 90 \
        silence 1 0.01 -50d fade q 0.01 reverse \
        silence 1 0.01 -50d fade q 0.04 reverse \
        bass +3 220 treble -2 5000 \
        norm -1.5 \
        pad 0.02 0.05
}

# espeak-ng pauses about half a second after every sentence, which makes a two-sentence line drag and
# pushes it past the time the guide waits. So each sentence is spoken on its own (without its final
# pause), trimmed, and the sentences are joined with a short breath.
speak() {
    local set="$1" text="$2" dest="$3" n=0 part parts=()
    while IFS= read -r part; do
        [[ -z "$part" ]] && continue
        printf '%s\n' "$part" | espeak-ng --stdin -z -v "${set_voice[$set]}" -p "${set_pitch[$set]}" \
            -s "${set_speed[$set]}" -w "$dest.$n.raw.wav"
        sox -R "$dest.$n.raw.wav" -r "$rate" -c 1 -b 16 "$dest.$n.wav" \
            silence 1 0.01 -50d reverse silence 1 0.01 -50d reverse
        ((n > 0)) && parts+=("$work/breath.wav")
        parts+=("$dest.$n.wav")
        n=$((n + 1))
    done < <(printf '%s\n' "$text" | sed -E 's/([.!?…]+)[[:space:]]+/\1\n/g')
    if ((n == 1)); then
        cp "${parts[0]}" "$dest"
    else
        sox -R "${parts[@]}" "$dest"
    fi
}

encode() {
    oggenc --quiet -q "$quality" --serial "$serial" -o "$2" "$1"
}

make_clip() {
    local set="$1" id="$2" text="$3" dest="$4"
    local raw="$work/raw-$set-$id.wav" wav="$work/$set-$id.wav"
    if [[ -z "$text" ]]; then
        sox -R -n -r "$rate" -c 1 -b 16 "$wav" trim 0 "$silent_seconds"
    else
        speak "$set" "$text" "$raw"
        shape "$raw" "$wav"
    fi
    encode "$wav" "$dest"
}

declare -A wanted=()
for id in "$@"; do
    [[ "$id" =~ ^[0-9]+$ ]] || { echo "make-voices: '$id' is not a voice id" >&2; exit 1; }
    wanted[$id]=1
done

header_seen=0
line_no=0
made=0
declare -A seen=()
while IFS= read -r line || [[ -n "$line" ]]; do
    line_no=$((line_no + 1))
    line="${line%$'\r'}"
    if ((header_seen == 0)); then
        [[ "$line" == $'id\tname\ten\tpt' ]] || { echo "make-voices: voice.tsv line 1 must be the header 'id<TAB>name<TAB>en<TAB>pt'" >&2; exit 1; }
        header_seen=1
        continue
    fi
    [[ -z "$line" ]] && continue
    # Split by hand: read would merge empty fields between tabs.
    tabs="${line//[^$'\t']/}"
    ((${#tabs} == 3)) || { echo "make-voices: voice.tsv line $line_no needs 4 tab-separated columns" >&2; exit 1; }
    id="${line%%$'\t'*}"
    rest="${line#*$'\t'}"
    name="${rest%%$'\t'*}"
    rest="${rest#*$'\t'}"
    cols=("$id" "$name" "${rest%%$'\t'*}" "${rest#*$'\t'}")
    [[ "$id" =~ ^[0-9]+$ ]] || { echo "make-voices: voice.tsv line $line_no: '$id' is not a voice id" >&2; exit 1; }
    [[ -z "${seen[$id]:-}" ]] || { echo "make-voices: voice.tsv line $line_no: id $id appears twice" >&2; exit 1; }
    seen[$id]=1
    if ((${#wanted[@]})) && [[ -z "${wanted[$id]:-}" ]]; then
        continue
    fi
    for set in 0 1; do
        text="${cols[$((set_column[set] - 1))]:-}"
        mkdir -p "$out/$set"
        make_clip "$set" "$id" "$text" "$work/$set-$id.ogg"
        mv -f "$work/$set-$id.ogg" "$out/$set/$id.ogg"
        printf '%s\t%s\t%.2f s\t%s\n' "$set" "$id" "$(soxi -D "$out/$set/$id.ogg")" "${text:-(silent)}"
    done
    made=$((made + 1))
done <"$table"

for id in "${!wanted[@]}"; do
    [[ -n "${seen[$id]:-}" ]] || echo "make-voices: id $id has no row in voice.tsv" >&2
done
echo "make-voices: $made ids written to assets/voice/0 and assets/voice/1"
