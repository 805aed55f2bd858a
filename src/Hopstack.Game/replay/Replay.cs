/// <summary>
/// A recorded round, as its replay file holds it (docs/replay-format.md): what set the round up (seed, character,
/// background, items, the fixed steps' phase), the length of each of its frames, the presses it took at their
/// frames, and the figures it ended with. Fed the same presses at the same frames, the round plays again exactly.
/// </summary>
public sealed class Replay
{
    /// <summary>What <see cref="format"/> holds in every replay file.</summary>
    public const string Marker = "hopstack-replay";

    /// <summary>The format this version writes and reads.</summary>
    public const int CurrentFormat = 1;

    /// <summary><see cref="Marker"/> in every replay file (the writer puts it there): tells a replay from any other JSON.</summary>
    public string? format;

    /// <summary>The layout of the file, <see cref="CurrentFormat"/> when written; a reader refuses one it does not know.</summary>
    public int formatVersion;

    /// <summary>The release that recorded the round (<see cref="GameVersion.Number"/>): a replay plays only on that release.</summary>
    public string gameVersion = string.Empty;

    /// <summary>The exact build that recorded it (<see cref="GameVersion.Full"/>), for a reader's information.</summary>
    public string gameBuild = string.Empty;

    /// <summary>When the round ended, UTC, ISO 8601.</summary>
    public string recordedAt = string.Empty;

    /// <summary>The seed the play random source was started from at the round's set-up.</summary>
    public int seed;

    /// <summary>The character's id.</summary>
    public int character;

    /// <summary>The background's id.</summary>
    public int background;

    /// <summary>The pre-game items.</summary>
    public RoundItems items = new();

    /// <summary>The day of the daily tower the round was played on (yyyy-MM-dd, UTC); absent for an ordinary round.</summary>
    public string? daily;

    /// <summary>Seconds gathered toward the next fixed step at the set-up (<see cref="GameTime.FixedAccumulator"/>).</summary>
    public float fixedPhase;

    /// <summary>
    /// The length of every frame from the set-up's (frame 0) to the result's, as runs of equal frames: each
    /// [seconds, count]. A round on the fixed clock is one run.
    /// </summary>
    public float[][] frames = [];

    /// <summary>The presses the round took, in the order they came.</summary>
    public ReplayPress[] presses = [];

    /// <summary>The figures the round ended with.</summary>
    public ReplayResult result = new();

    /// <summary>"sha256:" and the SHA-256 of the file written without this member, in lower-case hex.</summary>
    public string? checksum;

    /// <summary>The number of frames the runs of <see cref="frames"/> add up to.</summary>
    public int FrameCount()
    {
        var total = 0L;
        foreach (var run in frames)
        {
            total += (long)run[1];
        }

        return (int)Math.Min(total, int.MaxValue);
    }
}
