#!/usr/bin/env bash
# Builds and starts the game in a window. Extra arguments go to the game (see --help).
# The game is published with its code compiled ahead of time (see src/App/App.csproj), which starts faster than
# `dotnet run`; the published folder is src/App/bin/Release/publish.
set -euo pipefail
cd "$(dirname "$0")/../.."
bash tools/scripts/setup.sh
bash tools/scripts/publish.sh
exec src/App/bin/Release/publish/SaltwickBay "$@"
