#!/usr/bin/env bash
# The real program in a virtual window, timed against an empty SDL window in the same run: start-up to the first
# screen (alternating the two, warm starts on one profile), processor use at the idle lobby and at a table that
# waits for Start, and resident memory. Usage: bench-window.sh [PROGRAM]; BENCH_DISPLAY (default 64) and
# BENCH_RUNS (default 7) choose the display and the number of starts of each. Leaves pictures of the table in
# artifacts/bench-window/.
set -euo pipefail
cd "$(dirname "$0")/.."
export LANG=C.UTF-8
for tool in Xvfb xdotool python3; do
  command -v "$tool" >/dev/null || { echo "bench-window: $tool is missing (see README)" >&2; exit 2; }
done
program=$(realpath "${1:-src/desktop/bin/Release/net10.0/chieubai}")
empty=tools/emptywindow/bin/Release/net10.0/emptywindow
[ -x "$program" ] || dotnet build src/desktop -c Release --nologo -v quiet
[ -x "$empty" ] || dotnet build tools/emptywindow -c Release --nologo -v quiet
export CHIEUBAI_TIME_SERVER="https://127.0.0.1:9/"
scratch=$(mktemp -d)
export XDG_CACHE_HOME="$scratch/cache"
display=${BENCH_DISPLAY:-64}
Xvfb ":$display" -screen 0 1280x720x24 -nolisten tcp >/dev/null 2>&1 &
xvfb_pid=$!
export DISPLAY=":$display"
cleanup() { kill "$xvfb_pid" 2>/dev/null; rm -rf "$scratch"; }
trap cleanup EXIT
sleep 1

python3 - "$program" "$empty" "$scratch" "${BENCH_RUNS:-7}" <<'EOF'
import datetime, os, re, signal, statistics, subprocess, sys, time
program, empty, scratch, runs = sys.argv[1], sys.argv[2], sys.argv[3], int(sys.argv[4])
data = os.path.join(scratch, "profile")
ticks = os.sysconf("SC_CLK_TCK")
shots = "artifacts/bench-window"
os.makedirs(shots, exist_ok=True)

def log_time(pattern, deadline=30):
    """The wall-clock time of the first log line that matches, waiting for it."""
    end = time.time() + deadline
    path = os.path.join(data, "chieubai.log")
    while time.time() < end:
        if os.path.exists(path):
            for line in open(path, encoding="utf-8"):
                if re.search(pattern, line):
                    return datetime.datetime.strptime(line[:23], "%Y-%m-%d %H:%M:%S.%f").timestamp()
        time.sleep(0.01)
    raise SystemExit(f"bench-window: no log line '{pattern}'")

def start_empty():
    t0 = time.time()
    out = subprocess.run([empty], capture_output=True, text=True, check=True).stdout
    return int(re.search(r"first frame (\d+)", out).group(1)) / 1000 - t0

def start_program():
    for f in os.listdir(data) if os.path.isdir(data) else []:
        if f.endswith(".log"): os.remove(os.path.join(data, f))
    t0 = time.time()
    p = subprocess.Popen([program, "--data-dir", data], stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
    first = log_time("First frame shown") - t0
    ready = log_time("First screen shown") - t0
    return p, first, ready

def cpu(pid, seconds):
    def used():
        f = open(f"/proc/{pid}/stat").read().rsplit(")", 1)[1].split()
        return int(f[11]) + int(f[12])
    a = used(); time.sleep(seconds); b = used()
    return (b - a) / ticks / seconds * 100

def status(pid, key):
    for line in open(f"/proc/{pid}/status"):
        if line.startswith(key + ":"): return int(line.split()[1]) / 1024
    return 0

def click(x, y):
    subprocess.run(["xdotool", "mousemove", str(x), str(y), "click", "1"], check=True)

def stop(p):
    p.send_signal(signal.SIGTERM)
    p.wait(timeout=20)

def spread(values):
    return f"{statistics.median(values):7.0f} ({min(values):.0f}-{max(values):.0f})"

# The very first start: no profile and no rasters kept. It asks about advertising once; the answer is kept.
p, first, ready = start_program()
print(f"first start ever: first frame {first*1000:.0f} ms, first screen {ready*1000:.0f} ms")
time.sleep(3)
click(770, 500)
time.sleep(1)
stop(p)
# The third start asks for a name once; it is given and kept.
for _ in range(2):
    p, _, _ = start_program()
    time.sleep(2)
    stop(p)
p, _, _ = start_program()
time.sleep(3)
click(640, 365)
subprocess.run(["xdotool", "type", "--delay", "120", "Lan"], check=True)
click(640, 455)
time.sleep(1)
stop(p)

empties, firsts, readies, lobby_cpu, table_cpu, lobby_rss, table_rss, peak = [], [], [], [], [], [], [], []
for i in range(runs):
    empties.append(start_empty())
    p, first, ready = start_program()
    firsts.append(first); readies.append(ready)
    if i < 3:
        # Idle: the lobby untouched, then the Tiến lên table waiting for Start.
        time.sleep(3)
        lobby_cpu.append(cpu(p.pid, 10)); lobby_rss.append(status(p.pid, "VmRSS"))
        click(640 + 75, 360 - 30)
        time.sleep(3)
        subprocess.run(["xdotool", "mousemove", "5", "715"], check=True)
        time.sleep(1)
        table_cpu.append(cpu(p.pid, 10)); table_rss.append(status(p.pid, "VmRSS"))
        subprocess.run(["import", "-window", "root", os.path.join(shots, f"table-{i}.png")])
        peak.append(status(p.pid, "VmHWM"))
    stop(p)

ratios = [r / e for r, e in zip(readies, empties)]
print(f"{runs} warm starts of each, alternating; median (lowest-highest)")
print(f"  empty SDL+GL window, first frame   {spread([e*1000 for e in empties])} ms")
print(f"  program, first frame               {spread([f*1000 for f in firsts])} ms")
print(f"  program, lobby drawn               {spread([r*1000 for r in readies])} ms")
print(f"  lobby / empty window               {statistics.median(ratios):7.2f} ({min(ratios):.2f}-{max(ratios):.2f})  goal at most 2.5")
print(f"processor, 10 s each, {len(lobby_cpu)} runs: lobby {statistics.median(lobby_cpu):.1f} % of a core "
      f"({min(lobby_cpu):.1f}-{max(lobby_cpu):.1f}), table waiting for Start {statistics.median(table_cpu):.1f} % "
      f"({min(table_cpu):.1f}-{max(table_cpu):.1f})  goal under 3")
print(f"resident: lobby {statistics.median(lobby_rss):.0f} MiB, table {statistics.median(table_rss):.0f} MiB, "
      f"peak {statistics.median(peak):.0f} MiB ({min(peak):.0f}-{max(peak):.0f})  goal under 220")
EOF
