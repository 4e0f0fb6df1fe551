# Shared by run.sh and test.sh: finds the .NET SDK, installs the Debian packages the game needs when they are
# missing (as root, or through sudo), and tells whether there is a display. Sourced, not run.

VINTO_ROOT="$(cd "$(dirname "${BASH_SOURCE[0]}")/../.." && pwd)"
VINTO_ARTIFACTS="${VINTO_ARTIFACTS:-$VINTO_ROOT/artifacts}"
VINTO_XVFB_SCREEN="1280x1440x24"
export DOTNET_NOLOGO="${DOTNET_NOLOGO:-1}"

vinto_say() {
    echo "$(basename "$0"): $*" >&2
}

vinto_need_dotnet() {
    if ! command -v dotnet >/dev/null 2>&1; then
        vinto_say "the .NET 10 SDK is needed (dotnet is not on PATH): https://dotnet.microsoft.com/download"
        exit 1
    fi
    vinto_ensure_sdk_libraries
}

# The version of the game, from Directory.Build.props, where it is set once for the program, the package and the
# AppStream release.
vinto_version() {
    local version
    version="$(sed -n 's:.*<Version>\([^<]*\)</Version>.*:\1:p' "$VINTO_ROOT/Directory.Build.props" | head -n 1)"
    if [ -z "$version" ]; then
        vinto_say "Directory.Build.props sets no <Version>"
        exit 1
    fi
    echo "$version"
}

# Whether the dynamic linker knows a library whose name matches the pattern (an extended regular expression).
vinto_has_library() {
    local ldconfig
    ldconfig="$(command -v ldconfig || echo /sbin/ldconfig)"
    "$ldconfig" -p 2>/dev/null | grep -Eq "^[[:space:]]*$1 "
}

# The .NET SDK and the programs it builds load ICU and OpenSSL when they start, and the SDK's restore needs the
# certificate authorities; a bare system has none of them. On Debian and Ubuntu they are installed by name: libssl3,
# ca-certificates and the ICU of the release (libicu72 on Debian 12).
vinto_ensure_sdk_libraries() {
    vinto_is_linux || return 0
    command -v apt-get >/dev/null 2>&1 || return 0
    local -a missing=()
    vinto_has_library 'libssl\.so\.3' || missing+=(libssl3)
    [ -e /etc/ssl/certs/ca-certificates.crt ] || missing+=(ca-certificates)
    if ! vinto_has_library 'libicuuc\.so\.[0-9]+'; then
        vinto_apt_update
        local icu
        icu="$(apt-cache pkgnames libicu 2>/dev/null | grep -E '^libicu[0-9]+$' | sort -V | tail -n 1 || true)"
        missing+=("${icu:-libicu72}")
    fi
    vinto_apt_install "${missing[@]}"
}

vinto_is_linux() {
    [ "$(uname -s)" = "Linux" ]
}

vinto_has_display() {
    [ -n "${DISPLAY:-}" ] || [ -n "${WAYLAND_DISPLAY:-}" ]
}

# A package is missing when its command is not found, or, for a library (no command given), when dpkg does not
# list it as installed. Arguments: "package" or "package:command".
vinto_missing_packages() {
    local entry package command
    for entry in "$@"; do
        package="${entry%%:*}"
        command=""
        [ "$entry" != "$package" ] && command="${entry#*:}"
        if [ -n "$command" ]; then
            command -v "$command" >/dev/null 2>&1 || echo "$package"
        elif command -v dpkg-query >/dev/null 2>&1; then
            dpkg-query -W -f='${Status}\n' "$package" 2>/dev/null | grep -q "install ok installed" || echo "$package"
        fi
    done
}

# Sets vinto_as_root to what runs apt-get as root: nothing for root, sudo for others; fails when there is neither.
vinto_as_root=()
vinto_find_root() {
    vinto_as_root=()
    [ "$(id -u)" -eq 0 ] && return 0
    command -v sudo >/dev/null 2>&1 || return 1
    vinto_as_root=(sudo)
}

# Refreshes the package lists, once per script.
vinto_apt_updated=0
vinto_apt_update() {
    [ "$vinto_apt_updated" -eq 1 ] && return 0
    vinto_apt_updated=1
    vinto_find_root || return 0
    if ! "${vinto_as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get -o DPkg::Lock::Timeout=300 update -qq; then
        vinto_say "apt-get update failed; going on with the package lists there are"
    fi
}

vinto_apt_install() {
    [ "$#" -eq 0 ] && return 0
    if ! command -v apt-get >/dev/null 2>&1; then
        vinto_say "please install these packages (there is no apt-get here): $*"
        exit 1
    fi
    if ! vinto_find_root; then
        vinto_say "these packages are missing and installing them needs root (no sudo found): $*"
        exit 1
    fi
    vinto_say "installing $*"
    vinto_apt_update
    if ! "${vinto_as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get -o DPkg::Lock::Timeout=300 install -y -qq \
        --no-install-recommends "$@" >/dev/null; then
        vinto_say "could not install: $*"
        exit 1
    fi
}

# The game needs a TrueType font that fontconfig can find.
vinto_has_font() {
    command -v fc-match >/dev/null 2>&1 || return 1
    local file
    file="$(fc-match --format='%{file}' 'DejaVu Sans:style=Bold' 2>/dev/null || true)"
    case "$file" in
        *.ttf | *.TTF | *.otf | *.OTF) [ -f "$file" ] ;;
        *) return 1 ;;
    esac
}

# Installs what is missing. Arguments: extra "package[:command]" entries (tools for the tests, the virtual display).
vinto_ensure_packages() {
    vinto_is_linux || return 0
    # The window: OpenGL (with Mesa's software renderer for a virtual display) and the X11 client libraries.
    local -a wanted=(libgl1 libgl1-mesa-dri libx11-6 libxcursor1 libxrandr2 libxinerama1 libxi6 "$@")
    local -a missing
    mapfile -t missing < <(vinto_missing_packages "${wanted[@]}" | sort -u)
    if ! vinto_has_font; then
        missing+=(fontconfig fonts-dejavu-core)
    fi
    vinto_apt_install "${missing[@]}"
}

# What native compilation links with: a C compiler (clang, or gcc where it is already there) and zlib.
vinto_ensure_native_toolchain() {
    vinto_is_linux || return 0
    local -a wanted=(zlib1g-dev)
    command -v clang >/dev/null 2>&1 || command -v gcc >/dev/null 2>&1 || wanted+=(clang:clang)
    local -a missing
    mapfile -t missing < <(vinto_missing_packages "${wanted[@]}")
    vinto_apt_install "${missing[@]}"
}

# The virtual display's packages, when there is no display.
vinto_display_packages() {
    if vinto_is_linux && ! vinto_has_display; then
        echo "xvfb:Xvfb"
        echo "xvfb:xvfb-run"
        echo "xauth:xauth"
    fi
}

# Builds a project in Release; its output is shown only when the build fails.
vinto_build() {
    local output
    vinto_say "building $(basename "$1" .csproj) (Release)"
    if ! output="$(dotnet build "$1" -c Release --artifacts-path "$VINTO_ARTIFACTS" -nologo 2>&1)"; then
        echo "$output" >&2
        vinto_say "the build failed"
        exit 1
    fi
}

# Publishes the project for this machine as packaging/publish.sh does, into the folder, so that it starts as fast
# as the installed program: on Linux x86-64 compiled to native code (raylib's library beside it), elsewhere, or
# where no C toolchain can be had, one self-contained ReadyToRun file with the .NET libraries trimmed.
vinto_publish_for_run() {
    local output rid
    local -a kind=(--self-contained -p:PublishSingleFile=true -p:PublishReadyToRun=true -p:PublishTrimmed=true)
    local what="one trimmed ReadyToRun file"
    rid="$(dotnet --info | awk '$1 == "RID:" { print $2; exit }')"
    if [ "$rid" = linux-x64 ]; then
        if (vinto_ensure_native_toolchain); then
            kind=(-p:PublishAot=true -p:StripSymbols=true)
            what="native code"
        else
            vinto_say "no C toolchain for native code; building the ReadyToRun file instead"
        fi
    fi
    vinto_say "building $(basename "$1" .csproj) (Release, $what for ${rid:-this machine})"
    if ! output="$(dotnet publish "$1" -c Release ${rid:+-r "$rid"} "${kind[@]}" --artifacts-path "$VINTO_ARTIFACTS" \
        -o "$2" -nologo 2>&1)"; then
        echo "$output" >&2
        vinto_say "the build failed"
        exit 1
    fi
}

# The program vinto_publish_for_run made in the folder.
vinto_run_program() {
    if [ -e "$1/Vinto.Desktop.exe" ]; then echo "$1/Vinto.Desktop.exe"; else echo "$1/Vinto.Desktop"; fi
}

# Tells the player, before the game starts on a virtual display (there is none here), that its window shows
# nowhere and how to end it. Arguments: the game's; the commands that open no window say nothing.
vinto_tell_virtual_display() {
    if ! vinto_is_linux || vinto_has_display; then
        return 0
    fi
    case "${1:-}" in
        save | icon | --help | -h | --version) return 0 ;;
    esac
    case " $* " in
        *" --headless "*) return 0 ;;
    esac
    vinto_say "there is no display here: the game's window opens on a virtual display (Xvfb) that shows nowhere; Ctrl+C ends the game"
}

# Runs the game, on a virtual display of its own when there is no display. The display runs in a session of its
# own, so that a Ctrl+C on the terminal reaches the game alone, which saves and quits: a display that went first
# would take the game down before it could save. The display goes when the game has ended.
vinto_with_game_display() {
    if ! vinto_is_linux || vinto_has_display; then
        "$@"
        return
    fi
    local number=99 folder xvfb code=0
    while [ -e "/tmp/.X$number-lock" ] || [ -e "/tmp/.X11-unix/X$number" ]; do number=$((number + 1)); done
    folder="$(mktemp -d)"
    : >"$folder/auth"
    xauth -q -f "$folder/auth" add ":$number" . "$(od -An -N16 -tx1 /dev/urandom | tr -d ' \n')"
    setsid Xvfb ":$number" -screen 0 "$VINTO_XVFB_SCREEN" -nolisten tcp -auth "$folder/auth" >"$folder/log" 2>&1 &
    xvfb=$!
    # The display's end, however this script ends; the game's Ctrl+C interrupts only the wait for it.
    # shellcheck disable=SC2064 # the display and its folder, as they are now
    trap "kill $xvfb 2>/dev/null; wait $xvfb 2>/dev/null; rm -rf '$folder'" EXIT
    trap ':' INT
    local tries=0
    until [ -S "/tmp/.X11-unix/X$number" ]; do
        tries=$((tries + 1))
        if ! kill -0 "$xvfb" 2>/dev/null || [ "$tries" -gt 200 ]; then
            vinto_say "the virtual display (Xvfb) did not start: $(tail -n 3 "$folder/log")"
            return 1
        fi
        sleep 0.05
    done
    DISPLAY=":$number" XAUTHORITY="$folder/auth" "$@" || code=$?
    return "$code"
}

# Runs the command, under a virtual display when there is no display.
vinto_with_display() {
    if vinto_is_linux && ! vinto_has_display; then
        xvfb-run -a -s "-screen 0 $VINTO_XVFB_SCREEN" "$@"
    else
        "$@"
    fi
}
