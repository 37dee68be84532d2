#!/usr/bin/python3
"""Rebuilds assets/Fonts/NotoSansSC-Subset.otf from the system's Noto Sans CJK collection.

The text library cannot read .ttc collections, so the Simplified Chinese face is taken out of
the collection and cut down to what the game can show: every character in the game's tables
and source, all GB2312 hanzi (so edited tables still render), ASCII, CJK punctuation and the
fullwidth forms.

Usage: tools/font/subset-font.py [extra folders to scan...]
Needs python3-fonttools (pyftsubset) and fonts-noto-cjk.
"""
import pathlib
import subprocess
import sys
import tempfile

from fontTools.ttLib import TTCollection

ROOT = pathlib.Path(__file__).resolve().parents[2]
COLLECTION = pathlib.Path("/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc")
OUTPUT = ROOT / "assets" / "Fonts" / "NotoSansSC-Subset.otf"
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
    files += list((ROOT / "src").rglob("*.cs"))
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


def main() -> None:
    chars = ranges() | gb2312_hanzi() | game_text_chars(sys.argv[1:])
    with tempfile.NamedTemporaryFile("w", suffix=".txt", encoding="utf-8", delete=False) as text:
        text.write("".join(sorted(chars)))
    OUTPUT.parent.mkdir(parents=True, exist_ok=True)
    subprocess.run([
        sys.executable, "-m", "fontTools.subset", str(COLLECTION),
        f"--font-number={sc_face_index()}", f"--text-file={text.name}",
        f"--output-file={OUTPUT}", "--layout-features=*", "--no-hinting", "--desubroutinize",
    ], check=True)
    pathlib.Path(text.name).unlink()
    print(f"{OUTPUT.relative_to(ROOT)}: {len(chars)} characters, {OUTPUT.stat().st_size // 1024} KiB")


if __name__ == "__main__":
    main()
