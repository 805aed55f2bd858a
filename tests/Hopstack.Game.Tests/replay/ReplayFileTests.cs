/*
 * Checks that ReplayFile reads back what it wrote and refuses other input with a
 * ReplayFileException. Sample gives a small sound replay, and Damage turns it into one bad text
 * for each named case. Some cases cut, swap or edit the written text itself, so they fail on its
 * form or its checksum; the rest go through Edited, which changes the replay before it is written,
 * so the checksum matches and the checks on version and content are reached. Missing and oversized
 * files are tried on disk through Load, the others as text through Read.
 */
namespace Hopstack.Game.Tests.Replays;

/// <summary>A replay's file reads back as written, and anything else is refused in one line that says why.</summary>
public sealed class ReplayFileTests
{
    [Fact]
    public void AWrittenReplayReadsBackWithEveryFigureAndFrameLengthExact()
    {
        var replay = Sample();

        var back = ReplayFile.Read(ReplayFile.Write(replay), "sample.json");

        // Comparing the two texts covers the written fields that are not singled out below.
        Assert.Equal(ReplayFile.Write(replay), ReplayFile.Write(back));
        // Frame lengths are compared bit by bit: 1/60 has no finite decimal form, and a text that
        // rounded it would give a replay whose clock slowly drifts from the recorded one.
        Assert.Equal(BitConverter.SingleToInt32Bits(1f / 60f), BitConverter.SingleToInt32Bits(back.frames[0][0]));
        Assert.Equal(BitConverter.SingleToInt32Bits(0.0171234f), BitConverter.SingleToInt32Bits(back.frames[1][0]));
        Assert.Equal(0.0033f, back.fixedPhase);
        Assert.Equal(1.5f, back.items.specialJump);
        Assert.Equal(2, back.presses[2].item);
        // A tap carries no item slot, and that must come back as null and not as slot 0.
        Assert.Null(back.presses[1].item);
        // The sum of the runs' counts, 200 + 3, not the number of runs.
        Assert.Equal(203, back.FrameCount());
    }

    /// <summary>
    /// The damage to make, a part of the message expected, and whether the refusal is put down to
    /// another version. A name added here needs a case in Damage or Edited as well: without one the
    /// sample is written unchanged, Read accepts it and the test fails for want of an exception.
    /// </summary>
    public static TheoryData<string, string, bool> Damaged => new()
    {
        { "empty", "is empty", false },
        { "blank", "is empty", false },
        { "cut in half", "is cut short or damaged", false },
        { "cut at the end", "is cut short or damaged", false },
        { "a picture", "is not a replay", false },
        { "another JSON table", "is not a replay", false },
        { "a JSON number", "is not a replay", false },
        { "score edited", "has been changed since it was recorded", false },
        { "press edited", "has been changed since it was recorded", false },
        { "checksum removed", "has been changed since it was recorded", false },
        { "another release", "was recorded by Hopstack 9.9.9; this is", true },
        { "a newer format", "has replay format 2", true },
        { "presses out of order", "is damaged: a press at frame", false },
        { "an unknown press", "is damaged: 'jump' is not a press it knows", false },
        { "a slot press without its item", "is damaged: the press at frame 150 names no item slot", false },
        { "no frames", "is damaged: it has no frames", false },
        { "a frame run of a negative length", "is damaged: a run of frames is not [seconds, count]", false },
        { "a fixed-step phase past a step", "is damaged: its fixed steps' phase is not within a fixed step", false },
        { "an item's value past any item's", "is damaged: an item's value is out of range", false },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void AFileThatIsNotASoundReplayOfThisReleaseIsRefusedInOneLineNamingIt(string damage, string says, bool otherVersion)
    {
        var text = Damage(damage);

        // The name is only handed over for the message; no such file is made.
        var refused = Assert.Throws<ReplayFileException>(() => ReplayFile.Read(text, "000007-2400.json"));

        Assert.Contains(says, refused.Message, StringComparison.Ordinal);
        Assert.StartsWith("The replay '000007-2400.json' ", refused.Message, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', refused.Message);
        // Tells a replay of another release or format from a damaged one without reading the
        // message.
        Assert.Equal(otherVersion, refused.OtherVersion);
    }

    [Fact]
    public void AMissingOrHugeFileIsRefusedLikeADamagedOne()
    {
        var folder = Directory.CreateTempSubdirectory("hopstack-replay-file-").FullName;
        try
        {
            var huge = Path.Combine(folder, "huge.json");
            using (var file = File.Create(huge))
            {
                // Sets the length without writing content, one byte past the limit. The long 1L
                // keeps the sum from overflowing an int.
                file.SetLength(ReplayFile.MaxLength + 1L);
            }

            Assert.Contains("does not exist", Assert.Throws<ReplayFileException>(() => ReplayFile.Load(Path.Combine(folder, "gone.json"))).Message, StringComparison.Ordinal);
            Assert.Contains("is not a replay", Assert.Throws<ReplayFileException>(() => ReplayFile.Load(huge)).Message, StringComparison.Ordinal);
        }
        finally
        {
            // Runs when an assertion fails too, so no folder is left behind.
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>A small replay of this release: two runs of frames, three presses.</summary>
    internal static Replay Sample() => new()
    {
        gameVersion = GameVersion.Number,
        gameBuild = GameVersion.Full,
        recordedAt = "2026-01-15T12:00:00Z",
        seed = 123456,
        items = new RoundItems { specialJump = 1.5f },
        fixedPhase = 0.0033f,
        frames = [[1f / 60f, 200], [0.0171234f, 3]],
        presses = [new(40, ReplayInput.Decline), new(120, ReplayInput.Tap), new(150, ReplayInput.Slot, 2)],
        result = new ReplayResult { score = 2400, blocks = 20, gold = 24, endedBy = "narrow", judgements = new Judgements { perfect = 10, nice = 4, normal = 1 } },
    };

    private static string Damage(string damage)
    {
        var sound = ReplayFile.Write(Sample());
        // The edits look for exact text such as "score":2400 without spaces, so they depend on the
        // sample's numbers and on how Write lays out its JSON; if the text is not found, nothing
        // is damaged. Removing the checksum cuts the text from that field on and closes the brace
        // again, which needs the checksum to be the last field.
        return damage switch
        {
            "empty" => string.Empty,
            "blank" => " \n\t ",
            "cut in half" => sound[..(sound.Length / 2)],
            "cut at the end" => sound[..^1],
            "a picture" => "\u0089PNG\r\n\u001a\n\0\0\0\rIHDR",
            "another JSON table" => """{"Items": [{"explainCode": "OK", "en": "OK"}]}""",
            "a JSON number" => "42",
            "score edited" => sound.Replace("\"score\":2400", "\"score\":9400", StringComparison.Ordinal),
            "press edited" => sound.Replace("\"frame\":120", "\"frame\":121", StringComparison.Ordinal),
            "checksum removed" => sound[..sound.IndexOf(",\"checksum\"", StringComparison.Ordinal)] + "}",
            _ => ReplayFile.Write(Edited(damage)),
        };
    }

    /// <summary>A replay changed and written again, so its checksum is sound and only its content is wrong.</summary>
    private static Replay Edited(string damage)
    {
        // Sample builds a new replay on each call, so changing this one does not reach other
        // cases.
        var replay = Sample();
        switch (damage)
        {
            case "another release":
                // Only the version number changes; the build text stays that of this release, so
                // the number alone must cause the refusal.
                replay.gameVersion = "9.9.9";
                break;
            case "a newer format":
                replay.formatVersion = 2;
                break;
            case "presses out of order":
                // Both presses are valid by themselves and lie within the 203 frames; only the
                // step back from frame 120 to 40 is wrong.
                replay.presses = [new(120, ReplayInput.Tap), new(40, ReplayInput.Decline)];
                break;
            case "an unknown press":
                replay.presses = [new(120, "jump")];
                break;
            case "a slot press without its item":
                // The item is left out and so is null, which is allowed for a tap but not for a
                // slot press.
                replay.presses = [new(150, ReplayInput.Slot)];
                break;
            case "no frames":
                replay.frames = [];
                break;
            case "a frame run of a negative length":
                // The count of 200 stays valid, leaving the negative length as the one fault.
                replay.frames = [[-0.01f, 200]];
                break;
            case "a fixed-step phase past a step":
                // Huge but still finite, so it can be written as a JSON number and is refused for
                // its range.
                replay.fixedPhase = 1e30f;
                break;
            case "an item's value past any item's":
                replay.items.shield = 1e9f;
                break;
        }

        return replay;
    }
}
