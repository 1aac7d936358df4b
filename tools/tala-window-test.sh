#!/usr/bin/env bash
# A whole Tá lả match in the real program, played by real clicks: open the table from the lobby, start, and each
# turn draw, sort, discard the last card and lay what is offered, until the match ends and Start is back.
# Leaves its screenshots in artifacts/tala-window-test/.
set -euo pipefail
cd "$(dirname "$0")/.."
for tool in Xvfb xdotool openbox import convert; do
  command -v "$tool" >/dev/null || { echo "tala-window-test: $tool is missing (see README)" >&2; exit 2; }
done

out=artifacts/tala-window-test
rm -rf "$out"; mkdir -p "$out"
data=$(mktemp -d)
program=src/desktop/bin/Release/net10.0/chieubai
[ -x "$program" ] || dotnet build src/desktop -c Release --nologo -v quiet

# The virtual display's number: TALA_DISPLAY (with or without its leading colon), or 41.
display=${TALA_DISPLAY:-41}
display=${display#:}
Xvfb ":$display" -screen 0 1280x720x24 -nolisten tcp >/dev/null 2>&1 &
xvfb_pid=$!
export DISPLAY=":$display"
openbox >/dev/null 2>&1 &
wm_pid=$!
cleanup() {
  [ -n "${app_pid:-}" ] && kill "$app_pid" 2>/dev/null || true
  kill "$wm_pid" 2>/dev/null || true
  [ -n "$xvfb_pid" ] && kill "$xvfb_pid" 2>/dev/null || true
  rm -rf "$data"
}
trap cleanup EXIT
sleep 1

"$program" --data-dir "$data" >"$out/run.log" 2>&1 &
app_pid=$!
win=""
for _ in $(seq 100); do
  win=$(xdotool search --onlyvisible --pid "$app_pid" 2>/dev/null | head -n 1 || true)
  [ -n "$win" ] && break
  sleep 0.2
done
[ -n "$win" ] || { echo "tala-window-test: no window appeared" >&2; exit 1; }
xdotool windowmove "$win" 0 0 windowsize "$win" 1280 720
sleep 4

click() { xdotool mousemove --window "$win" "$1" "$2" click 1; sleep "$3"; }
# Whether the Start button's orange shows at the middle of the table.
start_shown() {
  import -window root "$1"
  local rgb; rgb=$(convert "$1" -format '%[fx:int(255*p{640,385}.r)] %[fx:int(255*p{640,385}.g)] %[fx:int(255*p{640,385}.b)]' info:)
  read -r r g b <<<"$rgb"
  [ "$r" -gt 200 ] && [ "$g" -gt 60 ] && [ "$g" -lt 190 ] && [ "$b" -lt 80 ]
}

# The slot (0 to 9) of the human's last hand card: the rightmost slot whose right margin is not felt.
last_slot() {
  import -window root "$1"
  local k rgb r g b
  for k in 9 8 7 6 5 4 3 2 1 0; do
    rgb=$(convert "$1" -format "%[fx:int(255*p{$((316 + 88 * k)),600}.r)] %[fx:int(255*p{$((316 + 88 * k)),600}.g)] %[fx:int(255*p{$((316 + 88 * k)),600}.b)]" info:)
    read -r r g b <<<"$rgb"
    if ! { [ "$g" -gt $((r + 40)) ] && [ "$b" -gt $((r + 20)) ]; }; then echo "$k"; return; fi
  done
  echo 9
}

click 770 500 1                        # the first start asks once about advertising: agree
click 940 330 1.5                      # the Tá lả tile
start_shown "$out/0-table.png" || { echo "tala-window-test: the table did not open with Start" >&2; exit 1; }
click 640 385 4                        # Start, then the deal
played=0
for i in $(seq 1 60); do
  click 1200 575 0.8                   # draw, lay, or discard with nothing raised (refused)
  click 1200 645 0.6                   # sort: melds first, the least useful card last
  x=$((260 + 88 * $(last_slot "$out/hand.png")))
  click "$x" 580 0.3                   # raise the last card, however many the hand holds
  click 1200 575 0.5                   # discard it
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
