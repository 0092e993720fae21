#!/usr/bin/env bash
# Frame rate, overdraw and CPU per frame of the game at a window size, each case paired with an
# empty raylib window of the same size measured just before it, in the same run.
#   bench/scripts/frames.sh [pairs] [cases...]
# Cases: rest (a machine at rest), bigwin (the big-win celebration), bonus-chests, bonus-coins,
# bonus-cups, bonus-flip, bonus-ships, bonus-fruit (each bonus game over a machine, played by a
# robot). Default: all, 5 pairs. Environment: SIZE (1920x1080), CORES (e.g. 0-7: the game runs
# under taskset on those cores), DISPLAY_NUMBER (a free X display for a private Xvfb, 199).
# Prints one line per case and pair: median and lowest frame rate over the seconds the case
# shows, the highest second's mean overdraw, the median CPU per frame, the bare window's median
# CPU per frame and their ratio; then min/median/max over the pairs. The load is printed first.
set -euo pipefail
cd "$(dirname "$0")/../.."
PAIRS=${1:-5}; shift || true
CASES=("$@"); [ ${#CASES[@]} -eq 0 ] && CASES=(rest bigwin bonus-chests bonus-coins bonus-cups bonus-flip bonus-ships bonus-fruit)
SIZE=${SIZE:-1920x1080}; W=${SIZE%x*}; H=${SIZE#*x}
DISP=:${DISPLAY_NUMBER:-199}
OUT=$(mktemp -d /tmp/reelhaven-frames-XXXX)
dotnet build -c Release src/Reelhaven >/dev/null && dotnet build -c Release bench/Reelhaven.Bench >/dev/null
GAME=src/Reelhaven/bin/Release/net10.0/reelhaven
BENCH="dotnet bench/Reelhaven.Bench/bin/Release/net10.0/Reelhaven.Bench.dll"
PIN=(); [ -n "${CORES:-}" ] && PIN=(taskset -c "$CORES")
Xvfb "$DISP" -screen 0 "${W}x${H}x24" -nolisten tcp >/dev/null 2>&1 & XPID=$!
trap 'kill $XPID 2>/dev/null; rm -rf "$OUT"' EXIT
sleep 1
export DISPLAY=$DISP
echo "load: $(uptime)"; echo "size $SIZE, pairs $PAIRS, game cores: ${CORES:-all}"

frames_of() { case $1 in rest) echo 1500;; bigwin) echo 600;; bonus-*) echo 1800;; esac; }

for ((p = 1; p <= PAIRS; p++)); do
  for c in "${CASES[@]}"; do
    $BENCH bare-window "$W" "$H" 8 > "$OUT/bare.txt" 2>&1 || true
    bare=$(grep -o 'median CPU [0-9.]*' "$OUT/bare.txt" | awk '{print $3}')
    data="$OUT/data-$c-$p"; rm -rf "$data"
    if [ "$c" = rest ]; then
      args=(--machine Level01 --dev --frames "$(frames_of rest)")
    else
      show=$c; [ "$c" = bigwin ] || show=$c
      args=(--scene "celebrate-$show" --dev --frames "$(frames_of "$c")")
    fi
    "${PIN[@]}" $GAME --data-dir "$data" --window-size "$SIZE" "${args[@]}" > "$OUT/game.txt" 2>&1 || true
    cat "$data/reelhaven.log" >> "$OUT/game.txt" 2>/dev/null || true
    # Seconds the case shows: for a machine at rest those after it has settled (from the 12th on),
    # for a celebration those that drew more than one frame, for a bonus game all after the first two.
    grep -o 'Frame rate [0-9.]* fps.*' "$OUT/game.txt" | sed -E 's/Frame rate ([0-9.]+) fps.*overdraw ([0-9.]+).*CPU ([0-9.]+) ms a frame, drawn ([0-9]+) of ([0-9]+).*/\1 \2 \3 \4 \5/' > "$OUT/secs.txt"
    python3 bench/scripts/frames_case.py "$c" "$p" "$bare" < "$OUT/secs.txt" | tee -a "$OUT/summary.txt"
  done
done
echo "--- over the pairs (min / median / max)"
python3 bench/scripts/frames_case.py --summary < "$OUT/summary.txt"
echo "load at the end: $(uptime)"
