namespace Hopstack.Platform;

/// <summary>A loaded screen: a named set of root objects. The persistent screen holds objects kept across loads.</summary>
public sealed class Screen(string name)
{
    /// <summary>The name the screen was loaded under ("Start" before any load, "Persistent" for the objects kept across loads).</summary>
    public string Name { get; } = name;

    /// <summary>The root objects in drawing order.</summary>
    public List<SceneObject> Roots { get; } = [];
}
