namespace Hopstack.Platform;

/// <summary>A template whose root carries a behaviour of type <typeparamref name="T"/>, as a layout field holds it.</summary>
public sealed class Template<T>(Template template) where T : Behaviour
{
    /// <summary>The template this one wraps; its copies are returned as their root object.</summary>
    public Template Untyped { get; } = template;

    /// <summary>Makes a new copy and returns its root behaviour.</summary>
    public T Instantiate(SceneObject? parent = null) => Untyped.Instantiate<T>(parent);
}
