namespace Hopstack.Platform;

/// <summary>
/// An asynchronous screen load (<see cref="Engine.LoadScreenAsync"/>): the screen is built a piece a frame, held back
/// (its objects neither run nor draw), and takes over at the first frame at which it is built and activation is
/// allowed.
/// </summary>
public sealed class ScreenLoad
{
    internal ScreenLoad(string name, IEnumerator<float>? pieces)
    {
        Name = name;
        Pieces = pieces;
        Screen = new Screen(name);
    }

    /// <summary>The screen being loaded.</summary>
    public string Name { get; }

    /// <summary>While false the loaded screen is held back; set it to let the screen take over once it is built.</summary>
    public bool AllowActivation { get; set; }

    /// <summary>The share of the screen built so far, 0 to 1; 1 once every piece is built.</summary>
    public float Progress { get; internal set; }

    /// <summary>True once the screen has taken over. While activation is held back this stays false.</summary>
    public bool IsDone { get; internal set; }

    /// <summary>The pieces still to build; null once all are built (or for a screen nobody registered).</summary>
    internal IEnumerator<float>? Pieces { get; set; }

    /// <summary>The screen the pieces are built into, apart from the loaded screens until it takes over.</summary>
    internal Screen Screen { get; }

    /// <summary>Every object the pieces made, waiting to go live when the screen takes over.</summary>
    internal List<SceneObject> HeldObjects { get; } = [];

    /// <summary>True when every piece has been built.</summary>
    internal bool Built => Pieces is null && Progress >= 1f;
}
