namespace Hopstack.Platform;

/// <summary>One sound backup of the profile: where it is, when it was written, and every value whose checksum holds.</summary>
internal sealed record BackupCopy(string FilePath, DateTime Written, IReadOnlyDictionary<string, StoredValue> Values);
