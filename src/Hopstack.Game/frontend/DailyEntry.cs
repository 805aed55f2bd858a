/// <summary>The lobby's entry to the daily tower: the streak's flame on it shows the days in a row, and hides while there is no streak.</summary>
public sealed class DailyEntry : Behaviour
{
    internal SceneObject flame = null!;
    internal TextLabel streak = null!;
    internal TextLabel caption = null!;

    private Action? changed;
    private DailyTower? tower;

    /// <inheritdoc />
    protected override void Awake() => changed = Refresh;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        tower = DailyTower.Instance;
        if (tower is not null)
        {
            tower.Changed += changed;
        }

        Refresh();
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        if (tower is not null)
        {
            tower.Changed -= changed;
        }
    }

    private void Refresh()
    {
        caption.Text = RecordsText.Of("DailyTower");
        var days = tower?.Record.StreakOn(tower.Today) ?? 0;
        flame.SetActive(days > 0);
        streak.Text = RecordsText.Number(days);
    }
}
