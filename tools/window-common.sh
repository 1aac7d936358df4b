# The start-up that the window tests share; sourced by them, not run. Each test keeps its own shell options.
#   window_setup NAME TOOL...   checks the tools, makes artifacts/NAME/ ($out) and a scratch profile folder ($data),
#                               and builds the program ($program) if it is missing
#   start_display [N]           a virtual 1280x720 display numbered N (with or without its colon; a free number when
#                               empty) with a window manager, all ended on exit with the program and $data
#   launch LOG                  starts the program on $data and waits for its window ($win, $app_pid)
#   click X Y [PAUSE]           a click at window pixel X,Y, then a pause (0.8 s)
#   orange FILE X Y             whether pixel X,Y of the picture FILE shows a Start button's orange

window_setup() {
  test_name=$1; shift
  export LANG=C.UTF-8
  local tool
  for tool in "$@"; do
    command -v "$tool" >/dev/null || { echo "$test_name: $tool is missing (see README)" >&2; exit 2; }
  done
  # A test asks the time of nothing outside this machine: a closed local port answers at once.
  export CHIEUBAI_TIME_SERVER="https://127.0.0.1:9/"
  out=artifacts/$test_name
  rm -rf "$out"; mkdir -p "$out"
  data=$(mktemp -d)
  program=src/desktop/bin/Release/net10.0/chieubai
  [ -x "$program" ] || dotnet build src/desktop -c Release --nologo -v quiet
}

start_display() {
  if [ -n "${1:-}" ]; then
    local number=${1#:}
    Xvfb ":$number" -screen 0 1280x720x24 -nolisten tcp >/dev/null 2>&1 &
    xvfb_pid=$!
    export DISPLAY=":$number"
  else
    exec 3< <(Xvfb -displayfd 1 -screen 0 1280x720x24 -nolisten tcp 2>/dev/null)
    local number
    read -r number <&3
    export DISPLAY=":$number"
    xvfb_pid=$(pgrep -n -f "Xvfb -displayfd 1 -screen 0 1280x720x24" || true)
  fi
  openbox >/dev/null 2>&1 &
  wm_pid=$!
  trap window_cleanup EXIT
  sleep 1
}

window_cleanup() {
  [ -n "${app_pid:-}" ] && kill "$app_pid" 2>/dev/null || true
  kill "$wm_pid" 2>/dev/null || true
  [ -n "${xvfb_pid:-}" ] && kill "$xvfb_pid" 2>/dev/null || true
  rm -rf "$data"
}

launch() {
  "$program" --data-dir "$data" >"$1" 2>&1 &
  app_pid=$!
  win=""
  for _ in $(seq 100); do
    win=$(xdotool search --onlyvisible --pid "$app_pid" 2>/dev/null | head -n 1 || true)
    [ -n "$win" ] && break
    kill -0 "$app_pid" 2>/dev/null || { echo "$test_name: the program ended at start" >&2; cat "$1" >&2; exit 1; }
    sleep 0.2
  done
  [ -n "$win" ] || { echo "$test_name: no window appeared" >&2; exit 1; }
  xdotool windowmove "$win" 0 0 windowsize "$win" 1280 720
  sleep 4
}

click() { xdotool mousemove --window "$win" "$1" "$2" click 1; sleep "${3:-0.8}"; }

orange() {
  local r g b
  read -r r g b < <(convert "$1" -format "%[fx:int(255*p{$2,$3}.r)] %[fx:int(255*p{$2,$3}.g)] %[fx:int(255*p{$2,$3}.b)]" info:)
  [ "$r" -gt 200 ] && [ "$g" -gt 60 ] && [ "$g" -lt 190 ] && [ "$b" -lt 80 ]
}
