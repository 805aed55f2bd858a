/// <summary>
/// A replay's clock: feeds the engine the recorded frame lengths in order and, on a host on the wall clock, paces the
/// host's frames by them (<see cref="IFramePace"/>), so the replay lasts as long as its round did whatever the
/// display's rate: each host frame runs the recorded frames whose middle the time since the replay began has reached.
/// Pacing by the middle keeps a recording of the display's own rate at one frame a host frame, however both clocks
/// jitter. A round recorded on the fixed clock (one run of equal frames: it has no wall clock to follow) plays a
/// frame a host frame, as do the frames past the recording's end.
/// </summary>
internal sealed class ReplayClock : IFramePace
{
    /// <summary>
    /// The most recorded frames one host frame runs. A window advances at most 0.1 s a frame, which holds 15 frames
    /// of a round recorded at 144 Hz and 32 of one at 320 Hz; a game frame without drawing costs well under a
    /// millisecond, so even a frame that runs them all is not held up. Time a host frame could not run is dropped, as
    /// the round itself drops a stall: the replay goes on from where it stands, never in a rush to catch up.
    /// </summary>
    public const int MaxFramesPerHostFrame = 32;

    private float[][] runs = [];
    private int runIndex;
    private int runLeft;
    private double wallSeconds;
    private double playedSeconds;
    private int dueThisHostFrame;

    public ReplayClock() => FrameLength = Next;

    /// <summary>What the engine asks for each frame's length (<see cref="Engine.FrameLength"/>), made once.</summary>
    public Func<float, float> FrameLength { get; }

    /// <summary>True once a recorded length has been fed: the frame running is the replay's first, or a later one.</summary>
    public bool Fed { get; private set; }

    /// <summary>True when the recording has a wall clock to follow: its frames are not all of one length.</summary>
    public bool Paced => runs.Length > 1;

    /// <summary>Starts the clock over at the first frame of <paramref name="replay"/>.</summary>
    public void Start(Replay replay)
    {
        runs = replay.frames;
        runIndex = 0;
        runLeft = runs.Length > 0 ? (int)runs[0][1] : 0;
        wallSeconds = 0;
        playedSeconds = 0;
        dueThisHostFrame = 0;
        Fed = false;
    }

    /// <summary>Lets go of the time passed beyond the frames run: the replay goes on from where it stands.</summary>
    public void StandStill() => wallSeconds = playedSeconds;

    /// <inheritdoc />
    public void Pass(float wallSeconds)
    {
        this.wallSeconds += wallSeconds;
        dueThisHostFrame = 0;
    }

    /// <inheritdoc />
    public bool TakeDue()
    {
        if (runIndex >= runs.Length)
        {
            return dueThisHostFrame++ == 0;
        }

        if (dueThisHostFrame >= MaxFramesPerHostFrame)
        {
            StandStill();
            return false;
        }

        if (playedSeconds + runs[runIndex][0] / 2 > wallSeconds)
        {
            return false;
        }

        dueThisHostFrame++;
        return true;
    }

    /// <summary>The recorded length of the frame now starting; past the recording, the host's own.</summary>
    private float Next(float hostLength)
    {
        if (runIndex >= runs.Length)
        {
            return hostLength;
        }

        var length = runs[runIndex][0];
        Fed = true;
        playedSeconds += length;
        if (--runLeft <= 0 && ++runIndex < runs.Length)
        {
            runLeft = (int)runs[runIndex][1];
        }

        return length;
    }
}
