namespace Hopstack.Platform;

/// <summary>How the store opens a file of values.</summary>
internal enum ProfileAccess
{
    /// <summary>Read and write, with the journal's shared memory, so other programs (a backup tool) may read it too.</summary>
    Shared,

    /// <summary>
    /// Read and write in SQLite's exclusive locking mode, which needs no shared memory: a full disk has no room for it,
    /// and the file still opens. Other programs cannot read it until it is closed.
    /// </summary>
    Alone,

    /// <summary>Read only (a backup).</summary>
    ReadOnly,
}
