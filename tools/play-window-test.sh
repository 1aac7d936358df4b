#!/usr/bin/env bash
# The published Linux build, unpacked into a folder of its own and started there at full screen in a virtual
# display, enters each of the eight games from the lobby by real clicks, plays a round of it and goes back to the
# lobby.
#   tools/play-window-test.sh [BUILD]      a published folder or its .tar.gz; default: the archive that
#                                          tools/publish.sh linux-x64 writes
# The display is PLAY_DISPLAY, or a free one that Xvfb picks; PLAY_GAMES may name fewer games. Each game's line names
# the program's resident memory once it is back in the lobby. With PLAY_MINUTES the games are played again and
# again, in the one run, until that many minutes have passed. The rounds here do not deal with running out of
# tickets or gold, so a long run fails once the profile has spent them: the wheel and Poker Deal on their second
# round, the five tables after some ten minutes. Screenshots are left in artifacts/play-window-test/. Every wait
# watches the screen for the state it needs, with a time limit, rather than sleeping a fixed time.
set -euo pipefail
cd "$(dirname "$0")/.."
build=${1:-artifacts/publish/chieubai-linux-x64.tar.gz}
[ -e "$build" ] || { echo "play-window-test: no published build at $build (tools/publish.sh linux-x64)" >&2; exit 2; }
for tool in Xvfb xdotool openbox import convert compare; do
  command -v "$tool" >/dev/null || { echo "play-window-test: $tool is missing (see README)" >&2; exit 2; }
done
export LANG=C.UTF-8

# The test asks the time of nothing outside this machine: a closed local port answers at once.
export CHIEUBAI_TIME_SERVER="https://127.0.0.1:9/"

out=artifacts/play-window-test
rm -rf "$out"; mkdir -p "$out"
place=$(mktemp -d)
mkdir "$place/chieubai"
if [[ $build == *.tar.gz ]]; then
  tar -xzf "$build" -C "$place/chieubai" --strip-components=1
else
  cp -a "$build/." "$place/chieubai"
fi
now=$out/now.png

# What this test started, ended at its exit: the virtual display, its window manager, then the program.
helpers=()
cleanup() {
  local pid
  for pid in ${app_pid:-} "${helpers[@]}"; do kill "$pid" 2>/dev/null || true; done
  rm -rf "$place"
}
if [ -n "${PLAY_DISPLAY:-}" ]; then
  display=$PLAY_DISPLAY
  Xvfb ":$display" -screen 0 1280x720x24 -nolisten tcp >/dev/null 2>&1 &
  helpers+=($!)
  sleep 1
else
  # Xvfb picks a free display and writes its number.
  exec 3< <(Xvfb -displayfd 1 -screen 0 1280x720x24 -nolisten tcp 2>/dev/null)
  read -r display <&3
  helpers+=($(pgrep -n -f "Xvfb -displayfd 1 -screen 0 1280x720x24" || true))
fi
export DISPLAY=":$display"
openbox >/dev/null 2>&1 &
helpers+=($!)
trap cleanup EXIT

game=start
fail() {
  [ -f "$now" ] && cp "$now" "$out/failed-$game.png"
  echo "play-window-test: $game: $1 (the screen is in $out/failed-$game.png)" >&2
  tail -n 20 "$out/run.log" >&2 || true
  exit 1
}

# At full screen on a 1280 x 720 display the canvas is the screen: a canvas point is a screen pixel.
click() { xdotool mousemove --window "$win" "$1" "$2" click 1; sleep "${3:-0.3}"; }
snap() { import -window root "$now"; }
keep() { cp "$now" "$out/$1.png"; }
rgb() { convert "$now" -format "%[fx:int(255*p{$1,$2}.r)] %[fx:int(255*p{$1,$2}.g)] %[fx:int(255*p{$1,$2}.b)]" info:; }
# The orange of the main buttons, the blue of the second ones, and the white of dice and cards.
orange() { local r g b; read -r r g b < <(rgb "$1" "$2"); ((r > 200 && g > 60 && g < 190 && b < 80)); }
blue() { local r g b; read -r r g b < <(rgb "$1" "$2"); ((r < 90 && b > 140 && b > r + 60)); }
white() { local r g b; read -r r g b < <(rgb "$1" "$2"); ((r > 215 && g > 215 && b > 215)); }
not() { ! "$@"; }
# Whether the lobby's row of big tiles looks as it did at the start.
lobby() {
  local n
  n=$(convert "$now" -crop 880x80+390+390 +repage png:- | compare -metric AE -fuzz 12% - "$out/lobby-tiles.png" null: 2>&1 | awk '{print int($1)}')
  ((n < 3000))
}
# wait_for SECONDS WHAT TEST [ARGS]: screenshots until TEST holds, or fails naming WHAT.
wait_for() {
  local limit=$1 what=$2
  shift 2
  local end=$((SECONDS + limit))
  while :; do
    snap
    "$@" && return 0
    ((SECONDS < end)) || fail "$what did not come within $limit s"
    sleep 0.2
  done
}
# Whether TEST holds within SECONDS, without failing.
within() {
  local limit=$1
  shift
  local end=$((SECONDS + limit))
  while :; do
    snap
    "$@" && return 0
    ((SECONDS < end)) || return 1
    sleep 0.2
  done
}
back_to_lobby() {
  click "$1" "$2"
  if ! within 5 lobby; then
    # A running round may ask before it is left: take the dialog's orange button when there is one.
    keep "$game-leaving"
    click 770 500
    wait_for 8 "the lobby" lobby
  fi
  keep "$game-lobby"
  echo "play-window-test: $game: a round played by clicks, back in the lobby ($((SECONDS - game_start)) s," \
    "resident $(awk '/^VmRSS/ {print int($2 / 1024)}' "/proc/$app_pid/status") MiB)"
}
enter() {
  game=$1
  game_start=$SECONDS
  click "$2" "$3"
  wait_for 10 "the game's screen" not lobby
}

(cd "$place" && exec ./chieubai/chieubai --fullscreen --seed 7 --data-dir "$place/data") >"$out/run.log" 2>&1 &
app_pid=$!
win=""
for _ in $(seq 100); do
  win=$(xdotool search --onlyvisible --pid "$app_pid" 2>/dev/null | head -n 1 || true)
  [ -n "$win" ] && break
  kill -0 "$app_pid" 2>/dev/null || fail "the program ended at start"
  sleep 0.2
done
[ -n "$win" ] || fail "no window appeared"
program=$(readlink -f "/proc/$app_pid/exe")
[[ $program == "$place"/* ]] || fail "the window belongs to $program, not to the unpacked build"

# The first start asks once about advertising: no, so no spot comes between the rounds.
wait_for 20 "the advertising question" orange 720 500
keep 0-consent
click 510 500
sleep 1
snap
convert "$now" -crop 880x80+390+390 +repage "$out/lobby-tiles.png"
keep 1-lobby

# Poker Deal: start for ten tickets, open five of the seven cards, read the result.
play_pokerdeal() {
  enter pokerdeal 97 180
  wait_for 10 "BẮT ĐẦU" orange 545 660
  keep pokerdeal-ready
  click 640 660
  cards="190 350 340 415 490 455 640 465 790 455"
  for _ in $(seq 20); do
    set -- $cards
    while (($#)); do click "$1" "$2" 0.15; shift 2; done
    snap
    orange 560 560 && break
  done
  wait_for 10 "the result board" orange 560 560
  keep pokerdeal-result
  click 640 560
  wait_for 10 "BẮT ĐẦU again" orange 545 660
  back_to_lobby 55 45
}

# The lucky wheel: spin for ten tickets and take the prize.
play_luckywheel() {
  enter luckywheel 282 180
  wait_for 10 "the wheel" orange 878 260
  keep luckywheel-ready
  click 340 380
  wait_for 5 "the spin" not orange 878 260
  wait_for 20 "the prize board" orange 900 510
  keep luckywheel-prize
  click 960 510
  # The last piece of a puzzle pays the puzzle on a second board.
  if within 2 orange 580 650; then keep luckywheel-puzzle; click 640 650; fi
  wait_for 10 "the wheel again" orange 878 260
  back_to_lobby 55 50
}

# Bầu Cua: the common table, a chip of 1K on the fish, and the bowl opens on three dice.
play_baucua() {
  enter baucua 97 330
  wait_for 10 "the choice of tables" blue 330 548
  keep baucua-tables
  click 413 548
  wait_for 10 "the betting" not blue 330 548
  click 445 410
  keep baucua-bet
  wait_for 40 "the open bowl" white 640 100
  keep baucua-open
  sleep 2
  back_to_lobby 50 50
}

# The slot machine: one spin at the bet that is shown.
play_slot() {
  enter slot 282 330
  wait_for 10 "QUAY" orange 1045 670
  keep slot-ready
  click 1075 640
  wait_for 5 "the spin" not orange 1045 670
  wait_for 30 "QUAY again" orange 1045 670
  keep slot-spun
  back_to_lobby 50 50
}

# Ba Cây: start, then the one orange button of the round (bet, confirm, turn the cards) whenever it shows,
# until the table is back at its start.
play_bacay() {
  enter bacay 1165 330
  wait_for 15 "BẮT ĐẦU" blue 850 660
  keep bacay-ready
  click 1120 660
  wait_for 10 "the round" not blue 850 660
  end=$((SECONDS + 60)) pressed=0
  while :; do
    snap
    blue 850 660 && break
    ((SECONDS < end)) || fail "the end of the round did not come within 60 s"
    if orange 1165 675; then
      pressed=$((pressed + 1))
      keep "bacay-press-$pressed"
      click 1120 660 1.5
    else
      sleep 0.3
    fi
  done
  keep bacay-result
  back_to_lobby 50 50
}

# Tiến lên and Sâm lốc: start, and on each turn tap the lowest card (the suggestion completes it) and play it, or
# pass when that is refused, until the result board closes and Start is back. Points are canvas units from the
# middle, y up.
at() { click $((640 + $1)) $((360 - $2)) "${3:-0.3}"; }
orange_at() { orange $((640 + $1)) $((360 - $2)); }
# The orange of a button is read left of its middle, where its word is not.
shedding() {
  local start_x=$1 start_y=$2 turns=0
  local seen_x=$((start_x - 80))
  wait_for 15 "BẮT ĐẦU" orange_at "$seen_x" "$start_y"
  keep "$game-ready"
  at "$start_x" "$start_y"
  wait_for 10 "the deal" not orange_at "$seen_x" "$start_y"
  # Sâm: a declaration is offered after the deal; decline it.
  [ "$game" = sam ] && { within 6 orange_at 70 -55 && at -120 -55 0.5 || true; }
  local end=$((SECONDS + 240))
  while ((SECONDS < end)); do
    snap
    # The result board's button is read on both sides of its word: a hand card's art can be orange at one of them.
    if orange_at -90 -200 && orange_at 90 -200; then
      keep "$game-result"
      at 0 -200 1                  # TIẾP TỤC
      wait_for 10 "BẮT ĐẦU again" orange_at "$seen_x" "$start_y"
      echo "play-window-test: $game: $turns turns of the player"
      return 0
    elif orange_at 470 -70; then
      turns=$((turns + 1))
      [ $turns -eq 2 ] && keep "$game-midmatch"
      at -380 -190 0.3             # the lowest card (the suggestion may add to it)
      at 520 -70 0.6               # ĐÁNH
      snap
      if orange_at 470 -70; then at 330 -70 0.4; fi   # refused: BỎ LƯỢT
    else
      sleep 0.3
    fi
  done
  fail "the match did not end within 240 s"
}
play_tlmn() {
  enter tlmn 715 330
  shedding 140 -100
  back_to_lobby 50 50
}
play_sam() {
  enter sam 490 330
  shedding 150 -80
  back_to_lobby 50 50
}

# Tá lả: start, and each turn draw, sort, discard the last card and lay what is offered, until Start is back.
# The hand's last card: the rightmost of its ten slots whose middle is not felt.
last_card() {
  snap
  local k r g b
  for k in 9 8 7 6 5 4 3 2 1 0; do
    read -r r g b < <(rgb $((296 + 88 * k)) 600)
    ((g > r + 20 && b > r + 20)) || { echo $((240 + 88 * k)); return; }
  done
  echo 1032
}
play_tala() {
  enter tala 940 330
  wait_for 15 "BẮT ĐẦU" orange 560 370
  keep tala-ready
  click 640 370 3
  wait_for 10 "the deal" not orange 560 370
  played=0
  end=$((SECONDS + 300))
  while :; do
    ((SECONDS < end)) || fail "the match did not end within 300 s"
    click 1185 580 0.8                 # draw, lay, or discard with nothing raised (refused)
    click 1185 650 0.6                 # sort: melds first, the least useful card last
    x=$(last_card)
    click "$x" 580 0.3                 # raise the last card, however many the hand holds after laying
    click 1185 580 0.5                 # discard it
    click "$x" 560 0.3                 # lower it again if the discard was refused
    snap
    if orange 560 370; then
      ((played > 3)) && break
    else
      played=$((played + 1))
      [ $played -eq 4 ] && keep tala-midmatch
    fi
  done
  keep tala-result
  back_to_lobby 50 50
}

games=(${PLAY_GAMES:-pokerdeal luckywheel baucua slot bacay tlmn sam tala})
until_second=$((SECONDS + ${PLAY_MINUTES:-0} * 60))
games_played=0
while :; do
  for g in "${games[@]}"; do "play_$g"; games_played=$((games_played + 1)); done
  ((SECONDS < until_second)) || break
done

# Quit as a desktop does at log-out; the program saves and ends on its own, and its log holds no error.
game=quit
kill -TERM "$app_pid"
for _ in $(seq 50); do kill -0 "$app_pid" 2>/dev/null || break; sleep 0.2; done
kill -0 "$app_pid" 2>/dev/null && fail "the program did not end after SIGTERM"
code=0
wait "$app_pid" || code=$?
app_pid=
cp "$place/data/chieubai.log" "$out/chieubai.log"
((code == 0)) || fail "the program ended with code $code"
grep -q "ends; the profile is saved" "$out/chieubai.log" || fail "the log does not say that the profile was saved"
! grep -E "^[0-9-]+ [0-9:.]+ error " "$out/chieubai.log" || fail "the program logged an error"
echo "play-window-test: $games_played games entered by clicks and a round of each played, in $SECONDS s"
