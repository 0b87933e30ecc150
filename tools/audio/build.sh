#!/usr/bin/env bash
# Remakes every sound of the game: the synthesiser in tools/audio/Synth writes WAVs, the music loops
# are encoded as OGG Vorbis into content/audio/music and the effects copied into content/audio/sfx.
#   bash tools/audio/build.sh
set -euo pipefail
root="$(cd "$(dirname "$0")/../.." && pwd)"
command -v sox >/dev/null 2>&1 && dpkg -s libsox-fmt-all >/dev/null 2>&1 || bash "$root/tools/scripts/setup.sh" --content-tools

work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
dotnet run --project "$root/tools/audio/Synth" -c Release -- "$work/music" "$work/sfx"

mkdir -p "$root/content/audio/music" "$root/content/audio/sfx"
rm -f "$root/content/audio/music/"*.ogg "$root/content/audio/sfx/"*.wav
for wav in "$work/music/"*.wav; do
  sox "$wav" -C 5 "$root/content/audio/music/$(basename "${wav%.wav}").ogg"
done
cp "$work/sfx/"*.wav "$root/content/audio/sfx/"
du -sh "$root/content/audio"
