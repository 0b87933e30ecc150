#!/usr/bin/env bash
# Makes lining figures the default digits of the shipped text fonts (counters and pagers read "11 / 12",
# not old-style "II / I2"). Safe to run again; the changed fonts are committed.
#   bash tools/fonts/build.sh
set -euo pipefail
root="$(cd "$(dirname "$0")/../.." && pwd)"
/usr/bin/python3 -c "import fontTools" 2>/dev/null || bash "$root/tools/scripts/setup.sh" --content-tools
/usr/bin/python3 "$root/tools/fonts/lining_figures.py" "$root"/content/fonts/EBGaramond-*.ttf
