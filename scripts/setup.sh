# Shared set-up for ./play, ./test and ./bench: makes sure the machine has what the game needs.
# Sourced, not run. Installs missing Debian packages when running as root; otherwise prints the
# one command to run.

MINAGIRI_PACKAGES=(xvfb xauth libgl1-mesa-dri libxi6 fonts-ipafont-gothic)

minagiri_need_packages() {
    local missing=()
    for p in "${MINAGIRI_PACKAGES[@]}"; do
        dpkg-query -W -f='${Status}' "$p" 2>/dev/null | grep -q "install ok installed" || missing+=("$p")
    done
    [ ${#missing[@]} -eq 0 ] && return 0
    if [ "$(id -u)" -eq 0 ] && command -v apt-get >/dev/null; then
        echo "setup: installing ${missing[*]}" >&2
        DEBIAN_FRONTEND=noninteractive apt-get update -qq >/dev/null
        DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
    else
        echo "setup: missing packages; run: sudo apt-get install -y ${missing[*]}" >&2
        return 1
    fi
}

minagiri_need_dotnet() {
    if ! command -v dotnet >/dev/null; then
        echo "setup: the .NET 10 SDK is needed (https://dotnet.microsoft.com); install it and run again" >&2
        return 1
    fi
    export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1 DOTNET_SKIP_FIRST_TIME_EXPERIENCE=1
}

# Runs a command with a display: the real one if there is one, else a virtual X server.
minagiri_with_display() {
    if [ -n "${DISPLAY:-}" ]; then
        "$@"
    else
        xvfb-run -a -s "-screen 0 1920x1080x24" "$@"
    fi
}
