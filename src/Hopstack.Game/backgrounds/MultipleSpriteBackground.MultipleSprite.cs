public sealed partial class MultipleSpriteBackground
{
    /// <summary>One set of frames to choose from.</summary>
    public sealed class MultipleSprite
    {
        internal Sprite[] sprites = [];

        /// <summary>Where the frames were loaded from, named when the set turns out to hold no picture.</summary>
        internal string path = string.Empty;
    }
}
