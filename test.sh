#!/usr/bin/env bash
# The test command: restores, builds and runs every test project (the window tests run under Xvfb).
set -euo pipefail
cd "$(dirname "$0")"
dotnet test ZephMissions.slnx -c Release --logger "console;verbosity=normal" "$@"
