#!/usr/bin/env bash
# The checks CI runs beside the tests: the code is formatted as .editorconfig says (dotnet format), and the menu
# entry and the AppStream metainfo in packaging/ pass their validators. Ends with "checks passed", or names each
# check that failed and exits with 1.
set -euo pipefail
source "$(dirname "${BASH_SOURCE[0]}")/lib/setup.sh"

vinto_need_dotnet
vinto_ensure_packages appstream:appstreamcli desktop-file-utils:desktop-file-validate

failed=()
# dotnet format loads the projects itself, without the artifacts folder, so it restores them in place first.
dotnet format "$VINTO_ROOT/Vinto.slnx" --verify-no-changes || failed+=("dotnet format (to fix: dotnet format Vinto.slnx)")

# The menu entry as packaging/install.sh fills it in.
filled="$(mktemp -d)"
trap 'rm -rf "$filled"' EXIT
sed -e 's#@EXEC@#vinto#' -e 's#@EXEC_PATH@#/usr/bin/vinto#' -e 's#@ICON@#vinto#' \
    "$VINTO_ROOT/packaging/vinto.desktop" >"$filled/vinto.desktop"
desktop-file-validate "$filled/vinto.desktop" || failed+=("desktop-file-validate packaging/vinto.desktop")
appstreamcli validate --no-net "$VINTO_ROOT/packaging/vinto.metainfo.xml" || failed+=("appstreamcli validate packaging/vinto.metainfo.xml")

if [ "${#failed[@]}" -gt 0 ]; then
    for check in "${failed[@]}"; do vinto_say "failed: $check"; done
    exit 1
fi
echo "checks passed"
