#!/usr/bin/env bash
# Runs every test of the solution, installing what the window tests need (Xvfb, X11 and its test extension, OpenGL, ALSA)
# when it is missing.
set -euo pipefail
cd "$(dirname "$0")"
source scripts/native-deps.sh
ensure_packages "${WINDOW_PACKAGES[@]}" xvfb xauth libxtst6
exec dotnet test Store.slnx
