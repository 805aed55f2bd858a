/// <summary>What a settings change names to its listeners (<see cref="SettingsManager.settingChangedCallback"/>).</summary>
public enum Setting
{
    /// <summary>The music or effects volume, or either switch (the in-game menu's mute included).</summary>
    Sound,

    /// <summary>The language the texts are shown in.</summary>
    Language,

    Fullscreen,

    /// <summary>The remembered windowed size or position.</summary>
    Window,

    VSync,

    FrameCap,

    PauseOnFocusLoss,

    ReducedMotion,

    HighContrastJudgement,

    LargerText,

    /// <summary>Whether the start events go to the analytics service.</summary>
    Analytics,
}
