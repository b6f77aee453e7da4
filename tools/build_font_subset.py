#!/usr/bin/python3
"""Builds the game's font: a subset of the Noto Sans CJK collection.

Keeps ASCII, Latin-1, the punctuation and symbols the UI uses, every character
of the game's texts (the text table and any literal in the game and desktop
sources), plus a safety margin of the common characters of both scripts
(GB2312 level 1 and the Big5 common set), so a new text rarely needs a rebuild.

The game lays text out itself and applies no OpenType features, so two things
the layout needs are moved into plain tables here:
- Latin-width curly quotes. The Chinese faces map ‘ ’ “ ” (U+2018/2019/201C/201D)
  to full-width glyphs, which leave a wide gap in English ("let’ s"). The
  collection's Latin designs of them are added under private-use codes
  (U+E018, U+E019, U+E01C, U+E01D: the quote's code with 0x20 replaced by 0xE0),
  and the game's layout draws those beside Latin text.
- Kerning of Latin letters, from the face's kerning feature, as a classic 'kern'
  table of glyph pairs.

Writes assets/fonts/BrimvaleSans-SC.otf, BrimvaleSans-TC.otf, codepoints.txt
and OFL.txt. Run through tools/build-font-subset.sh, which installs what it needs.
"""
import glob
import os
import sys
import unicodedata

from fontTools import subset
from fontTools.ttLib import TTCollection, TTFont

ROOT = os.path.abspath(os.path.join(os.path.dirname(__file__), ".."))
OUT = os.path.join(ROOT, "assets", "fonts")
SOURCE = "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc"
COPYRIGHT_FILE = "/usr/share/doc/fonts-noto-cjk/copyright"

# Face names we expect inside the collection, checked before use because the
# face order is not something the package promises.
FACES = {"SC": "Noto Sans CJK SC", "TC": "Noto Sans CJK TC"}

TEXT_GLOBS = [
    "src/Brimvale.Game/**/*.tsv",
    "src/Brimvale.Game/**/*.cs",
    "src/Brimvale.Desktop/**/*.cs",
]

SYMBOL_RANGES = [
    (0x0020, 0x007E),  # ASCII
    (0x00A0, 0x00FF),  # Latin-1: ×, ÷, ·, accented names
    (0x2010, 0x2027),  # dashes, quotes, bullets, ellipsis
    (0x2030, 0x203B),  # per mille, primes, reference mark
    (0x2190, 0x2199),  # arrows
    (0x2460, 0x2473),  # circled numbers
    (0x25A0, 0x25CF),  # squares, triangles, circles
    (0x2605, 0x2606),  # stars
    (0x3000, 0x303F),  # CJK punctuation
    (0xFF01, 0xFF65),  # full-width forms
    (0xFFE0, 0xFFE6),  # full-width currency signs
]


# The curly quotes that get a Latin-width form, and the private-use code each form is kept under.
LATIN_QUOTES = (0x2018, 0x2019, 0x201C, 0x201D)
LATIN_FORM_OFFSET = 0xE000 - 0x2000
# The face whose own map gives the curly quotes their Latin designs; the collection's faces share one glyph set.
LATIN_QUOTE_FACE = "Noto Sans CJK JP"
# Characters whose pairs are kerned: the Latin scripts of the subset (CJK is set on a fixed grid).
KERNED_RANGES = [(0x0020, 0x024F), (0x2010, 0x2027)]


def unescape_field(text):
    """Undoes the text table's escapes (\\n, \\t, \\\\, \\uXXXX) so escapes add no stray letters."""
    out, i = [], 0
    while i < len(text):
        c = text[i]
        if c == "\\" and i + 1 < len(text):
            n = text[i + 1]
            if n == "u" and i + 6 <= len(text):
                try:
                    out.append(chr(int(text[i + 2:i + 6], 16)))
                    i += 6
                    continue
                except ValueError:
                    pass
            out.append({"n": "\n", "t": "\t", "\\": "\\"}.get(n, n))
            i += 2
            continue
        out.append(c)
        i += 1
    return "".join(out)


def text_characters():
    chars = set()
    files = []
    for pattern in TEXT_GLOBS:
        files.extend(sorted(glob.glob(os.path.join(ROOT, pattern), recursive=True)))
    for path in files:
        if "/obj/" in path or "/bin/" in path:
            continue
        with open(path, encoding="utf-8") as f:
            content = f.read()
        if path.endswith(".tsv"):
            content = unescape_field(content)
        # Line breaks, tabs and invisible format marks (the zero-width space) need no glyph.
        chars.update(c for c in content if unicodedata.category(c) not in ("Cc", "Cf"))
    return chars, files


def gb2312_level1():
    chars = set()
    for hi in range(0xB0, 0xD8):
        for lo in range(0xA1, 0xFF):
            try:
                chars.add(bytes([hi, lo]).decode("gb2312"))
            except UnicodeDecodeError:
                pass
    return chars


def big5_common():
    chars = set()
    for hi in range(0xA4, 0xC7):
        for lo in list(range(0x40, 0x7F)) + list(range(0xA1, 0xFF)):
            if hi == 0xC6 and lo > 0x7E:
                break
            try:
                c = bytes([hi, lo]).decode("big5")
            except UnicodeDecodeError:
                continue
            if ord(c) >= 0x4E00:
                chars.add(c)
    return chars


def face_index(collection, wanted):
    for i, font in enumerate(collection.fonts):
        if font["name"].getDebugName(1) == wanted:
            return i
    sys.exit(f"face '{wanted}' not found in {SOURCE}")


def rename(font, script):
    family = f"Brimvale Sans {script}"
    postscript = f"BrimvaleSans-{script}"
    names = font["name"]
    # Drop the typographic family names and the vendor's naming so the subset
    # never passes itself off as the original.
    for name_id in (1, 3, 4, 6, 16, 17):
        names.removeNames(nameID=name_id)
    for name_id, value in ((1, family), (2, "Regular"), (3, f"{postscript};subset"), (4, family), (6, postscript)):
        names.setName(value, name_id, 3, 1, 0x409)
        names.setName(value, name_id, 1, 0, 0)
    cff = font["CFF "].cff
    cff.fontNames = [postscript]
    top = cff.topDictIndex[0]
    for attr, value in (("FullName", family), ("FamilyName", family)):
        if hasattr(top, attr):
            setattr(top, attr, value)


def latin_quote_glyphs(collection):
    """Quote code to the glyph name of its Latin-width design."""
    cmap = TTFont(SOURCE, fontNumber=face_index(collection, LATIN_QUOTE_FACE), lazy=True).getBestCmap()
    return {cp: cmap[cp] for cp in LATIN_QUOTES}


def kerning_pairs(font, glyphs):
    """(left, right) glyph names to the advance change, for pairs of `glyphs` the face's kerning feature adjusts."""
    gpos = font["GPOS"].table
    lookups = sorted({i for fr in gpos.FeatureList.FeatureRecord if fr.FeatureTag == "kern" for i in fr.Feature.LookupListIndex})
    pairs = {}
    for index in lookups:
        lookup = gpos.LookupList.Lookup[index]
        for sub in lookup.SubTable:
            if lookup.LookupType == 9:
                sub = sub.ExtSubTable
            if sub.LookupType != 2:
                continue
            for left in sub.Coverage.glyphs:
                if left not in glyphs:
                    continue
                if sub.Format == 1:
                    pair_set = sub.PairSet[sub.Coverage.glyphs.index(left)]
                    for record in pair_set.PairValueRecord:
                        value = getattr(record.Value1, "XAdvance", 0) if record.Value1 is not None else 0
                        if value and record.SecondGlyph in glyphs:
                            pairs.setdefault((left, record.SecondGlyph), value)
                else:
                    row = sub.Class1Record[sub.ClassDef1.classDefs.get(left, 0)]
                    for right in glyphs:
                        cell = row.Class2Record[sub.ClassDef2.classDefs.get(right, 0)]
                        value = getattr(cell.Value1, "XAdvance", 0) if cell.Value1 is not None else 0
                        if value:
                            pairs.setdefault((left, right), value)
    return pairs


def kern_table(pairs):
    from fontTools.ttLib import newTable
    from fontTools.ttLib.tables._k_e_r_n import KernTable_format_0

    sub = KernTable_format_0()
    sub.version, sub.format, sub.coverage, sub.tupleIndex = 0, 0, 1, None
    sub.kernTable = dict(sorted(pairs.items()))
    table = newTable("kern")
    table.version = 0
    table.kernTables = [sub]
    return table


def build_face(collection_index, codepoints, script, quote_glyphs):
    font = TTFont(SOURCE, fontNumber=collection_index)
    source_cmap = font.getBestCmap()
    kerned = {source_cmap[cp] for lo, hi in KERNED_RANGES for cp in range(lo, hi + 1) if cp in source_cmap and cp in codepoints}
    kerned |= set(quote_glyphs.values())
    pairs = kerning_pairs(font, kerned)
    options = subset.Options()
    options.layout_features = []
    options.hinting = False
    options.notdef_outline = True
    options.name_IDs = ["*"]
    options.name_languages = [0x409]
    options.drop_tables += ["vhea", "vmtx", "VORG", "BASE", "GSUB", "GPOS", "GDEF"]
    subsetter = subset.Subsetter(options)
    subsetter.populate(unicodes=codepoints, glyphs=list(quote_glyphs.values()))
    subsetter.subset(font)
    for table in font["cmap"].tables:
        if table.isUnicode() and table.format in (4, 12):
            for cp, glyph in quote_glyphs.items():
                table.cmap[cp + LATIN_FORM_OFFSET] = glyph
    # A space is never kerned: lines break there, and a run drawn on its own must measure as it was laid out.
    space = font.getBestCmap().get(0x20)
    font["kern"] = kern_table({(l, r): v for (l, r), v in pairs.items() if space not in (l, r)})
    rename(font, script)
    # Keep the original's date so a rebuild with unchanged texts gives the same bytes.
    font.recalcTimestamp = False
    path = os.path.join(OUT, f"BrimvaleSans-{script}.otf")
    font.save(path)
    covered = set(font.getBestCmap().keys())
    return path, covered


def write_licence():
    with open(COPYRIGHT_FILE, encoding="utf-8") as f:
        lines = f.read().split("\n")
    start = next(i for i, l in enumerate(lines) if l.startswith("License: SIL-1.1") and i > 0 and lines[i - 1] == "")
    body = []
    for line in lines[start + 1:]:
        if line and not line.startswith(" "):
            break
        body.append("" if line.strip() == "." else line[1:])
    font = TTFont(SOURCE, fontNumber=0, lazy=True)
    notice = font["name"].getDebugName(0)
    text = (
        "BrimvaleSans-SC.otf and BrimvaleSans-TC.otf are subsets of Noto Sans CJK\n"
        "(Debian package fonts-noto-cjk), renamed as the licence asks of modified versions.\n\n"
        f"Copyright notice of the original: {notice}\n\n"
        + "\n".join(body).strip("\n") + "\n"
    )
    with open(os.path.join(OUT, "OFL.txt"), "w", encoding="utf-8") as f:
        f.write(text)


def write_codepoints(text_set, margin_set, covered):
    path = os.path.join(OUT, "codepoints.txt")
    tmp = path + ".tmp"
    with open(tmp, "w", encoding="utf-8") as f:
        f.write("# Characters the game's fonts cover: a hexadecimal code per line, then the character.\n")
        f.write("# 'text' holds what the game's texts use (loaded at start-up); 'margin' the common\n")
        f.write("# characters kept in the font for texts added later (loaded when first drawn).\n")
        f.write("# Generated by tools/build-font-subset.sh; do not edit by hand.\n")
        for group, chars in (("text", text_set), ("margin", margin_set - text_set)):
            f.write(f"# group: {group}\n")
            for cp in sorted(ord(c) for c in chars if ord(c) in covered):
                shown = chr(cp) if cp > 0x20 and not (0x7F <= cp <= 0xA0) else ""
                f.write(f"{cp:04X} {shown}".rstrip() + "\n")
    os.replace(tmp, path)


def main():
    os.makedirs(OUT, exist_ok=True)
    collection = TTCollection(SOURCE, lazy=True)
    indices = {script: face_index(collection, name) for script, name in FACES.items()}

    symbols = {chr(cp) for lo, hi in SYMBOL_RANGES for cp in range(lo, hi + 1)}
    texts, files = text_characters()
    text_set = texts | {chr(cp) for cp in range(0x20, 0x7F)}
    wanted = text_set | symbols | gb2312_level1() | big5_common()

    quote_glyphs = latin_quote_glyphs(collection)
    coverage = None
    for script, index in indices.items():
        path, covered = build_face(index, {ord(c) for c in wanted}, script, quote_glyphs)
        coverage = covered if coverage is None else coverage & covered
        print(f"{os.path.relpath(path, ROOT)}: {len(covered)} characters, {os.path.getsize(path) // 1024} KiB")

    missing = sorted(c for c in text_set if ord(c) not in coverage)
    if missing:
        print("characters of the texts that Noto Sans CJK lacks:", " ".join(f"U+{ord(c):04X}" for c in missing))
    write_codepoints(text_set, wanted, coverage)
    write_licence()
    print(f"read {len(files)} source files; texts use {len(text_set)} characters; codepoints.txt lists {len(coverage)}")


if __name__ == "__main__":
    main()
