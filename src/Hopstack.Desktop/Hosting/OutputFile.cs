namespace Hopstack.Desktop.Hosting;

/// <summary>
/// Writes a file the command line asked for at the end of a run, straight to its name: it may be a device or a pipe
/// (/dev/stdout), which a write beside it and a rename would replace.
/// </summary>
internal static class OutputFile
{
    /// <summary>Writes <paramref name="file"/> through <paramref name="write"/>; throws <see cref="OutputFailedException"/> naming <paramref name="what"/> when that fails.</summary>
    public static void Write(string file, string what, Action<Stream> write)
    {
        try
        {
            var folder = Path.GetDirectoryName(file);
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            // Disposing flushes, so a full disk shows inside the try as well.
            using var stream = new FileStream(file, FileMode.Create, FileAccess.Write);
            write(stream);
        }
        catch (Exception e) when (OutputFailedException.IsWriteFailure(e))
        {
            throw new OutputFailedException($"cannot write {what} '{file}': {e.Message}", e);
        }
    }
}
