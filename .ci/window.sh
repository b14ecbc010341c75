#!/bin/bash
# Starts the real game on a display of its own, drives it from outside and ends it in each way that it can end.
# Then the published game, with no SDK to lean on, takes up the same player. Screenshots go to artifacts/screens/window-*.png.
set -euo pipefail
cd "$(dirname "$0")/.."

if [ "${1:-}" != --on-display ]; then
    dotnet build -c Release src/Desktop -v q
    published=$(dotnet publish -c Release src/Desktop -v q -getProperty:PublishDir)
    exec xvfb-run -a -s "-screen 0 1920x1200x24" .ci/window.sh --on-display "$published"
fi
published=$2

# No key store, input method or other display of the machine takes part.
unset DBUS_SESSION_BUS_ADDRESS WAYLAND_DISPLAY XMODIFIERS
export LANG=C.UTF-8 SDL_AUDIO_DRIVER=dummy

program=(dotnet artifacts/bin/Lanxiao.Desktop/release/Lanxiao.Desktop.dll)
sdk=$(dirname "$(readlink -f "$(command -v dotnet)")")
work=$(mktemp -d)
data=$work/player
log=$data/logs/client.log
preferences=$data/preferences.json
hero=沈听澜 password=mima1234
game='' window='' server=''
mkdir -p artifacts/screens
openbox >/dev/null 2>&1 &
manager=$!
trap 'kill $manager $game 2>/dev/null || true; rm -rf "$work"' EXIT

fail() {
    echo "FAILED: $1" >&2
    import -window root artifacts/screens/window-failed.png || true
    tail -n 40 "$work/output" "$log" >&2 || true
    exit 1
}

# await WHAT COMMAND...: repeats the command until it succeeds, for at most two minutes.
await() {
    local end=$((SECONDS + 120))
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
differs() { [ "$1" != "$("${@:2}")" ]; }
screenshot() { import -window "$window" "artifacts/screens/window-$1.png"; }

# locate X Y: the pixel of the window, whatever its size, that lies X and Y design units from the picture's upper left corner.
locate() {
    local WINDOW X Y WIDTH HEIGHT SCREEN
    eval "$(xdotool getwindowgeometry --shell "$window")"
    local scale=$((WIDTH * 720 < HEIGHT * 1280 ? WIDTH * 1000 / 1280 : HEIGHT * 1000 / 720))
    echo $((WIDTH / 2 + ($1 - 640) * scale / 1000)) $((HEIGHT / 2 + ($2 - 360) * scale / 1000))
}

# The pointer leaves again, since it lights up what it rests on.
click() { xdotool mousemove --window "$window" $(locate "$1" "$2") click 1 mousemove 0 0; }

# look X Y SIZE FORMAT: describes a part of the window.
look() { import -silent -window "$window" -crop "$3+$(locate "$1" "$2" | tr ' ' +)" -format "$4" info:; }

# shows COLOUR X Y. What lies under a dialog's cover is too dim to count as red, amber or paper.
shows() {
    local r g b
    read -r r g b <<<"$(look "$2" "$3" 1x1 '%[fx:int(255*r)] %[fx:int(255*g)] %[fx:int(255*b)]')"
    case $1 in
        red) ((r > 90 && r > 2 * g)) ;;
        amber) ((r > 120 && r > 2 * b)) ;;
        paper) ((r > 200 && g > 190)) ;;
        lacquer) ((r < 60 && g < 60)) ;;
        dimmed_red) ((r > 25 && r > 2 * g)) ;;
        dimmed_sun) ((r > 55 && r > g + 15 && g > b)) ;;
    esac
}

# press WHAT X Y: waits for a main button, and clicks it. The point must miss its caption.
press() {
    await "$1 shows" shows red "$2" "$3"
    click "$2" "$3"
}

# fill_in X Y TEXT: clicks the empty field whose text begins there, waits for its caret, types, and presses Enter.
fill_in() {
    local field=($(($1 - 10)) $(($2 - 10)) 20x20 '%#') idle
    idle=$(look "${field[@]}")
    click $(($1 + 150)) "$2"
    await "the field takes the keyboard" differs "$idle" look "${field[@]}"
    xdotool type "$3"
    xdotool key Return
}

# Gives each character a key of its own. Otherwise xdotool lends it one for a moment, which a busy game misses.
add_keys() {
    local index keys=''
    for ((index = 0; index < ${#1}; index++)); do
        keys+=$(printf 'key <FK%d> { [ U%X ] }; ' $((13 + index)) "'${1:index:1}")
    done
    xkbcomp -w 0 "$DISPLAY" - | sed "0,/modifier_map/s//$keys&/" | xkbcomp -w 0 - "$DISPLAY"
}

# owns_runtime PID: the process maps no file of the SDK's installation.
owns_runtime() { ! grep -qF "$sdk/" "/proc/$1/maps" || fail "process $1 runs on the SDK's runtime"; }

stores() { grep -q "\"$1\"" "$preferences"; }
saved_record() { grep '"playerGameData"' "$preferences" | grep -oE 'H4sI[A-Za-z0-9+/=]+' | base64 -d | gunzip; }

start() {
    "${program[@]}" --data-dir "$data" "$@" >"$work/output" 2>&1 &
    game=$!
    await "the window opens" find_window
    await "the local server listens" find_server
    xdotool windowactivate --sync "$window"
}

# start_given_up TEXT OPTIONS...: a boot that cannot go on tells why on standard error, and keeps no local server.
start_given_up() {
    "${program[@]}" --data-dir "$data" "${@:2}" >"$work/output" 2>&1 &
    game=$! server=''
    await "the window opens" find_window
    xdotool windowactivate --sync "$window"
    await "the boot tells why it cannot go on" grep -q -- "$1" "$work/output"
    await "the local server ends once the game has given up" no_server
}
no_server() { ! pgrep -P "$game" -f Lanxiao.Server; }

# tells NAME WHAT TEXT COMMAND...: a start that fails before the game's window shows why in a window of the game's
# own, and in one line on standard error; the notice's button ends it as a failure.
tells() {
    local code=0 main=("$game" "$window")
    "${@:4}" >"$work/refusal" 2>&1 &
    game=$!
    await "$2 shows a window" find_window
    xdotool windowactivate --sync "$window"
    await "$2 tells why" grep -q -- "$3" "$work/refusal"
    # The sun of the update screen's ground, beneath the notice's cover, which is drawn only with the notice.
    await "the notice of $2 is painted" shows dimmed_sun 985 360
    await "the notice of $2 shows" shows lacquer 580 450
    screenshot "$1"
    no_server || fail "$2 started a local server"
    click 640 450
    await "$2 ends by the notice's button" gone "$game"
    wait "$game" 2>/dev/null || code=$?
    [[ $code = 1 && $(wc -l <"$work/refusal") = 1 ]] || fail "$2 gave code $code and: $(cat "$work/refusal")"
    game=${main[0]} window=${main[1]}
    echo "ok: tells in a window of its own $2"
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

register_and_log_in() {
    press "the privacy text" 580 619
    await "the login form shows" shows red 840 498
    click 815 609
    await "the terms are accepted" stores 同意协议
    click 880 557
    await "the registration form shows" shows red 840 599
    fill_in 882 410 $'tinglan\t'"$password"
    await "the account is registered" stores localAccount
    press "the registration's confirmation" 580 479
    await "the login form is back" shows red 840 498
    screenshot login
    click 840 498
    echo "ok: registers and logs in"
}

create_character() {
    await "the introduction shows" shows lacquer 600 670
    click 900 300
    press "the master's manual" 450 296
    await "the sects show" shows red 930 490
    click 717 610
    await "a sect is chosen" shows paper 664 610
    screenshot sects
    click 930 490
    await "the name page shows" shows red 675 474
    fill_in 528 370 "$hero"
}

reach_battle() {
    press "the first hint" 580 529
    press "the sign-in panel" 1168 76
    await "the hero has gained experience" shows amber 29 46
    screenshot battle
    echo "ok: creates a character, who fights"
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
add_keys "$hero"
refuses "a bad option" "--help" "${program[@]}" --nonsense
refuses "to start without a display" "no display" env -u DISPLAY -u XDG_RUNTIME_DIR "${program[@]}" --data-dir "$data"

# Nothing listens on port 1, so the update screen asks whether to try again or to quit.
start --update-server 127.0.0.1:1/none
await "the update screen shows" is_painted
resize_and_minimise
await "the update fails" shows red 675 450
screenshot offline
failures=$(wc -l <"$log")
click 675 450
await "the update is tried again" differs "$failures" grep -c '' "$log"
await "it fails again" shows red 675 450
click 551 450
ends_with 0 "by its own button"

# An installation without its manifest cannot boot: it says so in its own window, and every way out ends it as a failure.
cp -r artifacts/bin/Lanxiao.Desktop/release "$work/damaged"
rm "$work/damaged/data/UpdateManifest.txt"
# A job that a script starts in the background ignores SIGINT unless told otherwise.
program=(env --default-signal=INT dotnet "$work/damaged/Lanxiao.Desktop.dll")
for way in button SIGTERM SIGINT close; do
    notices=$(grep -c "Gave up" "$log" || true)
    start_given_up "游戏文件缺失"
    await "the fatal notice shows" differs "$notices" grep -c "Gave up" "$log"
    await "the fatal notice is painted" is_painted
    [ $way != button ] || { sleep 0.5; screenshot fatal; click 640 450; }
    [ $way != close ] || wmctrl -i -c "$window"
    [[ $way != SIG* ]] || kill -"${way#SIG}" "$game"
    ends_with 1 "on the fatal notice by $way"
done

# A damaged save and a boot that cannot go on, in one start: the notices come one after the other, the save's first.
echo '{"playerGameData": "H4sI' >"$preferences"
start_given_up "游戏文件缺失"
told_at() { grep -n -m1 "$1" "$work/output" | cut -d: -f1; }
[ "$(told_at 本地存档已损坏)" -lt "$(told_at 游戏文件缺失)" ] || fail "the damaged save was not told first"
await "the damaged save's notice shows" shows lacquer 580 450
first=$(look 400 280 480x110 '%#')
screenshot two-notices-first
click 580 450
await "the fatal notice follows" differs "$first" look 400 280 480x110 '%#'
await "the fatal notice's button shows" shows lacquer 580 450
! gone "$game" || fail "the game ended at the first of two notices"
screenshot two-notices-second
click 580 450
ends_with 1 "once both notices have been read"
rm -f "$preferences".damaged-*

# Without its templates the game says why in a plain panel, in the face that lies beside the program.
cp -r artifacts/bin/Lanxiao.Desktop/release "$work/plain"
rm "$work/plain/data/AssetBundles/prefab_p"
program=(dotnet "$work/plain/Lanxiao.Desktop.dll")
start_given_up "游戏文件缺失" --data-dir "$work/plain-player"
await "the plain panel is painted" is_painted
await "the plain panel's words are drawn" test "$(look 400 320 480x60 %k)" -gt 20
screenshot plain
click 640 464
ends_with 1 "on the plain panel"
program=(dotnet artifacts/bin/Lanxiao.Desktop/release/Lanxiao.Desktop.dll)

# A start that fails before the window opens tells why in a window of the game's own.
cp -r artifacts/bin/Lanxiao.Desktop/release "$work/unsettled"
echo '{"gameServer": ' >"$work/unsettled/settings.json"
tells unreadable-settings "an unreadable settings file" "无法读取设置文件" dotnet "$work/unsettled/Lanxiao.Desktop.dll" --data-dir "$data"

# A damaged save is set aside and told in the game's own window, which goes on once the player has read it.
echo '{"playerGameData": "H4sI' >"$preferences"
start
await "the damaged save is told" grep -q "本地存档已损坏" "$work/output"
await "the damaged save's notice shows" shows lacquer 580 450
await "the game shows beneath the notice" shows dimmed_red 580 619
screenshot damaged-save
# Escape is the back key: beneath the notice it would ask whether to quit.
xdotool key Escape
click 580 450
ls "$preferences".damaged-* >/dev/null || fail "the damaged save was not kept"
# The privacy text's red would be too dim under the quit prompt's cover.
await "the game shows with no quit prompt over it" shows red 580 619
echo "ok: tells of a damaged save in its window, keeps Escape from the game beneath, and goes on"
register_and_log_in
create_character
reach_battle
tells already-running "a second game on the same data" "游戏已在运行" "${program[@]}" --data-dir "$data"
wmctrl -i -c "$window"
ends_with 0 "when its window is closed"
saved_record | grep -aF "$hero" >/dev/null || fail "the save does not hold the character"
! grep -rlF "$password" "$data" || fail "the password is stored as it was typed"
echo "ok: saves the character, and no password"

mkdir "$work/bin"
program=(env -u DOTNET_ROOT PATH="$work/bin" "$published/Lanxiao.Desktop")
start
await "the published game goes on without a login" shows red 70 688
owns_runtime "$game"
owns_runtime "$server"
screenshot published
wmctrl -i -c "$window"
ends_with 0 "when the published game's window is closed"
program=(dotnet artifacts/bin/Lanxiao.Desktop/release/Lanxiao.Desktop.dll)

start
await "the game goes on without a login" shows red 70 688
kill -TERM "$game"
ends_with 0 "on SIGTERM"

# Where the save cannot be written at quitting, the game stays under its notice: the button tries again and the game
# ends once the save is written, and a second wish to quit ends it without. The fight changes the record meanwhile.
for way in button SIGTERM; do
    start
    await "the game goes on without a login" shows red 70 688
    sleep 2
    mkdir "$preferences.tmp"
    [ $way = button ] && wmctrl -i -c "$window" || kill -TERM "$game"
    await "the failed save is told" grep -q "存档未能写入" "$work/output"
    await "the failed save's notice shows" shows lacquer 580 450
    if [ $way = button ]; then
        screenshot save-failed
        click 580 450
        await "the save is tried again" differs 1 grep -c "存档未能写入" "$work/output"
        gone "$game" && fail "the game ended with its save unwritten"
        rmdir "$preferences.tmp"
        click 580 450
        ends_with 0 "once the save that failed is written"
    else
        kill -TERM "$game"
        ends_with 0 "on a second SIGTERM while the save cannot be written"
        rmdir "$preferences.tmp"
    fi
done

start
kill -KILL "$game"
ends_with 137 "when it is killed"

! grep -F "[Exception]" "$log" || fail "the log holds exceptions"
