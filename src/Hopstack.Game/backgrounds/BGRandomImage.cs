/// <summary>Swaps an image's picture for a random one whenever a relayed step finds it gone below the screen.</summary>
public sealed class BGRandomImage : Behaviour
{
    internal List<Sprite> sprites = [];
    internal Vector2 functionPosition;
    internal Image target = null!;

    private BlockDropCallback? blockCallback;

    /// <summary>One relayed step: a new picture when the image is at or below its threshold.</summary>
    public void BlockCallback(Vector2 size, float upSpeed)
    {
        if (target.SceneObject.LocalPosition.Y <= functionPosition.Y)
        {
            SetRandomImage();
        }
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        functionPosition = BackgroundThreshold.Below(target.SceneObject);
        SetRandomImage();
        blockCallback = BlockCallback;
        if (BackgroundManager.Instance is { } host)
        {
            host.totalCallback += blockCallback;
        }
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (BackgroundManager.Instance is { } host)
        {
            host.totalCallback -= blockCallback;
        }
    }

    private void SetRandomImage()
    {
        if (sprites.Count == 0)
        {
            return;
        }

        target.Sprite = sprites[Engine.Random.Range(0, sprites.Count)];
        target.SetNativeSize();
    }
}
