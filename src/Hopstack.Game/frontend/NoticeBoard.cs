/// <summary>
/// The line that tells the player something once (a profile restored from its backup, a disk too full to save): it
/// takes the engine's notices one at a time and shows each in the player's language, above everything and without
/// stopping the game. Its close control (or Escape) dismisses it, and the next notice, if any, follows.
/// </summary>
public sealed class NoticeBoard : Singleton<NoticeBoard>
{
    internal SceneObject? panel;
    internal TextLabel? message;

    private long closedInFrame = -1;

    /// <summary>The notice on show; null when the board is hidden.</summary>
    public string? Showing => panel is { ActiveSelf: true } ? message?.Text : null;

    /// <summary>Hides the notice on show; the next one appears on the following frame, so the change is seen.</summary>
    public void Close()
    {
        panel?.SetActive(false);
        closedInFrame = Engine.Time.FrameCount;
    }

    /// <inheritdoc />
    protected override void Update(float deltaTime)
    {
        if (panel is null || panel.ActiveSelf || closedInFrame == Engine.Time.FrameCount || !Engine.Notices.TryTake(out var notice))
        {
            return;
        }

        if (message is not null)
        {
            message.Text = Text(notice);
        }

        panel.SetActive(true);
    }

    // A translation may lose its "{0}"; the text is then shown as it is, never refused.
    private static string Text(PlayerNotice notice)
    {
        var text = LanguageManager.Instance?.GetString(notice.Code) ?? notice.Code;
        return text.Replace("{0}", notice.Argument, StringComparison.Ordinal);
    }
}
