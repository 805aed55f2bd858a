/*
 * Starts a real round on three damaged data tables at once and checks that it can still be played.
 * The tables are written over a temporary set of the shipped assets before the GameScreen is
 * created, because loading happens then. After three jumps the test looks at the background,
 * blocks and character, and then matches the log against the faults.
 */
namespace Hopstack.Game.Tests.Data;

public sealed class DamagedTablesRoundTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each one gets its own folder,
    /// and Dispose releases it.
    /// </summary>
    private readonly TempAssets assets = new TempAssets().WithShippedAssets();

    public void Dispose() => assets.Dispose();

    // The faults found by hand, all at once: a null colour list and colours no display shows, one bad price among the
    // backgrounds, a background whose template does not exist, and an empty character table. The round still has a
    // field, visible blocks and a character.
    [Fact]
    public void ARoundOnDamagedTablesShowsAFieldBlocksAndACharacter()
    {
        assets.Text("data/Block.json", """
            { "Items": [
              { "id": 0, "blockType": 0, "spriteName": "Plain", "colors": null },
              { "id": 2, "blockType": 0, "spriteName": "Glass", "colors": "1e39_NaN_-5" } ] }
            """);
        assets.Text("data/Background.json", """
            { "Items": [
              { "id": 0, "ObjectName": "Meadow", "price": 0 },
              { "id": 2, "ObjectName": "Gone", "price": "free" },
              { "id": 3, "ObjectName": "Frost", "price": 3000 } ] }
            """);
        assets.Text("data/Character.json", """{ "Items": [] }""");

        // Background 2 is the record whose template is missing, so the round has to fall back to
        // record 0, Meadow.
        var screen = new GameScreen(backgroundID: 2, assetsRoot: assets.Root).Play();
        for (var i = 0; i < 3; i++)
        {
            screen.Jump();
        }

        Assert.Equal("Background Meadow", BackgroundManager.Instance!.background?.Name);
        // Record 2 stays in the table: a bad price takes its default, and an unknown template
        // matters only when the background is shown.
        Assert.Equal([0, 2, 3], DataManager.Instance!.GetAllBackgroundData().Select(b => b.id));
        Assert.NotNull(screen.Game.InCharacter.skeleton.Data);
        var blocks = screen.Game.blocks!;
        Assert.True(blocks.Count >= 3);
        Assert.All(blocks, block =>
        {
            Assert.NotNull(block.showImage.Sprite);
            foreach (var color in new[] { block.gradient.Color1, block.gradient.Color2 })
            {
                // One NaN or infinite channel spoils the whole sum, so a single test covers all
                // three. The table's 1e39 is beyond the range of a float, and NaN would get past
                // an ordinary range comparison.
                Assert.True(float.IsFinite(color.R + color.G + color.B) && color.A > 0f, $"block colour {color}");
            }
        });

        var errors = screen.Host.LogLines.Where(l => l.StartsWith("Data error: ", StringComparison.Ordinal)).ToList();
        // The exact count shows that no fault is reported twice and nothing else is reported.
        // Background record 2 accounts for two lines, and background 3 for one because the block
        // table has no look for it.
        Assert.Equal(6, errors.Count);
        Assert.Contains(errors, l => l.Contains("data/Block.json: record 0: field colors: null"));
        Assert.Contains(errors, l => l.Contains("data/Block.json: record 2: field colors: \"1e39_NaN_-5\""));
        Assert.Contains(errors, l => l.Contains("data/Block.json: no block look for background 3"));
        Assert.Contains(errors, l => l.Contains("data/Background.json: record 2: field price: \"free\""));
        Assert.Contains(errors, l => l.Contains("data/Background.json: record 2: field ObjectName: no background template 'Prefabs/Background/Gone'; the base background shows instead"));
        Assert.Contains(errors, l => l.Contains("data/Character.json: no record in it can be used; the game uses its built-in records (0)"));
    }
}
