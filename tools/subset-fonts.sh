#!/usr/bin/env bash
# Rebuilds the fonts the window ships (Chestlight.Desktop/Fonts) from Debian's Noto packages:
# Noto Sans (Latin, Greek, Cyrillic) and Noto Sans Hebrew as they come, and the CJK faces cut down to the
# characters the game can show: every character of the shipped texts and data, plus the common sets
# (GB2312 levels 1 and 2 for Simplified Chinese, the Big5 common characters for Traditional Chinese,
# every Hangul syllable and jamo for Korean).
# Needs: fonts-noto-core fonts-noto-cjk python3-fonttools (apt-get install them).
set -euo pipefail
cd "$(dirname "$0")/.."
out=Chestlight.Desktop/Fonts
core=/usr/share/fonts/truetype/noto
cjk=/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc
py=/usr/bin/python3
[ -x "$py" ] || py=python3
for f in "$core/NotoSans-Regular.ttf" "$core/NotoSansHebrew-Regular.ttf" "$cjk"; do
  [ -e "$f" ] || { echo "missing $f: apt-get install fonts-noto-core fonts-noto-cjk" >&2; exit 1; }
done
"$py" -c 'import fontTools.subset' 2>/dev/null || { echo "missing fontTools: apt-get install python3-fonttools" >&2; exit 1; }
mkdir -p "$out"
cp "$core/NotoSans-Regular.ttf" "$core/NotoSans-Bold.ttf" "$core/NotoSansHebrew-Regular.ttf" "$core/NotoSansHebrew-Bold.ttf" "$out/"

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

# Character lists, one file per face: the shared part (texts, punctuation) plus the language's common set.
"$py" - "$work" Chestlight.Game/Assets <<'PY'
import os, sys
work, assets = sys.argv[1], sys.argv[2]
shared = set()
for root, _, files in os.walk(assets):
    for name in files:
        if name.endswith(('.json', '.txt')):
            with open(os.path.join(root, name), encoding='utf-8', errors='ignore') as f:
                shared.update(f.read())
def span(a, b): return {chr(c) for c in range(a, b + 1)}
shared |= span(0x3000, 0x303F) | span(0xFF00, 0xFFEF) | span(0x2000, 0x206F) | span(0x20, 0x7E)
def double_byte(codec, leads, trails):
    out = set()
    for hi in leads:
        for lo in trails:
            try: out.update(bytes([hi, lo]).decode(codec))
            except UnicodeDecodeError: pass
    return out
# GB2312: symbols (rows 1-9) and hanzi levels 1 and 2 (rows 16-87)
sc = double_byte('gb2312', list(range(0xA1, 0xAA)) + list(range(0xB0, 0xF8)), range(0xA1, 0xFF))
# Big5: symbols (A1-A3) and the frequently used characters (A440-C67E)
tc = {ch for ch in double_byte('big5', range(0xA1, 0xC7), list(range(0x40, 0x7F)) + list(range(0xA1, 0xFF)))}
tc = {ch for ch in tc if ch < '\u4e00' or ch > '\u9fff' or bytes(ch.encode('big5')) <= b'\xc6\x7e'}
kr = span(0xAC00, 0xD7A3) | span(0x1100, 0x11FF) | span(0x3130, 0x318F) | span(0xA960, 0xA97F) | span(0xD7B0, 0xD7FF)
for name, chars in (('sc', sc), ('tc', tc), ('kr', kr)):
    with open(os.path.join(work, name + '.txt'), 'w', encoding='utf-8') as f:
        f.write(''.join(sorted((chars | shared) - set('\n\r\t'))))
PY

sub() { # face-number list-name output
  "$py" -m fontTools.subset "$cjk" --font-number="$1" --text-file="$work/$2.txt" \
    --layout-features='*' --no-hinting --output-file="$out/$3"
}
sub 2 sc NotoSansCJKsc-Regular.otf
sub 3 tc NotoSansCJKtc-Regular.otf
sub 1 kr NotoSansCJKkr-Regular.otf
ls -l "$out"
