/// <summary>
/// A looping frame animation on one image, a frame every 0.15 s; it tells <see cref="onSet"/> when a relayed step
/// finds it below the screen, so its owner can give it new frames.
/// </summary>
public sealed class MultipleSpriteAnimation : Behaviour
{
    internal Image showImage = null!;
    internal float duration;
    internal float currentTime;
    internal Sprite[] sprites = [];
    internal int currentIndex;
    internal bool isCallback = true;
    internal bool initFlag;
    internal Vector2 functionPosition;

    /// <summary>Told with this animation when a relayed step finds it at or below its threshold.</summary>
    public OnSet? onSet;

    private BlockDropCallback? blockCallback;

    /// <summary>Starts the animation over with new frames; with no frame it shows nothing and stays idle.</summary>
    public void Init(Sprite[] sprites)
    {
        this.sprites = sprites;
        currentIndex = 0;
        duration = Common.Duration.MultipleSpriteDuration;
        currentTime = 0f;
        initFlag = sprites.Length > 0;
        showImage.Sprite = initFlag ? sprites[0] : null;
        showImage.SetNativeSize();
    }

    /// <summary>One relayed step: asks for new frames when the image is at or below its threshold.</summary>
    public void BlockCallback(Vector2 size, float upSpeed)
    {
        if (showImage.SceneObject.LocalPosition.Y <= functionPosition.Y)
        {
            onSet?.Invoke(this);
        }
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        functionPosition = BackgroundThreshold.Below(showImage.SceneObject);
        blockCallback = BlockCallback;
        if (isCallback && BackgroundManager.Instance is { } host)
        {
            host.totalCallback += blockCallback;
        }
    }

    /// <inheritdoc />
    protected override void Update(float deltaTime)
    {
        if (!initFlag || PauseManager.Instance is { IsPause: true })
        {
            return;
        }

        currentTime += deltaTime;
        if (currentTime >= duration)
        {
            // The excess is dropped: a long frame advances one picture only.
            currentTime = 0f;
            currentIndex = (currentIndex + 1) % sprites.Length;
            showImage.Sprite = sprites[currentIndex];
            showImage.SetNativeSize();
        }
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (isCallback && BackgroundManager.Instance is { } host)
        {
            host.totalCallback -= blockCallback;
        }
    }
}
