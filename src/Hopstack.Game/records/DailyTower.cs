/// <summary>
/// The daily tower: one round a day on a tower every player shares. Its seed is the UTC date, so the blocks' looks
/// and the field items' drift are the same for everyone that day; it is played by the base character on the base
/// background, without pre-game items or the start offer's filled slots, so its scores compare. It keeps its own best
/// for the day and the streak of days played (<see cref="DailyRecord"/>), apart from the best of ordinary rounds.
/// </summary>
public sealed class DailyTower : Singleton<DailyTower>
{
    /// <summary>The daily tower's page over the lobby; set by the layout.</summary>
    internal DailyPage? page;

    private Action<Replay>? roundRecorded;
    private ReplayRecorder? recorder;

    /// <summary>What the profile holds of the daily tower.</summary>
    public DailyRecord Record { get; private set; } = new();

    /// <summary>Today by the engine's calendar (UTC).</summary>
    public DateOnly Today => DateOnly.FromDateTime(Engine.Calendar.UtcNow);

    /// <summary>Told after a daily round's result has been counted, so what shows the streak can follow it.</summary>
    public event Action? Changed;

    /// <summary>
    /// The round seed of <paramref name="day"/>'s tower: the day's number mixed (SplitMix64), so neighbouring days
    /// start the play random source far apart. The same on every machine and release.
    /// </summary>
    public static int SeedOf(DateOnly day)
    {
        var z = (ulong)day.DayNumber + 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        z ^= z >> 31;
        return (int)(z & int.MaxValue);
    }

    /// <summary>Plays today's tower: the lobby gives way to the round, which starts without an offer.</summary>
    public void Play()
    {
        if (GameManager.Instance is not { } screens || InGameManager.Instance is not { } game)
        {
            return;
        }

        screens.robby?.SetActive(false);
        screens.selectUI?.SceneObject.SetActive(false);
        screens.inGame?.SetActive(true);
        game.InitDaily(Today);
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        base.Awake();
        roundRecorded = RoundRecorded;
        Record = DailyRecord.Read(Engine.Store);
    }

    /// <inheritdoc />
    protected override void Start()
    {
        recorder = ReplayRecorder.Instance;
        if (recorder is not null)
        {
            recorder.Recorded += roundRecorded;
        }
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (recorder is not null)
        {
            recorder.Recorded -= roundRecorded;
        }
    }

    /// <summary>A round played to its result: a daily one counts for its day's best and the streak.</summary>
    private void RoundRecorded(Replay round)
    {
        if (DailyRecord.ParseDay(round.daily) is not { } day)
        {
            return;
        }

        Record.Played(day, round.result.score);
        Record.Write(Engine.Store);
        Changed?.Invoke();
    }
}
