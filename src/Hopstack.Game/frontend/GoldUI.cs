/// <summary>The player's gold in the gold format, following every change of it from its first activation on.</summary>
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
}
