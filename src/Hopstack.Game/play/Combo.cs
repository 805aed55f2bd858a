/// <summary>The run of Perfect taps, shown as a number that rises with the character's jump and then disappears.</summary>
public sealed class Combo : Behaviour
{
    internal TextLabel showText = null!;
    internal Tween localMove;

    private Action? riseComplete;
    private OnPauseCallback? pauseCallback;
    private OnContinueCallback? continueCallback;

    /// <summary>Shows <paramref name="combo"/> at the point and lets it rise by <paramref name="yMax"/> over <paramref name="duration"/> seconds.</summary>
    public void Run(int combo, Vector2 localPosition, float yMax, float duration)
    {
        SceneObject.LocalPosition = new Vector3(localPosition.X, localPosition.Y, 0f);
        localMove = Engine.Tweens.MoveLocal(SceneObject, new Vector3(localPosition.X, localPosition.Y + yMax, 0f), duration)
            .OnComplete(riseComplete);
        LayoutText.SetText(showText, NumberText.Of(combo));
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        riseComplete = () => SceneObject.SetActive(false);
        pauseCallback = Pause;
        continueCallback = Continue;
    }

    /// <inheritdoc />
    protected override void Start() => PauseSubscription.Add(pauseCallback, continueCallback);

    /// <inheritdoc />
    protected override void OnDestroy() => PauseSubscription.Remove(pauseCallback, continueCallback);

    private void Pause() => localMove.Pause();

    private void Continue() => localMove.Play();
}
