#!/bin/bash
# Frame times of the desert arena left to its waves (nothing pressed): see race-frame-report.sh for what is
# printed and for PIXELS and BUILD.
# Usage: bench/arena-frame-report.sh [FRAMES] [WARMUP]   (defaults: 1800 frames, 240 warm-up)
KEYS=0 exec "$(dirname "$0")/race-frame-report.sh" "${1:-1800}" Arena_Desert "${2:-240}"
