public sealed partial class FieldItem
{
    /// <summary>The slot of one kind: where the item flies to, the button that uses it, and whether it holds one.</summary>
    public sealed class TypeTransform
    {
        internal Type type;
        internal SceneObject transform = null!;
        internal Button trigger = null!;
        internal bool able;
    }
}
