#!/usr/bin/env bash
# Publishes Vinto as one self-contained executable per platform, with raylib's native library inside and the
# game's code compiled ahead of time (ReadyToRun, which shortens the start) and the framework trimmed to what the
# game calls:
#   packaging/publish.sh [--no-aot] [RID...]   RIDs: linux-x64 (default), win-x64, osx-x64, osx-arm64
# Each lands in artifacts/publish/RID/ as "vinto" ("vinto.exe" on Windows). On a Linux x86-64 machine, linux-x64 is
# compiled whole to native code (no JIT; a C toolchain is needed and installed when missing): "vinto" and raylib's
# "libraylib.so" beside it, which stay together. The other platforms, and linux-x64 with --no-aot, are one file
# that unpacks raylib's library once, into ~/.net (or $DOTNET_BUNDLE_EXTRACT_BASE_DIR), at its first start.
set -euo pipefail
source "$(dirname "${BASH_SOURCE[0]}")/../scripts/lib/setup.sh"

# The platforms for which the Raylib-cs package ships raylib.
supported=(linux-x64 win-x64 osx-x64 osx-arm64)

vinto_need_dotnet
native=true
if [ "${1:-}" = --no-aot ]; then
    native=false
    shift
fi
rids=("$@")
[ "${#rids[@]}" -eq 0 ] && rids=(linux-x64)
for rid in "${rids[@]}"; do
    case " ${supported[*]} " in
        *" $rid "*) ;;
        *) vinto_say "'$rid' is not a platform raylib ships for; use one of: ${supported[*]}"; exit 2 ;;
    esac
done

# Native code is compiled for the machine's own platform only.
native_for() {
    [ "$native" = true ] && [ "$1" = linux-x64 ] && [ "$(uname -s)-$(uname -m)" = Linux-x86_64 ]
}
for rid in "${rids[@]}"; do
    if native_for "$rid"; then vinto_ensure_native_toolchain; break; fi
done

for rid in "${rids[@]}"; do
    staging="$VINTO_ARTIFACTS/publish-staging/$rid"
    out="$VINTO_ARTIFACTS/publish/$rid"
    rm -rf "$staging" "$out"
    vinto_say "publishing $rid$( native_for "$rid" && echo " (native code)")"
    kind=(--self-contained -p:PublishSingleFile=true -p:PublishReadyToRun=true -p:PublishTrimmed=true -p:DebugType=embedded)
    aot=false
    native_for "$rid" && aot=true
    [ "$aot" = true ] && kind=(-p:PublishAot=true -p:StripSymbols=true)
    if ! output="$(dotnet publish "$VINTO_ROOT/src/Vinto.Desktop/Vinto.Desktop.csproj" -c Release -r "$rid" \
        "${kind[@]}" --artifacts-path "$VINTO_ARTIFACTS" -o "$staging" -nologo 2>&1)"; then
        echo "$output" >&2
        vinto_say "publishing $rid failed"
        exit 1
    fi
    name=vinto
    [ "${rid%%-*}" = win ] && name=vinto.exe
    mkdir -p "$out"
    built="$staging/Vinto.Desktop"
    [ "$name" = vinto.exe ] && built="$staging/Vinto.Desktop.exe"
    mv "$built" "$out/$name"
    [ "$aot" = true ] && mv "$staging/libraylib.so" "$out/"
    rm -rf "$staging"
    rmdir "$VINTO_ARTIFACTS/publish-staging" 2>/dev/null || true
    vinto_say "$out/$name ($(du -h "$out/$name" | cut -f1))"
    if [ "$rid" = osx-arm64 ]; then
        vinto_say "macOS on Apple silicon runs only signed programs: on the Mac, sign it once with 'codesign --force --sign - $name'"
    fi
done
