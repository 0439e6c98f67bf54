#!/usr/bin/env bash
# Measures the real window's resident memory over one player's session with a long-played save.
#
#   tools/measure-window.sh VANTOR_DLL [runs] [pictures-folder]
#
# MATCHES=N plays N matches a run, one after the other from the menu (default 1), and prints each match's highest
# sample from its PLAY to the next: a session's later fights are not its first.
#
# Builds nothing. Each run makes a veteran save (playtest prepare), starts its own virtual display, launches the
# window on that save with a dummy audio device (so the mixer pulls and the sound bank renders as it would with
# speakers), waits for the menu, presses PLAY, plays the free-for-all on the keys (moving, attacking, pressing
# Respawn when knocked out), presses through the results (Next, Skip or Back to menu, the bonus chest's Take it
# and Claim) back to the menu, waits there, and quits by the quit path (SIGTERM). VmRSS is sampled every 0.25 s.
# Per run it prints the peak (the higher of VmHWM and the highest sample) with when the highest sample came, and
# VmRSS on the menu some seconds after the match; at the end, all runs' figures. The pictures folder gets a
# picture of each step.
# SEED seeds the game (default 7), so that runs play alike.
# PLAYTEST names the playtest.dll to prepare saves with (default: this repository's Release build).
# KEEP=1 keeps each run's folder (log, samples, pictures) and prints where it is; with it, SMAPS_AT=SECONDS also
# keeps a copy of /proc/PID/smaps from that moment after launch, to put the memory down to its mappings.
set -uo pipefail
here=$(cd "$(dirname "$0")/.." && pwd)
dll=${1:?usage: tools/measure-window.sh VANTOR_DLL [runs] [pictures-folder]}
runs=${2:-1}
shots=${3:-}
playtest=${PLAYTEST:-$here/tools/playtest/bin/Release/net10.0/linux-x64/playtest.dll}
dll=$(realpath "$dll")
[ -f "$dll" ] || { echo "no such program: $dll" >&2; exit 2; }
[ -f "$playtest" ] || { echo "no playtest at $playtest (set PLAYTEST)" >&2; exit 2; }
command -v xdotool >/dev/null || { echo "xdotool is needed" >&2; exit 2; }
[ -n "$shots" ] && mkdir -p "$shots"

# Where the window's buttons are at 1280 x 720 (the picture fills the window).
play_at="1073 558"
# The close button of the popup the menu may open on coming back from a match (the daily sign-in), and the
# Cancel of the look to try that PLAY may offer first (cancelled, the match starts).
popup_close_at="1148 181"
offer_cancel_at="519 451"
respawn_at="640 493"
next_at="1110 655"
skip_at="640 638"
take_it_at="430 488"
claim_at="640 528"
back_to_menu_at="508 668"
seed=${SEED:-7}
sample_seconds=0.25
menu_settle_seconds=2
menu_after_match_seconds=6
longest_match_seconds=260
matches=${MATCHES:-1}

xvfb=""
app=""
sampler=""
cleanup() {
  [ -n "$sampler" ] && kill "$sampler" 2>/dev/null
  [ -n "$app" ] && kill -9 "$app" 2>/dev/null
  [ -n "$xvfb" ] && kill "$xvfb" 2>/dev/null
  wait 2>/dev/null
}
trap cleanup EXIT

kb() { awk -v key="$1:" '$1 == key { print $2 }' "/proc/$app/status" 2>/dev/null; }
mb() { awk -v k="$1" 'BEGIN { printf "%.1f", k / 1024 }'; }
alive() { kill -0 "$app" 2>/dev/null; }
lines() { grep -c -- "$1" "$work/log.txt" 2>/dev/null || true; }
# Waits until the log has at least N lines matching the pattern; fails when the program ends or time runs out.
wait_for() {
  local pattern=$1 count=$2 seconds=$3
  for _ in $(seq 1 $((seconds * 10))); do
    [ "$(lines "$pattern")" -ge "$count" ] && return 0
    alive || return 1
    sleep 0.1
  done
  return 1
}
click() { xdotool mousemove $1 $2 click 1 2>/dev/null; }
shot() { [ -n "$shots" ] && import -window root "$shots/run$run-$1.png" 2>/dev/null; }

peaks=()
menus=()
for run in $(seq 1 "$runs"); do
  work=$(mktemp -d)
  dotnet "$playtest" prepare --data-dir "$work/data" --profile veteran >"$work/prepare.txt" 2>&1 ||
    { echo "run $run: prepare failed"; cat "$work/prepare.txt"; exit 1; }

  Xvfb -displayfd 3 -screen 0 1280x720x24 -nolisten tcp -noreset 3>"$work/display" >"$work/xvfb.log" 2>&1 &
  xvfb=$!
  for _ in $(seq 1 100); do
    [ -s "$work/display" ] && break
    sleep 0.1
  done
  export DISPLAY=":$(head -n 1 "$work/display")"

  (cd "$work" && exec env SDL_AUDIO_DRIVER=dummy dotnet "$dll" --data-dir "$work/data" --seed "$seed" >"$work/log.txt" 2>&1) &
  app=$!
  start=$(date +%s.%N)
  (
    while kill -0 "$app" 2>/dev/null; do
      rss=$(awk '$1 == "VmRSS:" { print $2 }' "/proc/$app/status" 2>/dev/null)
      [ -n "$rss" ] && echo "$(date +%s.%N) $rss"
      sleep "$sample_seconds"
    done
  ) >"$work/samples.txt" &
  sampler=$!
  # SMAPS_AT=SECONDS keeps a copy of the mappings' memory at that moment after launch (with KEEP=1).
  if [ -n "${SMAPS_AT:-}" ]; then
    (sleep "$SMAPS_AT" && cat "/proc/$app/smaps" >"$work/smaps.txt" 2>/dev/null) &
  fi

  fail() {
    echo "run $run: $1 (log: $work/log.txt)"
    tail -n 5 "$work/log.txt"
    exit 1
  }
  wait_for "scene Game Scene Fight first shown" 1 60 || fail "the menu never showed"
  sleep "$menu_settle_seconds"
  shot menu
  plays=()
  for match in $(seq 1 "$matches"); do
    # PLAY; the look it may offer first is cancelled, and a popup the menu opened over PLAY is closed first (the
    # press on PLAY lands on the popup instead).
    for try in 1 2 3 4; do
      plays[match]=$(date +%s.%N)
      click $play_at
      wait_for "ClickStartGame.AllCount" "$match" 3 && break
      shot "offer-$match-$try"
      click $offer_cancel_at
      wait_for "ClickStartGame.AllCount" "$match" 3 && break
      shot "blocked-$match-$try"
      [ "$try" = 4 ] && fail "PLAY did not start match $match"
      click $popup_close_at
      sleep 1.5
    done

    # A player who wanders and swings: a key held for half a second, an attack, now and then Respawn.
    keys=(w a s d)
    step=0
    until [ "$(lines "FinishGame.AllCount")" -ge "$match" ]; do
      alive || fail "the program ended during match $match"
      [ "$step" -gt $((longest_match_seconds)) ] && fail "match $match did not end"
      k=${keys[RANDOM % 4]}
      xdotool keydown "$k" 2>/dev/null
      sleep 0.5
      xdotool key space 2>/dev/null
      sleep 0.4
      xdotool keyup "$k" 2>/dev/null
      step=$((step + 1))
      ((step % 4 == 0)) && click $respawn_at
      ((step == 5)) && shot "match-$match"
    done

    # Through the results (and whatever follows them) back to the menu: the scene is built anew.
    sleep 2
    shot "results-$match"
    # Next, Skip (or Back to menu), the bonus chest's Take it and its Claim: each press lands on nothing where its screen is not up.
    for i in $(seq 1 20); do
      for at in "$next_at" "$skip_at" "$take_it_at" "$claim_at" "$back_to_menu_at"; do
        [ "$(lines "scene Game Scene Fight first shown")" -ge $((match + 1)) ] && break 2
        click $at
        sleep 1.5
        shot "results-$match-$i-${at// /x}"
      done
    done
    wait_for "scene Game Scene Fight first shown" $((match + 1)) 10 || fail "the results of match $match did not lead back to the menu"
    sleep "$menu_after_match_seconds"
  done
  menu_kb=$(kb VmRSS)
  hwm_kb=$(kb VmHWM)
  shot menu-after
  kill -TERM "$app"
  wait "$app" 2>/dev/null
  app=""
  wait "$sampler" 2>/dev/null
  sampler=""
  kill "$xvfb" 2>/dev/null
  wait "$xvfb" 2>/dev/null
  xvfb=""

  peak_at=$(awk -v t0="$start" 'max < $2 { max = $2; at = $1 - t0 } END { printf "%.1f", at }' "$work/samples.txt")
  top_kb=$(awk 'max < $2 { max = $2 } END { print max + 0 }' "$work/samples.txt")
  # The kernel's high-water mark can miss a moment whose pages were handed back without an unmapping (the C
  # allocator's trim): the peak is the higher of it and the highest sample.
  peak_kb=$(( top_kb > hwm_kb ? top_kb : hwm_kb ))
  echo "run $run: peak $(mb "$peak_kb") MB (VmHWM $(mb "$hwm_kb"), highest sample $(mb "$top_kb") at ${peak_at} s); menu after the match $(mb "$menu_kb") MB"
  if [ "$matches" -gt 1 ]; then
    for match in $(seq 1 "$matches"); do
      from=${plays[match]}
      until=${plays[match + 1]:-99999999999}
      echo "  match $match: highest sample $(awk -v a="$from" -v b="$until" '$1 >= a && $1 < b && max < $2 { max = $2 } END { printf "%.1f", max / 1024 }' "$work/samples.txt") MB from its PLAY on"
    done
  fi
  peaks+=("$(mb "$peak_kb")")
  menus+=("$(mb "$menu_kb")")
  if [ "${KEEP:-}" = 1 ]; then
    echo "  kept: $work"
  else
    rm -rf "$work"
  fi
done
echo "peaks (MB): ${peaks[*]}; menu after the match (MB): ${menus[*]}"
