#!/usr/bin/env python3
"""Reads the game's profile the way a second program would, for the kill test (run.sh).

  profile_check.py committed DATA_DIR   the gold and best score committed so far, read live (read-only) while the
                                        game runs: prints "GOLD BEST", or "- -" before the profile has them.
  profile_check.py after DATA_DIR       after a kill: copies the profile (with its -wal and -shm) and each backup
                                        aside, opens the copies as the next start would, runs integrity_check and
                                        checks every value's checksum; prints "GOLD BEST PROBLEMS" (PROBLEMS is "ok"
                                        or a list). The originals are never touched.
"""
import hashlib
import os
import shutil
import sqlite3
import struct
import sys
import tempfile

GOLD = "Gold : save"
BEST = "Reward bast score : save"
FILES = ["profile.db", "profile.backup.db", "profile.backup.previous.db"]


def checksum(key, value):
    """The store's checksum: SHA-256 over the key, a zero byte, the type, the number and the text; first 8 bytes."""
    h = hashlib.sha256(key.encode("utf-8"))
    if isinstance(value, int):
        kind, number, text = 1, value, None
    elif isinstance(value, float):
        kind, number, text = 2, struct.unpack("<q", struct.pack("<d", value))[0], None
    else:
        kind, number, text = 3, 0, value
    h.update(bytes([0, kind]) + struct.pack("<q", number))
    if text is not None:
        h.update(text.encode("utf-8"))
    return struct.unpack("<q", h.digest()[:8])[0]


def values_of(connection):
    rows = {}
    for key, value, total in connection.execute("SELECT key, value, sum FROM entries"):
        rows[key] = (value, total)
    return rows


def committed(folder):
    path = os.path.join(folder, "profile.db")
    if not os.path.exists(path):
        return None
    try:
        connection = sqlite3.connect(f"file:{path}?mode=ro", uri=True, timeout=5)
        try:
            rows = dict(connection.execute("SELECT key, value FROM entries WHERE key IN (?, ?)", (GOLD, BEST)).fetchall())
        finally:
            connection.close()
    except sqlite3.Error:
        return None
    return rows.get(GOLD), rows.get(BEST)


def after(folder):
    problems = []
    gold = best = None
    scratch = tempfile.mkdtemp(prefix="hopstack-kill-check-")
    try:
        for name in FILES:
            source = os.path.join(folder, name)
            if not os.path.exists(source):
                continue
            for suffix in ["", "-wal", "-shm"]:
                if os.path.exists(source + suffix):
                    shutil.copyfile(source + suffix, os.path.join(scratch, name + suffix))
            connection = sqlite3.connect(os.path.join(scratch, name))
            try:
                verdict = connection.execute("PRAGMA integrity_check").fetchone()[0]
                if verdict != "ok":
                    problems.append(f"{name}: integrity_check {verdict}")
                    continue
                has_table = connection.execute(
                    "SELECT count(*) FROM sqlite_schema WHERE type = 'table' AND name = 'entries'").fetchone()[0]
                if not has_table:
                    if name != "profile.db":
                        problems.append(f"{name}: no table of values")
                    continue
                for key, (value, total) in values_of(connection).items():
                    if total != checksum(key, value):
                        problems.append(f"{name}: checksum of {key!r}")
                if name == "profile.db":
                    rows = values_of(connection)
                    gold = rows.get(GOLD, (None, 0))[0]
                    best = rows.get(BEST, (None, 0))[0]
            finally:
                connection.close()
    finally:
        shutil.rmtree(scratch, ignore_errors=True)
    return gold, best, problems


def show(value):
    return "-" if value is None else str(value)


if __name__ == "__main__":
    mode, folder = sys.argv[1], sys.argv[2]
    if mode == "committed":
        found = committed(folder)
        print(" ".join(show(v) for v in (found or (None, None))))
    else:
        gold, best, problems = after(folder)
        print(show(gold), show(best), "ok" if not problems else "|".join(problems).replace(" ", "_"))
