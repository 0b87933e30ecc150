#!/usr/bin/env bash
# Times the start-up five times with the splash and five times without (--scene MainMenu), alternating, from
# process start to the first shown frame of the main menu, and prints each run and the medians:
#   bash tools/scripts/with-display.sh bash tools/benchmarks/startup.sh [RUNS]
set -euo pipefail
cd "$(dirname "$0")/../.."
runs="${1:-5}"
dotnet build -c Release src/App -v q -nologo >/dev/null
game=(dotnet src/App/bin/Release/net10.0/SaltwickBay.dll)
data="$(mktemp -d)"
trap 'rm -rf "$data"' EXIT

seconds() { sed -n 's/^Start-up to the main menu.*: \([0-9.]*\) s$/\1/p'; }
median() { printf '%s\n' "$@" | sort -n | awk '{ a[NR] = $1 } END { print a[int((NR + 1) / 2)] }'; }

with=() without=()
for run in $(seq 1 "$runs"); do
  rm -rf "$data/run"
  with+=("$("${game[@]}" --bench-startup --size 1600x900 --data-dir "$data/run" 2>/dev/null | seconds)")
  rm -rf "$data/run"
  without+=("$("${game[@]}" --bench-startup --scene MainMenu --size 1600x900 --data-dir "$data/run" 2>/dev/null | seconds)")
  echo "run $run: with the splash ${with[-1]} s, without ${without[-1]} s"
done
echo "median start-up: with the splash $(median "${with[@]}") s, without $(median "${without[@]}") s"
