namespace Hopstack.Platform;

/// <summary>The named easing curves (progress 0..1 → eased 0..1).</summary>
public enum Ease
{
    /// <summary>Use the manager's project-wide default ease.</summary>
    Default,

    /// <summary>Constant speed.</summary>
    Linear,

    /// <summary>Sine, starting slow.</summary>
    InSine,

    /// <summary>Sine, ending slow.</summary>
    OutSine,

    /// <summary>Sine, slow at both ends.</summary>
    InOutSine,

    /// <summary>Quadratic, starting slow.</summary>
    InQuad,

    /// <summary>Quadratic, ending slow (the project's default).</summary>
    OutQuad,

    /// <summary>Quadratic, slow at both ends.</summary>
    InOutQuad,

    /// <summary>Circular, starting slow.</summary>
    InCirc,

    /// <summary>Circular, ending slow.</summary>
    OutCirc,

    /// <summary>Overshoots the end and settles back.</summary>
    OutBack,

    /// <summary>Bounces at both ends.</summary>
    InOutBounce,

    /// <summary>Bounces at the end.</summary>
    OutBounce,

    /// <summary>Rushes ahead in bursts and lands exactly on the end.</summary>
    Flash,
}
