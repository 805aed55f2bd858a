"""The places in a .NET assembly's PE file that the release scripts read (tools/startup-profile.py, .ci/inspect.py).
Only Python's own library."""
import struct


class PeImage:
    """A PE file read whole, with its CLI header's address and the map from addresses to places in the file."""

    def __init__(self, path):
        self.path = path
        self.data = open(path, "rb").read()
        pe = struct.unpack_from("<I", self.data, 0x3C)[0]
        self.sections = struct.unpack_from("<H", self.data, pe + 6)[0]
        optional = pe + 24
        self.section_table = optional + struct.unpack_from("<H", self.data, pe + 20)[0]
        # The data directories start 96 bytes into a PE32 optional header, 112 into a PE32+ one (ReadyToRun images
        # are PE32+); the CLI header is the 15th.
        directories = optional + (112 if struct.unpack_from("<H", self.data, optional)[0] == 0x20B else 96)
        self.cli_rva = struct.unpack_from("<I", self.data, directories + 14 * 8)[0]

    def offset(self, rva):
        """Where address RVA lies in the file; ValueError when no section holds it."""
        for i in range(self.sections):
            size, address, _, raw = struct.unpack_from("<IIII", self.data, self.section_table + 40 * i + 8)
            if address <= rva < address + max(size, 1):
                return rva - address + raw
        raise ValueError(f"{self.path}: address {rva:#x} lies in no section")

    def cli_field(self, at):
        """The 4-byte address AT bytes into the CLI header (8: the metadata, 64: ReadyToRun's native header)."""
        return struct.unpack_from("<I", self.data, self.offset(self.cli_rva) + at)[0]
