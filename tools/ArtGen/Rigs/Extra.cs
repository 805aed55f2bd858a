namespace ArtGen.Rigs;

/// <summary>Where an extra piece is drawn among a biped's standard ones.</summary>
public enum ExtraLayer
{
    /// <summary>Before everything (a tail behind the body).</summary>
    Back,

    /// <summary>After the body and arms, before the head (ears, an antenna).</summary>
    BehindHead,
}

/// <summary>A character's own piece beyond body, head, eyes, arms and feet; a pair makes "name_l" and "name_r".</summary>
public sealed record Extra(string Name, string Parent, Piece Piece, ExtraLayer Layer, bool Pair = false);
