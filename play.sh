#!/usr/bin/env bash
# Starts the game in a window, installing the native libraries it needs when they are missing.
# Options are passed to the game: --data-dir DIR, --size WxH, --screenshot FILE.png --frames N.
set -euo pipefail
cd "$(dirname "$0")"
source scripts/native-deps.sh
ensure_packages "${WINDOW_PACKAGES[@]}"
exec dotnet run --project src/Desktop -c Release -- "$@"
