#!/usr/bin/env bash
# The real program in a virtual window, driven by real clicks: choose an avatar, quit, start again, and the
# choice is kept. Leaves its screenshots in artifacts/window-test/.
set -euo pipefail
cd "$(dirname "$0")/.."
. tools/window-common.sh
window_setup window-test Xvfb xdotool openbox wmctrl import sqlite3
# The virtual display's number: WINDOW_DISPLAY, or the first free one.
start_display "${WINDOW_DISPLAY:-}"

start() { launch "$out/run$1.log"; }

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
