#!/usr/bin/env python3
"""Whether the start-up profile beside the game (startup.jitprofile; src/Hopstack.Desktop/Hosting/StartUpProfile.cs)
was recorded against the assemblies the game in that folder runs. The runtime names each assembly in the profile by
the module version id (MVID) the compiler gave that build, and passes over the records of an assembly whose MVID
differs; since it plays the records in order and waits for each assembly it names, a profile of an older build of
the game saves nothing at all. Only Python's own library.
Usage: tools/startup-profile.py check FOLDER   (exit 1, naming what does not match)"""
import json
import os
import re
import struct
import subprocess
import sys
import uuid

from peimage import PeImage

PROFILE = "startup.jitprofile"
# The game's own assemblies and MonoGame, which ships without ahead-of-time code and is most of what start-up compiles.
ASSEMBLIES = ["Hopstack.dll", "Hopstack.Game.dll", "Hopstack.Platform.dll", "MonoGame.Framework.dll"]


def mvid(path):
    """The MVID of a .NET assembly: the GUID its module table's one row points at in the metadata's #GUID heap."""
    image = PeImage(path)
    data = image.data
    metadata = image.offset(image.cli_field(8))
    version_length = struct.unpack_from("<I", data, metadata + 12)[0]
    count = struct.unpack_from("<H", data, metadata + 18 + version_length)[0]
    streams, place = {}, metadata + 20 + version_length
    for _ in range(count):
        offset = struct.unpack_from("<I", data, place)[0]
        name = data[place + 8:data.index(b"\0", place + 8)].decode()
        streams[name] = metadata + offset
        place += 8 + (len(name) + 4) // 4 * 4
    tables = streams["#~"]
    heap_sizes = data[tables + 6]
    present = bin(struct.unpack_from("<Q", data, tables + 8)[0]).count("1")
    # The module table's row: its generation (2 bytes), its name (a string index), its MVID (a GUID index, from 1).
    row = tables + 24 + 4 * present
    name_size, guid_size = (4 if heap_sizes & 1 else 2), (4 if heap_sizes & 2 else 2)
    index = struct.unpack_from("<I" if guid_size == 4 else "<H", data, row + 2 + name_size)[0]
    guid = streams["#GUID"] + 16 * (index - 1)
    return uuid.UUID(bytes_le=data[guid:guid + 16])


def core_library(folder):
    """The runtime's own core library the game in FOLDER runs on: beside it in a self-contained package, else the
    newest patch of the shared runtime its runtimeconfig asks for, as `dotnet` picks it."""
    beside = os.path.join(folder, "System.Private.CoreLib.dll")
    if os.path.exists(beside):
        return beside
    config = json.load(open(os.path.join(folder, "Hopstack.runtimeconfig.json")))["runtimeOptions"]
    wanted = next(f for f in config.get("frameworks", [config.get("framework")]) if f["name"] == "Microsoft.NETCore.App")
    major_minor = ".".join(wanted["version"].split(".")[:2]) + "."
    found = []
    for line in subprocess.run(["dotnet", "--list-runtimes"], capture_output=True, text=True, check=True).stdout.splitlines():
        match = re.match(r"Microsoft\.NETCore\.App (\S+) \[(.+)\]", line)
        if match and match[1].startswith(major_minor) and "-" not in match[1]:
            found.append((tuple(int(part) for part in match[1].split(".")), os.path.join(match[2], match[1])))
    if not found:
        raise ValueError(f"no shared runtime {major_minor}x for {folder}")
    return os.path.join(max(found)[1], "System.Private.CoreLib.dll")


def check(folder):
    profile = os.path.join(folder, PROFILE)
    if not os.path.isfile(profile):
        print(f"no {PROFILE} in {folder}")
        return 1
    recorded = open(profile, "rb").read()
    assemblies = [os.path.join(folder, name) for name in ASSEMBLIES] + [core_library(folder)]
    stale = [os.path.basename(path) for path in assemblies if mvid(path).bytes_le not in recorded]
    if stale:
        print(f"{profile} was recorded against other builds of {', '.join(stale)}")
        return 1
    print(f"{PROFILE} names this build of {', '.join(os.path.basename(path) for path in assemblies)}")
    return 0


if __name__ == "__main__":
    if len(sys.argv) != 3 or sys.argv[1] != "check":
        print(__doc__.splitlines()[-1], file=sys.stderr)
        sys.exit(2)
    sys.exit(check(sys.argv[2]))
