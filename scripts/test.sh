#!/usr/bin/env bash
# Builds and runs every test (Release), under a virtual display when there is none, and ends with one line:
# "N passed, N failed" (and ", N skipped" when tests were skipped), read from the trx results.
set -euo pipefail
source "$(dirname "${BASH_SOURCE[0]}")/lib/setup.sh"

vinto_need_dotnet
mapfile -t display_packages < <(vinto_display_packages)
# The end-to-end tests start the game under Xvfb and drive it with xdotool whether or not there is a display; the
# notification tests start a D-Bus bus of their own.
vinto_ensure_packages "${display_packages[@]}" xvfb:Xvfb xvfb:xvfb-run xauth:xauth xdotool:xdotool dbus-daemon:dbus-daemon

results="$VINTO_ROOT/TestResults"
rm -rf "$results"
mkdir -p "$results"

status=0
vinto_with_display dotnet test "$VINTO_ROOT/Vinto.slnx" -c Release --artifacts-path "$VINTO_ARTIFACTS" -nologo \
    --logger trx --results-directory "$results" \
    --blame-hang-timeout 20m --blame-hang-dump-type none || status=$?

# One attribute of a trx file's <Counters> element (0 when absent).
counter() {
    local value
    value="$(sed -n "s/.* $1=\"\([0-9]*\)\".*/\1/p" <<<"$2")"
    echo "${value:-0}"
}

total=0 executed=0 passed=0 failed=0 files=0
while IFS= read -r -d '' trx; do
    counters="$(tr '\n' ' ' <"$trx" | grep -o '<Counters [^>]*>' | head -n 1 || true)"
    [ -n "$counters" ] || continue
    files=$((files + 1))
    total=$((total + $(counter total "$counters")))
    executed=$((executed + $(counter executed "$counters")))
    passed=$((passed + $(counter passed "$counters")))
    for kind in failed error timeout aborted; do
        failed=$((failed + $(counter "$kind" "$counters")))
    done
done < <(find "$results" -name '*.trx' -print0)

if [ "$files" -eq 0 ]; then
    vinto_say "no test results were written: the build or the test run failed (exit code $status)"
    [ "$status" -eq 0 ] && status=1
fi
skipped=$((total - executed))
summary="$passed passed, $failed failed"
[ "$skipped" -gt 0 ] && summary="$summary, $skipped skipped"
echo "$summary"

if [ "$failed" -gt 0 ] && [ "$status" -eq 0 ]; then
    status=1
fi
exit "$status"
