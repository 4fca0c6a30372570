#!/usr/bin/env bash
# Makes the game's two fonts, Japanese and traditional Chinese subsets of Noto Sans CJK
# Regular, from Debian's collection (.ttc, which the game's font library cannot read).
# They cover every character in the game's sources and scenes as they stand when this runs,
# plus what a player may type: ASCII, Latin-1, kana, CJK punctuation, full-width forms,
# JIS X 0208 (JP) or the Big5 symbols and frequent hanzi (TC).
set -euo pipefail

ROOT=$(cd "$(dirname "${BASH_SOURCE[0]}")/../.." && pwd)
HERE=$ROOT/tools/fonts
OUT=$ROOT/assets/Resources/Font
TTC=/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc
COPYRIGHT=/usr/share/doc/fonts-noto-cjk/copyright
PY=/usr/bin/python3 # Debian's python, the one that has fontTools (-m fontTools.subset is pyftsubset)

need=()
[ -f "$TTC" ] && [ -f "$COPYRIGHT" ] || need+=(fonts-noto-cjk)
"$PY" -c "import fontTools.subset" 2>/dev/null || need+=(python3-fonttools)
if ((${#need[@]})); then
  apt-get update
  DEBIAN_FRONTEND=noninteractive apt-get install -y --no-install-recommends "${need[@]}"
fi

TMP=$(mktemp -d)
trap 'rm -rf "$TMP"' EXIT
mkdir -p "$OUT"

"$PY" "$HERE/fontset.py" chars --root "$ROOT" --out "$TMP"

subset() { # face family, unicode list, output file
  local index
  index=$("$PY" "$HERE/fontset.py" index "$TTC" "$1")
  echo "make_fonts: $1 is face $index of the collection"
  "$PY" -m fontTools.subset "$TTC" --font-number="$index" --unicodes-file="$2" \
    --layout-features='*' --name-IDs='*' --name-languages='*' --notdef-outline \
    --output-file="$3"
  "$PY" "$HERE/fontset.py" check --root "$ROOT" "$3"
  echo "make_fonts: $(basename "$3") $(stat -c %s "$3") bytes"
}

subset "Noto Sans CJK JP" "$TMP/jp.txt" "$OUT/NotoSansCJKjp-Regular.otf"
subset "Noto Sans CJK TC" "$TMP/tc.txt" "$OUT/NotoSansCJKtc-Regular.otf"

"$PY" "$HERE/fontset.py" ofl "$TTC" "$("$PY" "$HERE/fontset.py" index "$TTC" "Noto Sans CJK JP")" \
  "$COPYRIGHT" "$OUT/OFL.txt"
echo "make_fonts: wrote $OUT"
