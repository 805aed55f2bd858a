namespace Hopstack.Platform;

/// <summary>
/// The codes of what the profile store tells the player (see <see cref="PlayerNotices"/>); the game's text table holds
/// a text for each.
/// </summary>
public static class ProfileNotices
{
    /// <summary>The profile was damaged and its backup was restored; the argument is when the backup was written.</summary>
    public const string Restored = "NoticeProfileRestored";

    /// <summary>The profile was damaged and no backup could be used, so a new profile was started.</summary>
    public const string Reset = "NoticeProfileReset";

    /// <summary>Some stored values were damaged and were put back from the backup.</summary>
    public const string ValuesRestored = "NoticeProfileValuesRestored";

    /// <summary>The disk is full: progress is kept in memory and saved once there is room.</summary>
    public const string DiskFull = "NoticeDiskFull";

    /// <summary>Progress cannot be saved for another reason; the store keeps trying.</summary>
    public const string NotSaving = "NoticeNotSaving";
}
