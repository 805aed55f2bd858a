using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;

namespace Hopstack.Platform.Tests.Store;

/// <summary>
/// A SQLite file layer (VFS) over the system's that counts every write and sync of the files opened through it, and
/// fails the ones a test arms: the Nth alone (a passing I/O error), or every one from the Nth on (a disk that filled
/// up), as SQLite's own I/O-error tests do. Unarmed, it only passes everything on. One process-wide counter: the tests
/// that arm it share the collection <see cref="FaultyFileLayerCollection"/>, so they never run at once.
/// </summary>
internal static unsafe class FaultyFileLayer
{
    private const string LayerName = "hopstack-faulty";

    private const int SqliteIoErrorWrite = 778;
    private const int SqliteIoErrorFsync = 1034;
    private const int SqliteFull = 13;
    private const int SqliteIoErrorShmSize = 4874;

    // Our file: the methods pointer SQLite reads, padding to keep the system's file 8-aligned, then the system's file.
    private const int Header = 16;

    private static readonly Lock gate = new();
    private static Vfs* system;
    private static IoMethods* methods;
    private static long operations;
    private static long failAt = long.MaxValue;
    private static bool failFromThenOn;
    private static bool diskFull;
    private static int fired;

    /// <summary>The layer's name for SQLite; reading it makes the layer known (once per process).</summary>
    public static string Name
    {
        get
        {
            Register();
            return LayerName;
        }
    }

    /// <summary>Writes and syncs through the layer since the last <see cref="Arm"/> or <see cref="Disarm"/>.</summary>
    public static long Operations => Interlocked.Read(ref operations);

    /// <summary>How many operations the armed fault has failed.</summary>
    public static int Fired => Volatile.Read(ref fired);

    /// <summary>
    /// Makes the layer known to SQLite (once per process) and fails operation <paramref name="n"/> (counting from 1),
    /// or every one from it on when <paramref name="fromThenOn"/>; a full disk fails with SQLITE_FULL, anything else
    /// with the I/O error of the operation (write or fsync).
    /// </summary>
    public static void Arm(long n, bool fromThenOn = false, bool full = false)
    {
        Register();
        lock (gate)
        {
            Interlocked.Exchange(ref operations, 0);
            Volatile.Write(ref fired, 0);
            failFromThenOn = fromThenOn;
            diskFull = full;
            Interlocked.Exchange(ref failAt, n);
        }
    }

    /// <summary>Lets every operation through again (the disk has room again).</summary>
    public static void Disarm()
    {
        Register();
        Interlocked.Exchange(ref failAt, long.MaxValue);
        Interlocked.Exchange(ref operations, 0);
    }

    private static void Register()
    {
        lock (gate)
        {
            if (system is not null)
            {
                return;
            }

            system = FindVfs(null);
            var ours = (Vfs*)NativeMemory.AllocZeroed((nuint)sizeof(Vfs));
            *ours = *system;
            var name = Encoding.UTF8.GetBytes(LayerName + "\0");
            var nativeName = (byte*)NativeMemory.Alloc((nuint)name.Length);
            name.CopyTo(new Span<byte>(nativeName, name.Length));
            ours->zName = nativeName;
            ours->pNext = null;
            ours->szOsFile = system->szOsFile + Header;
            ours->xOpen = &Open;

            methods = (IoMethods*)NativeMemory.AllocZeroed((nuint)sizeof(IoMethods));
            methods->iVersion = 3;
            methods->xClose = &Close;
            methods->xRead = &Read;
            methods->xWrite = &Write;
            methods->xTruncate = &Truncate;
            methods->xSync = &Sync;
            methods->xFileSize = &FileSize;
            methods->xLock = &LockFile;
            methods->xUnlock = &Unlock;
            methods->xCheckReservedLock = &CheckReservedLock;
            methods->xFileControl = &FileControl;
            methods->xSectorSize = &SectorSize;
            methods->xDeviceCharacteristics = &DeviceCharacteristics;
            methods->xShmMap = &ShmMap;
            methods->xShmLock = &ShmLock;
            methods->xShmBarrier = &ShmBarrier;
            methods->xShmUnmap = &ShmUnmap;
            methods->xFetch = &Fetch;
            methods->xUnfetch = &Unfetch;
            Assert.Equal(0, RegisterVfs(ours, 0));
        }
    }

    private static bool Fails()
    {
        var n = Interlocked.Increment(ref operations);
        var at = Interlocked.Read(ref failAt);
        if (n == at || (failFromThenOn && n >= at))
        {
            Interlocked.Increment(ref fired);
            return true;
        }

        return false;
    }

    private static File* Inner(File* file) => (File*)((byte*)file + Header);

    [UnmanagedCallersOnly]
    private static int Open(Vfs* vfs, byte* name, File* file, int flags, int* outFlags)
    {
        var inner = Inner(file);
        var result = system->xOpen(system, name, inner, flags, outFlags);
        file->pMethods = inner->pMethods is null ? null : methods;
        return result;
    }

    [UnmanagedCallersOnly]
    private static int Close(File* file) => Inner(file)->pMethods->xClose(Inner(file));

    [UnmanagedCallersOnly]
    private static int Read(File* file, void* buffer, int amount, long offset) => Inner(file)->pMethods->xRead(Inner(file), buffer, amount, offset);

    [UnmanagedCallersOnly]
    private static int Write(File* file, void* buffer, int amount, long offset) =>
        Fails() ? (diskFull ? SqliteFull : SqliteIoErrorWrite) : Inner(file)->pMethods->xWrite(Inner(file), buffer, amount, offset);

    [UnmanagedCallersOnly]
    private static int Truncate(File* file, long size) => Inner(file)->pMethods->xTruncate(Inner(file), size);

    [UnmanagedCallersOnly]
    private static int Sync(File* file, int flags) =>
        Fails() ? (diskFull ? SqliteFull : SqliteIoErrorFsync) : Inner(file)->pMethods->xSync(Inner(file), flags);

    [UnmanagedCallersOnly]
    private static int FileSize(File* file, long* size) => Inner(file)->pMethods->xFileSize(Inner(file), size);

    [UnmanagedCallersOnly]
    private static int LockFile(File* file, int level) => Inner(file)->pMethods->xLock(Inner(file), level);

    [UnmanagedCallersOnly]
    private static int Unlock(File* file, int level) => Inner(file)->pMethods->xUnlock(Inner(file), level);

    [UnmanagedCallersOnly]
    private static int CheckReservedLock(File* file, int* result) => Inner(file)->pMethods->xCheckReservedLock(Inner(file), result);

    [UnmanagedCallersOnly]
    private static int FileControl(File* file, int op, void* argument) => Inner(file)->pMethods->xFileControl(Inner(file), op, argument);

    [UnmanagedCallersOnly]
    private static int SectorSize(File* file) => Inner(file)->pMethods->xSectorSize(Inner(file));

    [UnmanagedCallersOnly]
    private static int DeviceCharacteristics(File* file) => Inner(file)->pMethods->xDeviceCharacteristics(Inner(file));

    // A full disk has no room to grow the journal's shared memory either.
    [UnmanagedCallersOnly]
    private static int ShmMap(File* file, int page, int pageSize, int extend, void** mapped) =>
        diskFull && failFromThenOn && Interlocked.Read(ref failAt) <= Interlocked.Read(ref operations) + 1
            ? SqliteIoErrorShmSize
            : Inner(file)->pMethods->xShmMap(Inner(file), page, pageSize, extend, mapped);

    [UnmanagedCallersOnly]
    private static int ShmLock(File* file, int offset, int n, int flags) => Inner(file)->pMethods->xShmLock(Inner(file), offset, n, flags);

    [UnmanagedCallersOnly]
    private static void ShmBarrier(File* file) => Inner(file)->pMethods->xShmBarrier(Inner(file));

    [UnmanagedCallersOnly]
    private static int ShmUnmap(File* file, int delete) => Inner(file)->pMethods->xShmUnmap(Inner(file), delete);

    [UnmanagedCallersOnly]
    private static int Fetch(File* file, long offset, int amount, void** pointer) => Inner(file)->pMethods->xFetch(Inner(file), offset, amount, pointer);

    [UnmanagedCallersOnly]
    private static int Unfetch(File* file, long offset, void* pointer) => Inner(file)->pMethods->xUnfetch(Inner(file), offset, pointer);

    [DllImport("e_sqlite3", EntryPoint = "sqlite3_vfs_find", CallingConvention = CallingConvention.Cdecl)]
    private static extern Vfs* FindVfs(byte* name);

    [DllImport("e_sqlite3", EntryPoint = "sqlite3_vfs_register", CallingConvention = CallingConvention.Cdecl)]
    private static extern int RegisterVfs(Vfs* vfs, int makeDefault);

    // The fields mirror SQLite's C structs sqlite3_vfs, sqlite3_file and sqlite3_io_methods, in their order.
    [StructLayout(LayoutKind.Sequential)]
    private struct Vfs
    {
        public int iVersion;
        public int szOsFile;
        public int mxPathname;
        public Vfs* pNext;
        public byte* zName;
        public void* pAppData;
        public delegate* unmanaged<Vfs*, byte*, File*, int, int*, int> xOpen;
        public void* xDelete;
        public void* xAccess;
        public void* xFullPathname;
        public void* xDlOpen;
        public void* xDlError;
        public void* xDlSym;
        public void* xDlClose;
        public void* xRandomness;
        public void* xSleep;
        public void* xCurrentTime;
        public void* xGetLastError;
        public void* xCurrentTimeInt64;
        public void* xSetSystemCall;
        public void* xGetSystemCall;
        public void* xNextSystemCall;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct File
    {
        public IoMethods* pMethods;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct IoMethods
    {
        public int iVersion;
        public delegate* unmanaged<File*, int> xClose;
        public delegate* unmanaged<File*, void*, int, long, int> xRead;
        public delegate* unmanaged<File*, void*, int, long, int> xWrite;
        public delegate* unmanaged<File*, long, int> xTruncate;
        public delegate* unmanaged<File*, int, int> xSync;
        public delegate* unmanaged<File*, long*, int> xFileSize;
        public delegate* unmanaged<File*, int, int> xLock;
        public delegate* unmanaged<File*, int, int> xUnlock;
        public delegate* unmanaged<File*, int*, int> xCheckReservedLock;
        public delegate* unmanaged<File*, int, void*, int> xFileControl;
        public delegate* unmanaged<File*, int> xSectorSize;
        public delegate* unmanaged<File*, int> xDeviceCharacteristics;
        public delegate* unmanaged<File*, int, int, int, void**, int> xShmMap;
        public delegate* unmanaged<File*, int, int, int, int> xShmLock;
        public delegate* unmanaged<File*, void> xShmBarrier;
        public delegate* unmanaged<File*, int, int> xShmUnmap;
        public delegate* unmanaged<File*, long, int, void**, int> xFetch;
        public delegate* unmanaged<File*, long, void*, int> xUnfetch;
    }
}
