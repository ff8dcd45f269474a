#!/usr/bin/python3
"""Builds the game's UI font: a subset of LXGW WenKai Regular holding every character the game can show.

Run it again whenever the game's texts change:

    /usr/bin/python3 tools/font/make_font.py [--extra-text PATH]

Characters kept: printable ASCII, common punctuation (full-width forms too), every character that appears
in the game's C# sources under src/ (a superset of every string literal, whatever its syntax, and so
of both columns of the table of texts), and every Chinese
character in double quotes in an extra text file when one is given (a document listing texts to come).

Needs Debian's fonts-lxgw-wenkai and fonttools (pyftsubset). The subset is renamed "Grainhop Kai": the
original's licence (SIL OFL 1.1) reserves its font names for unmodified fonts.
"""
import argparse
import pathlib
import re
import subprocess
import sys
import tempfile

from fontTools.ttLib import TTFont

ROOT = pathlib.Path(__file__).resolve().parents[2]
SOURCE_FONT = pathlib.Path("/usr/share/fonts/truetype/lxgw-wenkai/LXGWWenKai-Regular.ttf")
SOURCE_COPYRIGHT = pathlib.Path("/usr/share/doc/fonts-lxgw-wenkai/copyright")
GAME_SOURCES = ROOT / "src"  # every project of the game: the table of texts lives in src/Grainhop.Game
OUT_FONT = ROOT / "assets" / "fonts" / "GrainhopKai-Regular.ttf"
OUT_LICENCE = ROOT / "assets" / "fonts" / "OFL.txt"
FAMILY = "Grainhop Kai"

PUNCTUATION_RANGES = [
    (0x00A0, 0x00BF),  # Latin-1 punctuation and signs
    (0x00D7, 0x00D7), (0x00F7, 0x00F7),  # multiplication and division signs
    (0x2010, 0x2027), (0x2030, 0x203B),  # dashes, quotes, ellipsis, per mille, reference mark
    (0x2190, 0x2193),  # arrows
    (0x3000, 0x301F),  # CJK punctuation: 、。〈〉《》「」『』【】〔〕～
    (0x30FB, 0x30FB),  # katakana middle dot, used as a separator
    (0xFF01, 0xFF5E),  # full-width forms of ASCII
    (0xFFE0, 0xFFE6),  # full-width currency and signs
]


def is_cjk(ch: str) -> bool:
    cp = ord(ch)
    return 0x3400 <= cp <= 0x9FFF or 0xF900 <= cp <= 0xFAFF or 0x20000 <= cp <= 0x3FFFF


def wanted_codepoints(extra_text: pathlib.Path | None) -> set[int]:
    cps = set(range(0x20, 0x7F))
    for lo, hi in PUNCTUATION_RANGES:
        cps.update(range(lo, hi + 1))
    for path in sorted(GAME_SOURCES.rglob("*.cs")):
        cps.update(ord(c) for c in path.read_text(encoding="utf-8") if ord(c) >= 0x20)
    if extra_text is not None:
        text = extra_text.read_text(encoding="utf-8")
        for quoted in re.findall(r'"([^"\n]*)"', text):
            cps.update(ord(c) for c in quoted if is_cjk(c))
    return cps


def licence_text() -> str:
    """The OFL text of the Debian copyright file, without its indentation and paragraph dots."""
    lines = SOURCE_COPYRIGHT.read_text(encoding="utf-8").splitlines()
    # the stand-alone licence paragraph, not the "License:" field of the files stanza
    start = max(i for i, l in enumerate(lines) if l.strip() == "License: OFL-1.1")
    body = []
    for line in lines[start + 1:]:
        if line and not line.startswith(" "):
            break
        body.append("" if line.strip() == "." else line[1:])
    header = [
        "Grainhop Kai is a subset of LXGW WenKai Regular, renamed as the licence below requires.",
        "",
        "Copyright 2021-2022 lxgw <calxgw2018@gmail.com>, with Reserved Font Names \"霞鹜\" and \"LXGW\".",
        "Source: https://github.com/lxgw/LxgwWenKai (taken from Debian's fonts-lxgw-wenkai package).",
        "",
        "This Font Software is licensed under the SIL Open Font License, Version 1.1.",
        "",
    ]
    return "\n".join(header + body).rstrip() + "\n"


def rename(font: TTFont) -> None:
    names = {1: FAMILY, 2: "Regular", 3: f"{FAMILY} Regular (subset of LXGW WenKai)", 4: f"{FAMILY} Regular",
             6: "GrainhopKai-Regular", 16: FAMILY, 17: "Regular"}
    table = font["name"]
    table.names = [n for n in table.names if n.nameID not in (1, 2, 3, 4, 6, 16, 17, 18, 21, 22, 25)]
    for name_id, value in names.items():
        table.setName(value, name_id, 3, 1, 0x409)
        table.setName(value, name_id, 1, 0, 0)


def main() -> int:
    parser = argparse.ArgumentParser(description=__doc__, formatter_class=argparse.RawDescriptionHelpFormatter)
    parser.add_argument("--extra-text", type=pathlib.Path, default=None,
                        help="a text file whose double-quoted Chinese characters are kept as well")
    args = parser.parse_args()
    cps = wanted_codepoints(args.extra_text)
    available = set(TTFont(SOURCE_FONT, lazy=True).getBestCmap().keys())
    missing = sorted(c for c in cps if c not in available and c > 0x7E and not (0x2010 <= c <= 0x303F) and not (0xFF00 <= c <= 0xFFEF) and c > 0xBF)
    for c in missing:
        print(f"warning: LXGW WenKai has no glyph for U+{c:04X} {chr(c)!r}", file=sys.stderr)

    with tempfile.TemporaryDirectory() as tmp:
        unicodes = pathlib.Path(tmp) / "unicodes.txt"
        unicodes.write_text("\n".join(f"U+{c:04X}" for c in sorted(cps)) + "\n", encoding="ascii")
        subset = pathlib.Path(tmp) / "subset.ttf"
        subprocess.run(["pyftsubset", str(SOURCE_FONT), f"--unicodes-file={unicodes}", f"--output-file={subset}",
                        "--layout-features=", "--no-hinting", "--desubroutinize", "--name-IDs=*",
                        "--name-languages=*", "--notdef-outline"], check=True)
        font = TTFont(subset, recalcTimestamp=False)
        rename(font)
        OUT_FONT.parent.mkdir(parents=True, exist_ok=True)
        font.save(OUT_FONT)
        kept = len(font.getBestCmap())
    OUT_LICENCE.write_text(licence_text(), encoding="utf-8")
    print(f"{OUT_FONT.relative_to(ROOT)}: {kept} characters, {OUT_FONT.stat().st_size} bytes")
    return 0


if __name__ == "__main__":
    sys.exit(main())
