#!/usr/bin/env bash
# Renders every shipped scene kind at every screen shape offscreen and puts them on one contact sheet:
#   bash tools/scripts/screenshot-matrix.sh [OUT_DIR]   (default docs/screen-shapes)
# The game's own scenes come from the game; a close-up (open, and wheeled in and dragged), the room with its
# pages, the clue panel and a page's help popup from the showcase, which plays them in on the shipped first case. The screenshots go to
# OUT_DIR/shots (not committed), the sheet to OUT_DIR/contact-sheet.png; the sheet needs ImageMagick's montage.
set -euo pipefail
cd "$(dirname "$0")/../.."
out="${1:-docs/screen-shapes}"
sizes=(1024x768 1280x1024 1680x1050 1920x1080 2560x1080 3840x1080 3840x2160)
# program:scene:frames
shots=(
  game:SplashScene:90
  game:MainMenu:90
  game:ScenarioSelection:90
  game:ScenarioSelection/intermission_01_arrival:400
  game:Settings:90
  game:chapter_01_scenario_01:90
  game:chapter_01_scenario_01/bg_clock_shop:90
  game:chapter_01_scenario_02/bg_service_room:90
  showcase:CloseUpDemo:120
  showcase:CloseUpZoomDemo:150
  showcase:CluePanelDemo:90
  showcase:ThinkingShowcase_SideBySide:900
  showcase:ThinkingShowcase_MistakeCheck:900
)
dotnet build src/App -c Release -v quiet -nologo >/dev/null
dotnet build tools/showcase -c Release -v quiet -nologo >/dev/null
declare -A program=(
  [game]=src/App/bin/Release/net10.0/SaltwickBay.dll
  [showcase]=$(ls tools/showcase/bin/Release/net10.0/*howcase.dll | head -1)
)
mkdir -p "$out/shots"
# One render on a data folder of its own: PROGRAM SCENE FRAMES SIZE FILE.
render() {
  local data
  data=$(mktemp -d)
  SDL_VIDEODRIVER=offscreen dotnet "$1" --scene "$2" --size "$4" --frames "$3" --screenshot "$5" --data-dir "$data" >/dev/null 2>&1
  rm -rf "$data"
  [ -f "$5" ]
}
export -f render
# One screenshot: WHICH PROGRAM SCENE FRAMES SIZE FILE. A render is the same every time, but on a busy machine
# the software renderer now and then leaves squares of a picture underneath in one; so a shot is rendered until
# two renders agree.
shoot() {
  local attempt try earlier
  for attempt in 1 2 3 4 5; do
    try="$6.try$attempt.png"
    render "$2" "$3" "$4" "$5" "$try" || { echo "failed: $3 at $5" >&2; rm -f "$6".try*.png; return 1; }
    for earlier in "$6".try*.png; do
      if [ "$earlier" != "$try" ] && cmp -s "$earlier" "$try"; then
        mv "$try" "$6"
        rm -f "$6".try*.png
        echo "$3 at $5"
        return 0
      fi
    done
  done
  mv "$try" "$6"
  rm -f "$6".try*.png
  echo "$3 at $5 (no two renders agreed)"
}
export -f shoot
files=()
jobs=()
for shot in "${shots[@]}"; do
  IFS=: read -r which scene frames <<<"$shot"
  for size in "${sizes[@]}"; do
    file="$out/shots/${scene//\//_}-$size.png"
    rm -f "$file"
    files+=("$file")
    jobs+=("$which ${program[$which]} $scene $frames $size $file")
  done
done
# The slow software renderer is the limit: shots run side by side, half as many as there are cores unless
# SHOTS_AT_ONCE says otherwise.
printf '%s\n' "${jobs[@]}" | xargs -P "${SHOTS_AT_ONCE:-$(( ($(nproc) + 1) / 2 ))}" -L 1 bash -c 'shoot "$@"' _
if command -v montage >/dev/null 2>&1; then
  # Thumbnails first: montage runs out of memory on sixty full-size screenshots.
  thumbs=()
  mkdir -p "$out/shots/thumbs"
  for file in "${files[@]}"; do
    thumb="$out/shots/thumbs/$(basename "$file")"
    convert "$file" -resize 480x270 -depth 8 "$thumb"
    thumbs+=("$thumb")
  done
  montage -label '%t' -pointsize 14 -geometry 480x270+6+6 -background '#3a3a3a' -fill white -depth 8 \
    -tile "${#sizes[@]}x" "${thumbs[@]}" "$out/contact-sheet.png"
  echo "Contact sheet: $out/contact-sheet.png"
fi
