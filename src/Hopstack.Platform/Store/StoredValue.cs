using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Hopstack.Platform;

/// <summary>
/// One stored value with the type it was written with, held without boxing so a write costs the frame nothing. Reads
/// convert as every store does: an integer reads as a float, any other mismatch reads as the caller's default.
/// </summary>
internal readonly struct StoredValue
{
    private readonly long integer;
    private readonly double real;
    private readonly string? text;

    private StoredValue(StoredValueKind kind, long integer, double real, string? text)
    {
        Kind = kind;
        this.integer = integer;
        this.real = real;
        this.text = text;
    }

    /// <summary>The value's type; 0 for <see cref="None"/>.</summary>
    public StoredValueKind Kind { get; }

    /// <summary>No value: in a batch of writes it removes the key's row (a damaged row no backup can mend).</summary>
    public static StoredValue None => default;

    public static StoredValue Of(int value) => new(StoredValueKind.Integer, value, 0, null);

    // Floats are kept as the double SQLite stores, so a value reads back exactly as it was checked.
    public static StoredValue Of(float value) => new(StoredValueKind.Real, 0, value, null);

    public static StoredValue Of(string value) => new(StoredValueKind.Text, 0, 0, value);

    /// <summary>The value SQLite gave for a column; false for a type the store never writes (a blob, a null).</summary>
    public static bool TryFromColumn(object? column, out StoredValue value)
    {
        value = column switch
        {
            long i => new StoredValue(StoredValueKind.Integer, i, 0, null),
            double r => new StoredValue(StoredValueKind.Real, 0, r, null),
            string s => new StoredValue(StoredValueKind.Text, 0, 0, s),
            _ => default,
        };
        return value.Kind != 0;
    }

    public int AsInt(int defaultValue) =>
        Kind == StoredValueKind.Integer && integer >= int.MinValue && integer <= int.MaxValue ? (int)integer : defaultValue;

    public float AsFloat(float defaultValue) => Kind switch
    {
        StoredValueKind.Real => (float)real,
        StoredValueKind.Integer => integer,
        _ => defaultValue,
    };

    public string AsString(string defaultValue) => Kind == StoredValueKind.Text ? text! : defaultValue;

    /// <summary>The value as SQLite stores it: an INTEGER, a REAL or a TEXT.</summary>
    public object ToColumn() => Kind switch
    {
        StoredValueKind.Integer => integer,
        StoredValueKind.Real => real,
        _ => text!,
    };

    /// <summary>
    /// The checksum stored beside the value: the first 8 bytes of SHA-256 over the key, the type and the value, so a
    /// change to any of them (a flipped bit, a row copied under another key) shows.
    /// </summary>
    public long Checksum(string key)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(Encoding.UTF8.GetBytes(key));
        Span<byte> scalar = stackalloc byte[10];
        scalar[0] = 0;
        scalar[1] = (byte)Kind;
        BinaryPrimitives.WriteInt64LittleEndian(scalar[2..], Kind == StoredValueKind.Real ? BitConverter.DoubleToInt64Bits(real) : integer);
        hash.AppendData(scalar);
        if (text is not null)
        {
            hash.AppendData(Encoding.UTF8.GetBytes(text));
        }

        Span<byte> digest = stackalloc byte[32];
        hash.GetHashAndReset(digest);
        return BinaryPrimitives.ReadInt64LittleEndian(digest);
    }
}
