namespace Hopstack.Platform;

/// <summary>What a tween core animates.</summary>
internal enum TweenKind
{
    /// <summary>The whole local position.</summary>
    MoveLocal,

    /// <summary>The local x only.</summary>
    MoveLocalX,

    /// <summary>The local y only.</summary>
    MoveLocalY,

    /// <summary>The local Euler angles, by the shortest-route rule.</summary>
    RotateLocal,

    /// <summary>The local scale.</summary>
    Scale,

    /// <summary>An image's or a label's colour.</summary>
    Color,

    /// <summary>The element's size beyond its anchors.</summary>
    Size,

    /// <summary>A label's text, typed in.</summary>
    Text,

    /// <summary>The local position, shaken around its start.</summary>
    ShakePosition,

    /// <summary>The local scale, shaken around its start.</summary>
    ShakeScale,

    /// <summary>Nothing: only time passes.</summary>
    Timer,

    /// <summary>A timeline of other tweens.</summary>
    Sequence,
}
