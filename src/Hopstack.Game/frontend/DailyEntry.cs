/// <summary>
/// The lobby's entry to the daily tower: the streak's flame on it shows the days in a row, and hides while there is no
/// streak. It follows each daily round counted and the turn of the day (a streak not carried on ends at midnight UTC).
/// </summary>
public sealed class DailyEntry : Behaviour
{
    internal SceneObject flame = null!;
    internal TextLabel streak = null!;
    internal TextLabel caption = null!;

    private Action? changed;
    private DailyTower? tower;
    private DateOnly shownDay;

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

    /// <inheritdoc />
    protected override void Update(float deltaTime)
    {
        if (tower is not null && tower.Today != shownDay)
        {
            Refresh();
        }
    }

    private void Refresh()
    {
        caption.Text = RecordsText.Of("DailyTower");
        shownDay = tower?.Today ?? default;
        var days = tower?.Record.StreakOn(shownDay) ?? 0;
        flame.SetActive(days > 0);
        streak.Text = RecordsText.Number(days);
    }
}
