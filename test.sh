#!/usr/bin/env bash
# Format check, build, every test, then the real program in a virtual window, and the published Linux build
# started from a folder of its own, playing a round of each game by clicks.
set -euo pipefail
cd "$(dirname "$0")"

if ! command -v dotnet >/dev/null 2>&1; then
  echo "test.sh: the .NET 10 SDK is needed (dotnet on PATH)." >&2
  exit 2
fi

echo "== format"
dotnet format ChieuBai.slnx --verify-no-changes --verbosity quiet

echo "== build"
dotnet build ChieuBai.slnx -c Release --nologo -v quiet

echo "== tests"
dotnet test ChieuBai.slnx -c Release --no-build --nologo

echo "== soak"
dotnet run -c Release --no-build --project tools/playtest -- soak --game all --rounds "${SOAK_ROUNDS:-300}" --seed 7

echo "== real window"
tools/window-test.sh

echo "== killed at random moments"
KILLS="${KILL_TEST_KILLS:-10}" KILL_MAX_DELAY="${KILL_MAX_DELAY:-8}" tools/kill-test.sh

echo "== published build"
tools/publish.sh linux-x64
tools/play-window-test.sh
