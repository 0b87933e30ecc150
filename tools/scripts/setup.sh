#!/usr/bin/env bash
# Installs what a fresh machine lacks to build, run and test the game. Safe to run again.
#   --content-tools  also the tools that remake the art, sound and fonts (tools/art, tools/audio, tools/fonts); the game
#                    and its tests never need them, since the made pictures and sounds are committed.
set -euo pipefail

need=()
command -v dotnet >/dev/null 2>&1 || { echo "The .NET 10 SDK is required (dotnet on PATH)." >&2; exit 1; }
command -v Xvfb >/dev/null 2>&1 || need+=(xvfb)
command -v xdotool >/dev/null 2>&1 || need+=(xdotool)

# A library found in either multiarch folder; otherwise its packages are needed.
need_lib() {
  local file=$1
  shift
  [ -e "/usr/lib/x86_64-linux-gnu/$file" ] || [ -e "/usr/lib/aarch64-linux-gnu/$file" ] || need+=("$@")
}
need_lib libGL.so.1 libgl1
need_lib dri/swrast_dri.so libgl1-mesa-dri
# The offscreen video driver (screenshots and benchmarks without a display) draws through EGL.
need_lib libEGL.so.1 libegl1
need_lib libEGL_mesa.so.0 libegl-mesa0
need_lib libopenal.so.1 libopenal1
if [ "${1:-}" = "--content-tools" ]; then
  command -v rsvg-convert >/dev/null 2>&1 || need+=(librsvg2-bin)
  command -v sox >/dev/null 2>&1 || need+=(sox)
  dpkg -s libsox-fmt-all >/dev/null 2>&1 || need+=(libsox-fmt-all)
  [ -n "$(fc-list "League Spartan" 2>/dev/null)" ] || need+=(fonts-league-spartan)
  [ -n "$(fc-list "EB Garamond" 2>/dev/null)" ] || need+=(fonts-ebgaramond)
  /usr/bin/python3 -c "import fontTools" 2>/dev/null || need+=(python3-fonttools)
fi

if [ ${#need[@]} -gt 0 ]; then
  if [ "$(id -u)" -eq 0 ]; then SUDO=""; else SUDO="sudo"; fi
  echo "Installing: ${need[*]}"
  $SUDO apt-get update -qq
  DEBIAN_FRONTEND=noninteractive $SUDO apt-get install -y -qq "${need[@]}" >/dev/null
fi
