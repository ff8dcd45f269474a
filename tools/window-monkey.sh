#!/bin/bash
# A real window under random input for a long session, its resident memory written every ten seconds.
#   xvfb-run -a -s "-screen 0 1280x1024x24" tools/window-monkey.sh MINUTES OUT.csv [GAME_DIR]
# The game runs its WindowMonkey scene (a jump to a random screen every twenty seconds, levels of every kind
# among them); xdotool sends clicks, drags, bursts of clicks and the game's keys (the C key too).
set -u
MINUTES=${1:?minutes}; OUT=${2:?csv}; GAME=${3:-$(dirname "$0")/../src/Grainhop/bin/Release/net10.0}
DATA=$(mktemp -d)
dotnet "$GAME/Grainhop.dll" --data-dir "$DATA" --window 540x960 --scene WindowMonkey > "$OUT.log" 2>&1 &
PID=$!
trap 'kill $PID 2>/dev/null; wait $PID 2>/dev/null; rm -rf "$DATA"' EXIT
sleep 3
WIN=$(xdotool search --sync --pid $PID 2>/dev/null | head -1)
[ -z "$WIN" ] && WIN=$(xdotool search --name Grainhop | head -1)
KEYS=(space Escape c Return Tab Down Right Up Left Next Prior)
START=$(date +%s); NEXT=$START
echo "seconds,rss_mib" > "$OUT"
while [ $(( $(date +%s) - START )) -lt $(( MINUTES * 60 )) ] && kill -0 $PID 2>/dev/null; do
  R=$((RANDOM % 100)); X=$((RANDOM % 540)); Y=$((RANDOM % 960))
  if [ $R -lt 55 ]; then xdotool mousemove --window "$WIN" $X $Y click 1
  elif [ $R -lt 70 ]; then xdotool mousemove --window "$WIN" $X $Y mousedown 1 mousemove --window "$WIN" $((RANDOM % 540)) $((RANDOM % 960)) sleep 0.2 mouseup 1
  elif [ $R -lt 90 ]; then xdotool key --window "$WIN" "${KEYS[$((RANDOM % ${#KEYS[@]}))]}"
  else for i in 1 2 3 4 5; do xdotool mousemove --window "$WIN" $X $Y click 1; done; fi
  sleep 0.$((RANDOM % 4))
  NOW=$(date +%s)
  if [ "$NOW" -ge "$NEXT" ]; then
    echo "$((NOW - START)),$(( $(awk '/VmRSS/{print $2}' /proc/$PID/status) / 1024 ))" >> "$OUT"
    NEXT=$((NEXT + 10))
  fi
done
