namespace Hopstack.Platform;

/// <summary>What the profile store's worker does next.</summary>
internal enum WorkerTask
{
    /// <summary>Write the queued values.</summary>
    Values,

    /// <summary>Refresh the backups from the file.</summary>
    Backup,
}
