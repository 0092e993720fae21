#!/usr/bin/env bash
# The simulator's speed before and after a change, each paired with the least work a spin needs
# (spin_reference.c): PAIRS rounds of one C run, one `sim --threads 1` run of the BASE commit's
# build and one of this tree's build, back to back and unpinned, then the min/median/max of each
# build's sim ÷ C and of after ÷ before, with the machine's load before and after.
#   bench/scripts/sim-ratio-before-after.sh BASE_COMMIT [SPINS=10000000] [PAIRS=7] [MACHINE=Level01]
# AFTER=COMMIT builds that commit for the "after" side instead of this tree (to time one change
# alone while other work has landed since).
set -euo pipefail
here="$(cd "$(dirname "$0")/../.." && pwd)"
base="${1:?give the commit to compare against}"; spins="${2:-10000000}"; pairs="${3:-7}"; machine="${4:-Level01}"
src="${SPIN_REFERENCE:-$here/../shared/bench/spin_reference.c}"
[[ -f "$src" ]] || src=/work/shared/bench/spin_reference.c
work="$(mktemp -d /tmp/reelhaven-simbefore.XXXXXX)"; trap 'rm -rf "$work"' EXIT
gcc -O2 -march=native -o "$work/spin_reference" "$src"
mkdir -p "$work/base"
git -C "$here" archive "$base" | tar -x -C "$work/base"
dotnet build -c Release "$work/base/src/Reelhaven" -o "$work/before" -v q -nologo >/dev/null
after_src="$here"
if [[ -n "${AFTER:-}" ]]; then
  mkdir -p "$work/head"
  git -C "$here" archive "$AFTER" | tar -x -C "$work/head"
  after_src="$work/head"
fi
dotnet build -c Release "$after_src/src/Reelhaven" -o "$work/after" -v q -nologo >/dev/null
sps() { dotnet "$1/reelhaven.dll" sim --machine "$machine" --threads 1 --spins "$spins" --seed 7 --json 2>/dev/null | jq .spinsPerSecond; }
echo "load before: $(uptime)"
rb=(); ra=(); rr=()
for i in $(seq 1 "$pairs"); do
  c="$("$work/spin_reference" 20000000 | jq .spinsPerSecond)"
  b="$(sps "$work/before")"; a="$(sps "$work/after")"
  rb+=("$(echo "$b / $c" | bc -l)"); ra+=("$(echo "$a / $c" | bc -l)"); rr+=("$(echo "$a / $b" | bc -l)")
  printf 'pair %d: C %.0f/s  before %.0f/s (%.3f)  after %.0f/s (%.3f)\n' "$i" "$c" "$b" "${rb[-1]}" "$a" "${ra[-1]}"
done
echo "load after:  $(uptime)"
stats() { printf '%s\n' "${@:2}" | sort -g | awk -v t="$1" '{a[NR]=$1} END {printf "%-14s min %.3f  median %.3f  max %.3f  (%d pairs)\n", t, a[1], a[int((NR+1)/2)], a[NR], NR}'; }
stats "before / C" "${rb[@]}"; stats "after / C" "${ra[@]}"; stats "after / before" "${rr[@]}"
