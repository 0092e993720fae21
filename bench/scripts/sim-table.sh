#!/usr/bin/env bash
# Every machine's `sim --threads 1` rate against Level01's, each machine's run paired with a
# Level01 run right before it (the machine is shared: a pair sees the same load).
#   bench/scripts/sim-table.sh [SPINS=4000000] [PAIRS=3]
# Prints the min/median/max of each machine's ratio over PAIRS pairs, with the load.
# REELHAVEN_DLL points at a built reelhaven.dll (default: this tree's Release build, built first).
set -euo pipefail
here="$(cd "$(dirname "$0")/../.." && pwd)"
spins="${1:-4000000}"; pairs="${2:-3}"
dll="${REELHAVEN_DLL:-}"
if [[ -z "$dll" ]]; then
  dotnet build -c Release "$here/src/Reelhaven" -v q -nologo >/dev/null
  dll="$here/src/Reelhaven/bin/Release/net10.0/reelhaven.dll"
fi
rate() { dotnet "$dll" sim --machine "$1" --threads 1 --spins "$spins" --json 2>/dev/null | jq .spinsPerSecond; }
echo "load before: $(uptime)"
printf '%-8s %12s %12s   %s\n' machine "spins/s" "Level01/s" "ratio min / median / max"
for n in $(seq -w 1 22); do
  m="Level$n"; ratios=(); last=0; ref=0
  for i in $(seq 1 "$pairs"); do
    ref="$(rate Level01)"; last="$(rate "$m")"
    ratios+=("$(echo "$last / $ref" | bc -l)")
  done
  printf '%s\n' "${ratios[@]}" | sort -g | awk -v m="$m" -v s="$last" -v r="$ref" '{a[NR]=$1} END {printf "%-8s %12.0f %12.0f   %.3f / %.3f / %.3f\n", m, s, r, a[1], a[int((NR+1)/2)], a[NR]}'
done
echo "load after:  $(uptime)"
