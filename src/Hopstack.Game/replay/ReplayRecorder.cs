using System.Globalization;

/// <summary>
/// Records the round under way: what set it up, the length of each of its frames and every press it took, with the
/// frame it came in, and the figures it ended with. Frames count from the set-up's. Presses and frame lengths go
/// into lists made once and reused, so recording allocates nothing per frame; the replay is put together when the
/// round's result shows.
/// </summary>
public sealed class ReplayRecorder : Singleton<ReplayRecorder>
{
    private readonly List<ReplayPress> presses = new(512);
    private readonly List<float> runSeconds = new(1024);
    private readonly List<int> runCounts = new(1024);
    private readonly Judgements judgements = new();
    private Action? countFrame;
    private bool recording;
    private bool watched;
    private long startFrame;
    private long lastFrame;
    private double startTime;
    private int seed;
    private int character;
    private int background;
    private RoundItems items = new();
    private DateOnly? daily;
    private float fixedPhase;
    private int fevers;
    private int combo;
    private int longestCombo;

    /// <summary>
    /// Told when a round played (not a replay watched) has shown its result, with its replay: what the statistics and
    /// the result's "watch replay" read of it.
    /// </summary>
    public event Action<Replay>? Recorded;

    /// <summary>
    /// Starts recording a round just set up (<paramref name="watched"/>: a replay being watched; <paramref name="daily"/>:
    /// the daily tower's day it is on); a round still being recorded is dropped (it never ended).
    /// </summary>
    internal void Begin(int seed, int character, int background, RoundItems items, DateOnly? daily, bool watched)
    {
        recording = true;
        this.watched = watched;
        this.daily = daily;
        this.seed = seed;
        this.character = character;
        this.background = background;
        this.items = items;
        var time = Engine.Time;
        fixedPhase = time.FixedAccumulator;
        startFrame = time.FrameCount;
        lastFrame = startFrame;
        startTime = time.Total;
        presses.Clear();
        runSeconds.Clear();
        runCounts.Clear();
        AddFrame(time.DeltaTime);
        judgements.perfect = judgements.nice = judgements.normal = judgements.none = 0;
        fevers = 0;
        combo = 0;
        longestCombo = 0;
    }

    /// <summary>A press the round took, in this frame.</summary>
    internal void Note(string input, int? item = null)
    {
        if (recording)
        {
            presses.Add(new ReplayPress(Frame(), input, item));
        }
    }

    /// <summary>A tap that made the character jump, judged <paramref name="kind"/>.</summary>
    internal void Jumped(Decision.Type.Kind kind)
    {
        if (!recording)
        {
            return;
        }

        Note(ReplayInput.Tap);
        judgements.Count(kind);
        combo = kind == Decision.Type.Kind.Perfect ? combo + 1 : 0;
        longestCombo = Math.Max(longestCombo, combo);
    }

    /// <summary>A fever jump armed, by a run of Perfect taps or the fever item.</summary>
    internal void FeverArmed()
    {
        if (recording)
        {
            fevers++;
        }
    }

    /// <summary>Ends the recording at the round's result and returns the replay; null when no round was being recorded.</summary>
    internal Replay? Finish(int score, int blocks, int gold, RoundEnd end)
    {
        if (!recording)
        {
            return null;
        }

        CountFrame();
        recording = false;
        var frames = new float[runSeconds.Count][];
        for (var i = 0; i < frames.Length; i++)
        {
            frames[i] = [runSeconds[i], runCounts[i]];
        }

        var tally = new Judgements { perfect = judgements.perfect, nice = judgements.nice, normal = judgements.normal, none = judgements.none };
        var replay = new Replay
        {
            gameVersion = GameVersion.Number,
            gameBuild = GameVersion.Full,
            recordedAt = Engine.Calendar.UtcNow.ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", CultureInfo.InvariantCulture),
            seed = seed,
            character = character,
            background = background,
            items = items,
            daily = daily is { } day ? DailyRecord.Stamp(day) : null,
            fixedPhase = fixedPhase,
            frames = frames,
            presses = [.. presses],
            result = new ReplayResult
            {
                score = score,
                blocks = blocks,
                judgements = tally,
                gold = gold,
                endedBy = RoundEndName.Of(end),
                fevers = fevers,
                longestCombo = longestCombo,
                seconds = Math.Round(Engine.Time.Total - startTime, 2),
            },
        };
        if (!watched)
        {
            Recorded?.Invoke(replay);
        }

        return replay;
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        base.Awake();
        countFrame = CountFrame;
    }

    /// <inheritdoc />
    protected override void OnEnable() => Engine.InjectedInput.Acting += countFrame;

    /// <inheritdoc />
    protected override void OnDisable() => Engine.InjectedInput.Acting -= countFrame;

    private int Frame() => (int)(Engine.Time.FrameCount - startFrame);

    /// <summary>Adds this frame's length once, whether the round was set up in it before or after this point.</summary>
    private void CountFrame()
    {
        var time = Engine.Time;
        if (!recording || time.FrameCount == lastFrame)
        {
            return;
        }

        lastFrame = time.FrameCount;
        AddFrame(time.DeltaTime);
    }

    private void AddFrame(float seconds)
    {
        var last = runSeconds.Count - 1;
        if (last >= 0 && BitConverter.SingleToInt32Bits(runSeconds[last]) == BitConverter.SingleToInt32Bits(seconds))
        {
            runCounts[last]++;
            return;
        }

        runSeconds.Add(seconds);
        runCounts.Add(1);
    }
}
