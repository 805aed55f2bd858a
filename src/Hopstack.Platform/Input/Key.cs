namespace Hopstack.Platform;

/// <summary>The keys the game reacts to.</summary>
public enum Key
{
    /// <summary>No key.</summary>
    None,

    /// <summary>The space bar: a tap.</summary>
    Space,

    /// <summary>Enter: a tap.</summary>
    Enter,

    /// <summary>Escape: the pause button, or closing the topmost popup.</summary>
    Escape,

    /// <summary>The letter S.</summary>
    S,
}
