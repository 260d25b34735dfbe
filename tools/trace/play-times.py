#!/usr/bin/env python3
"""How long the bot takes to play a game through, precisely and as a clumsy child.

    tools/trace/play-times.py [--seeds 1-10] [--jobs 8] LEVEL...

Runs the built game headless (Release if built, else Debug) once a seed and hand, and prints, per level, the
median and worst game seconds from entering the level to leaving it, and the clumsy median over the precise one.
"""
import argparse, concurrent.futures, json, os, pathlib, statistics, subprocess, sys, tempfile

ROOT = pathlib.Path(__file__).resolve().parents[2]


def game_dll():
    for config in ("Release", "Debug"):
        dll = ROOT / f"src/SunnyFarm.Desktop/bin/{config}/net10.0/SunnyFarm.Desktop.dll"
        if dll.exists():
            return dll
    sys.exit("build the game first (dotnet build)")


def play(level, seed, clumsy, seconds):
    with tempfile.TemporaryDirectory() as data:
        trace = pathlib.Path(data) / "t.jsonl"
        args = ["dotnet", str(game_dll()), "--headless", "--autoplay", *(["clumsy"] if clumsy else []),
                "--level", level, "--seed", str(seed), "--seconds", str(seconds), "--data-dir", data,
                "--trace", str(trace)]
        subprocess.run(args, check=True, stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
        entered = None
        for line in trace.read_text().splitlines():
            e = json.loads(line)
            if e.get("event") != "level":
                continue
            if e["level"] == level and entered is None:
                entered = e["t"]
            elif entered is not None:
                return e["t"] - entered
        return None


def main():
    p = argparse.ArgumentParser()
    p.add_argument("levels", nargs="+")
    p.add_argument("--seeds", default="1-10")
    p.add_argument("--jobs", type=int, default=os.cpu_count() // 2 or 1)
    p.add_argument("--seconds", type=int, default=3000)
    a = p.parse_args()
    first, _, last = a.seeds.partition("-")
    seeds = range(int(first), int(last or first) + 1)
    with concurrent.futures.ThreadPoolExecutor(a.jobs) as pool:
        runs = {(l, s, c): pool.submit(play, l, s, c, a.seconds) for l in a.levels for s in seeds for c in (False, True)}
        for level in a.levels:
            row = {}
            for clumsy in (False, True):
                times = [runs[(level, s, clumsy)].result() for s in seeds]
                done = [t for t in times if t is not None]
                row[clumsy] = (statistics.median(done) if done else None, max(done) if done else None,
                               len(times) - len(done))
            (pm, pw, pn), (cm, cw, cn) = row[False], row[True]
            ratio = f"{cm / pm:.2f}" if pm and cm else "-"
            print(f"{level:12} precise {pm:7.1f} (worst {pw:7.1f}, unfinished {pn})   "
                  f"clumsy {cm:7.1f} (worst {cw:7.1f}, unfinished {cn})   ratio {ratio}")


if __name__ == "__main__":
    main()
