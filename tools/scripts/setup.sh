#!/usr/bin/env bash
# Installs what a fresh machine lacks to build, run and test the game. Safe to run again.
#   --content-tools  also the tools that remake the art and sound (tools/art, tools/audio); the game
#                    and its tests never need them, since the made pictures and sounds are committed.
set -euo pipefail

need=()
command -v dotnet >/dev/null 2>&1 || { echo "The .NET 10 SDK is required (dotnet on PATH)." >&2; exit 1; }
command -v Xvfb >/dev/null 2>&1 || need+=(xvfb)
command -v xdotool >/dev/null 2>&1 || need+=(xdotool)
[ -e /usr/lib/x86_64-linux-gnu/libGL.so.1 ] || [ -e /usr/lib/aarch64-linux-gnu/libGL.so.1 ] || need+=(libgl1 libgl1-mesa-dri)
[ -e /usr/lib/x86_64-linux-gnu/libopenal.so.1 ] || [ -e /usr/lib/aarch64-linux-gnu/libopenal.so.1 ] || need+=(libopenal1)
if [ "${1:-}" = "--content-tools" ]; then
  command -v rsvg-convert >/dev/null 2>&1 || need+=(librsvg2-bin)
  command -v sox >/dev/null 2>&1 || need+=(sox)
  dpkg -s libsox-fmt-all >/dev/null 2>&1 || need+=(libsox-fmt-all)
  [ -n "$(fc-list "League Spartan")" ] || need+=(fonts-league-spartan)
  [ -n "$(fc-list "EB Garamond")" ] || need+=(fonts-ebgaramond)
fi

if [ ${#need[@]} -gt 0 ]; then
  if [ "$(id -u)" -eq 0 ]; then SUDO=""; else SUDO="sudo"; fi
  echo "Installing: ${need[*]}"
  $SUDO apt-get update -qq
  DEBIAN_FRONTEND=noninteractive $SUDO apt-get install -y -qq "${need[@]}" >/dev/null
fi
