"""Exit 0 when the PNG given holds more than one colour (a drawn frame), else 1. Importable: problem(path)."""
import struct
import sys
import zlib


def read(path):
    """(width, height, channels, the decompressed scanlines) of an 8-bit RGB or RGBA PNG; ValueError otherwise."""
    with open(path, "rb") as f:
        data = f.read()
    if data[:8] != b"\x89PNG\r\n\x1a\n":
        raise ValueError("not a PNG")
    pos, idat, width, height, channels = 8, b"", 0, 0, 0
    while pos < len(data):
        length, kind = struct.unpack(">I4s", data[pos:pos + 8])
        body = data[pos + 8:pos + 8 + length]
        if kind == b"IHDR":
            width, height, depth, colour = struct.unpack(">IIBB", body[:10])
            channels = {0: 1, 2: 3, 4: 2, 6: 4}.get(colour, 0)
            if depth != 8 or channels == 0:
                raise ValueError("unexpected PNG format")
        elif kind == b"IDAT":
            idat += body
        pos += 12 + length
    return width, height, channels, zlib.decompress(idat)


def problem(path, image=None):
    """Why the picture is no drawn frame ('the frame is blank', 'not a PNG', ...), or None."""
    try:
        width, height, channels, raw = image or read(path)
    except (OSError, ValueError, zlib.error) as e:
        return str(e)
    stride = width * channels + 1
    rows = [raw[r * stride + 1:(r + 1) * stride] for r in range(0, height, max(1, height // 64))]
    # Sample rows; filter bytes aside, a blank frame repeats one value (or one filtered run).
    colours = set()
    for row in rows:
        for x in range(0, len(row), channels * 7):
            colours.add(row[x:x + channels])
    return "the frame is blank" if len(colours) < 3 else None


def main(path):
    why = problem(path)
    if why:
        print(path + ": " + why)
        return 1
    width, height, _, _ = read(path)
    print(path + ": %dx%d, drawn" % (width, height))
    return 0


if __name__ == "__main__":
    sys.exit(main(sys.argv[1]))
