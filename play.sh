#!/usr/bin/env bash
# The play command: builds and starts the game; any options are passed on (see --help).
set -euo pipefail
cd "$(dirname "$0")"
dotnet run --project src/Game.Desktop -c Release -- "$@"
