#!/usr/bin/env bash
# Builds everything and runs every test suite; ends with one summary line over all suites.
set -euo pipefail
cd "$(dirname "$0")/../.."
bash tools/scripts/setup.sh
dotnet build SaltwickBay.sln -c Release
log=$(mktemp)
trap 'rm -f "$log"' EXIT
status=0
# A suite that hangs fails after ten minutes with a dump in its TestResults folder, rather than running on.
dotnet test SaltwickBay.sln -c Release --no-build --blame-hang-timeout 10m "$@" 2>&1 | tee "$log" || status=$?
passed=$(grep -oE 'Passed: +[0-9]+' "$log" | awk '{s+=$2} END {print s+0}')
failed=$(grep -oE 'Failed: +[0-9]+' "$log" | awk '{s+=$2} END {print s+0}')
skipped=$(grep -oE 'Skipped: +[0-9]+' "$log" | awk '{s+=$2} END {print s+0}')
echo "Tests: $passed passed, $failed failed, $skipped skipped"
exit "$status"
