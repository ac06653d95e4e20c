#!/usr/bin/env bash
# The play command: builds the game compiled ahead (fast start) into out/play and starts it; any options are
# passed on (see --help).
set -euo pipefail
cd "$(dirname "$0")"
rid=$(dotnet --info | awk '/^ *RID:/ { print $2; exit }')
dotnet publish src/Game.Desktop -c Release -r "$rid" -o out/play -nologo -v quiet >&2
exec dotnet out/play/ZephMissions.dll "$@"
