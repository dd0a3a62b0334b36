# Shared by ./run and ./test: makes sure this machine has what the game needs.
# Usage: . tools/setup.sh; need_packages PACKAGE...

need_dotnet() {
    if ! command -v dotnet >/dev/null 2>&1; then
        echo "moonhook: the .NET 10 SDK is missing; install it from https://dotnet.microsoft.com/download (package dotnet-sdk-10.0)" >&2
        exit 1
    fi
}

# Installs missing Debian packages when we are root; otherwise says what to install.
need_packages() {
    local missing=()
    for p in "$@"; do
        dpkg-query -W -f='${Status}' "$p" 2>/dev/null | grep -q "install ok installed" || missing+=("$p")
    done
    [ ${#missing[@]} -eq 0 ] && return 0
    if ! command -v apt-get >/dev/null 2>&1; then
        echo "moonhook: please install: ${missing[*]} (Korean and Japanese text need a CJK font; window tests need Xvfb)" >&2
        return 0
    fi
    if [ "$(id -u)" -eq 0 ]; then
        echo "moonhook: installing ${missing[*]}" >&2
        apt-get update -qq >&2 && DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${missing[@]}" >&2 \
            || echo "moonhook: could not install ${missing[*]}; going on without" >&2
    elif command -v sudo >/dev/null 2>&1 && sudo -n true 2>/dev/null; then
        sudo apt-get update -qq >&2 && sudo DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${missing[@]}" >&2 \
            || echo "moonhook: could not install ${missing[*]}; going on without" >&2
    else
        echo "moonhook: please install as root: apt-get install ${missing[*]}" >&2
    fi
}
