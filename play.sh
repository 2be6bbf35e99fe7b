#!/usr/bin/env bash
# Starts the game in a window, installing the native libraries it needs when they are missing.
# Options are passed to the game: --data-dir DIR, --size WxH, --screenshot FILE.png --frames N.
# The program is published precompiled (ReadyToRun) for this platform, then run from there.
set -euo pipefail
# The caller's folder stays the working folder, so relative paths in the options mean what was typed.
here="$(cd "$(dirname "$0")" && pwd)"
source "$here/scripts/native-deps.sh"
ensure_packages "${WINDOW_PACKAGES[@]}"
source "$here/scripts/desktop-build.sh"
publish_desktop "$here"
exec dotnet "$DESKTOP_DLL" "$@"
