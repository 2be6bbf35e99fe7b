#!/usr/bin/env bash
# Runs every test of the solution, installing what the window smoke test needs (Xvfb, X11, OpenGL, ALSA)
# when it is missing.
set -euo pipefail
cd "$(dirname "$0")"
source scripts/native-deps.sh
ensure_packages "${WINDOW_PACKAGES[@]}" xvfb xauth
exec dotnet test Store.slnx
