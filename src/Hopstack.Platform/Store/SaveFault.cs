namespace Hopstack.Platform;

/// <summary>Why a write to the profile failed, as far as what to do next depends on it.</summary>
internal enum SaveFault
{
    /// <summary>Another program holds a lock on the file: wait a little and try again.</summary>
    Busy,

    /// <summary>The disk is full: keep the values and try again later.</summary>
    Full,

    /// <summary>The file is damaged: keep it aside and write the values into a new one.</summary>
    Damaged,

    /// <summary>Anything else (an I/O error, a file made read-only meanwhile): reconnect and try again later.</summary>
    Other,
}
