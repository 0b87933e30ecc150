#!/usr/bin/env bash
# Builds everything and runs every test suite.
set -euo pipefail
cd "$(dirname "$0")/../.."
bash tools/scripts/setup.sh
dotnet build SaltwickBay.sln -c Release
dotnet test SaltwickBay.sln -c Release --no-build "$@"
