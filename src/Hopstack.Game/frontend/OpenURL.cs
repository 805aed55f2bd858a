/// <summary>A web link the layout sets, opened by the platform's link opener (which opens only http and https links).</summary>
public sealed class OpenURL : Behaviour
{
    internal string url = string.Empty;

    /// <summary>Opens <see cref="url"/>.</summary>
    public void Open() => Engine.OpenLink(url);
}
