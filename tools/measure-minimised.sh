#!/usr/bin/env bash
# Minimises the real window for a while and shows, from its log, its CPU time and the sound it writes, that a
# minimised game draws nothing, falls quiet and holds its match, then goes on when restored.
# Needs a display with a window manager (for instance `Xvfb :71 ... & DISPLAY=:71 openbox &`), xdotool, and a
# Release build. Usage: DISPLAY=:71 tools/measure-minimised.sh [seconds minimised, default 20]
set -euo pipefail
cd "$(dirname "$0")/.."
hidden=${1:-20}
phase=10
bin=src/desktop/bin/Release/net10.0/linux-x64
data=$(mktemp -d)
log=$data/window.log
sound=$data/sound.raw
dotnet tools/playtest/bin/Release/net10.0/linux-x64/playtest.dll prepare --data-dir "$data" --profile veteran >/dev/null

# The disk driver plays in real time into a file (silence while paused): what a speaker would have played.
SDL_AUDIO_DRIVER=disk SDL_AUDIO_DISK_OUTPUT_FILE=$sound dotnet $bin/vantor.dll --data-dir "$data" >"$log" 2>&1 &
pid=$!
trap 'kill $pid 2>/dev/null || true' EXIT
until grep -q "scene Game Scene Fight first shown" "$log"; do sleep 0.2; done
win=$(xdotool search --sync --pid $pid --name Vantor | head -1)

tick_ms=$((1000 / $(getconf CLK_TCK)))
cpu_ms() { awk -v t=$tick_ms '{print ($14 + $15) * t}' /proc/$pid/stat; }
sound_bytes() { stat -c %s "$sound"; } # 48 kHz, stereo, 32-bit floats: 384 bytes a millisecond
peak() { od -A n -v -t f4 -j "$1" -N $(($2 - $1)) "$sound" | awk '{ for (i = 1; i <= NF; i++) { v = $i < 0 ? -$i : $i; if (v > p) p = v } } END { printf "%.3f", p }'; }
shot() { import -window root "$data/$1.png"; }

# Into a match: the menu's play button, then the lobby fills and the round starts.
sleep 2
xdotool mousemove --window "$win" 1057 540 click 1
sleep 12
report() { # name seconds: CPU per second and the loudest sample played over a phase
    local c0 s0 c1 s1
    c0=$(cpu_ms) s0=$(sound_bytes)
    sleep "$2"
    c1=$(cpu_ms) s1=$(sound_bytes)
    echo "$1: $(((c1 - c0) / $2)) ms CPU a second; $(((s1 - s0) / 384 / $2)) ms of sound a second, peak $(peak "$s0" "$s1")"
}
shot before
shot_at=$SECONDS
report "shown    " $phase
xdotool windowminimize "$win"
minimised_at=$SECONDS
sleep 1
report "minimised" "$hidden"
restored_at=$SECONDS
xdotool windowactivate "$win" || xdotool windowmap "$win"
sleep 1
shot after
after_at=$SECONDS
report "restored " $phase
kill -TERM $pid
wait $pid || true
trap - EXIT
grep -E "minimised after|restored after|pause (True|False)|frames drawn" "$log"
echo "pictures: $data/before.png and, $((after_at - shot_at)) s later of which $((restored_at - minimised_at)) s minimised,"
echo "$data/after.png: the match clock in them should differ by the time not minimised"
