#!/usr/bin/env bash
# Builds the game's font subsets into src/Hopstack.Game/assets/Fonts/ from Debian's Noto fonts.
# Every character of the game's texts (every string of its data tables, the text table data/Language.json among
# them, and the string literals of its code) is kept in each face that has it. Beyond that, Latin (with Vietnamese),
# Cyrillic and Greek are kept whole, and Thai and Arabic whole; CJK keeps only what the texts use, with the regional
# forms (Japanese, Chinese) of those characters that the renderer picks by the text's language, so the set stays small.
# Re-run it whenever the texts change; it names any character of the texts that no face has.
# Needs: fonts-noto-core, fonts-noto-cjk, python3-fonttools.
set -euo pipefail

root="$(cd "$(dirname "${BASH_SOURCE[0]}")/../.." && pwd)"
out="$root/src/Hopstack.Game/assets/Fonts"
core=/usr/share/fonts/truetype/noto
cjk=/usr/share/fonts/opentype/noto
# The pyenv python on PATH may lack fontTools; Debian's has it.
py=/usr/bin/python3

for need in "$core/NotoSans-Regular.ttf" "$cjk/NotoSansCJK-Regular.ttc"; do
  if [[ ! -f "$need" ]]; then
    echo "subset.sh: $need is missing (apt-get install fonts-noto-core fonts-noto-cjk)" >&2
    exit 1
  fi
done
if ! "$py" -c 'import fontTools.subset' 2>/dev/null; then
  echo "subset.sh: fontTools is missing (apt-get install python3-fonttools)" >&2
  exit 1
fi

mkdir -p "$out"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

# Every character of the game's texts, plus digits, punctuation and the language names shown in their own script.
"$py" - "$root" > "$work/text.txt" <<'PY'
import glob, json, os, re, sys
root = sys.argv[1]
game = os.path.join(root, "src", "Hopstack.Game")
chars = set("0123456789 .,:;!?'\"()[]{}<>+-*/=%&#@~_|\\^$")
chars |= set("、。，．：；！？「」『』（）【】〈〉《》・ー～…‥〜＋－＝％")
chars |= set("한국어 日本語 簡體字 繁体字")

def strings_in(value):
    if isinstance(value, str):
        yield value
    elif isinstance(value, dict):
        for k, v in value.items():
            yield k
            yield from strings_in(v)
    elif isinstance(value, list):
        for v in value:
            yield from strings_in(v)

for path in sorted(glob.glob(os.path.join(game, "assets", "data", "*.json"))):
    with open(path, encoding="utf-8-sig") as f:
        text = f.read()
    try:
        for s in strings_in(json.loads(text)):
            chars |= set(s)
    except ValueError:
        chars |= set(text)

literal = re.compile(r'"(?:[^"\\\n]|\\.)*"')
for path in sorted(glob.glob(os.path.join(game, "**", "*.cs"), recursive=True)):
    if os.sep + "obj" + os.sep in path or os.sep + "bin" + os.sep in path:
        continue
    with open(path, encoding="utf-8-sig") as f:
        for m in literal.finditer(f.read()):
            chars |= set(m.group(0)[1:-1])

chars = {c for c in chars if c.isprintable() or c == " "}
sys.stdout.write("".join(sorted(chars)))
PY
# The CJK face takes the texts' East Asian characters (from Hangul Jamo on, less the Latin, symbol and Arabic blocks
# the other faces serve) and ASCII, which a run of CJK text keeps for its digits and punctuation.
"$py" - "$work/text.txt" > "$work/cjk-text.txt" <<'PY'
import sys
text = open(sys.argv[1], encoding="utf-8").read()
def east_asian(c):
    o = ord(c)
    return o < 0x80 or (o >= 0x1100 and not 0x1E00 <= o <= 0x2BFF and not 0xFB50 <= o <= 0xFEFF)
sys.stdout.write("".join(c for c in text if east_asian(c)))
PY

common=(--no-hinting --desubroutinize --name-IDs='*' --name-languages='*' --notdef-outline --drop-tables+=DSIG)
latin="U+0020-007E,U+00A0-024F,U+0250-02AF,U+02B0-02FF,U+0300-036F,U+0370-03FF,U+1F00-1FFF,U+0400-052F,U+1C80-1C8F,U+1E00-1EFF,U+2000-206F,U+20A0-20CF,U+2100-214F,U+2190-21FF,U+25A0-25FF,U+FEFF,U+FFFD"
thai="U+0020-007E,U+00A0,U+0E00-0E7F,U+200B-200D,U+25CC"
arabic="U+0020-007E,U+00A0,U+0600-06FF,U+200B-200F,U+FB50-FDFF,U+FE70-FEFF"

for weight in Regular Bold; do
  "$py" -m fontTools.subset "$core/NotoSans-$weight.ttf" --unicodes="$latin" --text-file="$work/text.txt" "${common[@]}" \
    --output-file="$out/NotoSans-$weight.ttf"
  "$py" -m fontTools.subset "$core/NotoSansThai-$weight.ttf" --unicodes="$thai" --text-file="$work/text.txt" "${common[@]}" \
    --output-file="$out/NotoSansThai-$weight.ttf"
  "$py" -m fontTools.subset "$core/NotoSansArabic-$weight.ttf" --unicodes="$arabic" --text-file="$work/text.txt" "${common[@]}" \
    --output-file="$out/NotoSansArabic-$weight.ttf"
  # FontStashSharp cannot read collections: take the Korean face (number 1) out of the .ttc. Its 'locl' feature
  # (kept, as every default layout feature is) holds the Japanese and Chinese forms of the same characters.
  "$py" -m fontTools.subset "$cjk/NotoSansCJK-$weight.ttc" --font-number=1 --text-file="$work/cjk-text.txt" "${common[@]}" \
    --output-file="$out/NotoSansCJK-$weight.otf"
done

# Every character of the texts must have a face; name the ones that would show as a box.
"$py" - "$out" "$work/text.txt" <<'PY'
import glob, os, sys
from fontTools.ttLib import TTFont
covered = set()
for path in glob.glob(os.path.join(sys.argv[1], "*-Regular.[ot]tf")):
    covered |= set(TTFont(path).getBestCmap())
with open(sys.argv[2], encoding="utf-8") as f:
    missing = sorted({c for c in f.read() if ord(c) not in covered and not c.isspace()})
if missing:
    print("subset.sh: no face has " + ", ".join(f"U+{ord(c):04X} {c!r}" for c in missing), file=sys.stderr)
PY

# The licence: the copyright lines of both packages and the SIL Open Font License text.
{
  "$py" - "$out" <<'PY'
import glob, os, sys
from fontTools.ttLib import TTFont
for path in sorted(glob.glob(os.path.join(sys.argv[1], "*.[ot]tf"))):
    name = TTFont(path)["name"]
    print(f"{os.path.basename(path)}: {name.getDebugName(4)}. {name.getDebugName(0)}")
PY
  echo
  echo "These files are subsets of the fonts above, licensed under the SIL Open Font License, Version 1.1:"
  echo
  awk '
    /^License: SIL-1.1$/ { seen++; if (seen == 2) { on = 1; next } }
    on && /^License:/ { exit }
    on { sub(/^ /, ""); if ($0 == ".") $0 = ""; print }
  ' /usr/share/doc/fonts-noto-cjk/copyright
} > "$out/OFL.txt"

ls -l "$out"
du -ch "$out"/*.ttf "$out"/*.otf | tail -1
