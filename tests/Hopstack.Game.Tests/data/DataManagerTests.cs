namespace Hopstack.Game.Tests.Data;

public sealed class DataManagerTests : IDisposable
{
    private readonly TempAssets assets = new();

    private HeadlessHost host = null!;

    public void Dispose() => assets.Dispose();

    private DataManager Make(string? blocks, string? backgrounds = """{ "Items": [] }""", string? characters = """{ "Items": [] }""", string? root = null)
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
        return data;
    }

    [Fact]
    public void FirstRecordOfAnIdWinsAndUnknownIdsGiveNothing()
    {
        var data = Make("""{ "Items": [] }""", characters: """
            { "Items": [ { "id": 1, "resourceName": "First" }, { "id": 2, "resourceName": "Other" }, { "id": 1, "resourceName": "Second" } ] }
            """);

        Assert.Equal("First", data.GetCharacterData(1)!.resourceName);
        Assert.Equal(["First", "Other"], data.GetAllCharacterData().Select(c => c.resourceName));
        Assert.Null(data.GetCharacterData(9));
        Assert.Null(data.GetBlockColors(9));
        Assert.Null(data.GetBlockSprite(9, 0));
        Assert.Null(data.GetBackgroundObject(9));
        Assert.Null(data.GetCharacterSpine(9));
    }

    [Fact]
    public void ColoursParseForBothLooksAndABadColourIsReportedOnceAndDrawnWhite()
    {
        var data = Make("""
            { "Items": [
              { "id": 0, "blockType": 0, "spriteName": "p", "colors": "0_0_0|1_1_1" },
              { "id": 1, "blockType": 1, "spriteName": "p", "colors": "1_0_0" },
              { "id": 2, "blockType": 0, "spriteName": "p", "colors": "0.5_x_1|0_0" } ] }
            """);

        Assert.Equal([Color.Black, Color.White], data.GetBlockColors(0)!);
        Assert.Equal([Color.Red], data.GetBlockColors(1)!);
        Assert.Equal([Color.White, Color.White], data.GetBlockColors(2)!);
        data.GetBlockColors(2);
        var reports = host.LogLines.Where(l => l.Contains("data/Block.json: record 2: field colors")).ToList();
        Assert.Equal(2, reports.Count);
        Assert.Contains(reports, l => l.Contains("'0.5_x_1'"));
    }

    [Fact]
    public void MultiplePictureLookKeepsOnlyLoadedPicturesAndCycles()
    {
        assets.Picture("Texture/Block/a").Picture("Texture/Block/c");
        var data = Make("""{ "Items": [ { "id": 1, "blockType": 1, "spriteName": "a,b,c", "colors": "1_1_1" } ] }""");

        var names = new[] { 0, 1, 2, 5 }.Select(i => data.GetBlockSprite(1, i)!.Name);

        Assert.Equal(["Texture/Block/a", "Texture/Block/c", "Texture/Block/a", "Texture/Block/c"], names);
        Assert.Single(host.LogLines, l => l.Contains("record 1: field spriteName: no picture 'Texture/Block/b'"));
    }

    [Fact]
    public void MissingGradationPictureIsRetriedUntilItAppearsAndThenServesEveryIndex()
    {
        var data = Make("""{ "Items": [ { "id": 0, "blockType": 0, "spriteName": "late", "colors": "1_1_1" } ] }""");
        Assert.Null(data.GetBlockSprite(0, 0));
        Assert.Null(data.GetBlockSprite(0, 0));

        assets.Picture("Texture/Block/late");
        var sprite = data.GetBlockSprite(0, 0);
        Assert.NotNull(sprite);
        Assert.Same(sprite, data.GetBlockSprite(0, 7));
    }

    [Fact]
    public void ATableThatIsNotJsonIsReportedWithItsNameAndLeftEmpty()
    {
        var data = Make("{ \"Items\": [ { \"id\": 0, ", backgrounds: """{ "Items": [ { "id": 0, "ObjectName": "Meadow" } ] }""");

        Assert.Null(data.GetBlockData(0));
        Assert.Equal("Meadow", data.GetBackgroundData(0)!.ObjectName);
        Assert.Single(host.LogLines, l => l.StartsWith("Data error: data/Block.json: malformed JSON"));
    }

    [Fact]
    public void MissingBackgroundTemplateIsReportedWithTheIdAndThePath()
    {
        var data = Make("""{ "Items": [] }""", backgrounds: """{ "Items": [ { "id": 4, "ObjectName": "Nowhere" } ] }""");

        Assert.Null(data.GetBackgroundObject(4));
        Assert.Null(data.GetBackgroundObject(4));
        Assert.Single(host.LogLines, l => l.Contains("data/Background.json: record 4: field ObjectName: no background template 'Prefabs/Background/Nowhere'"));
    }

    [Fact]
    public void ShippedTablesLoadThroughTheRealPaths()
    {
        var shipped = new AssetLibrary(AssetLibrary.DefaultRoot, new HeaderAssetDecoder(), new DiagnosticLog());
        var data = Make(shipped.LoadText("data/Block"), shipped.LoadText("data/Background"), shipped.LoadText("data/Character"), AssetLibrary.DefaultRoot);

        var characters = data.GetAllCharacterData();
        Assert.True(characters.Count >= 4);
        foreach (var character in characters)
        {
            Assert.NotNull(data.GetCharacterSprite(character.id));
            var skeleton = data.GetCharacterSpine(character.id);
            Assert.NotNull(skeleton);
            Assert.True(File.Exists(shipped.FileFor("Sound/Jump/" + character.jumpSound, ".wav")), character.jumpSound);
        }

        var skills = characters.SelectMany(c => c.skillID.Split(Common.SplitWord.IDs)).Select(int.Parse).ToHashSet();
        Assert.Superset(new HashSet<int> { 1001, 1002, 1101, 1102, 1103, 1104, 1105 }, skills);

        Assert.Equal(BlockType.MultipleSprite, data.GetBlockData(Common.ID.SpecialBackgroundID)!.blockType);
        Assert.Contains(data.GetAllBackgroundData(), b => data.GetBlockColors(b.id)!.Length >= 3);
        foreach (var background in data.GetAllBackgroundData())
        {
            Assert.NotNull(data.GetBackgroundSprite(background.id));
            for (var i = 0; i < 4; i++)
            {
                Assert.NotNull(data.GetBlockSprite(background.id, i));
            }
        }

        Assert.DoesNotContain(host.LogLines, l => l.StartsWith("Data error") || l.StartsWith("Missing"));
    }
}
