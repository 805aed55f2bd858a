namespace Hopstack.Game.Tests.Frontend;

/// <summary>The loading screen: the screen it loads behind it takes over once it is built and the minimum time is up, or at once on a tap.</summary>
public sealed class LoadingTests
{
    private const string Next = "Next";

    // A screen of `pieces` pieces (one built a frame), a tap after `tapAt` seconds or none → when it takes over.
    [Theory]
    [InlineData(2, -1f, LobbyValues.Loading.Delay)]
    [InlineData(200, -1f, 200 / 60f)]
    [InlineData(2, 0.3f, 0.3f)]
    [InlineData(200, 0.3f, 200 / 60f)]
    public void TheLoadedScreenTakesOverWhenBuiltAndTheDelayIsUpOrATapSaysSo(int pieces, float tapAt, float expected)
    {
        var host = new HeadlessHost(AssetLibrary.DefaultRoot, seed: 1);
        var engine = host.Engine;
        engine.RegisterScreenInPieces(Next, () => Pieces(engine, pieces));
        engine.RegisterScreen(LoadingLayout.ScreenName, () => LoadingLayout.Build(engine, Next));
        engine.LoadScreen(LoadingLayout.ScreenName);
        var loadingEnd = -1.0;
        var tapped = false;
        while (engine.ActiveScreen.Name != Next && engine.Time.Total < 10)
        {
            if (!tapped && tapAt >= 0 && engine.Time.Total >= tapAt)
            {
                tapped = true;
                host.PointerDown(Vector2.Zero);
            }

            host.Step();
            if (loadingEnd < 0 && host.LogLines.Contains(DiagnosticLines.LoadingEnd))
            {
                loadingEnd = engine.Time.Total;
            }
        }

        // A few frames after: the wait ends, the routine allows the take-over, and the next frame makes it.
        Assert.InRange(engine.Time.Total, expected, expected + 4.5 / 60);
        // Logged once the load is done or the wait is over, whichever comes first.
        Assert.InRange(loadingEnd, Math.Min(expected, tapAt >= 0 ? tapAt : LobbyValues.Loading.Delay), engine.Time.Total);
        Assert.Single(host.LogLines, DiagnosticLines.LoadingEnd);
    }

    [Fact]
    public void TheGameOpensOnTheLoadingScreenAndComesUpOnTheLobby()
    {
        var host = new HeadlessHost(AssetLibrary.DefaultRoot, seed: 1);
        GameBoot.Configure(host.Engine);
        GameBoot.Start(host.Engine);
        host.Step();
        Assert.Equal(LoadingLayout.ScreenName, host.Engine.ActiveScreen.Name);
        Assert.NotNull(SettingsManager.Instance);

        Assert.True(host.StepUntil(() => LobbyView.TryFind(out var lobby) && lobby.Showing, 120));
        Assert.Equal(MainScreenLayout.ScreenName, host.Engine.ActiveScreen.Name);
        Assert.Equal(1, FlowCounts.Of(host.Engine).Screens[FlowCounts.Loading]);
    }

    // The meadow's clouds, hills and grass are sheets of the pieces the art generator cut them into: the loading
    // screen and the lobby draw each piece at its place, as a round's background does, since a sheet drawn whole
    // would show its packed pieces jumbled over the sky (and fill the whole screen again).
    [Fact]
    public void TheLoadingScreenAndTheLobbyDrawTheMeadowsCutLayersPieceByPiece()
    {
        var host = new HeadlessHost(AssetLibrary.DefaultRoot, seed: 1);
        GameBoot.Configure(host.Engine);
        GameBoot.Start(host.Engine);
        host.Step();
        AssertDrawnInPieces(host.Engine, host.Engine.ActiveScreen.Roots.Single(root => root.Name == "Loading"), ["Clouds"]);

        Assert.True(host.StepUntil(() => LobbyView.TryFind(out var lobby) && lobby.Showing, 120));
        AssertDrawnInPieces(host.Engine, GameManager.Instance!.robby!, ["Clouds", "Hills", "Grass"]);
    }

    private static void AssertDrawnInPieces(Engine engine, SceneObject screen, string[] layers)
    {
        var images = Images(screen).ToList();
        foreach (var layer in layers)
        {
            var path = "Texture/Background/Meadow/" + layer;
            var table = JsonRecords.Read<LayerPieceTable>(engine.Assets.LoadText(path)!, path);
            Assert.True(table.pieces!.Length > 1, path);
            Assert.Equal(table.pieces.Length, images.Count(image => image.Sprite?.Name == path));
        }
    }

    private static IEnumerable<Image> Images(SceneObject element) =>
        element.Children.SelectMany(Images).Prepend(element.GetComponent<Image>()).OfType<Image>();

    private static IEnumerable<float> Pieces(Engine engine, int count)
    {
        for (var i = 0; i < count; i++)
        {
            _ = new SceneObject(engine, "Piece " + i);
            yield return (i + 1f) / count;
        }
    }
}
