/// <summary>
/// The game's strong motions, asked for here so that reduced motion (<see cref="SettingsManager.ReducedMotion"/>)
/// holds them back in one place and a run can count them (the summary's "shakes" and "flashes"): a shake or a flash
/// plays only when this says so, and a pop-in starts from a scale this softens. Flashes are timed on the game clock,
/// so the most of them within any one second shows they stay at or under three a second, the limit for
/// photosensitive players. Shakes and flashes draw nothing from play's random source, so holding them back leaves
/// play as it was.
/// </summary>
public sealed class ScreenMotion
{
    /// <summary>Flashes remembered for the rate; more than the limit would never fit in a second.</summary>
    private const int RememberedFlashes = 8;

    private readonly Engine engine;
    private readonly double[] flashTimes = new double[RememberedFlashes];
    private int flashCount;

    private ScreenMotion(Engine engine) => this.engine = engine;

    /// <summary>Screen and monster shakes played.</summary>
    public int Shakes { get; private set; }

    /// <summary>Flashes played, each one brightening and fading.</summary>
    public int Flashes { get; private set; }

    /// <summary>The most flashes that began within any one second.</summary>
    public int FlashPeakPerSecond { get; private set; }

    /// <summary>Motion is held back: no shakes, no flashes, softer pop-ins.</summary>
    public bool Reduced => SettingsManager.Instance?.ReducedMotion ?? false;

    /// <summary>The one instance of <paramref name="engine"/>, made on first use.</summary>
    public static ScreenMotion Of(Engine engine)
    {
        if (engine.GetSlot<ScreenMotion>() is not { } motion)
        {
            motion = new ScreenMotion(engine);
            engine.SetSlot(motion);
        }

        return motion;
    }

    /// <summary>Whether a shake may play now; a shake that may is counted.</summary>
    public bool Shake()
    {
        if (Reduced)
        {
            return false;
        }

        Shakes++;
        return true;
    }

    /// <summary>Whether flashes may play now; when they may, the caller plays them and tells each through <see cref="Flashed"/>.</summary>
    public bool MayFlash() => !Reduced;

    /// <summary>Counts a flash beginning now and the most that began within a second.</summary>
    public void Flashed()
    {
        var now = engine.Time.Total;
        flashTimes[flashCount % RememberedFlashes] = now;
        flashCount++;
        Flashes++;
        var within = 0;
        for (var i = 0; i < Math.Min(flashCount, RememberedFlashes); i++)
        {
            if (now - flashTimes[i] < 1f)
            {
                within++;
            }
        }

        FlashPeakPerSecond = Math.Max(FlashPeakPerSecond, within);
    }

    /// <summary>The scale a pop-in starts from: <paramref name="scale"/>, or with reduced motion a quarter as far from full size.</summary>
    public float PopFrom(float scale) => Reduced ? 1f - (1f - scale) * EffectValues.ReducedPopShare : scale;
}
