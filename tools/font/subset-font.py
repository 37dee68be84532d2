#!/usr/bin/python3
"""Rebuilds assets/Fonts/NotoSansSC-Subset.otf from the system's Noto Sans CJK collection.

The text library cannot read .ttc collections, so the Simplified Chinese face is taken out of
the collection and cut down to what the game can show: every character in the game's tables
and source, all GB2312 hanzi (so edited tables still render), ASCII, CJK punctuation and the
fullwidth forms.

Beside the font it writes its manifest (size, SHA-256 and table directory), which the game
checks before handing the file to the rasteriser: a damaged font would otherwise crash it. It
also cuts the plain fallback face built into the executable (src/FiveSpirits.Desktop/Fonts/
FallbackFace.otf): ASCII and the characters of the game's own source and tables, no layout
tables, so the error screen and the menus still show text when the bundled font is damaged.
Both are subsets of Noto Sans CJK, under the licence in assets/Fonts/OFL.txt.

Usage: tools/font/subset-font.py [--keep-font] [extra folders to scan...]
  --keep-font  leave the committed font as it is; only rewrite its manifest and the fallback face
Needs python3-fonttools (pyftsubset) and, without --keep-font, fonts-noto-cjk.
"""
import hashlib
import json
import pathlib
import struct
import subprocess
import sys
import tempfile

from fontTools.ttLib import TTCollection

ROOT = pathlib.Path(__file__).resolve().parents[2]
COLLECTION = pathlib.Path("/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc")
OUTPUT = ROOT / "assets" / "Fonts" / "NotoSansSC-Subset.otf"
MANIFEST = OUTPUT.with_name(OUTPUT.name + ".manifest.json")
FALLBACK = ROOT / "src" / "FiveSpirits.Desktop" / "Fonts" / "FallbackFace.otf"
FACE_NAME = "Noto Sans CJK SC"


def sc_face_index() -> int:
    for i, face in enumerate(TTCollection(str(COLLECTION)).fonts):
        if face["name"].getDebugName(4) == FACE_NAME:
            return i
    sys.exit(f"no face named {FACE_NAME!r} in {COLLECTION}")


def gb2312_hanzi() -> set[str]:
    chars = set()
    for hi in range(0xB0, 0xF8):
        for lo in range(0xA1, 0xFF):
            try:
                chars.add(bytes([hi, lo]).decode("gb2312"))
            except UnicodeDecodeError:
                pass  # the few unassigned cells of row 55
    return chars


def game_text_chars(extra: list[str]) -> set[str]:
    files = list((ROOT / "assets" / "StreamingAssets" / "Json").glob("*.json"))
    files += [f for f in (ROOT / "src").rglob("*.cs") if not {"bin", "obj"} & set(f.parts)]
    for folder in extra:
        path = pathlib.Path(folder)
        files += list(path.rglob("*.json")) + list(path.rglob("*.cs"))
    chars = set()
    for f in files:
        chars.update(c for c in f.read_text(encoding="utf-8", errors="ignore") if ord(c) > 0x7E)
    return chars


def ranges() -> set[str]:
    spans = [(0x20, 0x7E), (0xA0, 0xFF), (0x2000, 0x206F), (0x2190, 0x21FF), (0x2460, 0x24FF),
             (0x25A0, 0x25FF), (0x2600, 0x26FF), (0x3000, 0x303F), (0x3040, 0x30FF), (0xFF00, 0xFFEF)]
    return {chr(c) for lo, hi in spans for c in range(lo, hi + 1)}


def subset(source: pathlib.Path, chars: set[str], output: pathlib.Path, options: list[str]) -> None:
    with tempfile.NamedTemporaryFile("w", suffix=".txt", encoding="utf-8", delete=False) as text:
        text.write("".join(sorted(chars)))
    output.parent.mkdir(parents=True, exist_ok=True)
    subprocess.run([sys.executable, "-m", "fontTools.subset", str(source), f"--text-file={text.name}",
                    f"--output-file={output}", "--no-hinting", "--desubroutinize", *options], check=True)
    pathlib.Path(text.name).unlink()
    print(f"{output.relative_to(ROOT)}: {len(chars)} characters, {output.stat().st_size // 1024} KiB")


def write_manifest(font: pathlib.Path, manifest: pathlib.Path) -> None:
    """Size, checksum and table directory (tag, checksum, offset, length) of the font as built."""
    data = font.read_bytes()
    version, count = struct.unpack(">4sH", data[:6])
    tables = []
    for i in range(count):
        tag, checksum, offset, length = struct.unpack(">4sIII", data[12 + 16 * i:28 + 16 * i])
        tables.append({"tag": tag.decode("latin-1"), "checksum": checksum, "offset": offset, "length": length})
    record = {"file": font.name, "size": len(data), "sha256": hashlib.sha256(data).hexdigest(),
              "sfntVersion": version.hex(), "tables": tables}
    manifest.write_text(json.dumps(record, indent=2) + "\n", encoding="utf-8")
    print(f"{manifest.relative_to(ROOT)}: {count} tables")


def main() -> None:
    args = sys.argv[1:]
    keep_font = "--keep-font" in args
    extra = [a for a in args if a != "--keep-font"]
    own_text = game_text_chars(extra)
    if not keep_font:
        subset(COLLECTION, ranges() | gb2312_hanzi() | own_text, OUTPUT,
               [f"--font-number={sc_face_index()}", "--layout-features=*"])
    write_manifest(OUTPUT, MANIFEST)
    ascii_chars = {chr(c) for c in range(0x20, 0x7F)}
    subset(OUTPUT, ascii_chars | own_text, FALLBACK,
           ["--layout-features=", "--drop-tables+=GSUB,GPOS,GDEF,vhea,vmtx,VORG"])


if __name__ == "__main__":
    main()
