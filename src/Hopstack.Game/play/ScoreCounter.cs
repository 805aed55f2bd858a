/// <summary>
/// The large score at the top of the round's screen. It follows the ruler (<see cref="Score"/> tells it every new
/// score) and gives a short pop each time the score grows, so a climb is felt as well as read.
/// </summary>
public sealed class ScoreCounter : Behaviour
{
    internal TextLabel label = null!;

    /// <summary>The scale a pop starts from, back to 1 over <see cref="popDuration"/> seconds.</summary>
    internal float popScale = 1f;

    internal float popDuration;

    private int shown = -1;
    private Tween pop;

    /// <summary>Shows <paramref name="score"/>; a rise pops, a new round's 0 is just written.</summary>
    public void Show(int score)
    {
        if (score == shown)
        {
            return;
        }

        var rose = score > shown && shown >= 0;
        shown = score;
        LayoutText.SetText(label, NumberText.Of(score));
        pop.Kill();
        if (rose)
        {
            var from = ScreenMotion.Of(Engine).PopFrom(popScale);
            SceneObject.LocalScale = new Vector3(from, from, 1f);
            pop = Engine.Tweens.Scale(SceneObject, Vector3.One, popDuration).SetEase(Ease.OutQuad);
        }
        else
        {
            SceneObject.LocalScale = Vector3.One;
        }
    }
}
