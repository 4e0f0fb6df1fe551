#!/usr/bin/env bash
# Writes DIR/<language>/<screen>.png: every screen and panel of the game in each language, drawn by the real
# program in a virtual display (Xvfb). Usage: scripts/screens.sh [--size WxH] DIR [LANGUAGE...] (default: all
# eight). --size opens the window at that size, such as 1600x900 for the wide layout.
set -euo pipefail
source "$(dirname "${BASH_SOURCE[0]}")/lib/setup.sh"

size=""
if [[ "${1:-}" == "--size" ]]; then
    size="${2:-}"
    if [[ ! "$size" =~ ^[0-9]+x[0-9]+$ ]]; then
        echo "screens: --size needs WIDTHxHEIGHT, such as 1600x900" >&2
        exit 2
    fi
    shift 2
fi
if [[ $# -lt 1 ]]; then
    echo "usage: scripts/screens.sh [--size WxH] DIR [LANGUAGE...]" >&2
    exit 2
fi
out="$1"
shift
languages=("$@")
[[ ${#languages[@]} -gt 0 ]] || languages=(en de es fr pt it tr ru)

vinto_need_dotnet
vinto_ensure_packages xvfb:Xvfb xvfb:xvfb-run xauth:xauth
vinto_build "$VINTO_ROOT/src/Vinto.Desktop/Vinto.Desktop.csproj"
program="$VINTO_ARTIFACTS/bin/Vinto.Desktop/release/Vinto.Desktop.dll"

# A screen a little larger than the canvas, so the window opens at the canvas's own size (720x1280), or a
# little larger than the size asked for.
screen="760x1510"
window=()
if [[ -n "$size" ]]; then
    screen="$(( ${size%x*} + 40 ))x$(( ${size#*x} + 40 ))"
    window=(--size "$size")
fi
failed=0
for language in "${languages[@]}"; do
    mkdir -p "$out/$language"
    if ! xvfb-run -a -s "-screen 0 ${screen}x24" dotnet "$program" gallery "$out/$language" --language "$language" "${window[@]}"; then
        echo "screens: the $language gallery failed" >&2
        failed=1
    fi
done
exit "$failed"
