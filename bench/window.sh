#!/usr/bin/env bash
# Frame rate and start-up of the real window: the store scene at 1280x720 under Xvfb's software
# OpenGL, with a fresh data folder. Prints the game's frame summary (start to first presented frame,
# frames per second, frame times, work per frame). Usage: bench/window.sh [FRAMES] [RUNS]
# WINDOW_SAVE=FILE starts every run from that settings file instead (bench/window-all-fittings.json:
# every fitting built).
set -euo pipefail
cd "$(dirname "$0")/.."
frames="${1:-600}"
runs="${2:-3}"
source scripts/native-deps.sh
ensure_packages "${WINDOW_PACKAGES[@]}" xvfb xauth
# Quiet when it builds; the compiler's messages when it does not.
if ! build="$(dotnet build src/Desktop -c Release -v q -nologo 2>&1)"; then
    echo "$build" >&2
    exit 1
fi
data="$(mktemp -d)"
trap 'rm -rf "$data"' EXIT
for run in $(seq "$runs"); do
    rm -rf "$data/run"
    if [[ -n "${WINDOW_SAVE:-}" ]]; then
        mkdir -p "$data/run"
        cp "$WINDOW_SAVE" "$data/run/settings.json"
    fi
    output="$(xvfb-run -a -s "-screen 0 1280x720x24" dotnet src/Desktop/bin/Release/net10.0/Desktop.dll \
        --data-dir "$data/run" --frames "$frames" 2>&1)" || true
    if ! grep -o 'frames: .*' <<<"$output"; then
        echo "error: run $run gave no frame summary; the game said:" >&2
        echo "$output" >&2
        exit 1
    fi
done
