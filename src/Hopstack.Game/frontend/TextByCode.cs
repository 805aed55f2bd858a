/// <summary>Puts the text of a text code on the label of its object when it first becomes live, for the layout's fixed captions.</summary>
public sealed class TextByCode : Behaviour
{
    internal string code = string.Empty;

    /// <inheritdoc />
    protected override void Awake()
    {
        if (SceneObject.GetComponent<TextLabel>() is { } label)
        {
            label.Text = LanguageManager.Instance?.GetString(code) ?? code;
        }
    }
}
