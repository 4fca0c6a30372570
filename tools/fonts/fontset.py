#!/usr/bin/python3
"""Helpers for make_fonts.sh: find a face in the collection, list the characters
each subset keeps, and write the licence file. Runs on Debian's python3, which
carries fontTools."""

import argparse
import glob
import json
import os
import re
import sys

from fontTools.ttLib import TTCollection


def face_index(ttc_path, family):
    """Index of the Regular face named `family`; the collection order is not ours to assume."""
    for i, font in enumerate(TTCollection(ttc_path).fonts):
        name = font["name"]
        if name.getDebugName(1) == family and name.getDebugName(2) == "Regular":
            return i
    sys.exit(f"fontset: no Regular face '{family}' in {ttc_path}")


def strings_in_json(value, out):
    if isinstance(value, str):
        out.append(value)
    elif isinstance(value, dict):
        for k, v in value.items():
            out.append(k)
            strings_in_json(v, out)
    elif isinstance(value, list):
        for v in value:
            strings_in_json(v, out)


ESCAPE = re.compile(r"\\u([0-9a-fA-F]{4})")


def game_text(root):
    """Every character of the game's source and scene files as they stand now."""
    patterns = [
        "game/**/*.cs",
        "assets/scenes/**/*.json",
        "assets/Resources/Prefab/**/*.json",
    ]
    chars = set()
    files = 0
    for pattern in patterns:
        for path in sorted(glob.glob(os.path.join(root, pattern), recursive=True)):
            try:
                with open(path, encoding="utf-8-sig") as f:
                    text = f.read()
            except (OSError, UnicodeDecodeError) as e:
                print(f"fontset: skipping {path}: {e}", file=sys.stderr)
                continue
            files += 1
            chars.update(text)
            # Escaped characters in C# literals and JSON strings count too.
            chars.update(chr(int(h, 16)) for h in ESCAPE.findall(text))
            if path.endswith(".json"):
                try:
                    found = []
                    strings_in_json(json.loads(text), found)
                    for s in found:
                        chars.update(s)
                except ValueError:
                    pass  # half-written file: its raw text above is enough
    return {c for c in chars if c.isprintable() or c == "\u3000"}, files


def char_range(lo, hi):
    return {chr(c) for c in range(lo, hi + 1)}


def double_byte(codec, leads, trails, stop=None):
    out = set()
    for lead in leads:
        for trail in trails:
            if stop is not None and (lead << 8 | trail) > stop:
                continue
            try:
                out.update(bytes([lead, trail]).decode(codec))
            except UnicodeDecodeError:
                pass
    return out


def common():
    s = set()
    s |= char_range(0x20, 0x7E)  # ASCII
    s |= char_range(0xA0, 0xFF)  # Latin-1
    s |= char_range(0x2010, 0x205E)  # general punctuation (dashes, quotes, ellipsis, ...)
    s |= char_range(0x3000, 0x303F)  # CJK symbols and punctuation
    s |= char_range(0x3040, 0x309F)  # hiragana
    s |= char_range(0x30A0, 0x30FF)  # katakana
    s |= char_range(0x31F0, 0x31FF)  # katakana phonetic extensions
    s |= char_range(0xFF00, 0xFFEF)  # full-width and half-width forms (half-width katakana)
    s |= char_range(0x2190, 0x2199)  # arrows
    s |= char_range(0x2460, 0x2473)  # circled numbers
    s |= char_range(0x25A0, 0x25FF)  # geometric shapes
    s |= char_range(0x3300, 0x33FF)  # squared units and katakana words
    s |= {"\u20AC", "\u2122", "\u2212", "\u2260", "\u2264", "\u2265", "\u221E", "\u2605", "\u2606",
          "\u266A", "\u266B", "\u2661", "\u2665", "\uFFFD"}
    return s


def jis_x_0208():
    # Python's shift_jis is plain JIS X 0208: rows 1-84, both kanji levels.
    leads = list(range(0x81, 0xA0)) + list(range(0xE0, 0xF0))
    trails = list(range(0x40, 0x7F)) + list(range(0x80, 0xFD))
    return double_byte("shift_jis", leads, trails)


def big5_common():
    trails = list(range(0x40, 0x7F)) + list(range(0xA1, 0xFF))
    symbols = double_byte("big5", range(0xA1, 0xA4), trails, stop=0xA3BF)  # punctuation, full-width, bopomofo
    hanzi = double_byte("big5", range(0xA4, 0xC7), trails, stop=0xC67E)  # level 1, frequent hanzi
    return symbols | hanzi


def write_unicodes(path, chars):
    with open(path, "w", encoding="ascii") as f:
        for c in sorted(chars):
            f.write(f"U+{ord(c):04X}\n")


def cmd_chars(args):
    text, files = game_text(args.root)
    base = common() | text
    jp = base | jis_x_0208()
    tc = base | big5_common()
    write_unicodes(os.path.join(args.out, "jp.txt"), jp)
    write_unicodes(os.path.join(args.out, "tc.txt"), tc)
    print(f"fontset: {files} game files, {len(text)} distinct characters; JP {len(jp)}, TC {len(tc)} requested")


def cmd_check(args):
    """Report game characters the subset lacks (a name or a new table may need a glyph the face doesn't have)."""
    from fontTools.ttLib import TTFont

    text, _ = game_text(args.root)
    cmap = TTFont(args.font).getBestCmap()
    missing = sorted(c for c in text if ord(c) not in cmap and not c.isspace())
    if missing:
        print(f"fontset: {os.path.basename(args.font)} has no glyph for: {''.join(missing)}")


def cmd_ofl(args):
    font = TTCollection(args.ttc).fonts[args.index]
    name = font["name"]
    notice = [name.getDebugName(0), name.getDebugName(7)]
    with open(args.copyright, encoding="utf-8") as f:
        lines = f.read().splitlines()
    # The Debian copyright file holds the licence as an indented stanza, '.' for blank lines.
    start = next(i + 1 for i, line in enumerate(lines)
                 if line == "License: SIL-1.1" and i + 1 < len(lines) and lines[i + 1].startswith(" "))
    body = []
    for line in lines[start:]:
        if not line.startswith(" "):
            break
        line = line[1:]
        body.append("" if line == "." else line)
    with open(args.out, "w", encoding="utf-8") as f:
        f.write("Noto Sans CJK JP and Noto Sans CJK TC (subsets made by tools/fonts/make_fonts.sh)\n\n")
        f.write("\n".join(n for n in notice if n) + "\n\n")
        f.write("This Font Software is licensed under the SIL Open Font License, Version 1.1.\n")
        f.write("This license is copied below, and is also available with a FAQ at: https://openfontlicense.org\n\n")
        f.write("\n".join(body).strip("\n") + "\n")


def main():
    p = argparse.ArgumentParser()
    sub = p.add_subparsers(dest="cmd", required=True)
    a = sub.add_parser("index")
    a.add_argument("ttc")
    a.add_argument("family")
    a = sub.add_parser("chars")
    a.add_argument("--root", required=True)
    a.add_argument("--out", required=True)
    a = sub.add_parser("check")
    a.add_argument("--root", required=True)
    a.add_argument("font")
    a = sub.add_parser("ofl")
    a.add_argument("ttc")
    a.add_argument("index", type=int)
    a.add_argument("copyright")
    a.add_argument("out")
    args = p.parse_args()
    if args.cmd == "index":
        print(face_index(args.ttc, args.family))
    elif args.cmd == "chars":
        cmd_chars(args)
    elif args.cmd == "check":
        cmd_check(args)
    else:
        cmd_ofl(args)


if __name__ == "__main__":
    main()
