#!/usr/bin/env bash
# Renders every shipped scene kind at every screen shape offscreen and puts them on one contact sheet:
#   bash tools/scripts/screenshot-matrix.sh [OUT_DIR]   (default docs/screen-shapes)
# The screenshots go to OUT_DIR/shots (not committed), the sheet to OUT_DIR/contact-sheet.png; the sheet
# needs ImageMagick's montage.
set -euo pipefail
cd "$(dirname "$0")/../.."
out="${1:-docs/screen-shapes}"
sizes=(1024x768 1280x1024 1680x1050 1920x1080 2560x1080 3840x1080 3840x2160)
scenes=(SplashScene MainMenu ScenarioSelection chapter_01_scenario_01 CluePanelDemo CluePanelDemoFiltered)
dotnet build src/App -c Release -v quiet -nologo >/dev/null
app=src/App/bin/Release/net10.0/SaltwickBay.dll
data=$(mktemp -d)
trap 'rm -rf "$data"' EXIT
mkdir -p "$out/shots"
for scene in "${scenes[@]}"; do
  for size in "${sizes[@]}"; do
    SDL_VIDEODRIVER=offscreen dotnet "$app" --scene "$scene" --size "$size" --frames 90 \
      --screenshot "$out/shots/$scene-$size.png" --data-dir "$data" >/dev/null 2>&1 \
      || { echo "failed: $scene at $size" >&2; exit 1; }
    echo "$scene at $size"
  done
done
if command -v montage >/dev/null 2>&1; then
  montage -label '%t' -pointsize 14 -geometry 480x270+6+6 -background '#3a3a3a' -fill white -depth 8 \
    -tile "${#sizes[@]}x" $(for scene in "${scenes[@]}"; do for size in "${sizes[@]}"; do echo "$out/shots/$scene-$size.png"; done; done) \
    "$out/contact-sheet.png"
  echo "Contact sheet: $out/contact-sheet.png"
fi
