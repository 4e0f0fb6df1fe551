#!/usr/bin/env bash
# Two copies of the real program on one data folder, N rounds: the first plays in a window on its own virtual
# display; a second start must exit with code 3 and leave the first running and its log whole. Every other round the
# first is killed with SIGKILL, and a new start must get the folder (the kernel released the lock).
# Usage: tools/Vinto.Reliability/two-copies.sh [ROUNDS] (build first: dotnet build Vinto.slnx -c Release)
set -u
rounds=${1:-20}
root=$(cd "$(dirname "$0")/../.." && pwd)
program=${VINTO_PROGRAM:-$root/artifacts/bin/Vinto.Desktop/release/Vinto.Desktop}
refused=0 kept=0 released=0 bad=0
for round in $(seq 1 "$rounds"); do
  dir=$(mktemp -d)
  printf '{"ints": {"isTutorialShown": 1}}' > "$dir/preferences.json"
  xvfb-run -a -s "-screen 0 1280x1024x24" "$program" --data-dir "$dir" --mode classic --frames 100000 >/dev/null 2>&1 &
  runner=$!
  for _ in $(seq 1 300); do grep -q "Loop started" "$dir/vinto.log" 2>/dev/null && break; sleep 0.1; done
  first=$(cat "$dir/vinto.lock" 2>/dev/null | tr -d '\n')
  lines=$(wc -l < "$dir/vinto.log")
  "$program" --data-dir "$dir" --mode classic --frames 10 >/dev/null 2>&1
  code=$?
  if [ "$code" = 3 ]; then refused=$((refused + 1)); else bad=$((bad + 1)); echo "round $round: the second copy ended with $code"; fi
  if kill -0 "$first" 2>/dev/null && [ "$(head -n "$lines" "$dir/vinto.log" | grep -c "Loop started")" = 1 ] \
     && grep -q "already running" "$dir/vinto.log"; then kept=$((kept + 1)); else bad=$((bad + 1)); echo "round $round: the first copy or its log was harmed"; fi
  if [ $((round % 2)) = 0 ]; then kill -KILL "$first"; else kill -TERM "$first"; fi
  wait "$runner" 2>/dev/null
  if xvfb-run -a -s "-screen 0 1280x1024x24" "$program" --data-dir "$dir" --mode classic --frames 5 >/dev/null 2>&1; then
    released=$((released + 1)); else bad=$((bad + 1)); echo "round $round: the folder stayed locked after the first copy ended"; fi
  rm -rf "$dir"
done
echo "two-copies: $rounds rounds; second copy refused with exit code 3: $refused; first copy and its log unharmed: $kept; folder free again after the first ended (SIGKILL every other round): $released; problems: $bad"
[ "$bad" = 0 ]
