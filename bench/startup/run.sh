#!/usr/bin/env bash
# Times the program from launch to its first drawn picture and exit, next to a bare raylib window
# that draws one frame, under one shared Xvfb (its own start is not counted).
#   bash bench/startup/run.sh [RUNS]        (default 15 runs of each, alternating)
# Series: bare window; the Release build as a returning player starts it (saves and JIT profile
# in place); the same build's first launch (a fresh data folder each run); the published
# ReadyToRun build as a returning player.
set -euo pipefail
cd "$(dirname "$0")/../.."
runs=${1:-15}

export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
work=$(mktemp -d)
xvfb=
trap '[ -n "$xvfb" ] && kill "$xvfb" 2>/dev/null; rm -rf "$work"' EXIT

echo "building..."
dotnet build -c Release -v q -nologo bench/startup/BareWindow >/dev/null
dotnet build -c Release -v q -nologo src/App >/dev/null
rid=$(dotnet --info | awk '/^ *RID:/ { print $2; exit }')
dotnet publish src/App -c Release -r "$rid" --self-contained false -p:PublishReadyToRun=true -v q -nologo -o "$work/r2r" >/dev/null
bare=bench/startup/BareWindow/bin/Release/net10.0/BareWindow
game=src/App/bin/Release/net10.0/OrvalenMinigames
r2r=$work/r2r/OrvalenMinigames

display=:$((90 + RANDOM % 400))
Xvfb "$display" -screen 0 1280x1024x24 -nolisten tcp >/dev/null 2>&1 &
xvfb=$!
for _ in $(seq 50); do [ -S "/tmp/.X11-unix/X${display#:}" ] && break; sleep 0.1; done
export DISPLAY=$display

# Milliseconds one run of the command takes; a failed or hung run stops the bench.
time_ms() {
  local start end
  start=$(date +%s%N)
  if ! timeout 60 "$@" >"$work/out" 2>&1; then echo "failed or hung: $*" >&2; cat "$work/out" >&2; exit 1; fi
  end=$(date +%s%N)
  echo $(((end - start) / 1000000))
}

run_bare() { time_ms "$bare"; }
run_game() { time_ms "$game" --data-dir "$work/data" --quit-after-first-picture; }
run_first() { rm -rf "$work/fresh"; time_ms "$game" --data-dir "$work/fresh" --quit-after-first-picture; }
run_r2r() { time_ms "$r2r" --data-dir "$work/data-r2r" --quit-after-first-picture; }

# One untimed run each: it makes the saves and the JIT profile, and fills the disk cache.
series=(bare game first r2r)
for s in "${series[@]}"; do "run_$s" >/dev/null; : >"$work/$s.ms"; done
echo "timing $runs runs of each..."
for _ in $(seq "$runs"); do
  for s in "${series[@]}"; do "run_$s" >>"$work/$s.ms"; done
done

# Median and 90th percentile (nearest rank) of a file of numbers.
stats() { sort -n "$1" | awk '{ v[NR] = $1 } END { m = int((NR + 1) / 2); p = int(NR * 0.9 + 0.999); print v[m], v[p] }'; }
read -r bare_med _ < <(stats "$work/bare.ms")
labels=(bare "game (build)" "game (1st run)" "game (R2R)")
for i in "${!series[@]}"; do
  read -r med p90 < <(stats "$work/${series[$i]}.ms")
  awk -v l="${labels[$i]}" -v m="$med" -v p="$p90" -v b="$bare_med" \
    'BEGIN { printf "%-15s median %5d ms   p90 %5d ms   x%.2f of bare\n", l, m, p, m / b }'
done
