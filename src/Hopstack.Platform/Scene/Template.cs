namespace Hopstack.Platform;

/// <summary>
/// A template of scene objects: a builder that makes an independent copy each time it is instantiated.
/// The copy's behaviours wake only when the whole copy is built.
/// </summary>
public sealed class Template(string name, Func<SceneObject?, SceneObject> build)
{
    /// <summary>The template's name (its path where it is registered as a resource).</summary>
    public string Name { get; } = name;

    /// <summary>Makes a new copy under <paramref name="parent"/> (null: a root of the active screen).</summary>
    public SceneObject Instantiate(SceneObject? parent = null)
    {
        var engine = parent?.Engine ?? Engine.Current;
        return engine.Build(() => build(parent));
    }

    /// <summary>Makes a new copy and returns its behaviour of type <typeparamref name="T"/>.</summary>
    public T Instantiate<T>(SceneObject? parent = null) where T : class =>
        Instantiate(parent).GetComponent<T>() ?? throw new InvalidOperationException($"Template '{Name}' has no {typeof(T).Name} on its root.");
}
