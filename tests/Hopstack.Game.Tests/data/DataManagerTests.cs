/*
 * Checks how DataManager turns the block, background and character tables into usable records, and
 * what it logs when a table is damaged. Make builds a host and a manager from JSON text, and the
 * tests then query the manager and read the host's log through DataErrors. Small tables written in
 * the tests cover parsing, defaults and fallbacks, while the last test runs the shipped tables
 * through the same queries. Pictures and templates are looked up when asked for, so some tests add
 * them after the manager exists.
 */
namespace Hopstack.Game.Tests.Data;

public sealed class DataManagerTests : IDisposable
{
    private readonly TempAssets assets = new();

    /// <summary>
    /// Set by Make, and null until then, so DataErrors and the log checks can be used only after a
    /// manager has been built.
    /// </summary>
    private HeadlessHost host = null!;

    public void Dispose() => assets.Dispose();

    /// <summary>Good looks for the base background and the ones the cases name, so only a case's own damage is reported.</summary>
    private const string GoodBlocks = """
        { "Items": [ { "id": 0, "spriteName": "Plain" }, { "id": 1, "spriteName": "Plain" }, { "id": 2, "spriteName": "Plain" },
          { "id": 3, "spriteName": "Plain" }, { "id": 4, "spriteName": "Plain" } ] }
        """;

    /// <summary>
    /// Builds a manager from three table texts, where null stands for a table that is missing. The
    /// defaults hold one good record each, so a test needs to pass only the table it is about. The
    /// root decides where the host looks for pictures and other files; without one it is the test's
    /// temporary folder.
    /// </summary>
    private DataManager Make(
        string? blocks,
        string? backgrounds = """{ "Items": [ { "id": 0, "ObjectName": "Meadow" } ] }""",
        string? characters = """{ "Items": [ { "id": 0, "resourceName": "Pip" } ] }""",
        string? root = null)
    {
        host = new HeadlessHost(root ?? assets.Root);
        DataManager data = null!;
        // Built with activation held back, as a screen is, so the tables are set before the manager wakes.
        host.Engine.Build(() =>
        {
            var obj = new SceneObject("data");
            data = obj.AddComponent<DataManager>();
            data.blockData = blocks;
            data.backgroundData = backgrounds;
            data.characterData = characters;
            return obj;
        });
        // Already assigned at this point, because Build runs the callback before it returns.
        return data;
    }

    [Fact]
    public void FirstRecordOfAnIdWinsAndUnknownIdsGiveNothing()
    {
        // Id 1 occurs twice, as First and Second. The first is kept at its place in table order,
        // and the later one is dropped.
        var data = Make(GoodBlocks, characters: """
            { "Items": [ { "id": 0, "resourceName": "Base" }, { "id": 1, "resourceName": "First" }, { "id": 2, "resourceName": "Other" }, { "id": 1, "resourceName": "Second" } ] }
            """);

        Assert.Equal("First", data.GetCharacterData(1)!.resourceName);
        Assert.Equal(["Base", "First", "Other"], data.GetAllCharacterData().Select(c => c.resourceName));
        // Lookups with an id that is in no table return null instead of throwing, whichever kind
        // of data is asked for.
        Assert.Null(data.GetCharacterData(9));
        Assert.Null(data.GetBlockColors(9));
        Assert.Null(data.GetBlockSprite(9, 0));
        Assert.Null(data.GetBackgroundObject(9));
        Assert.Null(data.GetCharacterSpine(9));
        // Neither the duplicate record nor the failed lookups count as a data error, so callers
        // may probe for an id without filling the log.
        Assert.Empty(DataErrors());
    }

    [Fact]
    public void ColoursParseForBothLooks()
    {
        // A bar separates colours and an underscore separates channels. The first look lists
        // several colours and the second has a single one.
        var data = Make("""
            { "Items": [
              { "id": 0, "blockType": 0, "spriteName": "p", "colors": "0_0_0|1_1_1" },
              { "id": 1, "blockType": 1, "spriteName": "p", "colors": "1_0_0" },
              { "id": 2, "blockType": 0, "spriteName": "p", "colors": "0.25_0.5_1_ignored" } ] }
            """);

        Assert.Equal([Color.Black, Color.White], data.GetBlockColors(0)!);
        Assert.Equal([Color.Red], data.GetBlockColors(1)!);
        // Parts after the third channel are ignored and alpha is set to 1, so 0.25_0.5_1_ignored
        // becomes (0.25, 0.5, 1, 1).
        Assert.Equal([new Color(0.25f, 0.5f, 1f, 1f)], data.GetBlockColors(2)!);
        Assert.Empty(DataErrors());
    }

    // A damaged table → the one line the log says (one per problem) and what the game then plays with. The other
    // two tables are good, so each case shows only its own damage.
    [Theory]
    // A bad value takes its field's default; the rest of the record and of the table stay.
    [InlineData("Block", """{ "id": 0, "blockType": 0, "spriteName": "Plain", "colors": null }""",
        "data/Block.json: record 0: field colors: null is not colours r_g_b from 0 to 1, separated by '|'; it takes its default '1_1_1'",
        "0 Gradation Plain 1_1_1")]
    [InlineData("Block", """{ "id": 0, "blockType": 0, "spriteName": "Plain", "colors": "1e39_0_0" }""", "field colors: \"1e39_0_0\" is not colours", "0 Gradation Plain 1_1_1")]
    [InlineData("Block", """{ "id": 0, "blockType": 0, "spriteName": "Plain", "colors": "0.5_0.5_0.5|NaN_0_0" }""", "field colors: \"0.5_0.5_0.5|NaN_0_0\" is not", "0 Gradation Plain 1_1_1")]
    [InlineData("Block", """{ "id": 0, "blockType": 0, "spriteName": "Plain", "colors": "-5_0_0" }""", "field colors: \"-5_0_0\" is not", "0 Gradation Plain 1_1_1")]
    [InlineData("Block", """{ "id": 0, "blockType": 0, "spriteName": "Plain", "colors": "0.5_x_1" }""", "field colors: \"0.5_x_1\" is not", "0 Gradation Plain 1_1_1")]
    [InlineData("Block", """{ "id": 0, "blockType": 1, "spriteName": "Plain", "colors": "1_0_0|0_1_0" }""", "field colors: \"1_0_0|0_1_0\" is not one colour r_g_b from 0 to 1", "0 MultipleSprite Plain 1_1_1")]
    [InlineData("Block", """{ "id": 0, "blockType": "one", "spriteName": "Plain", "colors": "1_0_0" }""", "field blockType: \"one\" is not a whole number; it takes its default 0", "0 Gradation Plain 1_0_0")]
    [InlineData("Block", """{ "id": 0, "blockType": 0, "spriteName": 7, "colors": "1_0_0" }""", "field spriteName: 7 is not a picture name; it takes its default 'Plain'", "0 Gradation Plain 1_0_0")]
    [InlineData("Background", """{ "id": 0, "ObjectName": "Meadow", "price": "free" }, { "id": 2, "ObjectName": "Dusk", "price": 2000 }""",
        "data/Background.json: record 0: field price: \"free\" is not a whole number of at least 0; it takes its default 0",
        "0 Meadow 0; 2 Dusk 2000")]
    [InlineData("Background", """{ "id": 0, "ObjectName": "Meadow", "price": -100 }""", "field price: -100 is not a whole number of at least 0", "0 Meadow 0")]
    [InlineData("Character", """{ "id": 0, "resourceName": "Pip", "price": 1.5 }""",
        "data/Character.json: record 0: field price: 1.5 is not a whole number of at least 0; it takes its default 0", "0 Pip 0 0")]
    // A record without a usable id, or without the name that makes it show, is skipped.
    [InlineData("Background", """{ "id": 0, "ObjectName": "Meadow" }, { "id": -1, "ObjectName": "Dusk" }""",
        "data/Background.json: record at position 2: field id: -1 is not a whole number of at least 0; the record is skipped", "0 Meadow 0")]
    [InlineData("Background", """{ "id": 0, "ObjectName": "Meadow" }, { "id": "2", "ObjectName": "Dusk" }""", "record at position 2: field id: \"2\" is not a whole", "0 Meadow 0")]
    [InlineData("Background", """{ "id": 0, "ObjectName": "Meadow" }, { "ObjectName": "Dusk" }""", "record at position 2: field id: missing; the record is skipped", "0 Meadow 0")]
    [InlineData("Background", """{ "id": 0, "ObjectName": "Meadow" }, { "id": 2, "ObjectName": null }""", "record 2: field ObjectName: null is not a name; the record is skipped", "0 Meadow 0")]
    [InlineData("Background", """5, { "id": 0, "ObjectName": "Meadow" }""", "record at position 1: 5 is not a record (a JSON object); it is skipped", "0 Meadow 0")]
    [InlineData("Character", """{ "id": 0, "resourceName": "Pip", "jumpSound": false }""", "record 0: field jumpSound: false is not a text; it takes its default ''", "0 Pip 0 0")]
    [InlineData("Character", """{ "id": 0, "resourceName": "Pip" }, { "id": 3, "resourceName": "" }""", "record 3: field resourceName: \"\" is not a name; the record is skipped", "0 Pip 0 0")]
    // A table with nothing usable gives way to the built-in records, and the base records are always there.
    [InlineData("Background", "", "data/Background.json: no record in it can be used; the game uses its built-in records (0, 1)", "0 Meadow 0; 1 Treasure 0")]
    [InlineData("Block", "", "data/Block.json: no record in it can be used; the game uses its built-in records (0, 1)", "0 Gradation Plain 0.56_0.86_0.42|0.33_0.70_0.93; 1 MultipleSprite Gold1,Gold2,Gold3 1_1_1")]
    [InlineData("Character", "", "data/Character.json: no record in it can be used; the game uses its built-in records (0)", "0 Pip 0 0")]
    [InlineData("Background", """{ "id": 2, "ObjectName": "Dusk", "price": 2000 }""", "data/Background.json: no record 0 (the base background); the game uses its built-in one", "0 Meadow 0; 2 Dusk 2000")]
    [InlineData("Character", """{ "id": 4, "resourceName": "Nova", "price": 2500 }""", "data/Character.json: no record 0 (the base character); the game uses its built-in one", "0 Pip 0 0; 4 Nova 2500 0")]
    public void ADamagedTableIsReportedAndPlaysWithDefaults(string table, string records, string logged, string used)
    {
        // Starts from three good tables and replaces the one under test, so the single log line
        // expected below can come only from the case's own damage.
        var texts = new Dictionary<string, string>
        {
            ["Block"] = GoodBlocks,
            ["Background"] = """{ "Items": [ { "id": 0, "ObjectName": "Meadow" } ] }""",
            ["Character"] = """{ "Items": [ { "id": 0, "resourceName": "Pip" } ] }""",
        };
        // With two dollar signs the single braces are plain JSON and the double ones mark the
        // inserted text. An empty records string therefore gives a valid table with an empty list.
        texts[table] = $$"""{ "Items": [ {{records}} ] }""";
        var data = Make(texts["Block"], texts["Background"], texts["Character"]);

        // Describe writes each record as its values in table order, with the block type by name.
        // For colours 0.5_0.5_0.5|NaN_0_0 the result is 0 Gradation Plain 1_1_1: one bad colour
        // discards the whole list, including the good colour before it, but the id, type and
        // picture stay.
        Assert.Equal(used, Describe(data, table));
        // Exactly one line is allowed, so a problem that is reported twice, or that sets off a
        // second report, fails the case.
        var line = Assert.Single(DataErrors());
        Assert.Contains(logged, line);
    }

    /// <summary>
    /// The cases are a missing table, JSON cut off in the middle, a bare list at the top, a null
    /// Items and an object without Items. In each of them no record can be reached, so the whole
    /// table is replaced rather than repaired.
    /// </summary>
    [Theory]
    [InlineData(null, "data/Background.json: the table is missing; the game uses its built-in records (0, 1)")]
    [InlineData("{ \"Items\": [ { \"id\": 0, ", "data/Background.json: malformed JSON at line 1")]
    [InlineData("[ { \"id\": 0, \"ObjectName\": \"Meadow\" } ]", "data/Background.json: it is not an object whose member Items holds a list of records; the game uses")]
    [InlineData("{ \"Items\": null }", "data/Background.json: it is not an object whose member Items")]
    [InlineData("{ }", "data/Background.json: it is not an object whose member Items")]
    public void AnUnreadableTableGivesWayToTheBuiltInRecords(string? text, string logged)
    {
        var data = Make(GoodBlocks, text, """{ "Items": [ { "id": 0, "resourceName": "Pip" } ] }""");

        // Whatever the cause, the result is the same pair of built-in records, 0 and 1. Records
        // that could be read by eye, like the one in the bare list, are not rescued.
        Assert.Equal("0 Meadow 0; 1 Treasure 0", Describe(data, "Background"));
        var line = Assert.Single(DataErrors());
        Assert.Contains(logged, line);
        // Some cases give only the start of the message, so the ending that says what the game
        // uses instead is checked here for all of them.
        Assert.Contains("the game uses its built-in records (0, 1)", line);
    }

    [Fact]
    public void ABackgroundWithoutABlockLookOfItsOwnTakesTheBaseLook()
    {
        var data = Make(
            """{ "Items": [ { "id": 0, "blockType": 0, "spriteName": "Plain", "colors": "1_0_0" } ] }""",
            """{ "Items": [ { "id": 0, "ObjectName": "Meadow" }, { "id": 3, "ObjectName": "Frost" } ] }""",
            """{ "Items": [ { "id": 0, "resourceName": "Pip" } ] }""");

        // The copy is stored under the background's own id. Background 3 therefore has a full
        // entry in the block table, and later lookups by id 3 need no special handling.
        Assert.Equal("0 Gradation Plain 1_0_0; 3 Gradation Plain 1_0_0", Describe(data, "Block"));
        Assert.Equal([Color.Red], data.GetBlockColors(3)!);
        var line = Assert.Single(DataErrors());
        // The whole line is compared, so the prefix that DataErrors filters on is checked together
        // with the wording.
        Assert.Equal("Data error: data/Block.json: no block look for background 3; it uses the base background's look", line);
    }

    [Fact]
    public void TheCommandLineSeesTheBackgroundsTheGameOffers()
    {
        // BackgroundIds is static and works from the table text alone, without a host or manager.
        // It follows the same rules as loading: id -1 is skipped and the absent base record 0 is
        // added in front, so ids 2 and -1 give 0 and 2.
        Assert.Equal([0, 2], DataManager.BackgroundIds("""{ "Items": [ { "id": 2, "ObjectName": "Dusk" }, { "id": -1, "ObjectName": "Lost" } ] }"""));
        // Text that is not JSON gives the ids of the built-in records, as an unreadable table does
        // in the game.
        Assert.Equal([0, 1], DataManager.BackgroundIds("not json"));
    }

    [Fact]
    public void MultiplePictureLookKeepsOnlyLoadedPicturesAndCycles()
    {
        // Pictures a and c are created but b is not, so the look is left with two usable pictures
        // out of the three it names.
        assets.Picture("Texture/Block/a").Picture("Texture/Block/c");
        var data = Make("""{ "Items": [ { "id": 1, "blockType": 1, "spriteName": "a,b,c", "colors": "1_1_1" } ] }""");

        // The index wraps around the loaded pictures, not the names listed: with two of them, 0
        // and 2 give a, while 1 and 5 give c. The query is lazy, so GetBlockSprite is called while
        // the next assertion walks it, and the log check has to come after that.
        var names = new[] { 0, 1, 2, 5 }.Select(i => data.GetBlockSprite(1, i)!.Name);

        Assert.Equal(["Texture/Block/a", "Texture/Block/c", "Texture/Block/a", "Texture/Block/c"], names);
        // Four lookups leave one report for the absent picture. The filter is needed because this
        // table has no base record 0, which is logged as well.
        Assert.Single(host.LogLines, l => l.Contains("record 1: field spriteName: no picture 'Texture/Block/b'"));
    }

    [Fact]
    public void MissingGradationPictureIsRetriedUntilItAppearsAndThenServesEveryIndex()
    {
        var data = Make("""{ "Items": [ { "id": 0, "blockType": 0, "spriteName": "late", "colors": "1_1_1" } ] }""");
        // Asked twice while the file is absent, so that a remembered failure would show up once
        // the picture exists.
        Assert.Null(data.GetBlockSprite(0, 0));
        Assert.Null(data.GetBlockSprite(0, 0));

        assets.Picture("Texture/Block/late");
        var sprite = data.GetBlockSprite(0, 0);
        Assert.NotNull(sprite);
        // A look of this type has one picture for all its blocks, so a different index gives the
        // very same object and not a second load.
        Assert.Same(sprite, data.GetBlockSprite(0, 7));
    }

    [Fact]
    public void AMissingBackgroundTemplateIsReportedOnceAndTheBaseBackgroundShowsInstead()
    {
        var data = Make(GoodBlocks, backgrounds: """{ "Items": [ { "id": 0, "ObjectName": "Meadow" }, { "id": 4, "ObjectName": "Nowhere" } ] }""");
        // Only Meadow is registered, which leaves record 4 pointing at nothing. This has to follow
        // Make, which creates the host, and it still works because the template is looked up at
        // the request.
        host.Engine.Assets.RegisterTemplate("Prefabs/Background/Meadow", new Template("Meadow", parent => new SceneObject(host.Engine, "Meadow", parent)));

        Assert.Equal("Meadow", data.GetBackgroundObject(4)!.Name);
        // The second request must fall back again without logging again, since a background can be
        // asked for in round after round.
        Assert.Equal("Meadow", data.GetBackgroundObject(4)!.Name);
        Assert.Single(DataErrors(), l => l.Contains("data/Background.json: record 4: field ObjectName: no background template 'Prefabs/Background/Nowhere'; the base background shows instead"));
    }

    [Fact]
    public void ShippedTablesLoadThroughTheRealPaths()
    {
        // A separate library reads the shipped texts and resolves sound paths. It has its own log,
        // so the check of the host's log at the end covers what the manager and its lookups
        // reported.
        var shipped = new AssetLibrary(AssetLibrary.DefaultRoot, new HeaderAssetDecoder(), new DiagnosticLog());
        // The shipped root is passed on as well, so that the host finds the pictures and skeletons
        // the tables name.
        var data = Make(shipped.LoadText("data/Block"), shipped.LoadText("data/Background"), shipped.LoadText("data/Character"), AssetLibrary.DefaultRoot);

        var characters = data.GetAllCharacterData();
        Assert.True(characters.Count >= 4);
        // A character needs its picture, its skeleton and its jump sound; the sound's name is the
        // failure message, so a missing file can be identified.
        foreach (var character in characters)
        {
            Assert.NotNull(data.GetCharacterSprite(character.id));
            var skeleton = data.GetCharacterSpine(character.id);
            Assert.NotNull(skeleton);
            Assert.True(File.Exists(shipped.FileFor("Sound/Jump/" + character.jumpSound, ".wav")), character.jumpSound);
        }

        // One skillID text can hold several ids. An entry that is not a whole number makes
        // int.Parse throw, which fails the test.
        var skills = characters.SelectMany(c => c.skillID.Split(Common.SplitWord.IDs)).Select(int.Parse).ToHashSet();
        // The first argument is the set that must be contained in the second: all seven ids have
        // to occur among the characters, and further ids are allowed.
        Assert.Superset(new HashSet<int> { 1001, 1002, 1101, 1102, 1103, 1104, 1105 }, skills);

        Assert.Equal(BlockType.MultipleSprite, data.GetBlockData(Common.ID.SpecialBackgroundID)!.blockType);
        // At least one background must offer three or more block colours, so the shipped data
        // covers more than the plain two-colour look.
        Assert.Contains(data.GetAllBackgroundData(), b => data.GetBlockColors(b.id)!.Length >= 3);
        foreach (var background in data.GetAllBackgroundData())
        {
            Assert.NotNull(data.GetBackgroundSprite(background.id));
            // Asks for indexes 0 to 3 on every background, which goes round a look with fewer
            // pictures than that and checks that the wrapped index still finds one.
            for (var i = 0; i < 4; i++)
            {
                Assert.NotNull(data.GetBlockSprite(background.id, i));
            }
        }

        // Comes last because the lookups above cause loading of their own, and a picture or
        // template they failed to find would be logged only then.
        Assert.DoesNotContain(host.LogLines, l => l.StartsWith("Data error") || l.StartsWith("Missing"));
    }

    /// <summary>
    /// Takes a copy of the matching lines as they stand at the call, so lines logged later do not
    /// appear in it. Log lines without the prefix are left out.
    /// </summary>
    private List<string> DataErrors() => host.LogLines.Where(l => l.StartsWith("Data error: ", StringComparison.Ordinal)).ToList();

    /// <summary>What the game plays with from one table, a record at a time in table order.</summary>
    private static string Describe(DataManager data, string table) => table switch
    {
        "Block" => string.Join("; ", data.blockDatas.Values.Select(b => $"{b.id} {b.blockType} {b.spriteName} {b.colors}")),
        "Background" => string.Join("; ", data.GetAllBackgroundData().Select(b => $"{b.id} {b.ObjectName} {b.price}")),
        _ => string.Join("; ", data.GetAllCharacterData().Select(c => $"{c.id} {c.resourceName} {c.price} {c.skillID}")),
    };
}
