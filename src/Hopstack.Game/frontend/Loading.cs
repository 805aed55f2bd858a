using System.Collections;

/// <summary>
/// The loading screen: it loads <see cref="sceneName"/> a piece a frame in the background, held back until
/// <see cref="delay"/> seconds have passed (or <see cref="NextScene"/>, a tap, says so at once), and shows how far it
/// has come. The loaded screen takes over as soon as it is built after that: a quick load waits for the delay, a slow
/// one takes over when it is done.
/// </summary>
public sealed class Loading : Behaviour
{
    internal string sceneName = string.Empty;
    internal float delay;

    [ReadOnly(true)]
    internal bool onFlag;

    [ReadOnly(true)]
    internal float currentTime;

    /// <summary>The progress bar's fill, grown from its left edge over <see cref="progressWidth"/> reference pixels.</summary>
    internal SceneObject? progressFill;

    internal float progressWidth;

    /// <summary>The fill's width when nothing has loaded yet, so its round ends show from the start.</summary>
    internal float progressMinWidth;

    private ScreenLoad? load;
    private float shownProgress = -1f;

    /// <summary>The load under way, once it has started.</summary>
    public ScreenLoad? Load => load;

    /// <summary>Lets the loaded screen take over as soon as it is built, without waiting for the delay.</summary>
    public void NextScene() => onFlag = true;

    /// <inheritdoc />
    protected override void Start()
    {
        FlowCounts.Of(Engine).Visited(FlowCounts.Loading);
        StartRoutine(LoadScene());
    }

    /// <inheritdoc />
    protected override void Update(float deltaTime)
    {
        currentTime += deltaTime;
        if (currentTime > delay)
        {
            onFlag = true;
        }

        ShowProgress();
    }

    private IEnumerator LoadScene()
    {
        load = Engine.LoadScreenAsync(sceneName);
        if (!load.IsDone)
        {
            do
            {
                yield return null;
            }
            while (!onFlag && !load.IsDone);
        }

        Engine.Log.Write(DiagnosticLines.LoadingEnd);
        yield return Wait.Until(() => onFlag);
        load.AllowActivation = true;
    }

    /// <summary>The bar shows the lesser of the time waited and the share built, so it fills steadily and never runs ahead of the load.</summary>
    private void ShowProgress()
    {
        if (progressFill is null)
        {
            return;
        }

        var waited = onFlag || delay <= 0f ? 1f : Math.Clamp(currentTime / delay, 0f, 1f);
        var progress = MathF.Min(waited, load?.Progress ?? 0f);
        if (progress == shownProgress)
        {
            return;
        }

        shownProgress = progress;
        var size = progressFill.Size;
        progressFill.SetSize(new Vector2(progressMinWidth + (progressWidth - progressMinWidth) * progress, size.Y));
    }
}
