#!/usr/bin/env bash
# The real program, played by real clicks (into every game, through rounds, minimised and restored now and then),
# is killed with SIGKILL at random moments, start-up included. At each moment it is first frozen (SIGSTOP) and
# what it had saved is read beside it; after the kill the profile must pass SQLite's own check and hold exactly
# that, the state of one whole frame; the next start must open it without finding any value damaged.
# Env: KILLS (default 200), KILL_SEED (the random choices), KILL_DISPLAY (a free X display number; else one is
# picked), KILL_MAX_DELAY (seconds of play before a kill at most, default 20), KILL_PROGRAM (the program to run).
# Leaves its log and the profile of a failure in artifacts/kill-test/.
set -uo pipefail
cd "$(dirname "$0")/.."
export LANG=C.UTF-8
for tool in Xvfb xdotool openbox wmctrl import convert sqlite3; do
  command -v "$tool" >/dev/null || { echo "kill-test: $tool is missing (see README)" >&2; exit 2; }
done
kills=${KILLS:-200}
seed=${KILL_SEED:-$(( $(date +%s) % 32768 ))}
max_delay_ms=$(( ${KILL_MAX_DELAY:-20} * 1000 ))
RANDOM=$seed

# The test asks the time of nothing outside this machine: a closed local port answers at once.
export CHIEUBAI_TIME_SERVER="https://127.0.0.1:9/"

out=artifacts/kill-test
rm -rf "$out"; mkdir -p "$out"
work=$(mktemp -d)
data=$work/profile
mkdir -p "$data"
program=${KILL_PROGRAM:-src/desktop/bin/Release/net10.0/chieubai}
[ -x "$program" ] || dotnet build src/desktop -c Release --nologo -v quiet

if [ -n "${KILL_DISPLAY:-}" ]; then
  Xvfb ":$KILL_DISPLAY" -screen 0 1280x720x24 -nolisten tcp >/dev/null 2>&1 &
  xvfb_pid=$!
  export DISPLAY=":$KILL_DISPLAY"
else
  exec 3< <(Xvfb -displayfd 1 -screen 0 1280x720x24 -nolisten tcp 2>/dev/null)
  read -r display <&3
  export DISPLAY=":$display"
  xvfb_pid=$(pgrep -n -f "Xvfb -displayfd 1 -screen 0 1280x720x24" || true)
fi
sleep 1
openbox >/dev/null 2>&1 &
wm_pid=$!
app_pid=
cleanup() {
  if [ -n "$app_pid" ]; then kill -CONT "$app_pid" 2>/dev/null; kill -KILL "$app_pid" 2>/dev/null; fi
  kill "$wm_pid" 2>/dev/null
  [ -n "${xvfb_pid:-}" ] && kill "$xvfb_pid" 2>/dev/null
  rm -rf "$work"
}
trap cleanup EXIT
sleep 1

fail() {
  echo "kill-test: $* (kill $i of $kills, seed $seed)" >&2
  cp -r "$data" "$out/profile-at-failure"
  [ -d "$work/copy" ] && cp -r "$work/copy" "$out/copy-at-failure"
  exit 1
}

now_ms() { date +%s%3N; }

# Every stored row as text, in key order; "busy" when the file cannot be read now. A second argument reads
# without writing, beside a live program.
dump() {
  [ -f "$1" ] || { echo "no profile"; return; }
  local has
  has=$(sqlite3 ${2:+-readonly} -cmd ".timeout 3000" "$1" "select count(*) from sqlite_master where name = 'prefs'" 2>/dev/null) || { echo busy; return; }
  [ "$has" = 1 ] || { echo "no table"; return; }
  sqlite3 ${2:+-readonly} -cmd ".timeout 3000" "$1" "select key, typeof(value), quote(value) from prefs order by key" 2>/dev/null || echo busy
}

log_lines() { [ -f "$data/chieubai.log" ] && wc -l <"$data/chieubai.log" || echo 0; }

win=
launch() {
  log_from=$(( $(log_lines) + 1 ))
  "$program" --data-dir "$data" >>"$out/program.out" 2>&1 &
  app_pid=$!
  started=$(now_ms)
  win=
}

# Finds the window once it is shown, sizes it and answers the first start's question; false while it is not up.
window_up() {
  [ -n "$win" ] && return 0
  win=$(xdotool search --onlyvisible --pid "$app_pid" 2>/dev/null | head -n 1 || true)
  [ -n "$win" ] || return 1
  xdotool windowmove "$win" 0 0 windowsize "$win" 1280 720 2>/dev/null
  sleep 0.5
  click 770 500   # the advertising question of a first start: agree (an empty spot of the lobby otherwise)
  screen=lobby
  return 0
}

click() { xdotool mousemove --window "$win" "$1" "$2" click 1 2>/dev/null; }

# What the start found: no error and no damaged value in its log, and no profile set aside as damaged.
check_start() {
  local lines
  lines=$(tail -n +"$log_from" "$data/chieubai.log" 2>/dev/null)
  if grep -Eq " error |damaged|could not be read" <<<"$lines"; then
    echo "$lines" >"$out/start-log.txt"
    fail "the start after a kill reported: $(grep -E ' error |damaged|could not be read' <<<"$lines" | head -n 3)"
  fi
  if compgen -G "$data/profile.damaged-*" >/dev/null; then fail "the profile was set aside as damaged"; fi
}

# Window coordinates (the client area, 1280x700) of each screen's tile in the lobby and of its useful buttons.
declare -A tile=([tlmn]="715 325" [sam]="490 325" [tala]="940 325" [bacay]="1165 325"
                 [pokerdeal]="98 180" [vqmm]="283 180" [baucua]="98 330" [slot]="283 330")
declare -A spots=(
  [tlmn]="780,420 500,420 271,535 341,535 411,535 1145,418 961,418 640,220"
  [sam]="790,440 490,440 523,403 271,535 341,535 1145,418 961,418 640,220"
  [tala]="640,375 1200,575 1200,645 1052,580 1200,575 1052,560 640,220"
  [bacay]="1120,660 884,660 640,330 1120,660"
  [pokerdeal]="640,660 640,360 500,360 780,360 640,660"
  [vqmm]="340,360 340,360 1170,640"
  [baucua]="414,544 640,544 864,544 440,240 640,240 840,240 440,390 640,390 840,390"
  [slot]="1080,640 400,666 572,666 1080,640"
)
# The close buttons of a video, the free-gold offer and the bet dialog, and the dialog's OK.
closers="1224,56 900,196 990,150 640,550"
games=(tlmn sam tala bacay pokerdeal vqmm baucua slot)

# Whether the orange of a main button shows at this window point.
orange_at() {
  import -window root "$work/now.png" 2>/dev/null || return 1
  local r g b
  read -r r g b < <(convert "$work/now.png" -format "%[fx:int(255*p{$1,$(($2 + 20))}.r)] %[fx:int(255*p{$1,$(($2 + 20))}.g)] %[fx:int(255*p{$1,$(($2 + 20))}.b)]" info: 2>/dev/null)
  [ "${r:-0}" -gt 200 ] && [ "${g:-0}" -gt 60 ] && [ "${g:-0}" -lt 190 ] && [ "${b:-255}" -lt 80 ]
}

# One random step of a player.
play_step() {
  local r=$((RANDOM % 100))
  if [ "$screen" = lobby ]; then
    if [ $r -lt 15 ] && orange_at 640 442; then
      # From the third start the lobby asks for a name until one is given.
      click 640 355
      xdotool type --delay 40 "Lan $((RANDOM % 100))" 2>/dev/null
      click 640 442
    elif [ $r -lt 23 ]; then
      click $((RANDOM % 1280)) $((110 + RANDOM % 560))
    else
      screen=${games[$((RANDOM % ${#games[@]}))]}
      click ${tile[$screen]}
    fi
  elif [ $r -lt 6 ]; then
    click 50 50                     # back to the lobby (refused during a match)
    screen=lobby
  elif [ $r -lt 11 ]; then
    xdotool windowminimize "$win" 2>/dev/null   # the program is paused: a card table saves its match
    sleep 0.3
    xdotool windowactivate "$win" 2>/dev/null || xdotool windowmap "$win" 2>/dev/null
  elif [ $r -lt 16 ]; then
    click $((RANDOM % 1280)) $((80 + RANDOM % 620))
  elif [ $r -lt 26 ]; then
    local list=($closers)
    local spot=${list[$((RANDOM % ${#list[@]}))]}
    click "${spot%,*}" "${spot#*,}"       # what a board or a video over the screen is closed or answered with
  else
    local list=(${spots[$screen]})
    local spot=${list[$((RANDOM % ${#list[@]}))]}
    click "${spot%,*}" "${spot#*,}"
  fi
  sleep "0.$((1 + RANDOM % 6))"
}

begin=$(date +%s)
stopped_early=0 busy=0 before_window=0
for i in $(seq 1 "$kills"); do
  launch
  # One kill in eight lands in the start-up, while the profile is being opened or made.
  if [ $((RANDOM % 8)) = 0 ]; then delay=$((RANDOM % 1500)); else delay=$(( 100 + (RANDOM * 32768 + RANDOM) % max_delay_ms )); fi
  checked=0
  while [ $(( $(now_ms) - started )) -lt "$delay" ]; do
    if ! kill -0 "$app_pid" 2>/dev/null; then break; fi
    if window_up; then
      [ $checked = 0 ] && { sleep 0.3; check_start; checked=1; }
      play_step
    else
      sleep 0.05
    fi
  done
  if ! kill -STOP "$app_pid" 2>/dev/null; then
    # It ended by itself (a click on the quit button): that must have been a clean end.
    wait "$app_pid"; rc=$?
    [ $rc = 0 ] || fail "the program ended by itself with status $rc"
    app_pid=
    stopped_early=$((stopped_early + 1))
    continue
  fi
  [ -n "$win" ] || before_window=$((before_window + 1))
  # Every tenth moment is kept as a picture, to see where the kills land.
  [ $((i % 10)) = 1 ] && import -window root -resize 50% "$out/kill-$i.jpg" 2>/dev/null
  live=$(dump "$data/profile.db" live)
  kill -KILL "$app_pid"
  wait "$app_pid" 2>/dev/null
  app_pid=
  # What a later start will read: the files alone, without the dead program's shared memory.
  rm -rf "$work/copy"; mkdir -p "$work/copy"
  for f in profile.db profile.db-wal; do
    if [ -f "$data/$f" ]; then cp "$data/$f" "$work/copy/" || fail "$f could not be copied to be read (is the disk full?)"; fi
  done
  if [ -f "$work/copy/profile.db" ]; then
    check=$(sqlite3 "$work/copy/profile.db" "pragma integrity_check" 2>&1)
    [ "$check" = ok ] || fail "the profile failed SQLite's check after the kill: $check"
  fi
  after=$(dump "$work/copy/profile.db")
  if [ "$live" = busy ]; then
    busy=$((busy + 1))
  elif [ "$live" != "$after" ]; then
    diff <(echo "$live") <(echo "$after") >"$out/diff-$i.txt"
    fail "the profile after the kill is not what was saved before it (see $out/diff-$i.txt)"
  fi
  [ $((i % 20)) = 0 ] && echo "kill-test: $i kills, $(( $(date +%s) - begin )) s"
done

# A last start opens what the last kill left, and a clean close saves it.
launch
for _ in $(seq 150); do window_up && break; kill -0 "$app_pid" 2>/dev/null || break; sleep 0.2; done
[ -n "$win" ] || fail "no window appeared after the last kill"
sleep 1
check_start
wmctrl -i -c "$win"
for _ in $(seq 50); do kill -0 "$app_pid" 2>/dev/null || break; sleep 0.2; done
wait "$app_pid"; rc=$?
app_pid=
[ $rc = 0 ] || fail "the last run did not end cleanly (status $rc)"
check=$(sqlite3 "$data/profile.db" "pragma integrity_check")
[ "$check" = ok ] || fail "the profile failed SQLite's check at the end: $check"
echo "kill-test: $kills kills in $(( $(date +%s) - begin )) s (seed $seed): every profile whole;" \
  "$before_window before the window, $busy not readable while frozen, $stopped_early runs ended by themselves"
