#!/usr/bin/env bash
# CI's test of the Debian package: builds it (packaging/deb.sh), compares what it holds with
# packaging/deb-contents.txt, runs lintian (no errors and no warnings), installs it as a player does
# (apt-get install ./vinto_VERSION_amd64.deb), runs "vinto --version" and one frame with --screenshot from the
# installed path (under a virtual display when there is none), purges it, and checks that nothing it put under
# /usr is left. It installs and removes a system package, so it needs root (or sudo), and outside CI it refuses to
# touch a vinto that is already installed. Ends with "package test passed", or names what failed and exits with 1.
set -euo pipefail
source "$(dirname "${BASH_SOURCE[0]}")/lib/setup.sh"

fail() {
    vinto_say "failed: $*"
    exit 1
}
installed() {
    dpkg-query -W -f='${Status}\n' vinto 2>/dev/null | grep -q "install ok installed"
}

command -v dpkg-deb >/dev/null 2>&1 && command -v apt-get >/dev/null 2>&1 || fail "the package is tested on Debian or Ubuntu"
vinto_find_root || fail "installing the package needs root (no sudo found)"
if installed && [ "${CI:-}" != true ]; then
    fail "vinto is installed here, and this test installs and purges it: remove it first (apt-get purge vinto)"
fi
vinto_need_dotnet
mapfile -t display_packages < <(vinto_display_packages)
vinto_ensure_packages "${display_packages[@]}" lintian:lintian

bash "$VINTO_ROOT/packaging/deb.sh"
version="$(vinto_version)"
deb="$VINTO_ARTIFACTS/vinto_${version}_amd64.deb"
[ -f "$deb" ] || fail "packaging/deb.sh wrote no $deb"

work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
chmod 755 "$work"

# Each file's mode and path, folders left out, as packaging/deb-contents.txt lists them.
dpkg-deb -c "$deb" | awk '$1 !~ /^d/ { p = $6; for (i = 7; i <= NF; i++) p = p " " $i; sub(/^\.\//, "/", p); print $1, p }' |
    LC_ALL=C sort -k2 >"$work/contents"
grep -v '^#' "$VINTO_ROOT/packaging/deb-contents.txt" >"$work/expected"
if ! diff -u "$work/expected" "$work/contents"; then
    fail "the package's contents differ from packaging/deb-contents.txt (- expected, + built)"
fi

# lintian warns when it runs as root; what it finds in the package is all that matters here.
lintian --fail-on error,warning "$deb" 2> >(grep -v 'running with root privileges' >&2) ||
    fail "lintian found errors or warnings in $deb"

# apt reads the file as its own user, so the package goes into a folder that user can read.
cp "$deb" "$work/"
chmod 644 "$work/$(basename "$deb")"
apt_get() {
    "${vinto_as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get -o DPkg::Lock::Timeout=300 -y -qq "$@"
}
install_package() {
    apt_get install "$work/$(basename "$deb")" >"$work/apt.log" 2>&1 ||
        { vinto_apt_update && apt_get install "$work/$(basename "$deb")" >"$work/apt.log" 2>&1; } ||
        { cat "$work/apt.log" >&2; fail "apt-get install ./$(basename "$deb")"; }
}
# The files under /usr, without the caches that other packages' triggers write for the menus and icons.
usr_files() {
    find /usr -xdev \( -type f -o -type l \) 2>/dev/null | grep -Ev '/(mimeinfo|icon-theme)\.cache$' | LC_ALL=C sort
}

# A first install brings the package's dependencies, which stay; what /usr holds then is what it must hold after.
install_package
apt_get purge vinto >/dev/null
usr_files >"$work/usr-before"

install_package
installed || fail "vinto is not installed after apt-get install"
[ "$(command -v vinto)" = /usr/bin/vinto ] || fail "vinto on PATH is '$(command -v vinto || true)', not /usr/bin/vinto"
shown="$(vinto --version)"
[ "$shown" = "vinto $version" ] || fail "vinto --version says '$shown', not 'vinto $version'"

mkdir "$work/data"
if ! vinto_with_display vinto --data-dir "$work/data" --frames 1 --screenshot "$work/frame.png" >"$work/run.log" 2>&1; then
    cat "$work/run.log" >&2
    fail "vinto --frames 1 --screenshot from /usr/bin"
fi
# A PNG starts with its signature, then the header chunk with the width and height.
header="$(od -An -tx1 -N24 "$work/frame.png" 2>/dev/null | tr -d ' \n')"
[ "${header:0:16}" = 89504e470d0a1a0a ] || fail "the installed program's --screenshot wrote no PNG"
width=$((16#${header:32:8}))
height=$((16#${header:40:8}))
[ "$width" -gt 0 ] && [ "$height" -gt 0 ] || fail "the screenshot is ${width}x${height}"
if grep -q 'ERROR' "$work/run.log"; then
    cat "$work/run.log" >&2
    fail "the installed program logged an error"
fi

apt_get purge vinto >/dev/null
installed && fail "vinto is still installed after apt-get purge"
usr_files >"$work/usr-after"
if ! diff -u "$work/usr-before" "$work/usr-after"; then
    fail "apt-get purge vinto left files under /usr (+) or took some (-)"
fi
echo "package test passed: $(basename "$deb") installs, runs from /usr/bin (a ${width}x${height} frame) and purges clean"
