namespace Hopstack.Platform;

/// <summary>Where a text sits inside its element.</summary>
public enum TextAlignment
{
    /// <summary>The lines hang from the top edge, flush left.</summary>
    UpperLeft,

    /// <summary>The lines hang from the top edge, each centred.</summary>
    UpperCenter,

    /// <summary>The lines hang from the top edge, flush right.</summary>
    UpperRight,

    /// <summary>The block of lines centred between top and bottom, flush left.</summary>
    MiddleLeft,

    /// <summary>The block of lines centred both ways; a label's default.</summary>
    MiddleCenter,

    /// <summary>The block of lines centred between top and bottom, flush right.</summary>
    MiddleRight,

    /// <summary>The last line rests on the bottom edge, flush left.</summary>
    LowerLeft,

    /// <summary>The last line rests on the bottom edge, each line centred.</summary>
    LowerCenter,

    /// <summary>The last line rests on the bottom edge, flush right.</summary>
    LowerRight,
}
