# Publishes the desktop program for this platform, precompiled (ReadyToRun), quietly when it builds and
# with the compiler's messages when it does not. Sets DESKTOP_DLL to the program to run.
# Usage: source scripts/desktop-build.sh; publish_desktop REPO_ROOT
publish_desktop() {
    local root="$1" out build
    out="$root/src/Desktop/bin/Release/net10.0/linux-x64/publish"
    if ! build="$(dotnet publish "$root/src/Desktop" -c Release -r linux-x64 --self-contained false -o "$out" -v q -nologo 2>&1)"; then
        echo "$build" >&2
        exit 1
    fi
    DESKTOP_DLL="$out/Desktop.dll"
}
