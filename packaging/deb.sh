#!/usr/bin/env bash
# Builds the Debian package of the native Linux program, artifacts/vinto_VERSION_amd64.deb:
#   /usr/lib/vinto/vinto and libraylib.so     the program (packaging/publish.sh) and raylib's library beside it
#   /usr/bin/vinto                            a link to the program
#   /usr/share/applications/vinto.desktop     the menu entry
#   /usr/share/icons/hicolor/SIZE/apps        the icon, 16 to 512 pixels, drawn by the program (vinto icon)
#   /usr/share/metainfo                       the AppStream description, for software centres
#   /usr/share/man/man6/vinto.6.gz            the manual page
#   /usr/share/doc/vinto                      the copyright file and the changelog (from the AppStream releases)
# The version is Directory.Build.props' <Version>. The libraries the program and raylib link with are found by
# dpkg-shlibdeps; those they open at run time (OpenGL and X11 for the window, ICU for text) are named by the
# package of this machine that holds them, as dpkg-shlibdeps does for linked ones.
#   packaging/deb.sh [--no-publish]     --no-publish: package the last published build
set -euo pipefail
here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
source "$here/../scripts/lib/setup.sh"

publish=1
while [ "$#" -gt 0 ]; do
    case "$1" in
        --no-publish) publish=0 ;;
        -h | --help) sed -n '2,13p' "${BASH_SOURCE[0]}" | sed 's/^# \{0,1\}//'; exit 0 ;;
        *) vinto_say "unknown argument '$1' (try --help)"; exit 2 ;;
    esac
    shift
done

if [ "$(uname -s)-$(uname -m)" != Linux-x86_64 ] || ! command -v dpkg-deb >/dev/null 2>&1; then
    vinto_say "the package is built on Debian or Ubuntu on x86-64"
    exit 1
fi
vinto_need_dotnet
# The window's libraries are installed first: their packages are what the package depends on.
vinto_ensure_packages dpkg-dev:dpkg-shlibdeps binutils:strip

maintainer="${DEBFULLNAME:-The Vinto developers} <${DEBEMAIL:-developers@vinto.invalid}>"
version="$(vinto_version)"
metainfo="$here/vinto.metainfo.xml"
built="$VINTO_ARTIFACTS/publish/linux-x64"
if [ "$publish" -eq 1 ]; then
    "$here/publish.sh" linux-x64
fi
if [ ! -x "$built/vinto" ] || [ ! -e "$built/libraylib.so" ]; then
    vinto_say "there is no native build in $built; run without --no-publish"
    exit 1
fi
shown="$("$built/vinto" --version)"
if [ "$shown" != "vinto $version" ]; then
    vinto_say "the build says '$shown', not 'vinto $version': publish it again"
    exit 1
fi

# The releases of the metainfo, newest first, one line each: version, date, then the notes' paragraphs and items,
# separated by tabs.
releases() {
    tr '\n' ' ' <"$metainfo" | grep -o '<release [^>]*>.*</releases>' | sed 's:</release>:&\n:g' |
        sed -n 's:.*<release version="\([^"]*\)" date="\([^"]*\)"[^>]*>\(.*\)</release>.*:\1\t\2\t\3:p' |
        sed -e 's:<p>\|<li>:\t:g' -e 's:<[^>]*>::g' -e 's/[[:space:]]*\t[[:space:]]*/\t/g' -e 's/\t\t*/\t/g' -e 's/[[:space:]]*$//' \
            -e 's/&lt;/</g' -e 's/&gt;/>/g' -e 's/&quot;/"/g' -e "s/&apos;/'/g" -e 's/&amp;/\&/g'
}
newest="$(releases | head -n 1)"
if [ "$(cut -f1 <<<"$newest")" != "$version" ]; then
    vinto_say "the newest release in $metainfo is '$(cut -f1 <<<"$newest")', not $version"
    exit 1
fi
release_date="$(cut -f2 <<<"$newest")"

package="vinto_${version}_amd64"
root="$VINTO_ARTIFACTS/deb/$package"
deb="$VINTO_ARTIFACTS/$package.deb"
rm -rf "$root" "$deb"
umask 022
mkdir -p "$root/DEBIAN" "$root/usr/bin" "$root/usr/lib/vinto" "$root/usr/share/applications" \
    "$root/usr/share/metainfo" "$root/usr/share/man/man6" "$root/usr/share/doc/vinto"

install -m 755 "$built/vinto" "$root/usr/lib/vinto/vinto"
install -m 644 "$built/libraylib.so" "$root/usr/lib/vinto/libraylib.so"
strip --remove-section=.comment --remove-section=.note "$root/usr/lib/vinto/vinto"
strip --strip-unneeded --remove-section=.comment --remove-section=.note "$root/usr/lib/vinto/libraylib.so"
ln -s ../lib/vinto/vinto "$root/usr/bin/vinto"

for size in 16 24 32 48 64 128 256 512; do
    icon="$root/usr/share/icons/hicolor/${size}x${size}/apps/vinto.png"
    mkdir -p "$(dirname "$icon")"
    "$built/vinto" icon "$icon" --size "$size" >/dev/null
    chmod 644 "$icon"
done

# Debian puts games in /usr/games, which root's PATH and sudo's lack; the program is in /usr/bin, where the menu
# entry, the manual and the other installs have it, and lintian is told so.
mkdir -p "$root/usr/share/lintian/overrides"
printf '%s\n' '# vinto is in /usr/bin, on every PATH, root'"'"'s and sudo'"'"'s too, which lack /usr/games.' \
    'vinto: package-section-games-but-contains-no-game' >"$root/usr/share/lintian/overrides/vinto"

sed -e 's#@EXEC@#vinto#' -e 's#@EXEC_PATH@#/usr/bin/vinto#' -e 's#@ICON@#vinto#' "$here/vinto.desktop" \
    >"$root/usr/share/applications/vinto.desktop"
cp "$metainfo" "$root/usr/share/metainfo/io.github.vinto.vinto.metainfo.xml"
sed -e "s/@VERSION@/$version/" -e "s/@DATE@/$release_date/" "$here/vinto.6" | gzip -9n >"$root/usr/share/man/man6/vinto.6.gz"

# The copyright file, with the typeface's licence from the font folder, each line indented and blank lines as " .".
{
    cat "$here/copyright"
    echo
    echo "License: OFL-1.1"
    sed -n '/^SIL OPEN FONT LICENSE/,$p' "$VINTO_ROOT/src/Vinto/Assets/Fonts/OFL.txt" | sed -e 's/^[[:space:]]*$/./' -e 's/^/ /'
} >"$root/usr/share/doc/vinto/copyright"

# The changelog in Debian's format, an entry for each release of the metainfo.
releases | while IFS=$'\t' read -r -a fields; do
    printf 'vinto (%s) unstable; urgency=medium\n\n' "${fields[0]}"
    for note in "${fields[@]:2}"; do
        [ -n "$note" ] && printf '%s\n' "$note" | fold -s -w 76 | sed -e '1s/^/  * /' -e '2,$s/^/    /' -e 's/ *$//'
    done
    printf '\n -- %s  %s\n\n' "$maintainer" "$(LC_ALL=C date -u -R -d "${fields[1]} 12:00")"
done | sed '$d' | gzip -9n >"$root/usr/share/doc/vinto/changelog.gz"

# The package that holds the library the dynamic linker finds for a name (an extended regular expression), or
# nothing.
library_package() {
    local ldconfig file
    ldconfig="$(command -v ldconfig || echo /sbin/ldconfig)"
    file="$("$ldconfig" -p | sed -nE "s/^[[:space:]]*($1) \(libc6,x86-64\) => .*/\1/p" | sort -V | tail -n 1)"
    [ -n "$file" ] || return 0
    dpkg-query -S "*/$file" 2>/dev/null | sed -n '1s/:.*//p'
}
# Fails with a message when the library's package is not installed here.
required_package() {
    local name
    name="$(library_package "$1")"
    if [ -z "$name" ]; then
        vinto_say "no installed package holds the library $1, which the game loads at run time"
        exit 1
    fi
    echo "$name"
}

linked="$(cd "$VINTO_ARTIFACTS/deb" && mkdir -p debian &&
    printf 'Source: vinto\n\nPackage: vinto\nArchitecture: amd64\n' >debian/control &&
    dpkg-shlibdeps -O -e"$root/usr/lib/vinto/vinto" -e"$root/usr/lib/vinto/libraylib.so" 2>&1 |
    sed -n 's/^shlibs:Depends=//p')"
rm -rf "$VINTO_ARTIFACTS/deb/debian"
if [ -z "$linked" ]; then
    vinto_say "dpkg-shlibdeps found no dependencies"
    exit 1
fi
depends=("$linked")
for library in 'libGL\.so\.1' 'libX11\.so\.6' 'libXcursor\.so\.1' 'libXrandr\.so\.2' 'libXinerama\.so\.1' \
    'libXi\.so\.6' 'libicuuc\.so\.[0-9]+'; do
    depends+=("$(required_package "$library")")
done
# Sound (ALSA, or PulseAudio where it runs) and OpenSSL for the services a settings file can name.
alsa="$(library_package 'libasound\.so\.2')"
ssl="$(library_package 'libssl\.so\.3')"
recommends="${alsa:-libasound2} | libpulse0, ${ssl:-libssl3}"

joined="$(printf '%s, ' "${depends[@]}")"
cat >"$root/DEBIAN/control" <<EOF
Package: vinto
Version: $version
Architecture: amd64
Maintainer: $maintainer
Installed-Size: $(du -sk --exclude=DEBIAN "$root" | cut -f1)
Depends: ${joined%, }
Recommends: $recommends
Section: games
Priority: optional
Homepage: https://github.com/vinto/vinto
Description: number-tile merge puzzle
 Drag the next tile onto the 4x4 board: equal neighbours slide into it and it
 grows by one, and the grown tile can pull in its own equal neighbours, in
 cascades. Classic mode plays for the best score; there are also a time
 challenge and a levels mode with a safe to open.
 .
 Played with the mouse or the keyboard, in eight languages.
EOF

(cd "$root" && find usr -type f -print0 | LC_ALL=C sort -z | xargs -0 md5sum) >"$root/DEBIAN/md5sums"
dpkg-deb --root-owner-group -Zxz --build "$root" "$deb" >/dev/null
rm -rf "$VINTO_ARTIFACTS/deb"
vinto_say "$deb ($(du -h "$deb" | cut -f1))"
