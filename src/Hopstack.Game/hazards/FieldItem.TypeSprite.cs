public sealed partial class FieldItem
{
    /// <summary>The picture of one kind of drifting item.</summary>
    public sealed class TypeSprite
    {
        internal Type type;
        internal Sprite? sprite;
    }
}
