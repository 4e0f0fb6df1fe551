#!/usr/bin/env bash
# Whole-process figures of the published game against the floor (a bare Raylib-cs window of the same size drawing as
# many rectangles and texts), on one virtual display: the time from launch to the first presented frame, the peak
# resident memory over 600 frames, and the CPU time per frame (the wall time per frame is capped at the display rate
# in both). Prints each figure and its ratio to the floor; each is the median of the runs, which alternate between the
# two programs.
# Usage: bench/process.sh [runs] [folder] (default 5 runs). With a folder, every game run starts from a copy of it
# (a resumed game: a saved game, preferences); without, from an empty one. Needs Xvfb and /usr/bin/time.
set -euo pipefail
runs=${1:-5}
template=${2:+$(realpath "$2")}
cd "$(dirname "$0")/.."
out=$(mktemp -d /tmp/vinto-process.XXXXXX)
display=:$((90 + RANDOM % 100))
Xvfb "$display" -screen 0 1280x1280x24 -nolisten tcp >/dev/null 2>&1 &
xvfb=$!
trap 'kill $xvfb 2>/dev/null; rm -rf "$out"' EXIT
export DISPLAY=$display

# ReadyToRun: the start-up JIT is the largest part of a .NET program's launch.
publish=(-c Release -r linux-x64 --self-contained false -p:PublishReadyToRun=true --artifacts-path "$out/art")
dotnet publish src/Vinto.Desktop "${publish[@]}" -o "$out/game" >/dev/null
dotnet publish bench/Floor "${publish[@]}" -o "$out/floor" >/dev/null

# The command line of a program for a number of frames; the game starts each run in a fresh data folder.
command_of() {
    if [ "$1" = game ]; then
        rm -rf "$out/data"
        if [ -n "$template" ]; then cp -r "$template" "$out/data"; rm -f "$out/data/vinto.log"; fi
        cmd=("$out/game/Vinto.Desktop" play --mode classic --data-dir "$out/data" --frames "$2")
    else
        cmd=("$out/floor/Floor" "$2")
    fi
}
# The Unix time (ms) of the first presented frame: from the game's log, or the floor's output.
first_frame() {
    if [ "$1" = game ]; then sed -n 's/.*First frame presented.*Unix time \([0-9]*\) ms.*/\1/p' "$out/data/vinto.log"
    else sed -n 's/first frame presented at \([0-9]*\)/\1/p' "$out/stdout"; fi
}

# One run of a program for a number of frames: "launch-to-first-frame-ms peak-rss-kib cpu-seconds".
measure() {
    local start
    command_of "$1" "$2"
    start=$(date +%s%3N)
    /usr/bin/time -f "%M %U %S" -o "$out/time" "${cmd[@]}" >"$out/stdout" 2>/dev/null || true
    read -r rss user sys <"$out/time"
    echo "$(( $(first_frame "$1") - start )) $rss $(awk -v u="$user" -v s="$sys" 'BEGIN { print u + s }')"
}

# Runs both programs for a number of frames, alternately (so that both meet the machine in the same state), and
# writes "program launch-ms peak-rss-kib cpu-seconds" lines into a file.
runs_of() {
    local frames=$1 file=$2
    for _ in $(seq "$runs"); do
        echo "game $(measure game "$frames")"
        echo "floor $(measure floor "$frames")"
    done >"$file"
}
# The median of one figure (2 launch, 3 peak memory, 4 CPU) of one program over its runs.
median() {
    awk -v p="$2" -v c="$3" '$1 == p { print $c }' "$1" | sort -n | awk -v n="$runs" 'NR == int((n + 1) / 2)'
}

sleep 1
runs_of 1 "$out/short"
runs_of 601 "$out/long"
gs=$(median "$out/short" game 2); fs=$(median "$out/short" floor 2)
gm=$(median "$out/long" game 3); fm=$(median "$out/long" floor 3)
gc1=$(median "$out/short" game 4); fc1=$(median "$out/short" floor 4)
gc=$(median "$out/long" game 4); fc=$(median "$out/long" floor 4)
awk -v gs="$gs" -v fs="$fs" -v gm="$gm" -v fm="$fm" -v gc="$gc" -v fc="$fc" -v gc1="$gc1" -v fc1="$fc1" 'BEGIN {
    printf "launch to first presented frame: game %d ms, floor %d ms, ratio %.2f (target <= 1.5)\n", gs, fs, gs / fs
    printf "peak resident memory (600 frames): game %.1f MiB, floor %.1f MiB, ratio %.2f (target <= 1.3)\n", gm / 1024, fm / 1024, gm / fm
    g = (gc - gc1) / 600 * 1000; f = (fc - fc1) / 600 * 1000
    printf "CPU time per frame (all threads, software OpenGL included): game %.1f ms, floor %.1f ms, ratio %.2f\n", g, f, g / f
}'
