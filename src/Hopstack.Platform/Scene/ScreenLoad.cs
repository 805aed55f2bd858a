namespace Hopstack.Platform;

/// <summary>An asynchronous screen load. Its screen takes over at the first frame after activation is allowed.</summary>
public sealed class ScreenLoad
{
    internal ScreenLoad(string name) => Name = name;

    /// <summary>The screen being loaded.</summary>
    public string Name { get; }

    /// <summary>While false the loaded screen is held back; set it to let the screen take over.</summary>
    public bool AllowActivation { get; set; }

    /// <summary>True once the screen has taken over. While activation is held back this stays false.</summary>
    public bool IsDone { get; internal set; }
}
