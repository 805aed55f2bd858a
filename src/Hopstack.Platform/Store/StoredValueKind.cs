namespace Hopstack.Platform;

/// <summary>The type a value was stored with; the numbers are part of each value's checksum, so they never change.</summary>
internal enum StoredValueKind : byte
{
    Integer = 1,
    Real = 2,
    Text = 3,
}
