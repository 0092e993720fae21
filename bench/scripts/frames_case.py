#!/usr/bin/env python3
"""Reads the game's per-second read-out lines ("fps overdraw cpu drawn frames") for one case
and prints its line; with --summary reads those lines back and prints min/median/max over pairs."""
import re
import statistics
import sys


def case(name, pair, bare):
    rows = [list(map(float, line.split())) for line in sys.stdin if line.strip()]
    kept = []
    for i, (fps, overdraw, cpu, drawn, _frames) in enumerate(rows, start=1):
        if name == "rest":
            keep = i >= 12
        elif name == "bigwin":
            keep = i >= 2 and drawn > 1
        else:
            keep = i >= 3
        if keep:
            kept.append((fps, overdraw, cpu))
    if not kept:
        print(f"{name:<13} pair {pair}: no seconds measured")
        return
    fps = [k[0] for k in kept]
    cpu = statistics.median(k[2] for k in kept)
    ratio = cpu / bare if bare > 0 else 0
    print(f"{name:<13} pair {pair}: {len(kept):2d} s, median {statistics.median(fps):5.1f} fps, lowest {min(fps):5.1f} fps, "
          f"overdraw at most {max(k[1] for k in kept):4.2f}, CPU {cpu:6.2f} ms a frame, bare {bare:5.2f} ms, ratio {ratio:5.2f}")


def summary():
    cases = {}
    pattern = re.compile(r"^(\S+)\s+pair \d+: .*median\s+([\d.]+) fps, lowest\s+([\d.]+) fps, overdraw at most\s+([\d.]+), .*ratio\s+([\d.]+)")
    for line in sys.stdin:
        m = pattern.match(line)
        if m:
            cases.setdefault(m.group(1), []).append(tuple(float(m.group(i)) for i in range(2, 6)))

    def mmm(values):
        return f"{min(values):.2f} / {statistics.median(values):.2f} / {max(values):.2f}"

    for name, rows in cases.items():
        print(f"{name:<13} median fps {mmm([r[0] for r in rows])}   lowest fps {mmm([r[1] for r in rows])}   "
              f"overdraw {mmm([r[2] for r in rows])}   CPU ratio to bare {mmm([r[3] for r in rows])}")


if sys.argv[1] == "--summary":
    summary()
else:
    case(sys.argv[1], sys.argv[2], float(sys.argv[3] or 0))
