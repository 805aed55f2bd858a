/// <summary>
/// The places, sizes and inks of the result panel and the start offer, named in one place. Positions are in the
/// panel's own space (y up) unless a group says otherwise.
/// </summary>
public static class ResultValues
{
    /// <summary>The result panel: its frame on the canvas, the record badge at its top and the confetti above it.</summary>
    public static class Panel
    {
        public static Vector3 Position => new(0f, 60f, 0f);

        public static Vector2 Size => new(820f, 900f);

        public static Vector3 RecordPosition => new(0f, 360f, 0f);

        public static Vector3 CelebrationPosition => new(0f, 420f, 0f);
    }

    /// <summary>The round's score, big, under the record badge.</summary>
    public static class ScoreLabel
    {
        public static Vector3 Position => new(0f, 130f, 0f);

        public static Vector2 Size => new(760f, 220f);

        public const float FontSize = 170f;

        public static Color Color => new(0.3f, 0.2f, 0.52f);
    }

    /// <summary>The gold row under the score: a coin and the gold won, left-aligned beside it.</summary>
    public static class GoldRow
    {
        public static Vector3 Position => new(0f, -80f, 0f);

        /// <summary>The coin and the label, in the row's own space.</summary>
        public static Vector3 CoinPosition => new(-130f, 0f, 0f);

        /// <inheritdoc cref="CoinPosition"/>
        public static Vector3 LabelPosition => new(60f, 0f, 0f);

        public static Vector2 CoinSize => new(88f, 88f);

        public static Vector2 LabelSize => new(320f, 110f);

        public const float FontSize = 84f;

        public static Color Color => new(0.86f, 0.47f, 0.05f);
    }

    /// <summary>The round play-again button at the panel's foot.</summary>
    public static class PlayAgainButton
    {
        public static Vector3 Position => new(0f, -320f, 0f);

        /// <summary>Width and height of the round button.</summary>
        public const float Size = 220f;
    }

    /// <summary>The round lobby button left of play again.</summary>
    public static class LobbyButton
    {
        public static Vector3 Position => new(-250f, -320f, 0f);

        /// <summary>Width and height of the round button.</summary>
        public const float Size = 160f;
    }

    /// <summary>The start offer: its frame on the canvas, the three items a watched advertisement fills, and its buttons.</summary>
    public static class Offer
    {
        public static Vector3 Position => new(0f, 80f, 0f);

        public static Vector2 Size => new(780f, 620f);

        /// <summary>The fever, size-up and bomb items, in a row.</summary>
        public static IReadOnlyList<Vector3> ItemPositions { get; } = [new(-220f, 110f, 0f), new(0f, 110f, 0f), new(220f, 110f, 0f)];

        public static Vector2 ItemSize => new(170f, 170f);

        public static Vector3 WatchPosition => new(0f, -150f, 0f);

        /// <summary>Width and height of the round watch button.</summary>
        public const float WatchSize = 200f;

        /// <summary>The close button, at the panel's top right corner.</summary>
        public static Vector3 ClosePosition => new(330f, 250f, 0f);

        /// <inheritdoc cref="ClosePosition"/>
        public const float CloseSize = 120f;
    }
}
