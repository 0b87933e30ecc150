#!/usr/bin/env bash
# Publishes the game for this machine, compiled ahead of time, into src/App/bin/Release/publish (again only what changed).
set -euo pipefail
cd "$(dirname "$0")/../.."
dotnet publish src/App -c Release -o src/App/bin/Release/publish -v q -nologo >/dev/null
