using Larkfen.Audio;

/// <summary>
/// The click sound of a button: every press of the button on its object plays the sound manager's click. Bound for
/// the button's whole life, so a screen that sets the button's listeners anew keeps it.
/// </summary>
public sealed class SoundButton : Behaviour
{
    /// <summary>The button on the same object, filled in when the button is made (<see cref="Add"/>).</summary>
    [ReadOnly(false)]
    internal Button? button;

    /// <summary>Puts a button with its click sound on <paramref name="target"/>: how every button of the game is made.</summary>
    public static Button Add(SceneObject target)
    {
        var made = target.AddComponent<Button>();
        target.AddComponent<SoundButton>().button = made;
        return made;
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        button ??= SceneObject.GetComponent<Button>();
        button?.OnClick.Bind(Click);
    }

    private static void Click()
    {
        if (SoundManager.Instance is { } sound)
        {
            sound.PlayOneSound(sound.ClickSound);
        }
    }
}
