#!/usr/bin/env bash
# Times the program from launch to its first drawn picture and exit, next to a bare raylib window
# that draws one frame, under one shared Xvfb (its own start is not counted).
#   bash bench/startup/run.sh [RUNS]        (default 15 runs of each, alternating)
set -euo pipefail
cd "$(dirname "$0")/../.."
runs=${1:-15}

export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
dotnet build -c Release -v q -nologo bench/startup/BareWindow >/dev/null
dotnet build -c Release -v q -nologo src/App >/dev/null
bare=bench/startup/BareWindow/bin/Release/net10.0/BareWindow
game=src/App/bin/Release/net10.0/OrvalenMinigames

display=:$((90 + RANDOM % 400))
Xvfb "$display" -screen 0 1280x1024x24 -nolisten tcp >/dev/null 2>&1 &
xvfb=$!
work=$(mktemp -d)
trap 'kill "$xvfb" 2>/dev/null || true; rm -rf "$work"' EXIT
for _ in $(seq 50); do [ -S "/tmp/.X11-unix/X${display#:}" ] && break; sleep 0.1; done
export DISPLAY=$display

# Milliseconds one run of the command takes; a failed run stops the bench.
time_ms() {
  local start end
  start=$(date +%s%N)
  if ! "$@" >"$work/out" 2>&1; then echo "failed: $*" >&2; cat "$work/out" >&2; exit 1; fi
  end=$(date +%s%N)
  echo $(((end - start) / 1000000))
}

run_bare() { time_ms "$bare"; }
run_game() { time_ms "$game" --data-dir "$work/data" --quit-after-first-picture; }

# One untimed run each: the first start creates the save file and fills the disk cache.
run_bare >/dev/null
run_game >/dev/null
: >"$work/bare"; : >"$work/game"
for _ in $(seq "$runs"); do
  run_bare >>"$work/bare"
  run_game >>"$work/game"
done

# Median and 90th percentile (nearest rank) of a file of numbers.
stats() { sort -n "$1" | awk '{ v[NR] = $1 } END { m = int((NR + 1) / 2); p = int(NR * 0.9 + 0.999); print v[m], v[p] }'; }
read -r bare_med bare_p90 < <(stats "$work/bare")
read -r game_med game_p90 < <(stats "$work/game")
printf '%-10s median %5d ms   p90 %5d ms\n' bare "$bare_med" "$bare_p90" game "$game_med" "$game_p90"
awk -v g="$game_med" -v b="$bare_med" 'BEGIN { printf "ratio      %.2f (median game / median bare, %d runs each)\n", g / b, '"$runs"' }'
