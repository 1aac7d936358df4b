#!/usr/bin/env bash
# A whole Tiến lên or Sâm lốc match in the real program, played by real clicks: open the table from the lobby,
# start, and on each turn tap the lowest card (the suggestion completes it), fight, or pass when that is refused,
# until the result board closes and Start is back. Usage: shedding-window-test.sh tlmn|sam
# Leaves its screenshots in artifacts/<game>-window-test/.
set -uo pipefail
cd "$(dirname "$0")/.."
game=${1:-tlmn}
for tool in Xvfb xdotool openbox import convert sqlite3 python3; do
  command -v "$tool" >/dev/null || { echo "shedding-window-test: $tool is missing (see README)" >&2; exit 2; }
done
out=artifacts/$game-window-test; rm -rf "$out"; mkdir -p "$out"
data=$(mktemp -d)
program=src/desktop/bin/Release/net10.0/chieubai
[ -x "$program" ] || dotnet build src/desktop -c Release --nologo -v quiet
# The virtual display's number: SHEDDING_DISPLAY, or 31.
display=${SHEDDING_DISPLAY:-31}
display=${display#:}
Xvfb ":$display" -screen 0 1280x720x24 -nolisten tcp >/dev/null 2>&1 &
xvfb_pid=$!
export DISPLAY=":$display"
openbox >/dev/null 2>&1 &
wm_pid=$!
cleanup() { kill "${app_pid:-}" "$wm_pid" "$xvfb_pid" 2>/dev/null; rm -rf "$data"; }
trap cleanup EXIT
sleep 1
"$program" --data-dir "$data" >"$out/run.log" 2>&1 &
app_pid=$!
win=""
for _ in $(seq 100); do win=$(xdotool search --onlyvisible --pid "$app_pid" 2>/dev/null | head -n 1 || true); [ -n "$win" ] && break; sleep 0.2; done
[ -n "$win" ] || { echo "shedding-window-test: no window appeared" >&2; exit 1; }
xdotool windowmove "$win" 0 0 windowsize "$win" 1280 720
sleep 4
click() { xdotool mousemove --window "$win" "$1" "$2" click 1; sleep "$3"; }
# Canvas units to window pixels: the client is 700 pixels high under a 20-pixel title bar.
at() { read -r x y < <(python3 -c "print(round(640 + 0.972 * $1), round(350 - 0.972 * $2))"); click "$x" "$y" "$3"; }
orange() {
  import -window root "$out/now.png"
  read -r x y < <(python3 -c "print(round(640 + 0.972 * $1), round(370 - 0.972 * $2))")
  read -r r g b < <(convert "$out/now.png" -format "%[fx:int(255*p{$x,$y}.r)] %[fx:int(255*p{$x,$y}.g)] %[fx:int(255*p{$x,$y}.b)]" info:)
  [ "$r" -gt 200 ] && [ "$g" -gt 60 ] && [ "$g" -lt 190 ] && [ "$b" -lt 80 ]
}
# The result board's close button is wide and orange across; the hand beneath it during play is not, though a
# face card may be orange at one point.
board() { orange -90 -200 && orange 0 -200 && orange 90 -200; }
import -window root "$out/0-lobby.png"
click 510 520 1                                # no to the advertising question
if [ "$game" = sam ]; then at -150 30 2; else at 75 30 2; fi   # the game's tile
import -window root "$out/1-table.png"
# Start beside the bet button: the Sâm table sets them wider apart and higher.
if [ "$game" = sam ]; then start="150 -80"; else start="140 -100"; fi
orange $start || { echo "shedding-window-test: the table did not open with Start" >&2; exit 1; }
at $start 1                                    # Start
import -window root "$out/2-dealing.png"
sleep 3
# Sâm: the declaration window; decline it.
[ "$game" = sam ] && at -120 -55 1
turns=0
for i in $(seq 1 200); do
  if board; then
    cp "$out/now.png" "$out/4-board.png"
    at 0 -200 2.5                                # close the result board
    if orange $start; then
      [ "$game" = sam ] && count=CountSam || count=CountTLMN
      import -window root "$out/5-next.png"
      echo "shedding-window-test: a whole $game match played by clicks ($turns turns of the human)"
      counted=$(sqlite3 "$data/profile.db" "select value from prefs where key = '$count'")
      [ "$counted" = 1 ] || { echo "the deal was not counted (the store holds ${counted:-nothing})" >&2; exit 1; }
      exit 0
    fi
  elif orange 520 -70; then
    turns=$((turns + 1))
    [ $turns -eq 2 ] && cp "$out/now.png" "$out/3-midmatch.png"
    at -380 -190 0.4                             # the lowest card (the suggestion may add to it)
    at 520 -70 0.8                               # ĐÁNH
    if orange 520 -70; then at 330 -70 0.5; fi   # refused: BỎ LƯỢT
  else
    sleep 0.4
  fi
done
echo "shedding-window-test: the match did not end" >&2; exit 1
