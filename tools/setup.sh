#!/usr/bin/env bash
# Makes sure this machine has what the game's tests need: the .NET SDK, and for the window tests
# a virtual X server, a small window manager and the X tools the tests drive the window with.
set -u
missing=()
command -v dotnet >/dev/null 2>&1 || { echo "setup: the .NET SDK 10 (dotnet) is required: https://dot.net" >&2; exit 1; }
for tool in Xvfb:xvfb xauth:xauth openbox:openbox wmctrl:wmctrl xdotool:xdotool; do
  command -v "${tool%%:*}" >/dev/null 2>&1 || missing+=("${tool##*:}")
done
# the font configuration library the picture library is built against (on every desktop; not on a bare server)
ldconfig -p 2>/dev/null | grep -q 'libfontconfig\.so\.1' || missing+=(libfontconfig1)
# Mesa's software renderer, so the window opens without a GPU
[ -e /usr/lib/x86_64-linux-gnu/dri/swrast_dri.so ] || [ -e /usr/lib/aarch64-linux-gnu/dri/swrast_dri.so ] || missing+=(libgl1-mesa-dri)
if [ ${#missing[@]} -gt 0 ]; then
  if [ "$(id -u)" = 0 ] && command -v apt-get >/dev/null 2>&1; then
    echo "setup: installing ${missing[*]}"
    export DEBIAN_FRONTEND=noninteractive
    (apt-get update -qq && apt-get install -y -qq --no-install-recommends "${missing[@]}" libgl1 libglx-mesa0) >/tmp/chestlight-setup.log 2>&1 \
      || echo "setup: installing failed (see /tmp/chestlight-setup.log); the window tests will be skipped" >&2
  else
    echo "setup: missing ${missing[*]}; install them (Debian: sudo apt-get install ${missing[*]}) or the window tests are skipped" >&2
  fi
fi
exit 0
