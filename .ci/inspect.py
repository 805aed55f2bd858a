#!/usr/bin/env python3
"""Looks inside the files of a release package for .ci/check-packages.sh; each command exits 1 with a reason when the
file is not what a player's machine needs. Only Python's own library: CI installs nothing for this."""
import json
import os
import plistlib
import struct
import sys
import zlib

# The PE reading is shared with the release tools.
sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "tools"))
from peimage import PeImage  # noqa: E402


def fail(reason):
    print(reason)
    sys.exit(1)


def ready_to_run(*files):
    """Every file is a ReadyToRun image: its CLI header names a native header with the signature 'RTR'."""
    for name in files:
        try:
            image = PeImage(name)
            native = image.cli_field(64) if image.cli_rva else 0
            ready = native != 0 and image.data[image.offset(native):image.offset(native) + 4] == b"RTR\0"
        except (ValueError, struct.error) as e:
            fail(f"{name} is not a PE file as it should be: {e}")
        if not ready:
            fail(f"{name} is not compiled ahead of time (no ReadyToRun header)")


def png(name, width, height):
    """A PNG of that size that is more than one flat colour (8-bit RGB or RGBA, any row filter)."""
    data = open(name, "rb").read()
    if data[:8] != b"\x89PNG\r\n\x1a\n":
        fail(f"{name} is not a PNG")
    at, idat = 8, b""
    while at < len(data):
        length, kind = struct.unpack_from(">I4s", data, at)
        body = data[at + 8:at + 8 + length]
        if kind == b"IHDR":
            w, h, depth, colour = struct.unpack_from(">IIBB", body)
        elif kind == b"IDAT":
            idat += body
        at += 12 + length
    if (w, h) != (int(width), int(height)):
        fail(f"{name} is {w}x{h}, not {width}x{height}")
    if depth != 8 or colour not in (2, 6):
        fail(f"{name}: colour type {colour} at {depth} bits is not read here")
    bpp = 3 if colour == 2 else 4
    raw, stride, previous, colours = zlib.decompress(idat), w * bpp, bytearray(w * bpp), set()
    for y in range(h):
        kind, row = raw[y * (stride + 1)], bytearray(raw[y * (stride + 1) + 1:(y + 1) * (stride + 1)])
        for x in range(stride):
            left = row[x - bpp] if x >= bpp else 0
            up, corner = previous[x], previous[x - bpp] if x >= bpp else 0
            if kind == 1:
                row[x] = (row[x] + left) & 255
            elif kind == 2:
                row[x] = (row[x] + up) & 255
            elif kind == 3:
                row[x] = (row[x] + (left + up) // 2) & 255
            elif kind == 4:
                p = left + up - corner
                pa, pb, pc = abs(p - left), abs(p - up), abs(p - corner)
                row[x] = (row[x] + (left if pa <= pb and pa <= pc else up if pb <= pc else corner)) & 255
        colours.update(bytes(row[x:x + 3]) for x in range(0, stride, bpp * 8))
        previous = row
    if len(colours) < 2:
        fail(f"{name} is one flat colour")
    print(f"{w}x{h}, {len(colours)} colours in a sample of its pixels")


def info_plist(name, version):
    """The bundle's Info.plist names its executable and icon, carries the version and asks for full resolution."""
    info = plistlib.load(open(name, "rb"))
    wanted = {"CFBundleExecutable": "Hopstack", "CFBundleIconFile": "Hopstack.icns", "CFBundlePackageType": "APPL",
              "CFBundleShortVersionString": version, "CFBundleVersion": version, "NSHighResolutionCapable": True}
    wrong = {key: info.get(key) for key, value in wanted.items() if info.get(key) != value}
    if wrong:
        fail(f"{name}: {wrong}, wanted {wanted}")


def mach_o(name, arch):
    """A 64-bit Mach-O executable for arm64 or x86_64, signed (ad hoc at least), as macOS on Apple silicon demands."""
    data = open(name, "rb").read()
    magic, cpu, _, kind, commands = struct.unpack_from("<IiiII", data)
    cpus = {"arm64": 0x0100000C, "x86_64": 0x01000007}
    if magic != 0xFEEDFACF or cpu != cpus[arch] or kind != 2:
        fail(f"{name} is not a 64-bit {arch} Mach-O executable")
    at, signed = 32, False
    for _ in range(commands):
        command, size = struct.unpack_from("<II", data, at)
        signed |= command == 0x1D
        at += size
    if not signed:
        fail(f"{name} carries no code signature")


def desktop_exec(name, executable):
    """The entry's Exec, read back by the desktop entry rules, starts exactly that executable."""
    line = next(l for l in open(name, encoding="utf-8").read().splitlines() if l.startswith("Exec="))
    value = line[len("Exec="):].replace("\\\\", "\\")
    if not (value.startswith('"') and value.endswith('"')):
        fail(f"{name}: Exec {value!r} is not one quoted argument")
    inner, argument, i = value[1:-1], "", 0
    while i < len(inner):
        if inner[i] == "\\" and i + 1 < len(inner) and inner[i + 1] in '"`$\\':
            i += 1
        argument += inner[i]
        i += 1
    argument = argument.replace("%%", "%")
    if argument != executable:
        fail(f"{name}: Exec starts {argument!r}, not {executable!r}")


def summary(name, frames):
    """A --summary of a demo run that ran every frame asked for and played at least one round."""
    run = json.load(open(name))
    rounds = run.get("rounds") or []
    if run.get("frames") != int(frames) or not rounds:
        fail(f"{name}: {run.get('frames')} frames and {len(rounds)} rounds, wanted {frames} frames and a round at least")
    print(f"{len(rounds)} rounds, best score {max(r['score'] for r in rounds)}, {run['wallSeconds']:.1f} s of wall time")


commands = {"r2r": ready_to_run, "png": png, "plist": info_plist, "macho": mach_o, "desktop-exec": desktop_exec,
            "summary": summary}
commands[sys.argv[1]](*sys.argv[2:])
