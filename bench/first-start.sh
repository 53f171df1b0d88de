#!/bin/bash
# A first start as a player meets it: a fresh data folder, the shipped game from the splash in the Release build at
# 1280x720 under a virtual screen, nothing pressed; prints when each phase ended, in seconds after the program started
# (the first frame shown, the splash picture, each scene built, the tutorial race's countdown and its end, the first
# frame the car steers), from the game's own log, with the load average, and how long the game's code took to be
# compiled ahead on spare threads.
# Usage: bench/first-start.sh [FRAMES]   (default 1200: about 20 s at 60 frames a second)
# BUILD=<folder of another checkout> measures that checkout's build; DISPLAY_NUMBER=<n> as for the frame reports.
set -euo pipefail
FRAMES=${1:-1200}
ROOT=$(cd "$(dirname "$0")/.." && pwd)
BUILD=${BUILD:-$ROOT}
dotnet build "$BUILD/src/Quillo.Desktop" -c Release -v q -nologo >/dev/null
DLL="$BUILD/src/Quillo.Desktop/bin/Release/net10.0/Quillo.Desktop.dll"
DATA=$(mktemp -d)
OUT=$(mktemp)
trap 'rm -rf "$DATA" "$OUT"' EXIT
echo "load average before: $(cut -d' ' -f1-3 /proc/loadavg)"
# -noreset: the game's probe window closes before its own opens; the screen must not start over in between.
xvfb-run -a ${DISPLAY_NUMBER:+-n "$DISPLAY_NUMBER"} -s "-screen 0 1280x720x24 -noreset" \
    dotnet "$DLL" --data-dir "$DATA" --width 1280 --height 720 --frames "$FRAMES" >"$OUT" 2>&1 || true
grep -E "after the program started" "$DATA/quillo.log" | sed -E 's/^[^ ]+ +[A-Z]+ +//' || echo "no phases in the log"
grep -E "made ready ahead" "$OUT" || true
echo "load average after: $(cut -d' ' -f1-3 /proc/loadavg)"
