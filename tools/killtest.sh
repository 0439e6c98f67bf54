#!/usr/bin/env bash
# Kills the real program at random moments and checks that every save it leaves still loads.
#
#   tools/killtest.sh [runs] [program] [start-folder]
#
# Each run starts the program on one shared data folder in a virtual display, clicks and presses keys at random
# for a random while, then kills it without warning (SIGKILL: no quit path, no save on the way out; every fourth
# run instead quits by SIGTERM, the one quit path, which saves). The next
# start must boot, take the data folder's lock again and read the save: a save that does not load shows as a
# "could not be read" line in the log or a file kept aside as damaged. The last start quits by its own path.
# A start folder (say one `playtest prepare --profile veteran` wrote) gives the runs a long-played save to begin
# from, which goes straight to the menu and into matches, where saves are bigger and written at more moments.
# Prints one line per run and a closing count; exits 1 on any failure.
set -uo pipefail
cd "$(dirname "$0")/.."
runs=${1:-100}
program=${2:-}
start_folder=${3:-}
if [ -z "$program" ]; then
  dotnet build src/desktop -c Release -nologo -clp:ErrorsOnly >/dev/null || exit 1
  program="dotnet src/desktop/bin/Release/net10.0/linux-x64/vantor.dll"
fi

work=$(mktemp -d)
data="$work/data"
mkdir -p "$data"
if [ -n "$start_folder" ]; then
  cp -r "$start_folder"/. "$data"/ || exit 1
fi
# No reset: a server resets when its last client leaves, and a start that comes during the reset finds no display.
Xvfb -displayfd 3 -screen 0 1280x720x24 -nolisten tcp -noreset 3>"$work/display" >"$work/xvfb.log" 2>&1 &
xvfb=$!
app=""
cleanup() {
  [ -n "$app" ] && kill -9 "$app" 2>/dev/null
  kill "$xvfb" 2>/dev/null
  wait "$xvfb" 2>/dev/null
}
trap cleanup EXIT
for _ in $(seq 1 100); do
  [ -s "$work/display" ] && break
  sleep 0.1
done
export DISPLAY=":$(head -n 1 "$work/display")"

# Fails the run when the last start did not read the save, kept a damaged one aside or found the lock held.
check_start() {
  local log="$1"
  if grep -q "could not be read" "$log" "$data"/vantor.log 2>/dev/null; then
    echo "a save did not load: $(grep -h "could not be read" "$log" "$data"/vantor.log | head -n 1)"
    return 1
  fi
  if compgen -G "$data/*damaged*" >/dev/null; then
    echo "a damaged save was kept aside: $(ls "$data" | grep damaged | head -n 1)"
    return 1
  fi
  if grep -q "already running" "$log"; then
    echo "the killed copy's lock was not taken back"
    return 1
  fi
  return 0
}

keys=(w a s d space q e Escape Return Left Right)
failed=0
saves=0
for run in $(seq 1 "$runs"); do
  log="$work/run-$run.log"
  $program --data-dir "$data" --seed "$run" >"$log" 2>&1 &
  app=$!
  # Up to 12 s: through the launch animation, the splash's load and save, into the menu and matches.
  life=$(awk -v r="$RANDOM" 'BEGIN { printf "%.2f", 0.3 + (r % 1170) / 100 }')
  end=$(awk -v l="$life" -v n="$(date +%s.%N)" 'BEGIN { printf "%.2f", n + l }')
  while awk -v e="$end" -v n="$(date +%s.%N)" 'BEGIN { exit !(n < e) }'; do
    if ((RANDOM % 2)); then
      xdotool mousemove $((RANDOM % 1280)) $((RANDOM % 720)) click 1 2>/dev/null
    else
      xdotool key "${keys[RANDOM % ${#keys[@]}]}" 2>/dev/null
    fi
    sleep 0.$((RANDOM % 5 + 1))
  done
  if ! kill -0 "$app" 2>/dev/null; then
    wait "$app"
    code=$?
    echo "run $run: the program ended by itself with $code before the kill"
    [ "$code" -ne 0 ] && failed=$((failed + 1))
  elif ((run % 4 == 0)); then
    # Every fourth run leaves by the quit path (which saves), so that later kills have a save to spoil.
    kill -TERM "$app"
    wait "$app"
    code=$?
    [ "$code" -ne 0 ] && echo "run $run: the quit path ended with $code" && failed=$((failed + 1))
  else
    kill -9 "$app"
    wait "$app" 2>/dev/null
  fi
  app=""
  [ -s "$data/savegame.data" ] && saves=$((saves + 1))
  if ! why=$(check_start "$log"); then
    echo "run $run (killed after ${life} s): $why"
    failed=$((failed + 1))
  else
    echo "run $run: killed after ${life} s; save $(stat -c %s "$data/savegame.data" 2>/dev/null || echo 0) bytes"
  fi
done

# The last start reads what the last kill left and leaves by the one quit path.
$program --data-dir "$data" --seed 0 --exit-after 8 >"$work/last.log" 2>&1
code=$?
if [ "$code" -ne 0 ] || ! why=$(check_start "$work/last.log"); then
  echo "the start after the last kill failed (exit $code): ${why:-}"
  failed=$((failed + 1))
fi
echo "killtest: $runs runs ($((runs - runs / 4)) killed, $((runs / 4)) quit), $saves left a save, $failed failed"
[ "$failed" -eq 0 ]
