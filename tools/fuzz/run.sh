#!/usr/bin/env bash
# The long fuzz run: every parser of outside data gets INPUTS mutated inputs (default a million), each
# parser in a process of its own, several side by side. Failing inputs are written as files to the
# output folder (default fuzz-out/ in the repository), with counts.txt holding one line per parser.
# SALTWICK_FUZZ_SECONDS=N ends each parser's run after N seconds; counts.txt then says how far it got.
# Usage: bash tools/fuzz/run.sh [INPUTS] [OUTPUT_FOLDER] [PARALLEL]
set -euo pipefail
cd "$(dirname "$0")/../.."
inputs=${1:-1000000}
out=$(realpath -m "${2:-fuzz-out}")
parallel=${3:-$(nproc)}
mkdir -p "$out"
rm -f "$out"/counts.txt "$out"/*.input
dotnet build SaltwickBay.sln -c Release >/dev/null

# parser name and the suite that holds it
parsers="
csv Engine
preference-file Engine
input-actions Engine
csv-definitions Game
markup-layout Game
save-blob Game
command-line Backend
"
for reader in chapters scenario exploration solutions alternative-solutions tips scene-layout walkthrough version \
              sprite-sheet localised-sprites mugshots props; do
    parsers+="yaml-$reader Game"$'\n'
done

run_one() {
    local parser=$1 suite=$2
    SALTWICK_FUZZ_INPUTS=$inputs SALTWICK_FUZZ_OUT=$out SALTWICK_FUZZ_ONLY=$parser \
        dotnet test "tests/$suite.Tests" -c Release --no-build --filter "Category=Fuzz" >"$out/$parser.log" 2>&1 \
        && echo "$parser: done" || echo "$parser: FAILED (see $out/$parser.log)"
}
export -f run_one
export inputs out SALTWICK_FUZZ_SECONDS=${SALTWICK_FUZZ_SECONDS:-}
echo "$parsers" | grep -v '^$' | xargs -P "$parallel" -L 1 bash -c 'run_one "$0" "$1"'
echo "--- $out/counts.txt"
sort "$out/counts.txt"
failing=$(ls "$out"/*.input 2>/dev/null | wc -l)
echo "failing inputs written: $failing"
[ "$failing" -eq 0 ]
