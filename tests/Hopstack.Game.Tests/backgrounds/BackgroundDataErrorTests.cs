/*
 * Checks that faulty background data is logged once and the game carries on with a substitute or
 * with empty pictures. Each test builds a stage over an empty assets folder with a small in-memory
 * table, initialises backgrounds through the stage's manager, drops them to make them run, and
 * then counts the log lines that start with "Data error".
 */
namespace Hopstack.Game.Tests.Backgrounds;

public sealed class BackgroundDataErrorTests : IDisposable
{
    /// <summary>
    /// Record 7 is the broken one: its name leads to a template path where nothing is registered,
    /// while record 0 supplies the base background.
    /// </summary>
    private const string Table = """
        { "Items": [
          { "id": 0, "ObjectName": "Meadow" },
          { "id": 1, "ObjectName": "Treasure" },
          { "id": 7, "ObjectName": "Lost" } ] }
        """;

    // No pictures at all: the scenes still build, with empty pictures and empty frame sets.
    private readonly TempAssets assets = new();

    public void Dispose() => assets.Dispose();

    private BackgroundStage Stage()
    {
        // The callback fills in the data tables and registers the templates, both of which must be
        // in place before a test calls Init on the manager.
        var stage = new BackgroundStage(assets.Root, canvas =>
        {
            var data = new SceneObject(canvas.Engine, "Data", canvas).AddComponent<DataManager>();
            data.backgroundData = Table;
            data.blockData = """{ "Items": [ { "id": 0 }, { "id": 1 }, { "id": 7 } ] }""";
            data.characterData = """{ "Items": [ { "id": 0, "resourceName": "Pip" } ] }""";
            BackgroundLayout.RegisterTemplates(canvas.Engine);
        });
        return stage;
    }

    private static List<string> DataErrors(BackgroundStage stage) => stage.Host.LogLines.Where(l => l.StartsWith("Data error", StringComparison.Ordinal)).ToList();

    [Fact]
    public void AMissingTemplateIsReportedOnceWithItsIdAndPathAndTheBaseBackgroundShowsInItsPlace()
    {
        var stage = Stage();
        stage.Manager.Init(0);
        var meadow = stage.Manager.background;
        Assert.NotNull(meadow);

        stage.Manager.Init(7);
        // Repeating the same id must not add a second report.
        stage.Manager.Init(7);
        stage.Drop(150f);
        stage.Host.Advance(0.5f);

        var report = Assert.Single(DataErrors(stage));
        Assert.Contains("record 7", report);
        Assert.Contains("Prefabs/Background/Lost", report);
        Assert.Contains("the base background shows instead", report);
        Assert.Equal("Background Meadow", stage.Manager.background?.Name);
        // The name alone would also fit the first Meadow, so this shows that the old background
        // was destroyed and the one now showing is another object.
        Assert.True(meadow.IsDestroyed);
    }

    [Fact]
    public void AFrameSetWithoutPicturesIsReportedOnceAndItsAnimationsStayEmpty()
    {
        var stage = Stage();
        // Each round initialises the background anew and requests 40 * 150 = 6000 units of drop,
        // so later rounds would expose a repeated report; the total must stay at one for each of
        // the two frame sets.
        for (var round = 0; round < 3; round++)
        {
            stage.Manager.Init(1);
            // Enough steps to carry coins below the screen, where they ask for new frames.
            for (var step = 0; step < 40; step++)
            {
                stage.Drop(150f);
                stage.Host.Advance(0.5f);
            }
        }

        var reports = DataErrors(stage);
        Assert.Equal(2, reports.Count);
        Assert.Contains(reports, l => l.Contains("frame set 0") && l.Contains("Texture/Effect/Coin0..5"));
        Assert.Contains(reports, l => l.Contains("frame set 1") && l.Contains("Texture/Effect/Gem0..5"));

        // Children without an animation give null here, and OfType drops them, leaving just the
        // coins to count.
        var coins = stage.Manager.background!.Children.Select(c => c.GetComponent<MultipleSpriteAnimation>()).OfType<MultipleSpriteAnimation>().ToList();
        Assert.Equal(HazardValues.CoinPositions.Count, coins.Count);
        Assert.All(coins, coin =>
        {
            Assert.False(coin.initFlag);
            Assert.Null(coin.showImage.Sprite);
        });
    }
}
