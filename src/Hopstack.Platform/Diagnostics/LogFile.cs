using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Hopstack.Platform;

/// <summary>
/// The log file: each line, stamped with the UTC time, is written at the file's end as it stands at that moment, never
/// at a position remembered from earlier, and nothing is held back in a buffer.
/// </summary>
internal sealed class LogFile(string path)
{
    private readonly SafeFileHandle handle = File.OpenHandle(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.ReadWrite);

    public void Write(string line)
    {
        var bytes = Encoding.UTF8.GetBytes($"{DateTime.UtcNow:O} {line}\n");
        RandomAccess.Write(handle, bytes, RandomAccess.GetLength(handle));
    }
}
