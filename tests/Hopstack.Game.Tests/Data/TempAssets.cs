/*
 * Creates a uniquely named folder under the system's temp path, fills it with picture files on
 * request and deletes it with everything in it on disposal.
 */
namespace Hopstack.Tests.Data;

/// <summary>A throw-away assets folder with tiny PNG headers, enough for the headless decoder.</summary>
internal sealed class TempAssets : IDisposable
{
    public TempAssets() => Directory.CreateDirectory(Root);

    public string Root { get; } = Path.Combine(Path.GetTempPath(), "hopstack-assets-" + Guid.NewGuid().ToString("N"));

    public TempAssets Picture(string path, int width = 4, int height = 4)
    {
        var file = Path.Combine(Root, path + ".png");
        // The path may name subfolders, which must exist before the write.
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        // Sixteen fixed bytes, then width at offset 16 and height at 20, both big-endian; the last
        // nine stay zero, so there is no pixel data.
        var bytes = new byte[33];
        new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R' }.CopyTo(bytes, 0);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), width);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), height);
        File.WriteAllBytes(file, bytes);
        return this;
    }

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
