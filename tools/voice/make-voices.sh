#!/usr/bin/env bash
# Turns the voice script (assets/data/voice.tsv: id, name, then one column per language) into the guides'
# voice clips, assets/voice/<set>/<id>.ogg:
#   set 0 English     festival, HTS voice cmu_us_slt_arctic_hts
#   set 1 Portuguese  espeak-ng pt-br      set 3 Spanish  espeak-ng es-419    set 4 Polish   espeak-ng pl
#   set 5 Russian     espeak-ng ru         set 6 Ukrainian espeak-ng uk       set 7 German   espeak-ng de
#   set 8 French      espeak-ng fr-fr      set 9 Italian  espeak-ng it
# (set 2 is "no voice" and has no clips). A row whose line is empty (an id the game never plays) gets a short
# silent clip, so every id has a file in every set.
#
# Usage: tools/voice/make-voices.sh [id ...]     (no ids: every row)
#
# Every clip is brought to the same loudness (-20 LUFS integrated, measured by ffmpeg's ebur128 filter) with its
# true peak kept at -2.2 dBFS or below before encoding (below -1 dBFS after it), so switching sets never makes
# the guide shout or whisper. Ogg Vorbis at quality 1: a lower quality costs the English set clarity.
#
# Re-run it whenever the table changes and commit the generated files. Same table, same tools: same bytes
# (festival and espeak-ng are deterministic, sox runs repeatable, oggenc gets a fixed stream serial).
# tools/voice/measure-clarity.sh and tools/voice/check-voices.sh measure the result.
set -euo pipefail

here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
root="$(cd "$here/../.." && pwd)"
table="$root/assets/data/voice.tsv"
out="$root/assets/voice"

# One voice per set: table column, engine, voice, and for espeak-ng its pitch (0-99) and speed (words a minute);
# for festival the speaking rate (below 1 is slower) and the pitch lift of praise in cents.
sets=(0 1 3 4 5 6 7 8 9)
declare -A column=([0]=en [1]=pt [3]=es [4]=pl [5]=ru [6]=uk [7]=de [8]=fr [9]=it)
declare -A voice=([0]=cmu_us_slt_arctic_hts [1]=pt-br+f3 [3]=es-419+f3 [4]=pl+f3 [5]=ru+f3 [6]=uk+f3
    [7]=de+f3 [8]=fr-fr+f3 [9]=it+f3)
declare -A pitch=([1]=66 [3]=66 [4]=64 [5]=62 [6]=62 [7]=64 [8]=66 [9]=66)
declare -A speed=([1]=148 [3]=150 [4]=150 [5]=146 [6]=146 [7]=148 [8]=148 [9]=150)
# English: a little slower than adult speech. A raised pitch costs clarity (the recogniser's word errors climb
# from 28 % to 37 % at +40 cents), so instructions keep the voice's own pitch; praise (mostly too short to be
# measured) is lifted 1.5 semitones and livelier: the set stays at 29.4 %, and 30.3 % at 2.5 semitones.
festival_rate=0.90
festival_praise_rate=0.97
festival_praise_cents=150
# Praise: said pleased (higher and a little quicker).
praise='^(Praise|AllBetter$|WeAreHome$|YouGotAMedal$|LetsPlay$)'

# The longest a line may last, by id (the same limits the voice tests check): countdown numbers change every
# second, answer names follow the wrong-answer line, praise is cut by what follows, the greeting doubles as the
# voice button's sample, and the guide waits for every other line before handing over a tool. A line spoken
# longer is spoken again, faster, up to a quarter faster; past that the line itself must be shortened.
limit_of() {
    local id="$1"
    if ((id <= 5 || id == 18)); then echo 2.0
    elif ((id == 6)); then echo 1.8
    elif ((id >= 105 && id <= 108)); then echo 0.9
    elif ((id >= 109 && id <= 120)); then echo 1.0
    elif ((id == 121)); then echo 1.5
    else echo 3.5
    fi
}
max_hurry=1.25

rate=22050
quality=1
serial=20250601
silent_seconds=0.1
breath_seconds=0.22
margin=0.08
loudness=-20
peak_limit=-2.2

missing=()
for tool in festival espeak-ng sox oggenc ffmpeg; do
    command -v "$tool" >/dev/null 2>&1 || missing+=("$tool")
done
if ((${#missing[@]})); then
    echo "make-voices: missing ${missing[*]}." >&2
    echo "Install them with:  sudo apt-get install festival festvox-us-slt-hts espeak-ng sox libsox-fmt-all vorbis-tools ffmpeg" >&2
    exit 1
fi
[[ -f "$table" ]] || { echo "make-voices: no script table at assets/data/voice.tsv" >&2; exit 1; }

work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
sox -R -n -r "$rate" -c 1 -b 16 "$work/breath.wav" trim 0 "$breath_seconds"

# Cuts the silence at both ends down to a short margin: cutting right at the first sound would clip the soft
# start of a word (and the recogniser that measures clarity hears that too).
trim() {
    local all lead tail
    sox -R -G "$1" -r "$rate" -c 1 -b 16 "$1.f.wav" gain -3
    sox -R "$1.f.wav" "$1.s.wav" silence 1 0.01 -50d
    sox -R "$1.f.wav" "$1.e.wav" reverse silence 1 0.01 -50d
    all="$(soxi -D "$1.f.wav")"
    lead="$(awk -v a="$all" -v r="$(soxi -D "$1.s.wav")" -v m="$margin" 'BEGIN { x = a - r - m; printf "%.4f", x < 0 ? 0 : x }')"
    tail="$(awk -v a="$all" -v r="$(soxi -D "$1.e.wav")" -v m="$margin" 'BEGIN { x = a - r - m; printf "%.4f", x < 0 ? 0 : x }')"
    sox -R "$1.f.wav" "$2" trim "$lead" "-$tail"
}

# festival speaks the whole line: its own phrasing puts a short pause between sentences. A question ends on a
# rise (the last 0.4 s bend up), praise is lifted.
speak_festival() {
    local text="$1" dest="$2" pleased="$3" hurry="$4" r="$festival_rate" fx=()
    local esc="${text//\\/\\\\}"
    esc="${esc//\"/\\\"}"
    ((pleased)) && r="$festival_praise_rate"
    r="$(awk -v r="$r" -v h="$hurry" 'BEGIN { printf "%.3f", r * h }')"
    cat >"$dest.scm" <<SCHEME
(voice_${voice[0]})
(set! hts_engine_params (append ${voice[0]}::hts_engine_params (list '("-r" $r))))
(set! utt (Utterance Text "$esc"))
(utt.synth utt)
(utt.save.wave utt "$dest.raw.wav" 'riff)
SCHEME
    festival -b "$dest.scm"
    trim "$dest.raw.wav" "$dest.trim.wav"
    ((pleased)) && fx+=(pitch "$festival_praise_cents")
    if [[ "$text" == *\? ]]; then
        local length
        length="$(soxi -D "$dest.trim.wav")"
        fx+=(bend "$(awk -v l="$length" 'BEGIN { s = l - 0.45; if (s < 0) s = 0; printf "%.3f", s }'),250,0.4")
    fi
    sox -R "$dest.trim.wav" "$dest" "${fx[@]}"
}

# espeak-ng pauses about half a second after every sentence, which makes a two-sentence line drag. So each
# sentence is spoken on its own (without its final pause), trimmed, and the sentences are joined with a breath.
speak_espeak() {
    local set="$1" text="$2" dest="$3" pleased="$4" hurry="$5" n=0 part parts=()
    local p="${pitch[$set]}" s="${speed[$set]}"
    ((pleased)) && { p=$((p + 10)); s=$((s + 8)); }
    s="$(awk -v s="$s" -v h="$hurry" 'BEGIN { printf "%d", s * h + 0.5 }')"
    while IFS= read -r part; do
        [[ -z "$part" ]] && continue
        printf '%s\n' "$part" | espeak-ng --stdin -z -v "${voice[$set]}" -p "$p" -s "$s" -w "$dest.$n.raw.wav"
        trim "$dest.$n.raw.wav" "$dest.$n.wav"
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

# The integrated loudness (LUFS) and true peak (dBFS) of a wave file. The clip is measured three times over,
# since the loudness meter needs 0.4 s blocks and a one-word line is shorter.
measure() {
    sox -R "$1" "$1" "$1" "$1.x3.wav"
    ffmpeg -nostdin -hide_banner -nostats -i "$1.x3.wav" -af ebur128=peak=true -f null - 2>&1 |
        awk '/^ *I:/ { i = $2 } /^ *Peak:/ { p = $2 } END { print i, p }'
}

# Warmth (a low-mid lift), then the gain that brings the clip to the target loudness. A clip whose peaks would
# pass the limit at that gain goes through a gentle limiter first (5 ms look-ahead, working 6 dB down so nothing
# clips on the way; it only touches the loudest moments), and is measured again. A short soft fade so no clip starts or stops with a click.
gain_for() {
    awk -v l="$1" -v p="$2" -v t="$loudness" -v m="$peak_limit" 'BEGIN { g = t - l; if (p + g > m) g = m - p; printf "%.2f", g }'
}

shape() {
    sox -R -G "$1" "$1.warm.wav" bass +4 220 gain -6 fade q 0.01 -0 0.04
    local lufs peak
    read -r lufs peak < <(measure "$1.warm.wav")
    if awk -v l="$lufs" -v p="$peak" -v t="$loudness" -v m="$peak_limit" 'BEGIN { exit !(p + t - l > m) }'; then
        sox -R "$1.warm.wav" "$1.lim.wav" gain "$(awk -v l="$lufs" -v t="$loudness" 'BEGIN { printf "%.2f", t - l - 6 }')" \
            compand 0.001,0.06 -90,-90,-15,-15,-6,-11 0 -90 0.005
        mv -f "$1.lim.wav" "$1.warm.wav"
        read -r lufs peak < <(measure "$1.warm.wav")
    fi
    sox -R "$1.warm.wav" "$2" gain "$(gain_for "$lufs" "$peak")"
}

make_clip() {
    local set="$1" id="$2" name="$3" text="$4" dest="$5"
    local raw="$work/raw-$set-$id.wav" wav="$work/$set-$id.wav" pleased=0
    [[ "$name" =~ $praise ]] && pleased=1
    if [[ -z "$text" ]]; then
        sox -R -n -r "$rate" -c 1 -b 16 "$wav" trim 0 "$silent_seconds"
    else
        local hurry=1 limit length
        limit="$(limit_of "$id")"
        while :; do
            if ((set == 0)); then
                speak_festival "$text" "$raw" "$pleased" "$hurry"
            else
                speak_espeak "$set" "$text" "$raw" "$pleased" "$hurry"
            fi
            shape "$raw" "$wav"
            length="$(soxi -D "$wav")"
            # Faster by what is missing, and a little more, since speech does not shrink in proportion.
            hurry="$(awk -v l="$length" -v m="$limit" -v h="$hurry" -v x="$max_hurry" \
                'BEGIN { if (l <= m) print "ok"; else if (h >= x) print "over"; else { h = h * (l / m) * 1.02; if (h > x) h = x; printf "%.3f", h } }')"
            [[ "$hurry" == ok ]] && break
            [[ "$hurry" == over ]] && { echo "make-voices: set $set id $id lasts ${length} s, over its ${limit} s even spoken faster: shorten the line" >&2; break; }
        done
    fi
    oggenc --quiet -q "$quality" --serial "$serial" -o "$dest" "$wav"
}

# One clip, as a job of the parallel run below: "set<TAB>id<TAB>name<TAB>text".
if [[ "${1:-}" == "--job" ]]; then
    IFS=$'\t' read -r set id name text <<<"$2"
    mkdir -p "$out/$set"
    make_clip "$set" "$id" "$name" "$text" "$work/$set-$id.ogg"
    mv -f "$work/$set-$id.ogg" "$out/$set/$id.ogg"
    printf '%s\t%s\t%.2f s\t%s\n' "$set" "$id" "$(soxi -D "$out/$set/$id.ogg")" "${text:-(silent)}"
    exit 0
fi

declare -A wanted=()
for id in "$@"; do
    [[ "$id" =~ ^[0-9]+$ ]] || { echo "make-voices: '$id' is not a voice id" >&2; exit 1; }
    wanted[$id]=1
done

header=""
line_no=0
declare -A seen=() index=()
jobs="$work/jobs"
: >"$jobs"
while IFS= read -r line || [[ -n "$line" ]]; do
    line_no=$((line_no + 1))
    line="${line%$'\r'}"
    IFS=$'\t' read -r -a names <<<"$line"
    if [[ -z "$header" ]]; then
        header="$line"
        [[ "${names[*]:0:4}" == "id name en pt" ]] || { echo "make-voices: voice.tsv line 1 must start with the header 'id<TAB>name<TAB>en<TAB>pt'" >&2; exit 1; }
        for i in "${!names[@]}"; do index[${names[$i]}]=$i; done
        for set in "${sets[@]}"; do
            [[ -n "${index[${column[$set]}]:-}" ]] || { echo "make-voices: voice.tsv has no column '${column[$set]}'" >&2; exit 1; }
        done
        continue
    fi
    [[ -z "$line" ]] && continue
    # Split by hand: read would merge empty fields between tabs.
    cols=()
    rest="$line"
    while [[ "$rest" == *$'\t'* ]]; do
        cols+=("${rest%%$'\t'*}")
        rest="${rest#*$'\t'}"
    done
    cols+=("$rest")
    id="${cols[0]}"
    [[ "$id" =~ ^[0-9]+$ ]] || { echo "make-voices: voice.tsv line $line_no: '$id' is not a voice id" >&2; exit 1; }
    [[ -z "${seen[$id]:-}" ]] || { echo "make-voices: voice.tsv line $line_no: id $id appears twice" >&2; exit 1; }
    seen[$id]=1
    if ((${#wanted[@]})) && [[ -z "${wanted[$id]:-}" ]]; then
        continue
    fi
    for set in "${sets[@]}"; do
        printf '%s\t%s\t%s\t%s\n' "$set" "$id" "${cols[1]}" "${cols[${index[${column[$set]}]}]:-}" >>"$jobs"
    done
done <"$table"

tr '\n' '\0' <"$jobs" | xargs -0 -P "$(nproc)" -n 1 "$here/make-voices.sh" --job | sort -n -k1,1 -k2,2
for id in "${!wanted[@]}"; do
    [[ -n "${seen[$id]:-}" ]] || echo "make-voices: id $id has no row in voice.tsv" >&2
done
sets_list="${sets[*]}"
echo "make-voices: $(wc -l <"$jobs") clips written to assets/voice/{${sets_list// /,}}"
