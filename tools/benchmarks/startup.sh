#!/usr/bin/env bash
# Times the start-up RUNS times (default 5) with the splash and without it (--scene MainMenu), alternating, from
# process start to the first shown frame of the main menu that takes input, and prints each run and the medians:
#   bash tools/scripts/with-display.sh bash tools/benchmarks/startup.sh [RUNS]
# It times the game as tools/scripts/play.sh starts it: the published folder's executable. BASELINE=DIR (a copy of an
# earlier build's src/App/bin/Release/net10.0 or publish folder; several separated by spaces) times that build's
# executable in each run too.
# SPLIT=1 prints where the time of each run went.
set -euo pipefail
cd "$(dirname "$0")/../.."
runs="${1:-5}"
bash tools/scripts/publish.sh
builds=(src/App/bin/Release/publish)
if [ -n "${BASELINE:-}" ]; then read -ra earlier <<<"$BASELINE"; builds+=("${earlier[@]}"); fi
data="$(mktemp -d)"
trap 'rm -rf "$data"' EXIT

seconds() { sed -n 's/^Start-up to the main menu.*: \([0-9.]*\) s$/\1/p'; }
median() { printf '%s\n' "$@" | sort -n | awk '{ a[NR] = $1 } END { print a[int((NR + 1) / 2)] }'; }
time_once() {
  rm -rf "$data/run"
  timeout 120 "$1/SaltwickBay" --bench-startup --size 1600x900 --data-dir "$data/run" "${@:2}" 2>/dev/null >"$data/out" || true
  [ -z "${SPLIT:-}" ] || grep '^ ' "$data/out" >&2
  seconds <"$data/out"
}

declare -A times
for run in $(seq 1 "$runs"); do
  line="run $run:"
  for build in "${builds[@]}"; do
    with="$(time_once "$build")" without="$(time_once "$build" --scene MainMenu)"
    times["$build with"]+="$with " times["$build without"]+="$without "
    line+=" $build: with the splash $with s, without $without s;"
  done
  echo "$line"
done
for build in "${builds[@]}"; do
  # shellcheck disable=SC2086
  echo "median start-up of $build: with the splash $(median ${times["$build with"]}) s, without $(median ${times["$build without"]}) s"
done
