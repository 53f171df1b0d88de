#!/bin/bash
# Frame times of the main menu with its car turntable, as a fresh save first shows it, nothing pressed: see
# race-frame-report.sh for what is printed and for PIXELS and BUILD.
# Usage: bench/menu-frame-report.sh [FRAMES] [SCENE] [WARMUP]   (defaults: 1800 frames of Crossmenu, 240 warm-up)
#   SCENE can be Garage or ShopPreview for the garage and the shop.
KEYS=0 exec "$(dirname "$0")/race-frame-report.sh" "${1:-1800}" "${2:-Crossmenu}" "${3:-240}"
