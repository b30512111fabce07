#!/usr/bin/env bash
# Screenshots of every ready-made situation in every language, for looking over the screens by eye:
#   tools/review.sh [OUT] [SITUATION ...]
# writes OUT/<language>/<situation>.png (OUT defaults to /tmp/chestlight-review) and, with ImageMagick's
# montage, OUT/sheets/<situation>.png: the situation in all 14 languages side by side.
# FRAMES (default 60) is how many frames after the situation is set up the picture is taken; JOBS (default 6)
# how many windows run at once; LANGS limits the languages (e.g. LANGS="0 5 13").
set -u
cd "$(dirname "$0")/.."
out=${1:-/tmp/chestlight-review}
shift || true
dll=Chestlight.Desktop/bin/Release/net10.0/Chestlight.dll
[ -e "$dll" ] || dotnet build Chestlight.Desktop -c Release -nologo -clp:ErrorsOnly || exit 1
command -v xvfb-run >/dev/null || { echo "review: xvfb-run is needed (apt-get install xvfb xauth)" >&2; exit 1; }
names=("$@")
if [ ${#names[@]} -eq 0 ]; then
  # the situations the game knows, from its help text
  read -r -a names <<< "$(dotnet "$dll" --help | sed -n 's/^Situations: //p' | tr -d ',')"
fi
languages=(English Spanish Italian French German Russian Portuguese ChineseTr ChineseUp Korea Poland Netherlands Turkey Hebrew)
langs=${LANGS:-$(seq 0 13)}
frames=${FRAMES:-60}
jobs=${JOBS:-6}
for l in $langs; do
  mkdir -p "$out/${languages[$l]}"
  for n in "${names[@]}"; do echo "$l ${languages[$l]} $n"; done
done | xargs -P "$jobs" -L 1 bash -c '
  dll=$0 out=$1 frames=$2 l=$3 lang=$4 n=$5
  xvfb-run -a -s "-screen 0 1280x1024x24" dotnet "$dll" --scenario "$n" --language "$l" \
    --screenshot "$out/$lang/$n.png" --frames "$frames" >/dev/null 2>&1 || echo "review: $lang/$n failed" >&2
' "$dll" "$out" "$frames"
if command -v montage >/dev/null; then
  mkdir -p "$out/sheets"
  for n in "${names[@]}"; do
    files=()
    for l in $langs; do
      f="$out/${languages[$l]}/$n.png"
      [ -e "$f" ] && files+=(-label "${languages[$l]}" "$f")
    done
    [ ${#files[@]} -gt 0 ] && montage "${files[@]}" -tile 7x -geometry 270x480+4+4 -pointsize 14 "$out/sheets/$n.png"
  done
fi
echo "review: pictures in $out"
