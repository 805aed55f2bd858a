using System.Globalization;

/// <summary>
/// Keeps the player's statistics in the profile as rounds are played: brings their keys up to date when the main
/// screen comes up, counts every round played to its result, and counts the gold the shop takes (every fall of the
/// purse; a round only ever adds to it).
/// </summary>
public sealed class StatisticsKeeper : Singleton<StatisticsKeeper>
{
    /// <summary>The statistics page over the lobby; set by the layout.</summary>
    internal StatisticsPage? page;

    private Action<Replay>? roundRecorded;
    private GoldOnCallback? goldChanged;
    private ReplayRecorder? recorder;
    private bool writable;
    private int lastGold;

    /// <summary>The figures as the profile holds them.</summary>
    public PlayerStatistics Figures { get; private set; } = new();

    /// <inheritdoc />
    protected override void Awake()
    {
        base.Awake();
        roundRecorded = RoundRecorded;
        goldChanged = GoldChanged;
        writable = StatisticsSchema.Migrate(Engine.Store);
        if (!writable)
        {
            Engine.Log.Write(string.Create(CultureInfo.InvariantCulture,
                $"Statistics: the profile keeps them in version {StatisticsSchema.VersionOf(Engine.Store)}, a later one than this game's {StatisticsSchema.Current}; they show but are not counted."));
        }

        Figures = PlayerStatistics.Read(Engine.Store);
    }

    /// <inheritdoc />
    protected override void Start()
    {
        recorder = ReplayRecorder.Instance;
        if (recorder is not null)
        {
            recorder.Recorded += roundRecorded;
        }

        if (UserManager.Instance is { } user)
        {
            lastGold = user.Gold;
            user.goldOnCallback += goldChanged;
        }
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (recorder is not null)
        {
            recorder.Recorded -= roundRecorded;
        }

        if (UserManager.Instance is { } user)
        {
            user.goldOnCallback -= goldChanged;
        }
    }

    private void RoundRecorded(Replay round)
    {
        if (writable)
        {
            Figures.Count(Engine.Store, round);
        }
    }

    private void GoldChanged(int gold)
    {
        if (writable && gold < lastGold)
        {
            Figures.Spend(Engine.Store, lastGold - gold);
        }

        lastGold = gold;
    }
}
