/// <summary>The daily tower's and the statistics' pages as a player sees them, read-only, with the names of their controls; the demo player knows them through this view alone.</summary>
public readonly struct RecordsView
{
    private readonly DailyPage? daily;
    private readonly StatisticsPage? statistics;

    private RecordsView(DailyPage? daily, StatisticsPage? statistics)
    {
        this.daily = daily;
        this.statistics = statistics;
    }

    /// <summary>The daily tower's page shows.</summary>
    public bool DailyShowing => daily is { IsDestroyed: false, SceneObject.ActiveInHierarchy: true };

    /// <summary>The statistics page shows.</summary>
    public bool StatisticsShowing => statistics is { IsDestroyed: false, SceneObject.ActiveInHierarchy: true };

    /// <summary>The lobby's entries to the two pages.</summary>
    public string DailyEntryControl => RecordsLayout.DailyEntryControl;

    public string StatisticsEntryControl => RecordsLayout.StatisticsEntryControl;

    /// <summary>The daily page's play control (its default, Enter).</summary>
    public string DailyPlayControl => RecordsLayout.DailyPlayControl;

    /// <summary>The view of the two pages; false while they are not built.</summary>
    public static bool TryFind(out RecordsView view)
    {
        var daily = DailyTower.Instance?.page;
        view = new RecordsView(daily, StatisticsKeeper.Instance?.page);
        return daily is not null;
    }
}
