/// <summary>
/// A front-end label that follows the larger-text setting (<see cref="SettingsManager.LargerText"/>): its box's font
/// size, or that times <see cref="TextValues.LargerTextScale"/>. Best fit still keeps the text inside its box down to
/// the box's smallest size, so a text grows as far as its box has room. A change shows at once on a label in view, and
/// on the others when they are shown.
/// </summary>
public sealed class FrontEndText : Behaviour
{
    private TextLabel? label;

    /// <summary>The box's font size, in reference pixels.</summary>
    private float fontSize;

    private SettingChangedCallback? settingChanged;

    /// <summary>Has <paramref name="text"/> take <paramref name="boxFontSize"/>, or that made larger, from now on.</summary>
    public void Follow(TextLabel text, float boxFontSize)
    {
        label = text;
        fontSize = boxFontSize;
        Apply();
    }

    /// <inheritdoc />
    protected override void Awake() => settingChanged = OnSettingChanged;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        SettingsManager.Listen(settingChanged, true);
        Apply();
    }

    /// <inheritdoc />
    protected override void OnDisable() => SettingsManager.Listen(settingChanged, false);

    private void OnSettingChanged(Setting setting)
    {
        if (setting == Setting.LargerText)
        {
            Apply();
        }
    }

    private void Apply()
    {
        if (label is null)
        {
            return;
        }

        label.FontSize = SettingsManager.Instance is { LargerText: true } ? fontSize * TextValues.LargerTextScale : fontSize;
    }
}
