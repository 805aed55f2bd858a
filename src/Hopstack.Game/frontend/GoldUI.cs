/// <summary>The player's gold in the gold format, shown as it stands when the counter shows and following every change of it.</summary>
public sealed class GoldUI : Behaviour
{
    internal TextLabel? goldText;

    /// <summary>Shows <paramref name="gold"/>.</summary>
    public void Refresh(int gold)
    {
        if (goldText is not null)
        {
            goldText.Text = Gold.ConvertGoldToText(gold);
        }
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        if (UserManager.Instance is { } user)
        {
            user.goldOnCallback += Refresh;
        }
    }

    /// <summary>Shows the gold as it stands whenever the counter comes into view (the lobby's has no one else to set it).</summary>
    protected override void OnEnable()
    {
        if (UserManager.Instance is { } user)
        {
            Refresh(user.Gold);
        }
    }
}
