#!/usr/bin/env bash
# A whole Tá lả match in the real program, played by real clicks: open the table from the lobby, start, and each
# turn draw, sort, discard the last card and lay what is offered, until the match ends and Start is back.
# Leaves its screenshots in artifacts/tala-window-test/.
set -euo pipefail
cd "$(dirname "$0")/.."
. tools/window-common.sh
window_setup tala-window-test Xvfb xdotool openbox import convert
# The virtual display's number: TALA_DISPLAY (with or without its leading colon), or 41.
start_display "${TALA_DISPLAY:-41}"
launch "$out/run.log"

# Whether the Start button's orange shows at the middle of the table.
start_shown() {
  import -window root "$1"
  orange "$1" 640 385
}

# The slot (0 to 9) of the human's last hand card: the rightmost slot whose right margin is not felt. Felt is green
# and blue well above red; toward the table's edge it darkens until green leads red by only some 30.
last_slot() {
  import -window root "$1"
  local k rgb r g b
  for k in 9 8 7 6 5 4 3 2 1 0; do
    rgb=$(convert "$1" -format "%[fx:int(255*p{$((296 + 88 * k)),600}.r)] %[fx:int(255*p{$((296 + 88 * k)),600}.g)] %[fx:int(255*p{$((296 + 88 * k)),600}.b)]" info:)
    read -r r g b <<<"$rgb"
    if ! { [ "$g" -gt $((r + 20)) ] && [ "$b" -gt $((r + 20)) ]; }; then echo "$k"; return; fi
  done
  echo 9
}

click 770 500 1                        # the first start asks once about advertising: agree
click 940 330 1.5                      # the Tá lả tile
start_shown "$out/0-table.png" || { echo "tala-window-test: the table did not open with Start" >&2; exit 1; }
click 640 385 4                        # Start, then the deal
played=0
for i in $(seq 1 60); do
  click 1185 580 0.8                   # draw, lay, or discard with nothing raised (refused)
  click 1185 650 0.6                   # sort: melds first, the least useful card last
  x=$((240 + 88 * $(last_slot "$out/hand.png")))
  click "$x" 580 0.3                   # raise the last card, however many the hand holds
  click 1185 580 0.5                   # discard it
  click "$x" 560 0.3                   # lower it again if the discard was refused
  shot="$out/$(printf %02d "$i").png"
  if start_shown "$shot"; then
    [ "$played" -gt 3 ] && { echo "tala-window-test: a whole match played by clicks ($played turns of clicks)"; exit 0; }
  else
    played=$((played + 1))
  fi
done
echo "tala-window-test: the match did not end" >&2
exit 1
