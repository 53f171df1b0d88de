#!/bin/bash
# The renderer alone: one frame of a scene of the shipped game (after FRAMES BEFORE frames of play at 1280x720, the
# accelerator held in a race) kept and drawn DRAWINGS times by the machine's own renderer under a virtual screen;
# prints the time and the processor time (all threads) per frame drawn, with the load average, and with PIXELS=1 the
# pixels the software renderer shaded per frame drawn (Mesa's GALLIUM_HUD queries). BUILD=<folder of another
# checkout> measures that checkout's build. PICTURE=<file.png> keeps a picture of the frame.
# FIRE=1 fires a rocket every two seconds and the shield every seven (the arena driven too), to keep a fight's frame.
# AB=1 first draws the frame DRAWINGS times each in turns, a block of 25 at a time, with the renderer's plain passes and
# with its lean ones (the picture copied up to the window and the interface), and prints both processor times: the
# two meet the same load. ABX=handover compares handing the picture over in parts with handing it over whole instead,
# ABX=glow the glow blurred over all its picture with the glow blurred only where it shows. With ABX=handover and
# PICTURE, the frame is also kept handed over whole (beside PICTURE, "-whole.png") and the two pictures compared.
# SEASON=1 keeps a frame of SCENE's season race, started from the menu as bench/race-frame-report.sh starts it
# (the menu and the loading screen take about 400 of the FRAMES BEFORE).
# Usage: bench/renderer-replay.sh [SCENE] [FRAMES BEFORE] [DRAWINGS]   (defaults: Level_City 1500 300)
set -euo pipefail
ROOT=$(cd "$(dirname "$0")/.." && pwd)
BUILD=${BUILD:-$ROOT}
dotnet build "$BUILD/bench/Quillo.Bench" -c Release -v q -nologo >/dev/null
HUD=$(mktemp -d)
trap 'rm -rf "$HUD"' EXIT
if [ "${PIXELS:-0}" = 1 ]; then
    export GALLIUM_HUD="fps,ps-invocations,samples-passed" GALLIUM_HUD_DUMP_DIR=$HUD GALLIUM_HUD_VISIBLE=false GALLIUM_HUD_PERIOD=1
fi
xvfb-run -a ${DISPLAY_NUMBER:+-n "$DISPLAY_NUMBER"} -s "-screen 0 1280x720x24" dotnet "$BUILD/bench/Quillo.Bench/bin/Release/net10.0/Quillo.Bench.dll" replay \
    "${1:-Level_City}" "${2:-1500}" "${3:-300}" ${PICTURE:+"$PICTURE"} 2>&1 | grep -E "drawn [0-9]+ times|^no |there is no"
if [ "${PIXELS:-0}" = 1 ]; then
    for name in ps_invocations samples_passed; do
        [ -f "$HUD/$name" ] && printf '%s per frame: %s\n' "$name" "$(tail -3 "$HUD/$name" | head -2 | awk '{ s += $NF; n++ } END { if (n) printf "%.0f", s / n }')"
    done
fi
