/*
 * Pins which way and how far RotateLocal turns for a given start and target, by running tweens on
 * a fresh engine and reading the local angles, which are left unwrapped at the end.
 */
namespace Hopstack.Platform.Tests.Tweening;

public class RotationRuleTests
{
    /// <summary>
    /// The rows fit the target minus the start as read, changed by a single full turn when that
    /// exceeds half a turn: 0 to −1008 gives −648, 350 to 10 gives 20.
    /// </summary>
    [Theory]
    [InlineData(0f, -360f, 0f)]
    [InlineData(0f, -720f, -360f)]
    [InlineData(0f, -4320f, -3960f)]
    [InlineData(0f, -2160f, -1800f)]
    [InlineData(0f, -1008f, -648f)]
    [InlineData(-648f, -1008f, -720f)] // the second size-up spin: −648 reads as 72
    [InlineData(0f, 720f, 0f)] // above 360: reduced to 0
    [InlineData(0f, 370f, 10f)]
    [InlineData(0f, 360f, 0f)] // 360 itself is not reduced, and a full turn is the same place
    [InlineData(0f, 270f, -90f)]
    [InlineData(350f, 10f, 20f)]
    [InlineData(10f, 350f, -20f)]
    [InlineData(90f, -90f, -180f)] // exactly half a turn keeps its direction
    public void TurnsByTheShortestRouteRule(float start, float target, float expectedTurn)
    {
        var engine = new Engine();
        var spinner = new SceneObject(engine, "Spinner") { LocalEulerAngles = new Vector3(0f, start, 0f) };
        // The remainder keeps the sign of its left side, so −648 gives −288, and adding 360 before
        // the second remainder brings it to 72.
        var startRead = ((start % 360f) + 360f) % 360f;

        engine.Tweens.RotateLocal(spinner, new Vector3(0f, target, 0f), 1f).SetEase(Ease.Linear);
        Frames.Run(engine, 0.5f);
        Assert.Equal(startRead + expectedTurn / 2f, spinner.LocalEulerAngles.Y, 2);

        Frames.Run(engine, 0.5f);
        Assert.Equal(startRead + expectedTurn, spinner.LocalEulerAngles.Y, 3);
    }

    [Fact]
    public void EachAxisFollowsTheRuleOnItsOwn()
    {
        var engine = new Engine();
        var spinner = new SceneObject(engine, "Spinner");

        engine.Tweens.RotateLocal(spinner, new Vector3(-720f, 270f, 370f), 0.5f);
        Frames.Run(engine, 0.5f);

        Assert.Equal(new Vector3(-360f, -90f, 10f), spinner.LocalEulerAngles);
    }

    [Fact]
    public void SizeUpSpinEndsAtSeventyTwoDegreesAndTheNextTurnsTwoFullTurns()
    {
        var engine = new Engine();
        var effect = new SceneObject(engine, "SizeUpEffect");

        engine.Tweens.RotateLocal(effect, new Vector3(0f, -1008f, 0f), 0.7f).SetEase(Ease.Linear);
        Frames.Run(engine, 0.75f);
        Assert.Equal(72f, ((effect.LocalEulerAngles.Y % 360f) + 360f) % 360f, 3);

        engine.Tweens.RotateLocal(effect, new Vector3(0f, -1008f, 0f), 0.7f).SetEase(Ease.Linear);
        Frames.Run(engine, 0.75f);
        // The second spin starts from 72, and −1008 − 72 is −1080, which one added full turn makes
        // −720.
        Assert.Equal(72f - 720f, effect.LocalEulerAngles.Y, 3);
    }
}
