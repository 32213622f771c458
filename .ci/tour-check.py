"""Checks the tour's pictures: each exists, is named after a window id member (or Title), is drawn, and no two are alike."""
import hashlib
import os
import re
import struct
import sys
import zlib

def members(path):
    text = open(path).read()
    return set(re.findall(r"^\s*([A-Za-z_][A-Za-z0-9_]*)\s*=", text, re.M))

def pixels(path):
    data = open(path, "rb").read()
    if data[:8] != b"\x89PNG\r\n\x1a\n":
        raise ValueError("not a PNG")
    pos, idat = 8, b""
    while pos < len(data):
        length, kind = struct.unpack(">I4s", data[pos:pos + 8])
        if kind == b"IDAT":
            idat += data[pos + 8:pos + 8 + length]
        pos += 12 + length
    return zlib.decompress(idat)

def main(paths):
    root = os.path.join(os.path.dirname(__file__), "..", "src", "Hammerworks", "core", "ui")
    names = members(os.path.join(root, "WindowID.cs")) | members(os.path.join(root, "WorldSpaceWindowID.cs")) | {"Title"}
    # The developer tools of debug builds are no windows of the framework but have their pictures too.
    names |= {"CheatWin", "ConsoleLog", "FPSCounter", "WorldMap"}
    failed = False
    seen = {}
    for path in paths:
        base = os.path.basename(path)[:-4]
        # A second picture of one window carries a suffix: ShopWin-2.png, ShopWin-Diamond.png.
        if base.split("-")[0] not in names:
            print(base + ".png: not named after a WindowID or WorldSpaceWindowID member")
            failed = True
        if not os.path.isfile(path):
            print(base + ".png: not written")
            failed = True
            continue
        if os.system("python3 '%s' '%s' > /dev/null" % (os.path.join(os.path.dirname(__file__), "png-not-blank.py"), path)) != 0:
            print(base + ".png: blank")
            failed = True
        digest = hashlib.sha256(pixels(path)).hexdigest()
        if digest in seen:
            print(base + ".png: the same picture as " + seen[digest] + ".png (does it open its window?)")
            failed = True
        seen[digest] = base
    return 1 if failed else 0

sys.exit(main(sys.argv[1:]))
