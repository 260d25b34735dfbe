#!/usr/bin/env python3
"""Compares two traces of the game (--trace): the same levels, voice lines, effects, loops and music, in the
same order, each within a number of frames of its time.

    tools/trace/compare.py before.jsonl after.jsonl [frames]     (frames: 1 unless given)

Exit 0 when they match; otherwise the first differences are printed and the exit code is 1. Typical use, to show
that a change leaves a play-through as it was:

    dotnet run --project src/SunnyFarm.Desktop -- --headless --autoplay --level cow --seed 1 --seconds 600 --trace before.jsonl
"""
import json
import sys

KINDS = {"level", "voice", "effect", "loop", "music"}


def events(path):
    out = []
    with open(path, encoding="utf-8") as f:
        for line in f:
            e = json.loads(line)
            if e["event"] in KINDS:
                out.append(((e["event"], e.get("level", e.get("id")), e.get("set")), e["frame"]))
    return out


def main(argv):
    if len(argv) not in (2, 3):
        print(__doc__)
        return 2
    a, b = events(argv[0]), events(argv[1])
    tolerance = int(argv[2]) if len(argv) == 3 else 1
    problems = []
    if len(a) != len(b):
        problems.append(f"{len(a)} events against {len(b)}")
    worst = 0
    for i, ((ka, fa), (kb, fb)) in enumerate(zip(a, b)):
        if ka != kb:
            problems.append(f"event {i}: {ka} at frame {fa} against {kb} at frame {fb}")
        else:
            worst = max(worst, abs(fa - fb))
            if abs(fa - fb) > tolerance:
                problems.append(f"event {i}: {ka} at frame {fa} against frame {fb}")
        if len(problems) > 10:
            break
    for p in problems:
        print(p)
    print(f"{min(len(a), len(b))} events compared, largest frame difference {worst}, {len(problems)} differences")
    return 1 if problems else 0


if __name__ == "__main__":
    sys.exit(main(sys.argv[1:]))
