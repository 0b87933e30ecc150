"""Makes the lining figures the default digits of the fonts it is given, in place.

The game draws text by character, with no OpenType features: the digits a font maps by default are the
digits the player reads. EB Garamond's default digits are old-style ("11" reads as "II" in a counter);
its lining figures ("zero.lnum" ...) are mapped to the digit characters instead. Running it again changes
nothing. A font without lining alternates is left as it is and named.
"""
import sys

from fontTools.ttLib import TTFont

DIGITS = "0123456789"


def make_lining(path):
    font = TTFont(path)
    glyphs = set(font.getGlyphOrder())
    best = font.getBestCmap()
    lining = {}
    for digit in DIGITS:
        name = best[ord(digit)]
        base = name[: -len(".lnum")] if name.endswith(".lnum") else name
        if base + ".lnum" not in glyphs:
            print(f"{path}: no lining figure for '{digit}', left as it is")
            return
        lining[ord(digit)] = base + ".lnum"
    changed = False
    for table in font["cmap"].tables:
        if not table.isUnicode():
            continue
        for code, name in lining.items():
            if table.cmap.get(code) != name:
                table.cmap[code] = name
                changed = True
    if changed:
        font.save(path)
    print(f"{path}: lining figures {'mapped' if changed else 'already mapped'}")


if __name__ == "__main__":
    for font_path in sys.argv[1:]:
        make_lining(font_path)
