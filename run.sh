#!/usr/bin/env bash
# Starts the game in a window. Options go to the game, e.g. ./run.sh --data-dir /tmp/chestlight
# The game is published compiled ahead of time (ReadyToRun) into .run/, which starts a good deal faster than a
# plain build; when nothing changed, publishing is only the up-to-date check.
set -e
cd "$(dirname "$0")"
dotnet publish Chestlight.Desktop -c Release --use-current-runtime --self-contained false -p:PublishReadyToRun=true \
  -o .run -nologo -v quiet -clp:ErrorsOnly
exec .run/Chestlight "$@"
