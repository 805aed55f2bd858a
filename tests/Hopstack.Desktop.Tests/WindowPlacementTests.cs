using Hopstack.Desktop.Hosting;
using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace Hopstack.Desktop.Tests;

public sealed class WindowPlacementTests
{
    // Work area (the screen less its panels) → the default window: the canvas's shape, at most 90 % of the height,
    // never above 960 or below the smallest window.
    [Theory]
    [InlineData(1920, 1040, 527, 936)]
    [InlineData(2560, 1400, 540, 960)]
    [InlineData(1366, 728, 368, 655)]
    [InlineData(1280, 1024, 518, 921)]
    [InlineData(1024, 600, 360, 640)]
    // A narrow, tall screen: 90 % of the width sets it.
    [InlineData(600, 1800, 540, 960)]
    [InlineData(480, 1800, 432, 768)]
    public void TheDefaultWindowIsPortraitAndFitsTheWorkArea(int areaWidth, int areaHeight, int width, int height)
    {
        Assert.Equal((width, height), WindowPlacement.DefaultSize(new Rectangle(0, 0, areaWidth, areaHeight)));
    }

    [Theory]
    [InlineData(700, 900, 700, 900)]
    [InlineData(2000, 3000, 1280, 1000)]
    [InlineData(1280, 300, 1280, 640)]
    public void ARememberedSizeShrinksToTheWorkAreaItOpensOnButNotBelowTheSmallestWindow(int width, int height, int fittedWidth, int fittedHeight)
    {
        Assert.Equal((fittedWidth, fittedHeight), WindowPlacement.Fit((width, height), new Rectangle(0, 40, 1280, 1000)));
    }

    // Two screens side by side, the second taller and starting at x 1920.
    [Theory]
    [InlineData(100, 100, 0)]
    [InlineData(2200, 900, 1)]
    [InlineData(1900, 500, 1)]
    [InlineData(-470, 200, 0)]
    [InlineData(-500, 200, -1)]
    [InlineData(500, 1070, -1)]
    [InlineData(500, -40, -1)]
    [InlineData(5000, 20, -1)]
    public void ARememberedPositionIsKeptOnlyWhileTheWindowsTopEdgeCanBeReached(int x, int y, int screen)
    {
        Rectangle[] areas = [new(0, 0, 1920, 1080), new(1920, -200, 1440, 1480)];

        var on = WindowPlacement.ReachableOn((x, y), (540, 960), areas);

        Assert.Equal(screen < 0 ? null : areas[screen], on);
    }

    [Fact]
    public void AWindowIsCentredOnItsWorkAreaAndNeverAboveOrLeftOfIt()
    {
        Assert.Equal(new Microsoft.Xna.Framework.Point(1290, 100), WindowPlacement.Centred((540, 960), new Rectangle(1020, 40, 1080, 1080)));
        Assert.Equal(new Microsoft.Xna.Framework.Point(0, 30), WindowPlacement.Centred((540, 960), new Rectangle(0, 30, 400, 700)));
    }
}
