using System.Globalization;
using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Serialization;

/// <summary>
/// Writes a <see cref="Replay"/> as its file and reads one back, refusing in one line anything that is not a replay
/// this release can play exactly: an empty, cut short or edited file, another file altogether, another format or
/// another release. The checksum over the content tells an edited file from a sound one.
/// </summary>
public static class ReplayFile
{
    /// <summary>A replay is a few kilobytes; anything this large is not one.</summary>
    public const int MaxLength = 16 * 1024 * 1024;

    private const string ChecksumHead = "sha256:";

    /// <summary>No pre-game item comes near this: a width share, seconds of climb, shields.</summary>
    private const float MaxItemValue = 100f;

    private static readonly JsonSerializerOptions options = new()
    {
        IncludeFields = true,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        NumberHandling = JsonNumberHandling.Strict,
    };

    /// <summary>The file's text: <paramref name="replay"/> with its marker, its format (unless set) and its checksum filled in.</summary>
    public static string Write(Replay replay)
    {
        replay.format = Replay.Marker;
        if (replay.formatVersion == 0)
        {
            replay.formatVersion = Replay.CurrentFormat;
        }

        replay.checksum = null;
        replay.checksum = Checksum(replay);
        return JsonSerializer.Serialize(replay, options);
    }

    /// <summary>Reads the file <paramref name="path"/>; throws <see cref="ReplayFileException"/> with one line when it cannot be played.</summary>
    public static Replay Load(string path)
    {
        var name = Path.GetFileName(path);
        string text;
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists)
            {
                throw new ReplayFileException($"The replay '{name}' does not exist.");
            }

            if (info.Length > MaxLength)
            {
                throw new ReplayFileException($"The replay '{name}' is not a replay (it is far too large).");
            }

            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ReplayFileException($"The replay '{name}' cannot be read: {e.Message}");
        }

        return Read(text, name);
    }

    /// <summary>Reads a replay's text; <paramref name="name"/> names the file in the line a refusal gives.</summary>
    public static Replay Read(string text, string name)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            throw new ReplayFileException($"The replay '{name}' is empty.");
        }

        Replay? replay;
        try
        {
            replay = JsonSerializer.Deserialize<Replay>(text, options);
        }
        catch (JsonException e)
        {
            // A replay's text opens with its marker; one that has it and breaks off was cut short.
            var cut = text.TrimStart().StartsWith("{\"format\":\"" + Replay.Marker + "\"", StringComparison.Ordinal);
            var line = e.LineNumber is { } l ? (l + 1).ToString(CultureInfo.InvariantCulture) : "?";
            throw new ReplayFileException(cut
                ? $"The replay '{name}' is cut short or damaged (it breaks off at line {line}, byte {e.BytePositionInLine + 1})."
                : $"The replay '{name}' is not a replay (it is not a replay's JSON).");
        }

        if (replay is null || replay.format != Replay.Marker)
        {
            throw new ReplayFileException($"The replay '{name}' is not a replay (it has no replay marker).");
        }

        if (replay.formatVersion != Replay.CurrentFormat)
        {
            throw new ReplayFileException(
                $"The replay '{name}' has replay format {replay.formatVersion}; this Hopstack {GameVersion.Number} plays format {Replay.CurrentFormat}.",
                otherVersion: true);
        }

        var stored = replay.checksum;
        if (stored is null || stored != Checksum(replay))
        {
            throw new ReplayFileException($"The replay '{name}' has been changed since it was recorded (its checksum does not match).");
        }

        if (replay.gameVersion != GameVersion.Number)
        {
            throw new ReplayFileException(
                $"The replay '{name}' was recorded by Hopstack {replay.gameVersion}; this is {GameVersion.Number}, and a replay plays only on the release that recorded it.",
                otherVersion: true);
        }

        if (Fault(replay) is { } fault)
        {
            throw new ReplayFileException($"The replay '{name}' is damaged: {fault}.");
        }

        return replay;
    }

    /// <summary>"sha256:" and the hash of the replay's text without its checksum; the checksum member is left as it was.</summary>
    private static string Checksum(Replay replay)
    {
        var kept = replay.checksum;
        replay.checksum = null;
        var bytes = JsonSerializer.SerializeToUtf8Bytes(replay, options);
        replay.checksum = kept;
        return ChecksumHead + Convert.ToHexStringLower(SHA256.HashData(bytes));
    }

    /// <summary>What makes a replay with a sound checksum unplayable all the same (a writer's fault), or null.</summary>
    private static string? Fault(Replay replay)
    {
        if (replay.items is null || replay.result is null || replay.result.judgements is null || replay.frames is null || replay.presses is null)
        {
            return "a part of it is missing";
        }

        if (!float.IsFinite(replay.fixedPhase) || replay.fixedPhase < 0f || replay.fixedPhase > GameTime.FixedStep)
        {
            return "its fixed steps' phase is not within a fixed step";
        }

        var items = replay.items;
        foreach (var value in (ReadOnlySpan<float>)[items.blockSizeUp, items.specialJump, items.shield])
        {
            if (!float.IsFinite(value) || value < 0f || value > MaxItemValue)
            {
                return "an item's value is out of range";
            }
        }

        foreach (var run in replay.frames)
        {
            if (run is not { Length: 2 } || !float.IsFinite(run[0]) || run[0] < 0f || run[0] > 1f || run[1] < 1f || run[1] != MathF.Floor(run[1]))
            {
                return "a run of frames is not [seconds, count]";
            }
        }

        if (replay.daily is not null && (DailyRecord.ParseDay(replay.daily) is not { } day || replay.seed != DailyTower.SeedOf(day)))
        {
            return "its daily tower's day is not a date, or not the day of its seed";
        }

        var frames = replay.FrameCount();
        if (frames < 1)
        {
            return "it has no frames";
        }

        var last = 0;
        foreach (var press in replay.presses)
        {
            if (!ReplayInput.IsKnown(press.input))
            {
                return $"'{press.input}' is not a press it knows";
            }

            if (press.frame < last || press.frame >= frames)
            {
                return $"a press at frame {press.frame} is out of order or after the last frame";
            }

            if ((press.input == ReplayInput.Slot) != (press.item is >= 0 and < (int)FieldItem.Type.RangeMax))
            {
                return $"the press at frame {press.frame} names no item slot it can have";
            }

            last = press.frame;
        }

        return null;
    }
}
