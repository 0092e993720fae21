#!/usr/bin/env bash
# The simulator's speed against the least work a spin needs (spin_reference.c, built with the
# flags its header gives): PAIRS pairs of one C run and one `sim --threads 1` run back to back,
# unpinned, and the min/median/max of sim ÷ C, with the machine's load before and after.
#   bench/scripts/sim-ratio.sh [SPINS=20000000] [PAIRS=5] [MACHINE=Level01]
# REELHAVEN_DLL points at a built reelhaven.dll (default: this tree's Release build, built
# first); SPIN_REFERENCE at the C source (default: ../shared/bench/spin_reference.c).
set -euo pipefail
here="$(cd "$(dirname "$0")/../.." && pwd)"
spins="${1:-20000000}"; pairs="${2:-5}"; machine="${3:-Level01}"
src="${SPIN_REFERENCE:-$here/../shared/bench/spin_reference.c}"
[[ -f "$src" ]] || src=/work/shared/bench/spin_reference.c
work="$(mktemp -d /tmp/reelhaven-simratio.XXXXXX)"; trap 'rm -rf "$work"' EXIT
gcc -O2 -march=native -o "$work/spin_reference" "$src"
dll="${REELHAVEN_DLL:-}"
if [[ -z "$dll" ]]; then
  dotnet build -c Release "$here/src/Reelhaven" -v q -nologo >/dev/null
  dll="$here/src/Reelhaven/bin/Release/net10.0/reelhaven.dll"
fi
echo "load before: $(uptime)"
ratios=()
for i in $(seq 1 "$pairs"); do
  c="$("$work/spin_reference" "$spins" | jq .spinsPerSecond)"
  s="$(dotnet "$dll" sim --machine "$machine" --threads 1 --spins "$spins" --json 2>/dev/null | jq .spinsPerSecond)"
  r="$(echo "$s / $c" | bc -l)"
  ratios+=("$r")
  printf 'pair %d: C %.0f/s  sim %.0f/s  ratio %.3f\n' "$i" "$c" "$s" "$r"
done
echo "load after:  $(uptime)"
printf '%s\n' "${ratios[@]}" | sort -g | awk -v m="$machine" -v n="$spins" '{a[NR]=$1} END {printf "%s, %d spins: ratio min %.3f  median %.3f  max %.3f  (%d pairs)\n", m, n, a[1], a[int((NR+1)/2)], a[NR], NR}'
