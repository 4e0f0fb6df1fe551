#!/usr/bin/env bash
# Whole-process figures of the published game against the floor (a bare Raylib-cs window drawing as many rectangles
# and texts), under Xvfb: wall time of a run of one frame (launch, first presented frame, close), peak resident
# memory, and the mean frame time of a longer run. Prints each figure and its ratio to the floor.
# Usage: bench/process.sh [runs] (default 5). Needs xvfb-run and /usr/bin/time.
set -euo pipefail
cd "$(dirname "$0")/.."
runs=${1:-5}
out=$(mktemp -d /tmp/vinto-process.XXXXXX)
trap 'rm -rf "$out"' EXIT

# ReadyToRun: the start-up JIT is the largest part of a .NET program's launch.
publish=(-c Release -r linux-x64 --self-contained false -p:PublishReadyToRun=true --artifacts-path "$out/art")
dotnet publish src/Vinto.Desktop "${publish[@]}" -o "$out/game" >/dev/null
dotnet publish bench/Floor "${publish[@]}" -o "$out/floor" >/dev/null

# A run: wall seconds and peak RSS (KiB) of the command under a fresh virtual display.
measure() {
    local log="$out/time.log"
    xvfb-run -a -s "-screen 0 1280x1280x24" /usr/bin/time -v -o "$log" "$@" >/dev/null 2>&1 || true
    local wall rss
    wall=$(awk -F': ' '/Elapsed \(wall clock\)/ {print $2}' "$log" | awk -F: '{ if (NF==3) print $1*3600+$2*60+$3; else print $1*60+$2 }')
    rss=$(awk -F': ' '/Maximum resident set size/ {print $2}' "$log")
    echo "$wall $rss"
}

# The median of the runs of a command: "wall rss".
median() {
    local samples=()
    for _ in $(seq "$runs"); do samples+=("$(measure "$@")"); done
    printf '%s\n' "${samples[@]}" | sort -n | awk -v n="$runs" 'NR == int((n + 1) / 2)'
}

data="$out/data"
mkdir -p "$data"
game1=$(median "$out/game/Vinto.Desktop" play --mode classic --frames 1 --data-dir "$data")
floor1=$(median "$out/floor/Floor" 1)
game600=$(median "$out/game/Vinto.Desktop" play --mode classic --frames 601 --data-dir "$data")
floor600=$(median "$out/floor/Floor" 601)

read -r gw gr <<<"$game1"; read -r fw fr <<<"$floor1"
read -r gw6 gr6 <<<"$game600"; read -r fw6 fr6 <<<"$floor600"
awk -v gw="$gw" -v fw="$fw" -v gr="$gr6" -v fr="$fr6" -v gw6="$gw6" -v fw6="$fw6" 'BEGIN {
    printf "launch to first frame and close: game %.3f s, floor %.3f s, ratio %.2f (target <= 1.5)\n", gw, fw, gw / fw
    printf "peak resident memory (600 frames): game %.1f MiB, floor %.1f MiB, ratio %.2f (target <= 1.3)\n", gr / 1024, fr / 1024, gr / fr
    gf = (gw6 - gw) / 600 * 1000; ff = (fw6 - fw) / 600 * 1000
    printf "mean frame time over 600 frames: game %.2f ms, floor %.2f ms, ratio %.2f (both capped at the display rate)\n", gf, ff, gf / ff
}'
