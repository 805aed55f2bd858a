/// <summary>
/// A text label's box: its size and font size in reference pixels, the smallest size best fit may shrink it to, and
/// whether its lines wrap. The front end builds its labels from these, and the text table's fit is checked against
/// them in every language.
/// </summary>
public readonly record struct LabelBox(Vector2 Size, float FontSize, float MinFontSize, bool Wrap)
{
    /// <summary>
    /// Gives <paramref name="label"/> (and its object) this box's size and text settings; its font size follows the
    /// larger-text setting from then on (<see cref="FrontEndText"/>).
    /// </summary>
    public void Apply(TextLabel label)
    {
        label.SceneObject.SetSize(Size);
        label.FontSize = FontSize;
        label.MinFontSize = MinFontSize;
        label.Wrap = Wrap;
        (label.SceneObject.GetComponent<FrontEndText>() ?? label.SceneObject.AddComponent<FrontEndText>()).Follow(label, FontSize);
    }
}
