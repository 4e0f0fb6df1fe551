#!/usr/bin/env bash
# The checks CI runs beside the tests: the code is formatted as .editorconfig says (dotnet format); the menu
# entry, the AppStream metainfo and the manual page in packaging/ pass their validators, and the metainfo's newest
# release is Directory.Build.props' version. Ends with "checks passed", or names each check that failed and exits
# with 1. (The package itself is built and tried by scripts/package-test.sh.)
set -euo pipefail
source "$(dirname "${BASH_SOURCE[0]}")/lib/setup.sh"

vinto_need_dotnet
vinto_ensure_packages appstream:appstreamcli desktop-file-utils:desktop-file-validate groff-base:groff

failed=()
# dotnet format loads the projects itself, without the artifacts folder, so it restores them in place first.
dotnet format "$VINTO_ROOT/Vinto.slnx" --verify-no-changes || failed+=("dotnet format (to fix: dotnet format Vinto.slnx)")

# The menu entry as packaging/install.sh fills it in.
filled="$(mktemp -d)"
trap 'rm -rf "$filled"' EXIT
sed -e 's#@EXEC@#vinto#' -e 's#@EXEC_PATH@#/usr/bin/vinto#' -e 's#@ICON@#vinto#' \
    "$VINTO_ROOT/packaging/vinto.desktop" >"$filled/vinto.desktop"
desktop-file-validate "$filled/vinto.desktop" || failed+=("desktop-file-validate packaging/vinto.desktop")
# The metainfo passes even the pedantic checks: any remark fails it.
metainfo="$VINTO_ROOT/packaging/vinto.metainfo.xml"
if ! remarks="$(appstreamcli validate --pedantic --no-net "$metainfo" 2>&1)" || grep -Eq '^[EWIP]: ' <<<"$remarks"; then
    echo "$remarks"
    failed+=("appstreamcli validate --pedantic packaging/vinto.metainfo.xml")
fi
# Its newest release is the version the program and the package carry.
version="$(vinto_version)"
release="$(grep -o '<release version="[^"]*"' "$metainfo" | head -n 1 | cut -d'"' -f2)"
if [ "$release" != "$version" ]; then
    vinto_say "the newest release in packaging/vinto.metainfo.xml is '$release'; Directory.Build.props says $version"
    failed+=("the metainfo's newest release is the version")
fi
# The manual page, as packaging/deb.sh fills it in, formats without a warning.
sed -e "s/@VERSION@/$version/" -e "s/@DATE@/2000-01-01/" "$VINTO_ROOT/packaging/vinto.6" >"$filled/vinto.6"
if ! groff_out="$(LC_ALL=C.UTF-8 groff -man -ww -z -Tutf8 "$filled/vinto.6" 2>&1)" || [ -n "$groff_out" ]; then
    echo "$groff_out"
    failed+=("groff -man -ww packaging/vinto.6")
fi

if [ "${#failed[@]}" -gt 0 ]; then
    for check in "${failed[@]}"; do vinto_say "failed: $check"; done
    exit 1
fi
echo "checks passed"
