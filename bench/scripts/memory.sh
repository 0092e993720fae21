#!/usr/bin/env bash
# Resident memory of the game: the lobby and machines in a window (a new player each, sampled
# once the scene has settled), beside an empty raylib window of the same size measured in the
# same run, and optionally a long run of `play` sampled every few seconds.
#   bench/scripts/memory.sh [machines...]          (default: Level01 Level05 Level09 Level14 Level17 Level22)
#   PLAY_ROUNDS=90910 bench/scripts/memory.sh      (also: play --headless --autoplay N --all-machines --time-scale 20 --json;
#                                                    90910 rounds on each of the 22 machines are 2,000,020 rounds)
# Environment: SIZE (1920x1080), SETTLE (seconds before sampling, 25), DISPLAY_NUMBER (198).
set -euo pipefail
cd "$(dirname "$0")/../.."
MACHINES=("$@"); [ ${#MACHINES[@]} -eq 0 ] && MACHINES=(Level01 Level05 Level09 Level14 Level17 Level22)
SIZE=${SIZE:-1920x1080}; W=${SIZE%x*}; H=${SIZE#*x}
SETTLE=${SETTLE:-25}
DISP=:${DISPLAY_NUMBER:-198}
OUT=$(mktemp -d /tmp/reelhaven-memory-XXXX)
dotnet build -c Release src/Reelhaven >/dev/null && dotnet build -c Release bench/Reelhaven.Bench >/dev/null
GAME=src/Reelhaven/bin/Release/net10.0/reelhaven
Xvfb "$DISP" -screen 0 "${W}x${H}x24" -nolisten tcp >/dev/null 2>&1 & XPID=$!
trap 'kill $XPID 2>/dev/null; rm -rf "$OUT"' EXIT
sleep 1
export DISPLAY=$DISP
echo "load: $(uptime)"

rss() { awk '/VmRSS/ {printf "%.1f", $2 / 1024}' "/proc/$1/status"; }
anon() { awk '/RssAnon/ {printf "%.1f", $2 / 1024}' "/proc/$1/status"; }

bare=$(dotnet bench/Reelhaven.Bench/bin/Release/net10.0/Reelhaven.Bench.dll bare-window "$W" "$H" 6 | grep -o 'process [0-9]* MB' | tail -1)
echo "empty window ${SIZE}: $bare"

sample() { # name, args...
  local name=$1; shift
  "$GAME" --data-dir "$OUT/$name" --window-size "$SIZE" "$@" > /dev/null 2>&1 & local pid=$!
  sleep "$SETTLE"
  echo "$name: resident $(rss $pid) MB (anonymous $(anon $pid) MB)"
  kill "$pid"; wait "$pid" 2>/dev/null || true
}

sample lobby
for m in "${MACHINES[@]}"; do
  sample "$m" --machine "$m"
done

echo "a tour of ten machines in one window, then the first again (--scene tour):"
"$GAME" --data-dir "$OUT/tour" --window-size "$SIZE" --scene tour 2>&1 | grep -o 'Tour: .*' || true

if [ -n "${PLAY_ROUNDS:-}" ]; then
  echo "play --headless --autoplay $PLAY_ROUNDS --all-machines --time-scale 20 --json, resident MB every 10 s:"
  "$GAME" play --headless --autoplay "$PLAY_ROUNDS" --all-machines --time-scale 20 --json > "$OUT/play.json" 2>&1 & pid=$!
  t=0
  while kill -0 "$pid" 2>/dev/null; do
    r=$(rss "$pid" 2>/dev/null || true); [ -n "$r" ] && echo "  ${t} s: $r MB"
    sleep 10; t=$((t + 10))
  done
  tail -c 400 "$OUT/play.json"; echo
fi
echo "load at the end: $(uptime)"
