#!/usr/bin/env bash
# Measures the game against a bare MonoGame + FontStashSharp program of ours that draws what a game frame draws
# (the counts of the game's own draw profile), alternating three runs of each in one display session, and
# prints each run's frames/s and the ratio of the medians. Run it under a display of 1600x900 or more:
#   bash tools/scripts/with-display.sh bash tools/benchmarks/side-by-side.sh [FRAMES] [STATE...]
# States: busiest, case1-start, case2-start, case3-start (default: all four).
# The bare program draws as many text runs as the game, sharing out the game's glyph count between them;
# BARE_TEXT=labels makes it draw a short label per run instead (the yardstick of the earlier rounds).
# BASELINE=DIR (a copy of an earlier build's src/App/bin/Release/net10.0) runs that build in each round too, so a
# change is measured before and after in the same run.
set -euo pipefail
cd "$(dirname "$0")/../.."
frames="${1:-300}"
shift || true
states=("$@")
[ ${#states[@]} -gt 0 ] || states=(busiest case1-start case2-start case3-start)

dotnet build -c Release src/App -v q -nologo >/dev/null
dotnet build -c Release tools/benchmarks/BareFrameBenchmark -v q -nologo >/dev/null
game=(dotnet src/App/bin/Release/net10.0/SaltwickBay.dll)
bare=(dotnet tools/benchmarks/BareFrameBenchmark/bin/Release/net10.0/BareFrameBenchmark.dll)
picture=content/art/scenarios/chapter_01_scenario_02/room_lighthouse_lamp.png
font=content/fonts/DejaVuSans-Regular.ttf
data="$(mktemp -d)"
trap 'rm -rf "$data"' EXIT

fps() { sed -n 's/.*: \([0-9.]*\) frames\/s.*/\1/p' | head -1; }
median() { printf '%s\n' "$@" | sort -n | sed -n 2p; }

for state in "${states[@]}"; do
  game_fps=() bare_fps=() base_fps=() profile=""
  for round in 1 2 3; do
    rm -rf "$data/game"
    out="$(timeout 600 "${game[@]}" --bench-state "$state" --bench-frames "$frames" --size 1600x900 --data-dir "$data/game" 2>/dev/null | grep -v '^\[')"
    [ -n "$profile" ] || { profile="$(echo "$out" | sed -n 's/^draw profile: //p')"; echo "$state: $profile"; echo "$out" | sed -n 's/^split/  split/p;s/^allocated/  allocated/p'; }
    game_fps+=("$(echo "$out" | fps)")
    read -r sprites rects texts glyphs fill < <(echo "$profile" | sed 's/sprites=\([0-9]*\) rects=\([0-9]*\) texts=\([0-9]*\) glyphs=\([0-9]*\) draws=[0-9]* fill=\([0-9.]*\)/\1 \2 \3 \4 \5/')
    bare_out="$(timeout 600 "${bare[@]}" --sprites "$sprites" --rects "$rects" --texts "$texts" --glyphs "$([ "${BARE_TEXT:-}" = labels ] && echo 0 || echo "$glyphs")" --fill "$fill" --frames "$frames" --size 1600x900 --picture "$picture" --font "$font" 2>/dev/null)"
    [ "$round" != 1 ] || echo "$bare_out" | sed -n 's/^split/  bare split/p'
    bare_fps+=("$(echo "$bare_out" | fps)")
    if [ -n "${BASELINE:-}" ]; then
      rm -rf "$data/base"
      base_fps+=("$(timeout 600 dotnet "$BASELINE/SaltwickBay.dll" --bench-state "$state" --bench-frames "$frames" --size 1600x900 --data-dir "$data/base" 2>/dev/null | grep -v '^\[' | fps)")
    fi
    echo "  round $round: game ${game_fps[-1]} frames/s, bare ${bare_fps[-1]} frames/s${BASELINE:+, baseline ${base_fps[-1]} frames/s}"
  done
  g="$(median "${game_fps[@]}")" b="$(median "${bare_fps[@]}")"
  echo "$state: game $g frames/s, bare $b frames/s, ratio $(awk -v g="$g" -v b="$b" 'BEGIN { printf "%.2f", g / b }')"
  if [ -n "${BASELINE:-}" ]; then
    a="$(median "${base_fps[@]}")"
    echo "$state: baseline $a frames/s, ratio $(awk -v g="$a" -v b="$b" 'BEGIN { printf "%.2f", g / b }'); game/baseline $(awk -v g="$g" -v a="$a" 'BEGIN { printf "%.2f", g / a }')"
  fi
done
