"""Exit 0 when the PNG exists and holds more than one colour (a drawn frame, not a blank window)."""
import struct
import sys
import zlib


def main(path: str) -> int:
    try:
        data = open(path, "rb").read()
    except OSError:
        print(f"ci: {path} is missing")
        return 1
    if data[:8] != b"\x89PNG\r\n\x1a\n":
        print(f"ci: {path} is not a PNG")
        return 1
    pos, idat, width, height, bpp = 8, b"", 0, 0, 4
    while pos < len(data):
        length, kind = struct.unpack(">I4s", data[pos:pos + 8])
        body = data[pos + 8:pos + 8 + length]
        if kind == b"IHDR":
            width, height, depth, colour = struct.unpack(">IIBB", body[:10])
            bpp = {2: 3, 6: 4, 0: 1, 4: 2}.get(colour, 4) * max(1, depth // 8)
        elif kind == b"IDAT":
            idat += body
        pos += 12 + length
    raw = zlib.decompress(idat)
    stride = width * bpp + 1
    colours = set()
    for y in range(0, height, max(1, height // 60)):
        row = raw[y * stride + 1:(y + 1) * stride]
        # Filtered rows still differ when the picture does; sample a spread of pixels.
        for x in range(0, width * bpp, max(bpp, (width // 80) * bpp)):
            colours.add(row[x:x + bpp])
    if len(colours) < 8:
        print(f"ci: {path} looks blank ({len(colours)} sampled values)")
        return 1
    return 0


if __name__ == "__main__":
    sys.exit(main(sys.argv[1]))
