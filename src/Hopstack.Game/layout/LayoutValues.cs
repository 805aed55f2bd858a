/// <summary>Every tuning value and position of the authored screens, named in one place.</summary>
public static class LayoutValues
{
    /// <summary>The characters' jump sound titles (each a file under Sound/Jump/).</summary>
    public static IReadOnlyList<string> JumpSoundTitles { get; } = ["Pip", "Hopper", "Mochi", "Bolt", "Nova", "Rex"];

    /// <summary>Where the pause button sits (top right).</summary>
    public static Vector3 PauseButtonPosition => new(440, 860, 0);

    /// <summary>Where the mute button sits (left of the pause button).</summary>
    public static Vector3 MuteButtonPosition => new(280, 860, 0);

    /// <summary>The size of the round menu buttons.</summary>
    public static Vector2 MenuButtonSize => new(140, 140);

    /// <summary>The pause panel's frame.</summary>
    public static Vector2 PausePanelSize => new(620, 520);

    /// <summary>The pause panel's resume button.</summary>
    public static Vector2 ResumeButtonSize => new(260, 260);

    /// <summary>The result panel's score ink.</summary>
    public static Color ResultScoreColor => new(0.3f, 0.2f, 0.52f);

    /// <summary>The result panel's gold ink.</summary>
    public static Color ResultGoldColor => new(0.86f, 0.47f, 0.05f);
}
