/// <summary>
/// The daily tower's page over the lobby: the day, what makes the tower the same for everyone, the streak of days in
/// a row and the day's best, and the play control (Enter) that starts today's round; Escape or × closes it.
/// </summary>
public sealed class DailyPage : Behaviour
{
    internal TextLabel title = null!;
    internal TextLabel date = null!;
    internal TextLabel rule = null!;
    internal TextLabel streak = null!;
    internal TextLabel bestCaption = null!;
    internal TextLabel best = null!;
    internal TextLabel play = null!;

    /// <summary>Opens the page, its figures as they stand today.</summary>
    public void Open() => SceneObject.SetActive(true);

    /// <summary>Closes the page, back to the lobby.</summary>
    public void Close() => SceneObject.SetActive(false);

    /// <summary>The play control: the page closes and today's round starts.</summary>
    public void Play()
    {
        Close();
        DailyTower.Instance?.Play();
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        title.Text = RecordsText.Of("DailyTower");
        rule.Text = RecordsText.Of("DailyRule");
        bestCaption.Text = RecordsText.Of("DailyBestToday");
        play.Text = RecordsText.Of("Play");
        if (DailyTower.Instance is not { } tower)
        {
            return;
        }

        var today = tower.Today;
        date.Text = DailyRecord.Stamp(today);
        streak.Text = RecordsText.Of("DailyStreakDays").Replace("{0}", RecordsText.Number(tower.Record.StreakOn(today)), StringComparison.Ordinal);
        best.Text = RecordsText.Number(tower.Record.BestOn(today));
    }
}
