#!/usr/bin/env python3
"""Reads a float WAV written by OpenAL Soft's wave output and prints its peak and the samples over full scale.

OpenAL Soft's wave output starts a new RIFF file in the same file whenever the device is reset (the game resets it
once at start to turn the output limiter on), so each RIFF part is read, and the parts are also written out one file
each (PATH.partN.wav) for sox, which reads only the first. sox itself clips float samples over full scale as it
reads them, so the peak above 1.0 is measured here.
"""
import array
import struct
import sys


def parts(data):
    starts = []
    at = data.find(b"RIFF")
    while at >= 0:
        starts.append(at)
        at = data.find(b"RIFF", at + 12)
    for i, start in enumerate(starts):
        yield data[start:starts[i + 1] if i + 1 < len(starts) else len(data)]


def samples_of(part):
    pos, channels, rate = 12, 0, 0
    while pos + 8 <= len(part):
        chunk, size = struct.unpack("<4sI", part[pos:pos + 8])
        pos += 8
        if chunk == b"fmt ":
            _, channels, rate = struct.unpack("<HHI", part[pos:pos + 8])
        elif chunk == b"data":
            # A part cut short by the reset keeps the size it had; the last one may never have been closed.
            body = part[pos:] if size in (0, 0xFFFFFFFF) else part[pos:pos + size]
            values = array.array("f")
            values.frombytes(body[:len(body) // 4 * 4])
            return values, channels, rate
        pos += size + (size & 1)
    return array.array("f"), channels, rate


for path in sys.argv[1:]:
    raw = open(path, "rb").read()
    every = array.array("f")
    channels = rate = 0
    for n, part in enumerate(parts(raw)):
        values, channels, rate = samples_of(part)
        every.extend(values)
        with open(f"{path}.part{n}.wav", "wb") as out:
            out.write(part)
    peak = max(max(every), -min(every)) if every else 0.0
    over = sum(1 for x in every if abs(x) > 1.0)
    seconds = len(every) / channels / rate if channels and rate else 0.0
    print(f"{path}: {seconds:.1f} s at {rate} Hz, peak {peak:.4f} of full scale, {over} samples over it")
