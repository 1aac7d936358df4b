#!/usr/bin/env bash
# Builds Chiếu Bài (Release) and starts it; the arguments go to the program:
#   ./run.sh [--fullscreen] [--data-dir DIR] [--seed N]
set -euo pipefail
here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"

if ! command -v dotnet >/dev/null 2>&1 || ! dotnet --list-sdks 2>/dev/null | grep -q '^10\.'; then
    echo "run.sh: the .NET 10 SDK is needed to build the game." >&2
    echo "        Get it from your system's packages (for example 'apt-get install dotnet-sdk-10.0' where offered)" >&2
    echo "        or from Microsoft's .NET download page, then run this again." >&2
    exit 1
fi

if [[ "$(uname -s)" == Linux ]] && command -v dpkg-query >/dev/null 2>&1; then
    missing=()
    for package in libgl1 libgl1-mesa-dri libx11-6 libx11-xcb1 libxext6 libxcursor1 libxi6 libxrandr2 libxfixes3 libxss1 libxtst6; do
        dpkg-query -W -f='${Status}' "$package" 2>/dev/null | grep -q 'ok installed' || missing+=("$package")
    done
    if ! dpkg-query -W -f='${Status}' libasound2 2>/dev/null | grep -q 'ok installed' \
        && ! dpkg-query -W -f='${Status}' libasound2t64 2>/dev/null | grep -q 'ok installed' \
        && ! dpkg-query -W -f='${Status}' libpulse0 2>/dev/null | grep -q 'ok installed'; then
        missing+=(libasound2)
    fi
    if ((${#missing[@]})); then
        echo "run.sh: the window needs these packages: ${missing[*]}" >&2
        echo "        sudo apt-get install ${missing[*]}" >&2
        exit 1
    fi
fi

if [[ -z "${DISPLAY:-}" && -z "${WAYLAND_DISPLAY:-}" && "$(uname -s)" == Linux ]]; then
    echo "run.sh: no display (neither DISPLAY nor WAYLAND_DISPLAY is set); start it from a desktop session." >&2
    exit 1
fi

dotnet build "$here/src/desktop/ChieuBai.Desktop.csproj" -c Release -v quiet -nologo >&2
exec "$here/src/desktop/bin/Release/net10.0/chieubai" "$@"
