"""Exit 0 when the PNG given holds more than one colour (a drawn frame), else 1."""
import struct
import sys
import zlib

def main(path):
    data = open(path, "rb").read()
    if data[:8] != b"\x89PNG\r\n\x1a\n":
        print(path + ": not a PNG")
        return 1
    pos, idat, width, height, channels = 8, b"", 0, 0, 0
    while pos < len(data):
        length, kind = struct.unpack(">I4s", data[pos:pos + 8])
        body = data[pos + 8:pos + 8 + length]
        if kind == b"IHDR":
            width, height, depth, colour = struct.unpack(">IIBB", body[:10])
            channels = {0: 1, 2: 3, 4: 2, 6: 4}.get(colour, 0)
            if depth != 8 or channels == 0:
                print(path + ": unexpected PNG format")
                return 1
        elif kind == b"IDAT":
            idat += body
        pos += 12 + length
    raw = zlib.decompress(idat)
    stride = width * channels + 1
    rows = [raw[r * stride + 1:(r + 1) * stride] for r in range(0, height, max(1, height // 64))]
    # Sample rows; filter bytes aside, a blank frame repeats one value (or one filtered run).
    colours = set()
    for row in rows:
        for x in range(0, len(row), channels * 7):
            colours.add(row[x:x + channels])
    if len(colours) < 3:
        print(path + ": the frame is blank")
        return 1
    print(path + ": %dx%d, drawn" % (width, height))
    return 0

sys.exit(main(sys.argv[1]))
