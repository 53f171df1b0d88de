#!/bin/bash
# Frame times and allocations of a real race, as a player drives it: a race scene of the shipped game at 1280x720
# in the Release build, drawn by the machine's own (software) renderer under a virtual screen, the accelerator held
# down from the start and Enter pressed every second (what a player presses to go on after the first races' explanations
# of the HUD). The game prints, after the warm-up frames, the median, 99th percentile and worst frame time,
# the bytes allocated per frame, how many frames allocated nothing, and the processor time per frame of all its
# threads (the renderer's included). The load average is printed beside it: on a shared machine the frame times
# follow the others' load, the processor time per frame much less.
#
# Usage: bench/race-frame-report.sh [FRAMES] [SCENE] [WARMUP]
#   defaults: 2400 frames of Level_City (Old Town: three rivals, rain, the minimap), 240 warm-up frames
#   FIRE=1 in the environment also presses the rocket key every two seconds and the shield key every seven, so
#   the report's worst frames include rockets fired, their hits and the pick-ups of a fight (the first shot
#   about 20 s in, after the warm-up frames at this machine's speeds).
#   KEYS=0 presses nothing at all (the menus, the arena left to its waves: bench/menu-frame-report.sh and
#   bench/arena-frame-report.sh).
#   PIXELS=1 also prints what the software renderer itself counted per frame over the run's last seconds: the
#   pixels it shaded, those that passed the depth test, the corners and triangles (Mesa's GALLIUM_HUD queries).
#   BUILD=<folder of another checkout> measures that checkout's build instead (a before-and-after in one sitting).
#   SEASON=1 races SCENE as a season race, the busiest race that ships (six cars, all firing rockets and raising
#   shields): the game starts with --season-race SCENE, a development start that opens the menu, makes the first
#   season day from today with a mission on SCENE the day, chooses that mission as its Play button does, draws the
#   lobby's five rivals as the lobby does and loads the race through the loading screen (src/Quillo/Dev/
#   SeasonRaceStart.cs). The default warm-up is then 600 frames, as the menu and the loading screen come first.
#   `SEASON=1 FIRE=1 bench/race-frame-report.sh` is Old Town's season race (five rivals, rain, the minimap), which
#   every season's days race; the snow road is raced in the second season's days only (the even months).
#   DATE=<dd/mm/yyyy> runs the seasons on that day's calendar (the testers' custom date, put in the fresh data
#   folder's preferences): `DATE=02/02/2027 SEASON=1 FIRE=1 bench/race-frame-report.sh 2400 Level_Snow` is the snow
#   road's season race.
# Needs: xvfb-run and xdotool. DISPLAY_NUMBER=<n> starts the virtual screen at that number (two runs side by side
# cannot then take the same one).
set -euo pipefail
FRAMES=${1:-2400}
SCENE=${2:-Level_City}
SEASON=${SEASON:-0}
WARMUP=${3:-$([ "$SEASON" = 1 ] && echo 600 || echo 240)}
START=(--scene "$SCENE")
[ "$SEASON" = 1 ] && START=(--season-race "$SCENE")
ROOT=$(cd "$(dirname "$0")/.." && pwd)
BUILD=${BUILD:-$ROOT}
dotnet build "$BUILD/src/Quillo.Desktop" -c Release -v q -nologo >/dev/null
DLL="$BUILD/src/Quillo.Desktop/bin/Release/net10.0/Quillo.Desktop.dll"
DATA=$(mktemp -d)
LOG=$(mktemp)
HUD=$(mktemp -d)
trap 'rm -rf "$DATA" "$LOG" "$HUD"' EXIT
if [ "${PIXELS:-0}" = 1 ]; then
    export GALLIUM_HUD="fps,ps-invocations,samples-passed,vs-invocations,primitives-generated"
    export GALLIUM_HUD_DUMP_DIR=$HUD GALLIUM_HUD_VISIBLE=false GALLIUM_HUD_PERIOD=1
fi
[ -n "${DATE:-}" ] && printf '{"format":"quillo-preferences","version":1,"values":{"UseCustomDate":{"string":"%s"}}}' "$DATE" > "$DATA/prefs.json"
echo "load average before: $(cut -d' ' -f1-3 /proc/loadavg)"
# -noreset: the screen does not start over when its last window closes (the game's first start opens a small probe
# window and closes it before its own, and each xdotool search comes and goes); a window opened as it starts over
# cannot reach it.
xvfb-run -a ${DISPLAY_NUMBER:+-n "$DISPLAY_NUMBER"} -s "-screen 0 1280x720x24 -noreset" bash -c '
    dotnet "$1" --data-dir "$2" $3 --width 1280 --height 720 --frames "$4" --frame-report "$5" > "$6" 2>&1 &
    game=$!
    [ "$8" = 0 ] && { wait $game; exit; }
    for _ in $(seq 1 120); do
        window=$(xdotool search --name Quillo 2>/dev/null | head -1 || true)
        [ -n "$window" ] && break
        sleep 0.5
    done
    sleep 2
    xdotool keydown w
    n=0
    while kill -0 $game 2>/dev/null; do
        sleep 1; n=$((n + 1))
        # A fresh save'"'"'s first races stop a few times to explain the HUD; the player reads it and presses Enter,
        # so the report measures the race driven, not the race held still under the explanation.
        xdotool key Return
        # The first shots come after the warm-up frames at the speeds seen here, so the report holds them.
        if [ "$7" = 1 ] && [ $n -gt 20 ]; then
            [ $((n % 2)) = 0 ] && xdotool key x
            [ $((n % 7)) = 0 ] && xdotool key z
        fi
    done
    wait $game
' _ "$DLL" "$DATA" "${START[*]}" "$FRAMES" "$WARMUP" "$LOG" "${FIRE:-0}" "${KEYS:-1}" || true
grep "^Quillo: no season race" "$LOG" && exit 1
grep -E "^(frames|stages|slow frames?|collections|most allocating frame) " "$LOG" || { echo "no frame report; the game said:"; grep -v "^ALSA" "$LOG" | tail -20; exit 1; }
if [ "${PIXELS:-0}" = 1 ]; then
    # Each file holds one line a second, the value per frame averaged over that second; the last ten seconds.
    for name in ps_invocations samples_passed vs_invocations primitives_generated; do
        [ -f "$HUD/$name" ] || continue
        printf '%s per frame: %s\n' "$name" "$(tail -10 "$HUD/$name" | awk '{ s += $NF; n++ } END { if (n) printf "%.0f", s / n }')"
    done
fi
echo "load average after: $(cut -d' ' -f1-3 /proc/loadavg)"
