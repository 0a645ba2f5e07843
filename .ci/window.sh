# shellcheck shell=bash
# Helpers for driving the real game with real mouse events. Source this under an X display, with BUMPVALE naming the
# executable and WORK an empty folder. Places are those of the virtual screen, 1080x1920 from its upper-left corner.

DATA=$WORK/data
SCREEN_WIDTH=1080
SCREEN_HEIGHT=1920
game_pid=
window=
manager_pid=

step() { echo "--- $*"; }

fail() {
    echo "FAILED: $*" >&2
    [[ -z $game_pid ]] || screenshot failure || true
    tail -n 30 "$WORK/terminal.txt" "$DATA/bumpvale.log" >&2 || true
    exit 1
}

# wait_until DESCRIPTION COMMAND...: tries the command until it succeeds, for at most 30 seconds.
wait_until() {
    local description=$1 deadline=$((SECONDS + 30))
    shift
    until "$@" >/dev/null 2>&1; do
        ((SECONDS < deadline)) || fail "waited in vain until $description"
        sleep 0.1
    done
}

start_window_manager() {
    trap 'kill -KILL $game_pid $manager_pid 2>/dev/null || true' EXIT
    openbox >/dev/null 2>&1 &
    manager_pid=$!
    disown
    wait_until "the window manager ran" xdotool get_num_desktops
}

# launch [FLAG...]: starts the game on the data folder, with an empty log, and waits for its first frame.
launch() {
    rm -f "$DATA/bumpvale.log"
    # A script's background jobs ignore SIGINT unless job control is on.
    set -m
    "$BUMPVALE" --data-dir "$DATA" --seed 1 "$@" >"$WORK/terminal.txt" 2>&1 &
    game_pid=$!
    set +m
    wait_for_log "The first frame is on the screen."
    window=$(timeout 30 xdotool search --sync --all --onlyvisible --pid "$game_pid" --name '^Bumpvale$') ||
        fail "there is no window titled Bumpvale"
}

wait_for_log() { wait_until "the log said: $1" grep -qF -- "$1" "$DATA/bumpvale.log"; }

wait_for_scene() { wait_for_log "The scene '$1' is open."; }

# pref TYPE KEY: what prefs.json holds for the key, or nothing.
pref() { jq -r --arg type "$1" --arg key "$2" '.[$type][$key] // empty' "$DATA/prefs.json" 2>/dev/null || true; }

# window_point X Y: the pixel of the window that shows this place, allowing for the bars.
window_point() {
    local WINDOW X Y WIDTH HEIGHT SCREEN
    eval "$(xdotool getwindowgeometry --shell "$window")"
    awk -v x="$1" -v y="$2" -v w="$WIDTH" -v h="$HEIGHT" -v sw=$SCREEN_WIDTH -v sh=$SCREEN_HEIGHT 'BEGIN {
        scale = w / sw < h / sh ? w / sw : h / sh
        printf "%d %d\n", w / 2 + (x - sw / 2) * scale, h / 2 + (y - sh / 2) * scale
    }'
}

point_at() {
    local x y
    read -r x y < <(window_point "$1" "$2")
    xdotool mousemove --window "$window" "$x" "$y"
}

# click X Y: a click that is shorter than a frame.
click() {
    point_at "$1" "$2"
    xdotool click 1
}

# drag X1 Y1 X2 Y2: presses, travels over several frames as a hand does, and lets go.
drag() {
    point_at "$1" "$2"
    xdotool mousedown 1
    for part in 1 2 3 4 5 6 7 8; do
        sleep 0.03
        point_at $(($1 + ($3 - $1) * part / 8)) $(($2 + ($4 - $2) * part / 8))
    done
    sleep 0.1
    xdotool mouseup 1
}

press_key() { xdotool key "$1"; }

resize() { xdotool windowsize --sync "$window" "$1" "$2"; }

minimise() { xdotool windowminimize --sync "$window"; }

restore() { xdotool windowactivate --sync "$window" 2>/dev/null; }

screenshot() { timeout 10 import -silent -window "$window" "$WORK/$1.png"; }

# shows X Y RRGGBB: whether the window has this colour at this place.
shows() {
    local x y
    read -r x y < <(window_point "$1" "$2")
    [[ $(import -silent -window "$window" -crop "1x1+$x+$y" -depth 8 -format '%[hex:p{0,0}]' info:) == "$3"* ]]
}

# wait_for_colour X Y RRGGBB DESCRIPTION
wait_for_colour() { wait_until "$4" shows "$1" "$2" "$3"; }

has_ended() { ! kill -0 "$game_pid"; }

# Processor time that the game has used, in clock ticks, all threads together.
processor_ticks() { sed 's/.*) //' "/proc/$game_pid/stat" | awk '{ print $12 + $13 }'; }

# expect_idle SECONDS PERCENT: the game must use less than this share of one core over this many seconds.
expect_idle() {
    local before after used
    before=$(processor_ticks)
    sleep "$1"
    after=$(processor_ticks)
    used=$(awk -v ticks=$((after - before)) -v hertz="$(getconf CLK_TCK)" -v seconds="$1" \
        'BEGIN { printf "%.2f", 100 * ticks / hertz / seconds }')
    awk -v used="$used" -v limit="$2" 'BEGIN { exit !(used < limit) }' ||
        fail "the game used $used% of a core, where less than $2% was expected"
    echo "The game used $used% of a core over $1 s."
}

# quit close|INT|TERM: ends the game in good order, and checks that it went with 0 and had no error to report.
quit() {
    if [[ $1 == close ]]; then restore && press_key alt+F4; else kill "-$1" "$game_pid"; fi
    wait_until "the game ended on $1" has_ended
    local pid=$game_pid
    game_pid=
    wait "$pid" || fail "the game exited with $? on $1"
    grep -qF "Bumpvale has quit." "$DATA/bumpvale.log" || fail "the game did not quit in good order on $1"
    ! grep -v '^warning: ' "$WORK/terminal.txt" || fail "the terminal got more than warnings"
}

crash() {
    kill -KILL "$game_pid"
    wait "$game_pid" 2>/dev/null || true
    game_pid=
}

# expect_refusal TEXT COMMAND...: the command must fail with a single line that holds the text.
expect_refusal() {
    local text=$1 said
    shift
    if said=$(timeout 30 "$@" 2>&1); then fail "this should have been refused: $*"; fi
    [[ $said == *"$text"* && $said != *$'\n'* ]] || fail "expected one line with '$text', but got: $said"
}
