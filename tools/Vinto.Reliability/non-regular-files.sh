#!/usr/bin/env bash
# The real program with a FIFO, and with a link to /dev/zero, in place of each of its files: it must start, play its
# frames and end by itself (exit code 0) within the time limit, having logged the file and kept it aside.
# Usage: tools/Vinto.Reliability/non-regular-files.sh (build first: dotnet build Vinto.slnx -c Release)
set -u
root=$(cd "$(dirname "$0")/../.." && pwd)
program=${VINTO_PROGRAM:-$root/artifacts/bin/Vinto.Desktop/release/Vinto.Desktop}
files="preferences.json settings.json game-services.json reminder.json window.json gamesave.save events.jsonl vinto.log"
bad=0 runs=0
for kind in fifo zero; do
  for name in $files; do
    dir=$(mktemp -d)
    if [ "$name" != preferences.json ]; then printf '{"ints": {"isTutorialShown": 1}}' > "$dir/preferences.json"; fi
    if [ $kind = fifo ]; then mkfifo "$dir/$name"; else ln -s /dev/zero "$dir/$name"; fi
    start=$(date +%s.%N)
    timeout 60 xvfb-run -a -s "-screen 0 1280x1024x24" "$program" --data-dir "$dir" --mode classic --frames 120 >"$dir/out.txt" 2>&1
    code=$?
    took=$(echo "$(date +%s.%N) - $start" | bc)
    aside=$(ls "$dir" | grep -c "^$name.damaged-")
    runs=$((runs + 1))
    if [ "$code" != 0 ] || [ "$aside" = 0 ]; then bad=$((bad + 1)); verdict=BAD; else verdict=ok; fi
    printf '%-5s %-4s %-19s exit %3s  %5.1f s  kept aside %s\n' "$verdict" "$kind" "$name" "$code" "$took" "$aside"
    rm -rf "$dir"
  done
done
[ -c /dev/zero ] || { echo "/dev/zero is no longer a device"; bad=$((bad + 1)); }
echo "non-regular-files: $runs runs, problems: $bad"
[ "$bad" = 0 ]
