#!/usr/bin/env bash
# Starts the game in a window. Options go to the game, e.g. ./run.sh --data-dir /tmp/chestlight
# The game is published compiled ahead of time (ReadyToRun) into .run/, which starts a good deal faster than a
# plain build. It is published again only when a file it is built from is newer than the last publish: the
# publish's own up-to-date check alone takes seconds.
set -e
cd "$(dirname "$0")"
stamp=.run/.published
newer() {
  find Chestlight.Desktop Chestlight.Game Chestlight.Engine Directory.Build.props Directory.Packages.props global.json \
    -newer "$stamp" -type f -not -path '*/bin/*' -not -path '*/obj/*' -print -quit 2>/dev/null
}
if [ ! -x .run/Chestlight ] || [ ! -f "$stamp" ] || [ -n "$(newer)" ]; then
  # into an empty folder (a publish over an old one keeps files it thinks current by their dates, and a changed
  # package's native library carries the same date as the one it replaces), then put in place of the old one in
  # two renames, so a game still running from the old folder is not left with half a folder
  rm -rf .run.new .run.old
  dotnet publish Chestlight.Desktop -c Release --use-current-runtime --self-contained false -p:PublishReadyToRun=true \
    -o .run.new -nologo -v quiet -clp:ErrorsOnly
  touch .run.new/.published
  if [ -d .run ]; then mv .run .run.old; fi
  mv .run.new .run
  rm -rf .run.old
fi
exec .run/Chestlight "$@"
