#!/usr/bin/env bash
# Runs a command with an X display: the current one, or a private Xvfb started for it and stopped after.
# Example: bash tools/scripts/with-display.sh dotnet run --project src/App -- --screenshot shot.png
set -euo pipefail
if [ -n "${DISPLAY:-}" ]; then
  exec "$@"
fi
command -v Xvfb >/dev/null 2>&1 || { echo "Xvfb is missing: run tools/scripts/setup.sh" >&2; exit 1; }

display=""
for n in $(seq 90 140); do
  if [ ! -e "/tmp/.X11-unix/X$n" ] && [ ! -e "/tmp/.X$n-lock" ]; then display=":$n"; break; fi
done
[ -n "$display" ] || { echo "No free X display number between :90 and :140" >&2; exit 1; }

Xvfb "$display" -screen 0 1920x1080x24 -nolisten tcp >/dev/null 2>&1 &
xvfb_pid=$!
trap 'kill "$xvfb_pid" 2>/dev/null || true; wait "$xvfb_pid" 2>/dev/null || true' EXIT
for _ in $(seq 1 100); do
  [ -e "/tmp/.X11-unix/X${display#:}" ] && break
  kill -0 "$xvfb_pid" 2>/dev/null || { echo "Xvfb $display did not start" >&2; exit 1; }
  sleep 0.05
done
export DISPLAY="$display"
"$@"
