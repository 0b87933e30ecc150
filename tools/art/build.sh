#!/usr/bin/env bash
# Rebuilds every PNG under content/art from its SVG under content/art/src: same folders, same names.
# Every picture takes its colours and line weights from content/art/src/palette.css.
#   bash tools/art/build.sh            rebuild all
#   bash tools/art/build.sh rooms/     rebuild only sources whose path contains "rooms/"
# ART_SCALE (default 1) renders at a multiple of the reference size for a look at details.
set -euo pipefail
root="$(cd "$(dirname "$0")/../.." && pwd)"
src="$root/content/art/src"
out="$root/content/art"
filter="${1:-}"
scale="${ART_SCALE:-1}"

command -v rsvg-convert >/dev/null 2>&1 && [ -n "$(fc-list "League Spartan")" ] && [ -n "$(fc-list "EB Garamond")" ] \
  || bash "$root/tools/scripts/setup.sh" --content-tools

count=0
while IFS= read -r svg; do
  rel="${svg#"$src"/}"
  [[ -z "$filter" || "$rel" == *"$filter"* ]] || continue
  png="$out/${rel%.svg}.png"
  mkdir -p "$(dirname "$png")"
  rsvg-convert --stylesheet "$src/palette.css" --zoom "$scale" --output "$png" "$svg"
  count=$((count + 1))
done < <(find "$src" -name '*.svg' | sort)

# A PNG whose source is gone is stale: the folders under content/art mirror the sources exactly.
if [[ -z "$filter" ]]; then
  while IFS= read -r png; do
    rel="${png#"$out"/}"
    [[ -f "$src/${rel%.png}.svg" ]] || { rm "$png"; echo "removed stale $rel"; }
  done < <(find "$out" -path "$src" -prune -o -name '*.png' -print)
fi
echo "built $count pictures"
