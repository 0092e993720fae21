#!/usr/bin/env bash
# Pairs the simulator on one thread with the plain C spin loop, run back to back so both see the
# same machine load. Prints each pair and the min/median/max of sim/reference.
# Usage: bench/sim-vs-reference.sh [pairs=7] [sim spins=10000000] [machine=Level01]
set -euo pipefail
pairs=${1:-7}; spins=${2:-10000000}; machine=${3:-Level01}
root=$(cd "$(dirname "$0")/.." && pwd)
ref_src=${SPIN_REFERENCE:-$root/../shared/bench/spin_reference.c}
[ -f "$ref_src" ] || ref_src=/work/shared/bench/spin_reference.c
work=$(mktemp -d /tmp/reelhaven-simbench.XXXXXX)
trap 'rm -rf "$work"' EXIT
gcc -O2 -march=native -o "$work/spin_reference" "$ref_src"
dotnet build "$root/src/Reelhaven" -c Release -o "$work/game" -v q -nologo >/dev/null
echo "load: $(uptime)"
ratios=()
for i in $(seq 1 "$pairs"); do
  ref=$("$work/spin_reference" 20000000 | python3 -c 'import json,sys;print(json.load(sys.stdin)["spinsPerSecond"])')
  sim=$("$work/game/reelhaven" sim --machine "$machine" --threads 1 --spins "$spins" --seed 7 --json 2>/dev/null \
        | python3 -c 'import json,sys;print(json.load(sys.stdin)["spinsPerSecond"])')
  ratio=$(python3 -c "print(f'{$sim/$ref:.4f}')")
  ratios+=("$ratio")
  printf 'pair %d: sim %.0f/s  reference %.0f/s  ratio %s\n' "$i" "$sim" "$ref" "$ratio"
done
printf '%s\n' "${ratios[@]}" | python3 -c '
import sys,statistics
r=sorted(float(x) for x in sys.stdin)
print(f"ratio min {r[0]:.4f} median {statistics.median(r):.4f} max {r[-1]:.4f} ({len(r)} pairs)")'
echo "load: $(uptime)"
