/// <summary>
/// Puts the text of a text code on the label of its object each time it is shown, for the layout's fixed captions: a
/// screen shown after a change of language shows the new one. A screen in view keeps its texts until
/// <see cref="RefreshUnder"/> sets them again (the settings panel does, for itself and the lobby).
/// </summary>
public sealed class TextByCode : Behaviour
{
    internal string code = string.Empty;

    /// <summary>Sets again the captions of every <see cref="TextByCode"/> under <paramref name="root"/>, shown or not, in the language now chosen.</summary>
    public static void RefreshUnder(SceneObject root)
    {
        root.GetComponent<TextByCode>()?.Refresh();
        var children = root.Children;
        for (var i = 0; i < children.Count; i++)
        {
            RefreshUnder(children[i]);
        }
    }

    /// <inheritdoc />
    protected override void OnEnable() => Refresh();

    private void Refresh()
    {
        if (SceneObject.GetComponent<TextLabel>() is { } label)
        {
            label.Text = LanguageManager.Instance?.GetString(code) ?? code;
        }
    }
}
