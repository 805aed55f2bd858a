namespace Hopstack.Platform.Tests.Tweening;

/// <summary>Runs an engine frame by frame for a stretch of game time.</summary>
internal static class Frames
{
    /// <summary>Steps <paramref name="engine"/> for <paramref name="seconds"/> in steps of <paramref name="step"/>.</summary>
    public static void Run(Engine engine, float seconds, float step = 1f / 64f)
    {
        var frames = (int)MathF.Round(seconds / step);
        for (var i = 0; i < frames; i++)
        {
            engine.Step(step);
        }
    }
}
