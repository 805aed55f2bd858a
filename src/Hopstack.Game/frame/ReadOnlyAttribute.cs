/// <summary>
/// Marks a field that is shown but not edited where the layout is authored: with <see cref="runtimeOnly"/>, a state
/// field the game sets while it runs; without, a field filled in by the layout's own tooling. It changes nothing at
/// run time.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ReadOnlyAttribute(bool runtimeOnly) : Attribute
{
    /// <summary>True for a field only the running game sets.</summary>
    public readonly bool runtimeOnly = runtimeOnly;
}
