# Debian packages the window needs: the GL and EGL libraries that MonoGame's bundled SDL2 opens at
# run time (Mesa's software renderer included, for machines without a GPU or a display).
# Sourced by run.sh and .ci/run.
BRINDLEWICK_PACKAGES="libgl1 libegl1 libgles2 libegl-mesa0 libgl1-mesa-dri libgbm1"

# Prints the packages of the list that are not installed.
brindlewick_missing_packages() {
    local p missing=""
    for p in $BRINDLEWICK_PACKAGES "$@"; do
        dpkg-query -W -f='${Status}' "$p" 2>/dev/null | grep -q "install ok installed" || missing="$missing $p"
    done
    echo "$missing"
}

# Installs what is missing (as root), or says the exact command to run (as anyone else).
brindlewick_install_packages() {
    command -v dpkg-query >/dev/null 2>&1 || return 0
    local missing
    missing=$(brindlewick_missing_packages "$@")
    [ -z "${missing// }" ] && return 0
    if [ "$(id -u)" = 0 ]; then
        echo "Installing:$missing" >&2
        apt-get update -qq
        DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends $missing >/dev/null
    else
        echo "The game needs these Debian packages:$missing" >&2
        echo "Install them with:  sudo apt-get install$missing" >&2
        return 1
    fi
}
