#!/usr/bin/env bash
# Whole-process figures of the installed game (packaging/publish.sh: native code on Linux x86-64) and of the single
# ReadyToRun file (packaging/publish.sh --no-aot, what Windows and macOS run) against the floor (a bare Raylib-cs window of the same size drawing as
# many rectangles and texts), on one virtual display: the time from launch to the first presented frame, the peak
# resident memory over 600 frames, and the CPU time per frame (the wall time per frame is capped at the display rate
# in both). Prints each figure and its ratio to the floor; each is the median of the runs, which alternate between the
# two programs. Then the idle figures: the game left standing for 10 s on five screens (a settled Classic board, the
# main menu, its settings panel, a Time challenge paused behind its pause panel, a minimised window) with the CPU
# time and the context switches (wake-ups) of all its threads from /proc, the threads it keeps, and the frames it
# drew (from its frame trace), against the floor, which draws every frame; what
# woke the game; and the time from a pointer move (xdotool) to the frame that showed it.
# The launch is also measured through the README's run command (scripts/run.sh's build, started as it starts it).
# Usage: bench/process.sh [runs] [folder] (default 5 runs). With a folder, every game run starts from a copy of it
# (a resumed game: a saved game, preferences); without, from an empty one. Needs Xvfb, xdotool and /usr/bin/time.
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

# The installed program, as packaging/publish.sh makes it; the single ReadyToRun file (--no-aot); scripts/run.sh's
# build (the same kind as the installed one, for this machine); the floor with ReadyToRun (the start-up JIT is the
# largest part of a .NET program's launch). The single file unpacks raylib at its first start: into a folder of this
# run, before the measured runs.
VINTO_ARTIFACTS="$out/art" packaging/publish.sh >/dev/null
installed="$out/art/publish/linux-x64/vinto"
VINTO_ARTIFACTS="$out/r2r-art" packaging/publish.sh --no-aot >/dev/null
single_file="$out/r2r-art/publish/linux-x64/vinto"
export DOTNET_BUNDLE_EXTRACT_BASE_DIR="$out/extract"
(source scripts/lib/setup.sh && VINTO_ARTIFACTS="$out/art" vinto_publish_for_run "$PWD/src/Vinto.Desktop/Vinto.Desktop.csproj" "$out/run") >/dev/null
publish=(-c Release -r linux-x64 --self-contained false -p:PublishReadyToRun=true --artifacts-path "$out/art")
dotnet publish bench/Floor "${publish[@]}" -o "$out/floor" >/dev/null

# The command line of a program (game, r2r, run or floor) for a number of frames; the game starts each run in a
# fresh data folder.
command_of() {
    if [ "$1" = floor ]; then
        cmd=("$out/floor/Floor" "$2")
        return
    fi
    rm -rf "$out/data"
    if [ -n "$template" ]; then cp -r "$template" "$out/data"; rm -f "$out/data/vinto.log"; fi
    cmd=("$installed")
    [ "$1" = run ] && cmd=("$out/run/Vinto.Desktop")
    [ "$1" = r2r ] && cmd=("$single_file")
    cmd+=(play --mode classic --data-dir "$out/data" --frames "$2")
}
# The Unix time (ms) of the first presented frame: from the game's log, or the floor's output.
first_frame() {
    if [ "$1" != floor ]; then sed -n 's/.*First frame presented.*Unix time \([0-9]*\) ms.*/\1/p' "$out/data/vinto.log"
    else sed -n 's/first frame presented at \([0-9]*\)/\1/p' "$out/stdout"; fi
}
# The Unix time (ms) at which the window was open, from the same places.
window_open() {
    if [ "$1" != floor ]; then sed -n 's/.*Window open.*Unix time \([0-9]*\) ms.*/\1/p' "$out/data/vinto.log"
    else sed -n 's/window open at \([0-9]*\)/\1/p' "$out/stdout"; fi
}

# One run of a program for a number of frames: "launch-to-first-frame-ms peak-rss-kib cpu-seconds launch-to-window-ms".
measure() {
    local start
    command_of "$1" "$2"
    start=$(date +%s%3N)
    /usr/bin/time -f "%M %U %S" -o "$out/time" "${cmd[@]}" >"$out/stdout" 2>/dev/null || true
    read -r rss user sys <"$out/time"
    echo "$(( $(first_frame "$1") - start )) $rss $(awk -v u="$user" -v s="$sys" 'BEGIN { print u + s }') $(( $(window_open "$1") - start ))"
}

# Runs the programs for a number of frames, alternately (so that all meet the machine in the same state), and
# writes "program launch-ms peak-rss-kib cpu-seconds window-ms" lines into a file.
runs_of() {
    local frames=$1 file=$2 program
    shift 2
    for _ in $(seq "$runs"); do
        for program in "$@"; do echo "$program $(measure "$program" "$frames")"; done
    done >"$file"
}
# The median of one figure (2 launch, 3 peak memory, 4 CPU, 5 window open) of one program over its runs.
median() {
    awk -v p="$2" -v c="$3" '$1 == p { print $c }' "$1" | sort -n | awk -v n="$runs" 'NR == int((n + 1) / 2)'
}

# The idle runs start from a folder where the tutorials and the consent are done, as a returning player's is.
idle_folder() {
    rm -rf "$out/idle"
    mkdir -p "$out/idle"
    printf '{ "ints": { "isTutorialShown": 1, "isALMTutorialShown": 1, "Gdpr_Control": 1 }, "strings": { "LastOnlineDate": "%s" } }' \
        "$(date +%m/%d/%Y) 00:00:00" >"$out/idle/preferences.json"
}
# CPU ticks of a process and all its threads (user + system) from /proc.
ticks() { awk '{ print $14 + $15 }' "/proc/$1/stat"; }
# Each thread of a process with its context switches (voluntary and not): "tid switches" lines, sorted.
thread_switches() {
    local task
    for task in /proc/"$1"/task/*; do
        awk -v t="${task##*/}" '/ctxt_switches/ { s += $2 } END { if (NR) print t, s }' "$task/status" 2>/dev/null
    done | sort
}
# The wake-ups between two samples of thread_switches: the switches of the threads alive in both.
wakeups() { join "$1" "$2" | awk '{ s += $3 - $2 } END { print s + 0 }'; }
# The threads of a process by name, "count name" (a name is what the thread set, or the program's own).
thread_names() {
    local task
    for task in /proc/"$1"/task/*; do tr ' ' _ <"$task/comm"; done | sed 's/-[0-9]*$/-N/' | sort | uniq -c | awk '{ printf "%s %s, ", $1, $2 }' | sed 's/, $//'
}
# Clicks a canvas point (720x1280, y up) of the program's window, as the letterboxed game maps it.
click_canvas() {
    local window geometry
    window=$(xdotool search --onlyvisible --pid "$1" | head -1)
    eval "$(xdotool getwindowgeometry --shell "$window")"
    read -r x y < <(awk -v w="$WIDTH" -v h="$HEIGHT" -v cx="$2" -v cy="$3" 'BEGIN {
        s = w / 720 < h / 1280 ? w / 720 : h / 1280
        printf "%d %d\n", (w - 720 * s) / 2 + cx * s, (h - 1280 * s) / 2 + (1280 - cy) * s }')
    # Held for a while: raylib reads the button once per event poll, so a press and release in one poll are lost.
    xdotool mousemove --window "$window" "$x" "$y" mousedown 1 sleep 0.2 mouseup 1
}
# One idle run of the game on a screen: "cpu-percent frames-drawn wake-ups threads" over 10 s, after it has come to
# rest (wake-ups: the context switches of all its threads); with "latency" also the pointer moves afterwards. The
# trace is kept in $out/trace-SCREEN, the threads' names in $out/threads-SCREEN.
idle_game() {
    local screen=$1 pid start t0 t1 args=()
    idle_folder
    case $screen in
        classic) args=(--mode classic) ;;
        # A game played for a few seconds (its start panel starts the clock after 5 s) and left: the next start
        # shows it paused, its clock stopped behind the pause panel.
        time) args=(--mode time)
            "$installed" play --data-dir "$out/idle" --seed 3 --mode time --frames 480 >/dev/null 2>&1 ;;
    esac
    VINTO_FRAME_TRACE="$out/trace-$screen" "$installed" play --data-dir "$out/idle" --seed 3 "${args[@]}" >/dev/null 2>&1 &
    pid=$!
    # The settings button of the main menu opens its panel.
    sleep 4
    if [ "$screen" = settings ]; then click_canvas "$pid" 64 1205; fi
    if [ "$screen" = minimised ]; then xdotool windowminimize "$(xdotool search --onlyvisible --pid "$pid" | head -1)"; fi
    sleep 6
    start=$(date +%s%3N)
    t0=$(ticks "$pid")
    thread_switches "$pid" >"$out/switches0"
    sleep 10
    t1=$(ticks "$pid")
    thread_switches "$pid" >"$out/switches1"
    thread_names "$pid" >"$out/threads-$screen"
    local end
    end=$(date +%s%3N)
    if [ "${2:-}" = latency ]; then
        local window
        : >"$out/moves"
        window=$(xdotool search --onlyvisible --pid "$pid" | head -1)
        for i in 1 2 3 4 5 6 7 8 9; do
            date +%s%3N >>"$out/moves"
            xdotool mousemove --window "$window" $((100 + i * 30)) $((300 + i * 20))
            sleep 0.5
        done
    fi
    kill -TERM "$pid"
    wait "$pid" || true
    awk -v s="$start" -v e="$end" -v t="$((t1 - t0))" -v hz="$(getconf CLK_TCK)" -v w="$(wakeups "$out/switches0" "$out/switches1")" -v n_threads="$(wc -l <"$out/switches1")" '
        $1 >= s && $1 < e && $3 == "drawn" { n++ }
        END { printf "%.2f %d %d %d\n", t / hz / 10 * 100, n, w, n_threads }' "$out/trace-$screen"
    awk -v s="$start" -v e="$end" '$1 >= s && $1 < e { $1 = ""; $2 = ""; $4 = ""; print }' "$out/trace-$screen" | sort | uniq -c >"$out/woke-$screen"
}
# The floor over the same 10 s: it draws every frame.
idle_floor() {
    local pid t0 t1
    "$out/floor/Floor" 1200 >/dev/null 2>&1 &
    pid=$!
    sleep 4
    t0=$(ticks "$pid")
    sleep 10
    t1=$(ticks "$pid")
    kill "$pid" 2>/dev/null
    wait "$pid" || true
    awk -v t="$((t1 - t0))" -v hz="$(getconf CLK_TCK)" 'BEGIN { printf "%.2f %d\n", t / hz / 10 * 100, 600 }'
}

# One unmeasured run of each first: the single file unpacks raylib, and every file is read into the cache.
for program in game r2r run floor; do measure "$program" 1 >/dev/null; done
runs_of 1 "$out/short" game r2r run floor
runs_of 601 "$out/long" game r2r run floor
gs=$(median "$out/short" game 2); fs=$(median "$out/short" floor 2); rs=$(median "$out/short" run 2)
gw=$(median "$out/short" game 5); fw=$(median "$out/short" floor 5)
gm=$(median "$out/long" game 3); fm=$(median "$out/long" floor 3); run_memory=$(median "$out/long" run 3)
r2r_start=$(median "$out/short" r2r 2); r2r_memory=$(median "$out/long" r2r 3)
gc1=$(median "$out/short" game 4); fc1=$(median "$out/short" floor 4)
gc=$(median "$out/long" game 4); fc=$(median "$out/long" floor 4)
awk -v gw="$gw" -v fw="$fw" -v gs="$gs" -v fs="$fs" -v rs="$rs" -v gm="$gm" -v fm="$fm" -v run_memory="$run_memory" -v gc="$gc" -v fc="$fc" -v gc1="$gc1" -v fc1="$fc1" \
    -v r2r_start="$r2r_start" -v r2r_memory="$r2r_memory" 'BEGIN {
    printf "launch to open window: installed game %d ms, floor %d ms, ratio %.2f (target <= 1.00)\n", gw, fw, gw / fw
    printf "launch to first presented frame: installed game %d ms, floor %d ms, ratio %.2f (target <= 1.15)\n", gs, fs, gs / fs
    printf "launch to first presented frame through scripts/run.sh'"'"'s build: %d ms, ratio %.2f (target <= 1.5)\n", rs, rs / fs
    printf "launch to first presented frame of the ReadyToRun file (--no-aot): %d ms, ratio %.2f (target <= 1.5)\n", r2r_start, r2r_start / fs
    printf "peak resident memory (600 frames): installed game %.1f MiB, floor %.1f MiB, ratio %.2f (target <= 1.10)\n", gm / 1024, fm / 1024, gm / fm
    printf "peak resident memory (600 frames) of scripts/run.sh'"'"'s build: %.1f MiB, ratio %.2f\n", run_memory / 1024, run_memory / fm
    printf "peak resident memory (600 frames) of the ReadyToRun file (--no-aot): %.1f MiB, ratio %.2f (target <= 1.3)\n", r2r_memory / 1024, r2r_memory / fm
    g = (gc - gc1) / 600 * 1000; f = (fc - fc1) / 600 * 1000
    printf "CPU time per frame (all threads, software OpenGL included): game %.1f ms, floor %.1f ms, ratio %.2f\n", g, f, g / f
}'

idle_runs=$(( runs < 3 ? runs : 3 ))
for _ in $(seq "$idle_runs"); do
    for screen in classic menu settings time minimised; do
        echo "$screen $(idle_game "$screen" "$([ "$screen" = classic ] && echo latency)")"
    done
    echo "floor $(idle_floor)"
done >"$out/idle-runs"
idle_median() {
    awk -v p="$1" -v c="$2" '$1 == p { print $c }' "$out/idle-runs" | sort -n | awk -v n="$idle_runs" 'NR == int((n + 1) / 2)'
}
floor_cpu=$(idle_median floor 2)
for screen in classic menu settings time minimised; do
    printf 'idle 10 s, %-9s: game %s %% of a core, %s frames drawn, %s wake-ups (all threads), %s threads; floor %s %% (600 frames) (target <= 1 %%, 0 frames, 10 wake-ups)\n' \
        "$screen" "$(idle_median "$screen" 2)" "$(idle_median "$screen" 3)" "$(idle_median "$screen" 4)" "$(idle_median "$screen" 5)" "$floor_cpu"
done
for screen in classic minimised; do
    echo "threads at idle on $screen: $(cat "$out/threads-$screen")"
done
for screen in classic menu settings time minimised; do
    echo "what ran during the last idle 10 s on $screen (count, drawn or looked, why):"
    sed 's/^/    /' "$out/woke-$screen"
    [ -s "$out/woke-$screen" ] || echo "    nothing"
done
# Each move's latency: from just before xdotool ran (its own start included) to the start of the first drawn frame
# after it, and to that frame's presentation (a frame of software OpenGL takes a good part of the 17 ms).
while read -r moved; do
    awk -v m="$moved" '$1 >= m && $3 == "drawn" { print $4 - m, $1 - m; exit }' "$out/trace-classic"
done <"$out/moves" | sort -n >"$out/latency"
awk '{ a[NR] = $1; b[NR] = $2 } END { if (NR) printf "pointer move (xdotool) to the frame that shows it: begun after median %d ms (worst %d), presented after median %d ms (worst %d), %d moves (one frame: 17 ms)\n", a[int((NR + 1) / 2)], a[NR], b[int((NR + 1) / 2)], b[NR], NR }' "$out/latency"
