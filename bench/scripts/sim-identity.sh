#!/usr/bin/env bash
# Seeded simulator runs whose figures must not move when the simulator is made faster:
#   bench/scripts/sim-identity.sh record DIR    plays every run and keeps its figures in DIR
#   bench/scripts/sim-identity.sh compare DIR   plays them again and compares byte for byte
# The runs cover the plain machine, a cascade, wilds, re-spins, free spins, two threads,
# the maximum bet and a player who levels up, then every machine once at a few seeds.
# Timing fields (spins per second, warm-up) are left out of the comparison.
# REELHAVEN_DLL points at a built reelhaven.dll (default: this tree's Release build, built first).
set -euo pipefail
here="$(cd "$(dirname "$0")/../.." && pwd)"
mode="${1:-}"; dir="${2:-}"
if [[ "$mode" != record && "$mode" != compare || -z "$dir" ]]; then
  echo "usage: $0 record|compare DIR" >&2; exit 2
fi
dll="${REELHAVEN_DLL:-}"
if [[ -z "$dll" ]]; then
  dotnet build -c Release "$here/src/Reelhaven" -v q -nologo >/dev/null
  dll="$here/src/Reelhaven/bin/Release/net10.0/reelhaven.dll"
fi
spins="${SPINS:-200000}"
runs=(
  "Level01 --seed 1"
  "Level01 --seed 7 --bet max --level 119"
  "Level01 --seed 2 --threads 3"
  "Level01 --seed 9 --gamedate"
  "Level09 --seed 1"
  "Level09 --seed 5 --bet max"
  "Level17 --seed 1"
  "Level17 --seed 4 --bet max"
  "Level07 --seed 1"
  "Level04 --seed 2 --bet max"
  "Level15 --seed 1"
  "Level15 --seed 6 --bet max"
  "Level20 --seed 1"
  "Level20 --seed 3 --bet max --level 40"
)
for n in $(seq -w 1 22); do runs+=("Level$n --seed 11 --spins 50000" "Level$n --seed 12 --bet max --level 80 --spins 50000"); done
mkdir -p "$dir"
failed=0; i=0
for run in "${runs[@]}"; do
  i=$((i + 1))
  name="$(printf '%02d' "$i")_$(echo "$run" | tr -c 'A-Za-z0-9\n' '_')"
  [[ "$run" == *--spins* ]] || run="$run --spins $spins"
  # shellcheck disable=SC2086
  out="$(dotnet "$dll" sim --machine $run --json 2>/dev/null | jq -S 'del(.spinsPerSecond, .warmupSeconds, .warmupRounds, .seconds)')"
  if [[ "$mode" == record ]]; then
    printf '%s\n' "$out" > "$dir/$name.json"
  elif ! diff -q <(printf '%s\n' "$out") "$dir/$name.json" >/dev/null; then
    echo "DIFFERS: $run"; diff <(printf '%s\n' "$out") "$dir/$name.json" | head -20; failed=1
  fi
done
if [[ "$mode" == compare ]]; then
  [[ $failed == 0 ]] && echo "all ${#runs[@]} runs identical" || { echo "some runs differ"; exit 1; }
else
  echo "recorded ${#runs[@]} runs in $dir"
fi
