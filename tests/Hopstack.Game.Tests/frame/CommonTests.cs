/*
 * Pins down the exact results of small shared helpers: gold formatting, the check whether a moving
 * point has passed its end, colour alpha changes and JSON reading. They are called directly,
 * without an engine or a host, so each expected value follows from the arguments alone.
 */
namespace Hopstack.Game.Tests.Frame;

public sealed class CommonTests
{
    /// <summary>
    /// Two digits are a minimum, so 5 becomes 05, and the minus sign does not count towards them,
    /// so -7 becomes -07.
    /// </summary>
    [Theory]
    [InlineData(0, "00")]
    [InlineData(5, "05")]
    [InlineData(42, "42")]
    [InlineData(1000, "1,000")]
    [InlineData(1234567, "1,234,567")]
    [InlineData(-7, "-07")]
    public void GoldTextHasTwoDigitsAndInvariantGrouping(int gold, string expected) =>
        Assert.Equal(expected, Gold.ConvertGoldToText(gold));

    /// <summary>
    /// Each row is direction, current point, end and expected result. The last two rows differ only
    /// in the point's x: 6 has passed 5, but 4 has not, and that alone makes the result false.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, bool> OverPositionCases => new()
    {
        // Straight down past the end: the second half compares the point's y with the end's x.
        { new Vector2(0, -1), new Vector2(0, -10), new Vector2(0, -5), true },
        { new Vector2(0, -1), new Vector2(0, 10), new Vector2(0, 20), false },
        // Equal y satisfies neither strict comparison.
        { new Vector2(1, 0), new Vector2(6, 2), new Vector2(5, 2), false },
        { new Vector2(1, 1), new Vector2(6, 3), new Vector2(5, 2), true },
        { new Vector2(1, -1), new Vector2(6, 1), new Vector2(5, 2), true },
        { new Vector2(1, -1), new Vector2(4, 1), new Vector2(5, 2), false },
    };

    [Theory]
    [MemberData(nameof(OverPositionCases))]
    public void CheckOverPositionFollowsBothHalves(Vector2 direction, Vector2 pos, Vector2 end, bool expected) =>
        Assert.Equal(expected, Common.CheckOverPosition(direction, pos, end));

    [Fact]
    public void ColourUtilitiesKeepTheHueAndSetOnlyTheAlpha()
    {
        var red = new Color(1, 0, 0, 0.3f);
        Assert.Equal(new Color(1, 0, 0, 0.5f), Common.HasColorHalf(red));
        Assert.Equal(new Color(1, 0, 0, 0f), Common.HasColorAlpha(red));
        Assert.Equal(new Color(1, 0, 0, 1f), Common.HasColorNormal(red));
        Assert.Equal(new Color(1, 1, 1, 0), Common.ColorAlpha);
    }

    /// <summary>
    /// Public fields stand in for a record type; their names must equal the JSON keys for the
    /// values to arrive.
    /// </summary>
    private sealed class Row
    {
#pragma warning disable IDE1006, CS0649 // Field names and assignment come from the JSON text.
        public int id;
        public string name = "";
        public DayOfWeek day;
#pragma warning restore IDE1006, CS0649
    }

    [Fact]
    public void JsonHelperReadsTheWrapperIgnoringUnknownMembersAndKeepingDefaults()
    {
        var rows = JsonHelper.FromJson<Row>("""{ "Items": [ { "id": 3, "name": "a", "day": 2, "extra": true }, { "name": "b" } ] }""");

        Assert.Equal(2, rows.Length);
        // The number 2 becomes Tuesday because DayOfWeek counts from Sunday as 0; the unknown key
        // extra is skipped.
        Assert.Equal((3, "a", DayOfWeek.Tuesday), (rows[0].id, rows[0].name, rows[0].day));
        // The second row has no id, so the field keeps its initial 0.
        Assert.Equal((0, "b"), (rows[1].id, rows[1].name));
        Assert.Empty(JsonHelper.FromJson<Row>("""{ "Items": [] }"""));
        Assert.Contains("\"Items\":[{\"id\":3", JsonHelper.ToJson(rows));
    }

    [Fact]
    public void MalformedJsonNamesTheSourceAndThePlace()
    {
        // The text x cannot become an int, so the message must carry the given source name, the
        // line and the path down to the field.
        var error = Assert.Throws<JsonRecordException>(() => JsonHelper.FromJson<Row>("{ \"Items\": [ { \"id\": \"x\" } ] }", "data/Character.json"));
        Assert.Contains("data/Character.json", error.Message);
        Assert.Contains("line 1", error.Message);
        Assert.Contains("$.Items[0].id", error.Message);
    }
}
