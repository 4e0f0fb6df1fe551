#!/usr/bin/env bash
# Builds Vinto (Release, compiled ahead of time as the installed program is) and runs it with the given arguments,
# e.g. scripts/run.sh --mode time.
# Without a display it installs and uses a virtual one (Xvfb), which a Ctrl+C leaves to the game to end first;
# see scripts/lib/setup.sh.
set -euo pipefail
source "$(dirname "${BASH_SOURCE[0]}")/lib/setup.sh"

vinto_need_dotnet
mapfile -t display_packages < <(vinto_display_packages)
vinto_ensure_packages "${display_packages[@]}"

vinto_publish_for_run "$VINTO_ROOT/src/Vinto.Desktop/Vinto.Desktop.csproj" "$VINTO_ARTIFACTS/run"
vinto_tell_virtual_display "$@"
vinto_with_game_display "$(vinto_run_program "$VINTO_ARTIFACTS/run")" "$@"
