# Installs the Debian packages given as arguments when any of them is missing (sourced by play.sh and test.sh).
# On systems without dpkg it does nothing: the libraries are then the user's to provide.
ensure_packages() {
    command -v dpkg-query >/dev/null 2>&1 || return 0
    local missing=()
    for pkg in "$@"; do
        # Newer releases carry some libraries under a t64 name (libasound2t64); either one will do.
        if [[ "$(dpkg-query -W -f='${Status}\n' "$pkg" "${pkg}t64" 2>/dev/null)" != *"install ok installed"* ]]; then
            missing+=("$pkg")
        fi
    done
    [ ${#missing[@]} -eq 0 ] && return 0
    local sudo=()
    if [ "$(id -u)" -ne 0 ]; then
        if command -v sudo >/dev/null 2>&1; then
            sudo=(sudo)
        else
            echo "error: missing packages: ${missing[*]} (install them with apt-get as root)" >&2
            return 1
        fi
    fi
    echo "Installing ${missing[*]}..." >&2
    # sudo resets the environment, so the non-interactive front end goes through env.
    if ! "${sudo[@]}" apt-get update -qq >&2 \
        || ! "${sudo[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${missing[@]}" >&2; then
        echo "error: could not install ${missing[*]} (install them with apt-get as root)" >&2
        return 1
    fi
}

# The window needs X11 and OpenGL (libgl1 brings Mesa's software renderer), sound ALSA, text a DejaVu font.
WINDOW_PACKAGES=(libx11-6 libgl1 libasound2 fonts-dejavu-core)
