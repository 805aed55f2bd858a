/*
 * Opens a window with vsync on, clears it in each Draw and closes itself after the set number of
 * frames.
 */
using Microsoft.Xna.Framework;
using GameTime = Microsoft.Xna.Framework.GameTime;

namespace Hopstack.Desktop.Bench;

/// <summary>The start-up baseline: the game's window, cleared black, for --frames frames (1 unless told).</summary>
internal sealed class EmptyWindowGame : Game
{
    private readonly HostWindow window;
    private readonly int limit;
    private int frames;

    public EmptyWindowGame(HostOptions options)
    {
        window = new HostWindow(this, options, vsync: true);
        limit = options.Frames ?? 1;
    }

    protected override void Draw(GameTime gameTime)
    {
        window.ClearBars();
        base.Draw(gameTime);
        // Counts before comparing, so a limit of 1 exits during the first Draw.
        if (++frames >= limit)
        {
            Exit();
        }
    }
}
