#!/usr/bin/env bash
# Frame rate and start-up of the real window: the store scene at 1280x720 under Xvfb's software
# OpenGL, with a fresh data folder. Prints the game's frame summary (start to first presented frame,
# the store's opening and the methods compiled for it, frames per second, frame times, work per frame,
# CPU use of the process and of the loop's thread). Usage: bench/window.sh [FRAMES] [RUNS]
# WINDOW_SAVE=FILE starts every run from that settings file instead (bench/window-all-fittings.json:
# every fitting built; bench/window-map-trip.json: the same store with the player in its exit, so the
# first seconds are the walk out onto the map).
set -euo pipefail
cd "$(dirname "$0")/.."
frames="${1:-600}"
runs="${2:-3}"
source scripts/native-deps.sh
ensure_packages "${WINDOW_PACKAGES[@]}" xvfb xauth
# The program as play.sh runs it: published precompiled.
source scripts/desktop-build.sh
publish_desktop "$PWD"
data="$(mktemp -d)"
trap 'rm -rf "$data"' EXIT
for run in $(seq "$runs"); do
    rm -rf "$data/run"
    if [[ -n "${WINDOW_SAVE:-}" ]]; then
        mkdir -p "$data/run"
        cp "$WINDOW_SAVE" "$data/run/settings.json"
    fi
    output="$(xvfb-run -a -s "-screen 0 1280x720x24" dotnet "$DESKTOP_DLL" \
        --data-dir "$data/run" --frames "$frames" 2>&1)" || true
    if ! grep -o 'frames: .*' <<<"$output"; then
        echo "error: run $run gave no frame summary; the game said:" >&2
        echo "$output" >&2
        exit 1
    fi
done
