#!/usr/bin/env bash
# The simulator compiled ahead of time (native AOT) against the usual JIT build, in one run:
# start-up (a 1,000-spin sim, whole process), and on 4 M and 20 M spins of Level01 on one thread
# the spins per second sim reports (after its warm-up) and the whole run's seconds as the user
# waits for them. Runs the two builds in turn, PAIRS times, and prints min/median/max of
# each with the machine's load before and after (the figures are only worth as much as the load
# is quiet). Needs clang and zlib's headers for the native build (Debian: clang zlib1g-dev; a
# clang-NN without a plain "clang" is found too).
#   bench/scripts/aot-vs-jit.sh [PAIRS] [SPINS...]      (defaults: 5 pairs, 4000000 20000000)
set -euo pipefail
cd "$(dirname "$0")/../.."
pairs=${1:-5}
shift || true
spins=("$@")
[ ${#spins[@]} -gt 0 ] || spins=(4000000 20000000)

work=$(mktemp -d /tmp/reelhaven-aotjit-XXXXXX)
trap 'rm -rf "$work"' EXIT
cxx=$(command -v clang || ls /usr/bin/clang-[0-9]* 2>/dev/null | grep -E 'clang-[0-9]+$' | sort -V | tail -1 || true)
[ -n "$cxx" ] || { echo "no clang found: the native build needs it (apt-get install clang zlib1g-dev)"; exit 1; }

echo "building the JIT and the native builds (Release, linux-x64, self-contained)..."
dotnet publish src/Reelhaven -c Release -r linux-x64 --self-contained -p:DebugType=none -o "$work/jit" >/dev/null
dotnet publish src/Reelhaven -c Release -r linux-x64 --self-contained -p:PublishAot=true -p:CppCompilerAndLinker="$cxx" \
  -p:DebugType=none -p:StripSymbols=true -o "$work/aot" >/dev/null

# Whole-process seconds of one command; its output goes to $work/out.
seconds() {
  local start end
  start=$(date +%s.%N)
  "$@" >"$work/out" 2>&1
  end=$(date +%s.%N)
  awk -v a="$start" -v b="$end" 'BEGIN { printf "%.3f\n", b - a }'
}

rate() { grep -E '^spins/s' "$work/out" | tr -dc '0-9'; }

stats() { sort -g | awk '{ v[NR] = $1 } END { printf "min %s  median %s  max %s", v[1], (NR % 2 ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2), v[NR] }'; }

sim() { "$1" sim --machine Level01 --threads 1 --seed 7 --spins "$2"; }

echo "load before: $(uptime)"
for kind in jit aot; do : >"$work/$kind-start"; for n in "${spins[@]}"; do : >"$work/$kind-$n"; : >"$work/$kind-$n-wall"; done; done
for ((p = 1; p <= pairs; p++)); do
  for kind in jit aot; do
    seconds sim "$work/$kind/reelhaven" 1000 >>"$work/$kind-start"
    for n in "${spins[@]}"; do
      seconds sim "$work/$kind/reelhaven" "$n" >>"$work/$kind-$n-wall"
      rate >>"$work/$kind-$n"
      echo >>"$work/$kind-$n"
    done
  done
done
echo "load after:  $(uptime)"
echo "$pairs pairs, JIT and native in turn, one thread, Level01"
for kind in jit aot; do
  echo "$kind start-up (1,000 spins, whole process, s): $(stats <"$work/$kind-start")"
  for n in "${spins[@]}"; do
    echo "$kind spins/s on $n spins: $(grep . "$work/$kind-$n" | stats)"
    echo "$kind whole run of $n spins (s): $(stats <"$work/$kind-$n-wall")"
  done
done
echo "sizes: jit $(du -sh "$work/jit" | cut -f1) (folder), aot $(du -sh "$work/aot" | cut -f1) (folder)"
