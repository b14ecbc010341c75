#!/bin/bash
# Starts the real game on a display of its own, drives it from outside and ends it in each way that it can end.
# Screenshots go to artifacts/screens/window-*.png.
set -euo pipefail
cd "$(dirname "$0")/.."

if [ "${1:-}" != --on-display ]; then
    dotnet build -c Release src/Desktop -v q
    exec xvfb-run -a -s "-screen 0 1920x1200x24" .ci/window.sh --on-display
fi

# No key store, input method or other display of the machine takes part.
unset DBUS_SESSION_BUS_ADDRESS WAYLAND_DISPLAY XMODIFIERS
export LANG=C.UTF-8 SDL_AUDIO_DRIVER=dummy

program=(dotnet artifacts/bin/Lanxiao.Desktop/release/Lanxiao.Desktop.dll)
work=$(mktemp -d)
data=$work/player
log=$data/logs/client.log
game='' window='' server=''
mkdir -p artifacts/screens
openbox >/dev/null 2>&1 &
manager=$!
trap 'kill $manager $game 2>/dev/null || true; rm -rf "$work"' EXIT

fail() {
    echo "FAILED: $1" >&2
    tail -n 40 "$work/output" "$log" >&2 || true
    exit 1
}

# await WHAT COMMAND...: repeats the command until it succeeds, for at most 30 seconds.
await() {
    local end=$((SECONDS + 30))
    until "${@:2}" >/dev/null 2>&1; do
        [ $SECONDS -lt $end ] || fail "waited in vain until $1"
        sleep 0.1
    done
}

# A process that has ended but was not yet collected by its parent counts as gone.
gone() { ! ps -o stat= -p "$1" | grep -qv Z; }
find_window() { window=$(xdotool search --onlyvisible --pid "$game"); }
find_server() { server=$(pgrep -P "$game" -f Lanxiao.Server) && grep -q "process $server: Listening" "$log"; }
is_painted() { [ "$(import -window "$window" -format %k info:)" -gt 100 ]; }
has_size() { xdotool getwindowgeometry "$window" | grep -q "$1"; }
screenshot() { import -window "$window" "artifacts/screens/window-$1.png"; }

# click X Y, in design units from the upper left corner of the picture, whatever the size of the window.
click() {
    local WINDOW X Y WIDTH HEIGHT SCREEN
    eval "$(xdotool getwindowgeometry --shell "$window")"
    local scale=$((WIDTH * 720 < HEIGHT * 1280 ? WIDTH * 1000 / 1280 : HEIGHT * 1000 / 720))
    xdotool mousemove --window "$window" $((WIDTH / 2 + ($1 - 640) * scale / 1000)) $((HEIGHT / 2 + ($2 - 360) * scale / 1000)) \
        sleep 0.1 click 1 sleep 0.4
}

start() {
    "${program[@]}" --data-dir "$data" "$@" >"$work/output" 2>&1 &
    game=$!
    await "the window opens" find_window
    await "the local server listens" find_server
    xdotool windowactivate --sync "$window"
}

# ends_with CODE HOW: the game has been told to end.
ends_with() {
    local code=0
    await "the game ends $2" gone "$game"
    wait "$game" 2>/dev/null || code=$?
    game=''
    [ $code = "$1" ] || fail "the game ended $2 with code $code"
    await "the local server ends with the game" gone "$server"
    [ "$1" != 0 ] || tail -n 1 "$log" | grep -q "Quit\.$" || fail "the game did not quit in order $2"
    echo "ok: ends $2, and leaves no server behind"
}

# refuses WHAT TEXT COMMAND...: the command ends by itself with one line that holds the text.
refuses() {
    local code=0
    timeout 20 "${@:3}" >"$work/refusal" 2>&1 || code=$?
    [[ $code = [12] && $(wc -l <"$work/refusal") = 1 ]] && grep -q -- "$2" "$work/refusal" \
        || fail "$1 gave code $code and: $(cat "$work/refusal")"
    echo "ok: refuses $1"
}

play() {
    await "the update has run" grep -q '"Version"' "$data/preferences.json"
    await "the game shows a picture" is_painted
    screenshot opened
    click 640 360
    xdotool type --delay 120 "lanxiao岚霄"
    xdotool key Escape click 5
    screenshot played
}

resize_and_minimise() {
    xdotool windowsize "$window" 1700 1100
    await "the window grows" has_size 1700x1100
    await "the larger window shows a picture" is_painted
    screenshot resized
    xdotool windowminimize --sync "$window" sleep 0.5 windowactivate --sync "$window"
    await "the restored window shows a picture" is_painted
    echo "ok: resizes, minimises and comes back"
}

await "the window manager runs" wmctrl -m
refuses "a bad option" "--help" "${program[@]}" --nonsense
refuses "to start without a display" "no display" env -u DISPLAY -u XDG_RUNTIME_DIR "${program[@]}" --data-dir "$data"

# Nothing listens on port 1, so the update screen asks whether to try again or to quit.
start --update-server 127.0.0.1:1/none
await "the update screen shows" is_painted
resize_and_minimise
click 729 450
screenshot offline
click 551 450
ends_with 0 "by its own button"

start
play
refuses "a second game on the same data" "游戏已在运行" "${program[@]}" --data-dir "$data"
wmctrl -i -c "$window"
ends_with 0 "when its window is closed"

start
kill -TERM "$game"
ends_with 0 "on SIGTERM"

start
kill -KILL "$game"
ends_with 137 "when it is killed"

! grep -F "[Exception]" "$log" || fail "the log holds exceptions"
