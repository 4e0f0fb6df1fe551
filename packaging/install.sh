#!/usr/bin/env bash
# Installs Vinto for the current user, without root: publishes the Linux executable (packaging/publish.sh) and puts
#   the program          ~/.local/bin/vinto (the native build: a link to ~/.local/lib/vinto/vinto, with raylib beside it)
#   its icons            ~/.local/share/icons/hicolor/SIZE/apps/vinto.png (drawn by the game: vinto icon)
#   the menu entry       ~/.local/share/applications/vinto.desktop
#   its description      ~/.local/share/metainfo/io.github.vinto.vinto.metainfo.xml (AppStream, for software centres)
# ($XDG_DATA_HOME replaces ~/.local/share). The game's settings, saves and logs are not touched.
#   packaging/install.sh [--no-publish] [--bin-dir DIR]     install (--no-publish: use the last published build)
#   packaging/install.sh --uninstall [--bin-dir DIR]        remove them again
set -euo pipefail
here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
source "$here/../scripts/lib/setup.sh"

bin_dir="$HOME/.local/bin"
data_home="${XDG_DATA_HOME:-$HOME/.local/share}"
publish=1
uninstall=0
while [ "$#" -gt 0 ]; do
    case "$1" in
        --no-publish) publish=0 ;;
        --uninstall) uninstall=1 ;;
        --bin-dir)
            [ "$#" -ge 2 ] || { vinto_say "--bin-dir needs a folder"; exit 2; }
            bin_dir="$2"
            shift
            ;;
        -h | --help) sed -n '2,9p' "${BASH_SOURCE[0]}" | sed 's/^# \{0,1\}//'; exit 0 ;;
        *) vinto_say "unknown argument '$1' (try --help)"; exit 2 ;;
    esac
    shift
done

vinto_is_linux || { vinto_say "this installs the Linux build; on other systems run packaging/publish.sh and copy the program"; exit 1; }
program="$bin_dir/vinto"
lib_dir="$HOME/.local/lib/vinto"
entry="$data_home/applications/vinto.desktop"
metainfo="$data_home/metainfo/io.github.vinto.vinto.metainfo.xml"
# The description's name before the identifier was all lower case.
old_metainfo="$data_home/metainfo/io.github.vinto.Vinto.metainfo.xml"
icon_sizes=(16 24 32 48 64 128 256 512)
icon_path() { echo "$data_home/icons/hicolor/${1}x${1}/apps/vinto.png"; }

refresh_menus() {
    command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$data_home/applications" || true
    command -v gtk-update-icon-cache >/dev/null 2>&1 && gtk-update-icon-cache -q -t "$data_home/icons/hicolor" 2>/dev/null || true
}

if [ "$uninstall" -eq 1 ]; then
    rm -f "$program" "$entry" "$metainfo" "$old_metainfo"
    [ -d "$lib_dir" ] && rm -rf -- "$lib_dir"
    for size in "${icon_sizes[@]}"; do rm -f "$(icon_path "$size")"; done
    # Where the single-file program unpacked raylib's library at its first start.
    extracted="${DOTNET_BUNDLE_EXTRACT_BASE_DIR:-$HOME/.net}/vinto"
    [ -d "$extracted" ] && rm -rf -- "$extracted"
    refresh_menus
    vinto_say "removed $program, $lib_dir, $entry, $metainfo and the icons (settings, saves and logs are kept)"
    exit 0
fi

# A path goes into the menu entry as it is; one with a line break or another control character cannot.
for path in "$bin_dir" "$data_home" "$lib_dir"; do
    if [[ "$path" == *[[:cntrl:]]* ]]; then
        vinto_say "the folder '$path' has a control character in its name; choose another with --bin-dir or XDG_DATA_HOME"
        exit 2
    fi
done

built="$VINTO_ARTIFACTS/publish/linux-x64/vinto"
if [ "$publish" -eq 1 ]; then
    "$here/publish.sh" linux-x64
elif [ ! -x "$built" ]; then
    vinto_say "there is no published build at $built; run without --no-publish"
    exit 1
fi

mkdir -p "$bin_dir" "$data_home/applications"
# Copied beside the old one and renamed over it, so a running game keeps its file. The native build's program
# needs raylib's library beside it: both go into a folder of their own, and the bin folder gets a link.
if [ -e "$(dirname "$built")/libraylib.so" ]; then
    mkdir -p "$lib_dir"
    for file in vinto libraylib.so; do
        cp "$(dirname "$built")/$file" "$lib_dir/$file.new"
        chmod 755 "$lib_dir/$file.new"
        mv -f "$lib_dir/$file.new" "$lib_dir/$file"
    done
    ln -sfn "$lib_dir/vinto" "$program.new"
    mv -Tf "$program.new" "$program"
else
    cp "$built" "$program.new"
    chmod 755 "$program.new"
    mv -f "$program.new" "$program"
    [ -d "$lib_dir" ] && rm -rf -- "$lib_dir"
fi
"$program" --version >/dev/null

for size in "${icon_sizes[@]}"; do
    icon="$(icon_path "$size")"
    mkdir -p "$(dirname "$icon")"
    "$program" icon "$icon" --size "$size" >/dev/null
done

# Desktop entries: Exec is split like a command line, so an argument with anything but plain characters is quoted,
# with \ " ` $ escaped inside the quotes; every value then escapes \ once more, and Exec doubles %.
desktop_string() { local s="${1//\\/\\\\}"; printf '%s' "$s"; }
exec_argument() {
    local arg="$1"
    if [[ "$arg" =~ ^[A-Za-z0-9_./+,:@=-]+$ ]]; then
        printf '%s' "$arg"
        return
    fi
    arg="${arg//\\/\\\\}"
    arg="${arg//\"/\\\"}"
    arg="${arg//\`/\\\`}"
    arg="${arg//\$/\\\$}"
    printf '"%s"' "$arg"
}
exec_line="$(desktop_string "$(exec_argument "$program")")"
exec_line="${exec_line//%/%%}"
template="$(cat "$here/vinto.desktop")"
# Quoted replacements are taken literally (bash 5.2 would otherwise read & in them).
exec_path="$(desktop_string "$program")"
icon_value="$(desktop_string "$(icon_path 256)")"
template="${template//@EXEC@/"$exec_line"}"
template="${template//@EXEC_PATH@/"$exec_path"}"
template="${template//@ICON@/"$icon_value"}"
printf '%s\n' "$template" >"$entry.new"
mv -f "$entry.new" "$entry"
if command -v desktop-file-validate >/dev/null 2>&1 && ! desktop-file-validate "$entry"; then
    vinto_say "warning: $entry does not pass desktop-file-validate"
fi
mkdir -p "$(dirname "$metainfo")"
cp "$here/vinto.metainfo.xml" "$metainfo.new"
mv -f "$metainfo.new" "$metainfo"
rm -f "$old_metainfo"
if command -v appstreamcli >/dev/null 2>&1 && ! appstreamcli validate --no-net "$metainfo" >/dev/null; then
    vinto_say "warning: $metainfo does not pass appstreamcli validate"
fi
refresh_menus

vinto_say "installed $program, $entry and $metainfo"
case ":$PATH:" in
    *":$bin_dir:"*) ;;
    *)
        vinto_say "note: $bin_dir is not on your PATH, so 'vinto' is not found there yet; the menu entry works without it"
        if [ "$bin_dir" = "$HOME/.local/bin" ]; then
            vinto_say "Debian's and Ubuntu's ~/.profile adds ~/.local/bin to PATH at login once it exists: log out and in again"
        fi
        vinto_say "or add it yourself: echo 'export PATH=\"$bin_dir:\$PATH\"' >>~/.profile, and for this shell: export PATH=\"$bin_dir:\$PATH\""
        ;;
esac
