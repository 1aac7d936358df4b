#!/usr/bin/env bash
# A whole Tiến lên or Sâm lốc match in the real program, played by real clicks: open the table from the lobby,
# start, and on each turn tap the lowest card (the suggestion completes it), fight, or pass when that is refused,
# until the result board closes and Start is back. Usage: shedding-window-test.sh tlmn|sam
# Leaves its screenshots in artifacts/<game>-window-test/.
set -uo pipefail
cd "$(dirname "$0")/.."
game=${1:-tlmn}
. tools/window-common.sh
window_setup "$game-window-test" Xvfb xdotool openbox import convert sqlite3 python3
# The virtual display's number: SHEDDING_DISPLAY, or 31.
start_display "${SHEDDING_DISPLAY:-31}"
launch "$out/run.log"
# Canvas units to window pixels: the client is 700 pixels high under a 20-pixel title bar.
at() { read -r x y < <(python3 -c "print(round(640 + 0.972 * $1), round(350 - 0.972 * $2))"); click "$x" "$y" "$3"; }
# Whether the Start button's orange shows at a point in canvas units, on a fresh screenshot.
orange_at() {
  import -window root "$out/now.png"
  read -r x y < <(python3 -c "print(round(640 + 0.972 * $1), round(370 - 0.972 * $2))")
  orange "$out/now.png" "$x" "$y"
}
# The result board's close button is wide and orange across; the hand beneath it during play is not, though a
# face card may be orange at one point.
board() { orange_at -90 -200 && orange_at 0 -200 && orange_at 90 -200; }
import -window root "$out/0-lobby.png"
click 510 520 1                                # no to the advertising question
if [ "$game" = sam ]; then at -150 30 2; else at 75 30 2; fi   # the game's tile
import -window root "$out/1-table.png"
# Start beside the bet button: the Sâm table sets them wider apart and higher.
if [ "$game" = sam ]; then start="150 -80"; else start="140 -100"; fi
orange_at $start || { echo "shedding-window-test: the table did not open with Start" >&2; exit 1; }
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
    if orange_at $start; then
      [ "$game" = sam ] && count=CountSam || count=CountTLMN
      import -window root "$out/5-next.png"
      echo "shedding-window-test: a whole $game match played by clicks ($turns turns of the human)"
      counted=$(sqlite3 "$data/profile.db" "select value from prefs where key = '$count'")
      [ "$counted" = 1 ] || { echo "the deal was not counted (the store holds ${counted:-nothing})" >&2; exit 1; }
      exit 0
    fi
  elif orange_at 520 -70; then
    turns=$((turns + 1))
    [ $turns -eq 2 ] && cp "$out/now.png" "$out/3-midmatch.png"
    at -380 -190 0.4                             # the lowest card (the suggestion may add to it)
    at 520 -70 0.8                               # ĐÁNH
    if orange_at 520 -70; then at 330 -70 0.5; fi   # refused: BỎ LƯỢT
  else
    sleep 0.4
  fi
done
echo "shedding-window-test: the match did not end" >&2; exit 1
