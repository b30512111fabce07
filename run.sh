#!/usr/bin/env bash
# Starts the game in a window. Options go to the game, e.g. ./run.sh --data-dir /tmp/chestlight
cd "$(dirname "$0")"
exec dotnet run --project Chestlight.Desktop -c Release -- "$@"
