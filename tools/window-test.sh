#!/usr/bin/env bash
# The real program in a virtual window, driven by real clicks: choose an avatar, quit, start again, and the
# choice is kept. Leaves its screenshots in artifacts/window-test/.
set -euo pipefail
cd "$(dirname "$0")/.."
export LANG=C.UTF-8
for tool in Xvfb xdotool openbox wmctrl import sqlite3; do
  command -v "$tool" >/dev/null || { echo "window-test: $tool is missing (see README)" >&2; exit 2; }
done

# The test asks the time of nothing outside this machine: a closed local port answers at once.
export CHIEUBAI_TIME_SERVER="https://127.0.0.1:9/"

out=artifacts/window-test
rm -rf "$out"; mkdir -p "$out"
data=$(mktemp -d)
program=src/desktop/bin/Release/net10.0/chieubai
[ -x "$program" ] || dotnet build src/desktop -c Release --nologo -v quiet

# The virtual display: WINDOW_TEST_DISPLAY when given, else the first free one.
if [ -n "${WINDOW_TEST_DISPLAY:-}" ]; then
  display=$WINDOW_TEST_DISPLAY
  Xvfb ":$display" -screen 0 1280x720x24 -nolisten tcp >/dev/null 2>&1 &
  xvfb_pid=$!
else
  exec 3< <(Xvfb -displayfd 1 -screen 0 1280x720x24 -nolisten tcp 2>/dev/null)
  read -r display <&3
  xvfb_pid=$(pgrep -n -f "Xvfb -displayfd 1 -screen 0 1280x720x24" || true)
fi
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

start() {
  "$program" --data-dir "$data" >"$out/run$1.log" 2>&1 &
  app_pid=$!
  win=""
  for _ in $(seq 100); do
    win=$(xdotool search --onlyvisible --pid "$app_pid" 2>/dev/null | head -n 1 || true)
    [ -n "$win" ] && break
    kill -0 "$app_pid" 2>/dev/null || { echo "window-test: the program ended at start" >&2; cat "$out/run$1.log" >&2; exit 1; }
    sleep 0.2
  done
  [ -n "$win" ] || { echo "window-test: no window appeared" >&2; exit 1; }
  xdotool windowmove "$win" 0 0 windowsize "$win" 1280 720
  sleep 4
}

click() { xdotool mousemove --window "$win" "$1" "$2" click 1; sleep "${3:-0.8}"; }

stop() {
  wmctrl -i -c "$win"
  for _ in $(seq 50); do kill -0 "$app_pid" 2>/dev/null || break; sleep 0.2; done
  if kill -0 "$app_pid" 2>/dev/null; then echo "window-test: the program did not close" >&2; exit 1; fi
  wait "$app_pid"
  app_pid=
}

stored_avatar() { sqlite3 "$data/profile.db" "select value from prefs where key = 'AvatarID'"; }

start 1
import -window root "$out/0-consent.png"
click 770 500 2                  # the first start asks once about advertising: agree
import -window root "$out/1-lobby.png"
click 50 42 2                    # the avatar button, top left
import -window root "$out/2-avatars.png"
click 704 314                    # the fourth portrait of the first row
import -window root "$out/3-chosen.png"
click 1052 168                   # close the board
stop
[ "$(stored_avatar)" = "3" ] || { echo "window-test: the avatar was not stored (got '$(stored_avatar)')" >&2; exit 1; }

start 2
import -window root "$out/4-restarted.png"
stop
[ "$(stored_avatar)" = "3" ] || { echo "window-test: the avatar was lost on restart" >&2; exit 1; }
echo "window-test: avatar chosen by clicks, kept across a restart"
