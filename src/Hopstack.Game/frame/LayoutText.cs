/// <summary>Sets a label's text so that the layout around it recomputes.</summary>
public static class LayoutText
{
    /// <summary>Sets the text, then switches the label off and on again.</summary>
    public static void SetText(TextLabel label, string str)
    {
        label.Text = str;
        label.RefreshLayout();
    }

    /// <summary>Types the text in over <paramref name="duration"/> seconds; the label is switched off and on when the tween starts.</summary>
    public static void DOSetText(TextLabel label, string str, float duration)
    {
        label.Engine.Tweens.Text(label, str, duration);
        label.RefreshLayout();
    }
}
