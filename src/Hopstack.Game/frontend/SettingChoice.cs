/// <summary>
/// A setting's control with a few values (a switch's off and on, the frame-rate caps, the window sizes): a press
/// moves to the next value, round to the first after the last; Left and Right on the focused control step down and up
/// and stop at the ends. Its caption names the value and its plate may change with it (a switch's green and grey).
/// The control reads the setting each time it is shown, so it always shows what is stored.
/// </summary>
public sealed class SettingChoice : Behaviour
{
    internal Button? button;
    internal TextLabel? caption;
    internal Image? plate;

    /// <summary>How many values there are.</summary>
    internal int count = 2;

    /// <summary>The value the setting has now, 0 to <see cref="count"/> − 1.</summary>
    internal Func<int> current = static () => 0;

    internal Action<int> choose = static _ => { };

    internal Func<int, string> text = static _ => string.Empty;

    /// <summary>The plate of each value; null: the plate stays as built.</summary>
    internal Func<int, Sprite?>? plateOf;

    /// <summary>Whether the control can be used now (the window size, not in full screen); null: always.</summary>
    internal Func<bool>? available;

    /// <summary>A switch: off and on, the on plate green and the off one grey.</summary>
    internal void MakeSwitch(Func<bool> read, Action<bool> write, Sprite? on, Sprite? off)
    {
        count = 2;
        current = () => read() ? 1 : 0;
        choose = value => write(value == 1);
        text = value => Text(value == 1 ? "SettingsOn" : "SettingsOff");
        plateOf = value => value == 1 ? on : off;
    }

    /// <summary>Shows the setting's value as it is now.</summary>
    internal void Show()
    {
        var value = current();
        if (caption is not null)
        {
            caption.Text = text(value);
        }

        if (plateOf is not null && plate is not null)
        {
            plate.Sprite = plateOf(value);
        }

        if (button is not null)
        {
            button.Interactable = available?.Invoke() ?? true;
        }
    }

    internal static string Text(string code) => LanguageManager.Instance?.GetString(code) ?? code;

    /// <inheritdoc />
    protected override void Awake()
    {
        button ??= SceneObject.GetComponent<Button>();
        if (button is not null)
        {
            button.OnClick.AddListener(Next);
            button.OnStep = Step;
        }
    }

    /// <inheritdoc />
    protected override void OnEnable() => Show();

    private void Next() => Choose((current() + 1) % count);

    private void Step(int direction) => Choose(Math.Clamp(current() + direction, 0, count - 1));

    private void Choose(int value)
    {
        if (value != current())
        {
            choose(value);
        }

        Show();
    }
}
