namespace Hopstack.Platform;

/// <summary>A loaded screen: a named set of root objects. The persistent screen holds objects kept across loads.</summary>
public sealed class Screen(string name)
{
    /// <summary>The screen's name.</summary>
    public string Name { get; } = name;

    /// <summary>The root objects in drawing order.</summary>
    public List<SceneObject> Roots { get; } = [];
}
