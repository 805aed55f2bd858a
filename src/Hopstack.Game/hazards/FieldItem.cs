using Larkfen.Audio;

/// <summary>
/// The field item: a picture of one of three kinds drifts into view, waits and drifts away; a tap sends it to its
/// kind's slot, whose button then uses it once through the round's power-ups.
/// </summary>
public sealed partial class FieldItem : Behaviour
{
    internal Image showImage = null!;
    internal Button trigger = null!;
    internal List<TypeSprite> sprites = [];
    internal ParticleEffect? moveEffect;
    internal List<TypeTransform> infos = [];
    internal Vector3 startPos;
    internal Vector3 endPos;
    internal float duration;
    internal Type type;
    internal Tween tweener;
    internal Tween moveTweener;
    internal Tween colorTweener;

    // The slot the item is flying to; read by the flight's completion.
    private TypeTransform? flightSlot;
    private OnPauseCallback? pauseCallback;
    private OnContinueCallback? continueCallback;
    private Action? showTrail;
    private Action? backAtStart;
    private Action? flightComplete;
    private Action? fadeComplete;

    /// <summary>Sets where the next item enters from and leaves to, where it waits, and how long.</summary>
    public void Init(Vector3 startPos, Vector3 endPos, float duration)
    {
        this.startPos = startPos;
        this.endPos = endPos;
        this.duration = duration;
    }

    /// <summary>Empties every slot.</summary>
    public void Resetting()
    {
        foreach (var info in infos)
        {
            info.able = false;
            info.trigger.SceneObject.SetActive(false);
        }
    }

    /// <summary>Shows a new item of a random kind: in, wait, out.</summary>
    public void Active()
    {
        type = (Type)Engine.Random.Range(0, (int)Type.RangeMax);
        showImage.Sprite = SpriteOf(type);
        showImage.Color = Color.White;
        showImage.SetNativeSize();
        showImage.SceneObject.LocalPosition = startPos;
        moveEffect?.SceneObject.SetActive(false);
        trigger.Enabled = true;

        var tweens = Engine.Tweens;
        var item = showImage.SceneObject;
        tweener = tweens.Sequence()
            .Append(tweens.MoveLocal(item, endPos, 0.5f))
            .Append(tweens.MoveLocal(item, startPos, 0.5f).SetDelay(duration).OnStart(showTrail).OnComplete(backAtStart));
    }

    /// <summary>The drifting item was tapped: it stops and flies, fading, to its kind's slot.</summary>
    public void OnClick()
    {
        ReplayRecorder.Instance?.Note(ReplayInput.Item);
        tweener.Kill();
        tweener = default;
        flightSlot = SlotOf(type);
        if (flightSlot is not null)
        {
            var tweens = Engine.Tweens;
            moveTweener = tweens.MoveLocal(showImage.SceneObject, flightSlot.transform.LocalPosition, 0.5f).OnComplete(flightComplete);
            colorTweener = tweens.Color(showImage, Common.ColorAlpha, 0.5f).OnComplete(fadeComplete);
        }

        trigger.Enabled = false;
    }

    /// <summary>Takes away an item still drifting, or flying to its slot, when the last round ended: a new round starts with none.</summary>
    public void Withdraw()
    {
        tweener.Kill();
        tweener = default;
        moveTweener.Kill();
        moveTweener = default;
        colorTweener.Kill();
        colorTweener = default;
        flightSlot = null;
        trigger.Enabled = false;
        showImage.Color = Common.ColorAlpha;
        showImage.SceneObject.LocalPosition = startPos;
        moveEffect?.SceneObject.SetActive(false);
    }

    /// <summary>Fills every slot with its item: the start offer's reward.</summary>
    public void AllItemActive()
    {
        foreach (var info in infos)
        {
            ItemActive(info);
        }
    }

    /// <summary>Uses the fever item: a fever jump is armed.</summary>
    public void FeverJump() => Use(Type.FeverJump);

    /// <summary>Uses the size item: the block gets back its base width (a wider block keeps its width).</summary>
    public void BlockSizeUp() => Use(Type.BlockSizeUp);

    /// <summary>Uses the bomb: the monster is stunned.</summary>
    public void Bomb() => Use(Type.Bomb);

    /// <inheritdoc />
    protected override void Awake()
    {
        pauseCallback = Pause;
        continueCallback = Continue;
        showTrail = () => moveEffect?.SceneObject.SetActive(true);
        backAtStart = () => showImage.SceneObject.LocalPosition = startPos;
        flightComplete = () =>
        {
            if (flightSlot is not null)
            {
                ItemActive(flightSlot);
            }

            moveTweener = default;
        };
        fadeComplete = () => colorTweener = default;
        Resetting();
    }

    /// <inheritdoc />
    protected override void Start() => PauseSubscription.Add(pauseCallback, continueCallback);

    /// <inheritdoc />
    protected override void OnDestroy() => PauseSubscription.Remove(pauseCallback, continueCallback);

    private Sprite? SpriteOf(Type kind)
    {
        foreach (var entry in sprites)
        {
            if (entry.type == kind)
            {
                return entry.sprite;
            }
        }

        return null;
    }

    private TypeTransform? SlotOf(Type kind)
    {
        foreach (var info in infos)
        {
            if (info.type == kind)
            {
                return info;
            }
        }

        return null;
    }

    /// <summary>Fills a slot: its button fades in and can be used once.</summary>
    private void ItemActive(TypeTransform info)
    {
        info.trigger.SceneObject.SetActive(true);
        if (info.trigger.SceneObject.GetComponent<Image>() is { } image)
        {
            image.Color = Common.ColorAlpha;
            Engine.Tweens.Color(image, Color.White, 0.2f);
        }

        info.able = true;
    }

    private void Use(Type kind)
    {
        var info = SlotOf(kind);
        if (info is not { able: true })
        {
            return;
        }

        ReplayRecorder.Instance?.Note(ReplayInput.Slot, (int)kind);

        var game = InGameManager.Instance;
        switch (kind)
        {
            case Type.FeverJump:
                game?.SetFeverJump();
                break;
            case Type.BlockSizeUp:
                if (game is not null)
                {
                    var ratio = game.GetBlockSizeRatio();
                    game.BlockSizeUp(ratio > 1f ? ratio : 1f);
                }

                if (SoundManager.Instance is { } sound)
                {
                    sound.PlayOneSound(sound.BlockSizeUpItem);
                }

                break;
            case Type.Bomb:
                game?.UseBomb();
                break;
        }

        info.trigger.SceneObject.SetActive(false);
        info.able = false;
    }

    private void Pause()
    {
        tweener.Pause();
        moveTweener.Pause();
        colorTweener.Pause();
    }

    private void Continue()
    {
        tweener.Play();
        moveTweener.Play();
        colorTweener.Play();
    }
}
