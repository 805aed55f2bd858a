/// <summary>
/// Gives each of its coin animations a random set of frames, and a new random set whenever that animation has
/// scrolled below the screen. A set without any picture is a data error: reported once, that animation stays empty.
/// </summary>
public sealed partial class MultipleSpriteBackground : Behaviour
{
    internal List<MultipleSpriteAnimation> animations = [];
    internal List<MultipleSprite> multipleSprites = [];

    private OnSet? randomSet;

    /// <summary>Gives <paramref name="animation"/> a random frame set; it restarts at its first frame.</summary>
    public void RandomSet(MultipleSpriteAnimation animation)
    {
        if (multipleSprites.Count == 0)
        {
            Report($"'{SceneObject.Name}' has no frame set");
            animation.Init([]);
            return;
        }

        var index = Engine.Random.Range(0, multipleSprites.Count);
        var set = multipleSprites[index];
        if (set.sprites.Length == 0)
        {
            Report($"'{SceneObject.Name}': frame set {index} ('{set.path}') has no picture");
        }

        animation.Init(set.sprites);
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        randomSet = RandomSet;
        foreach (var animation in animations)
        {
            animation.onSet += randomSet;
            RandomSet(animation);
        }
    }

    private void Report(string what) => Engine.Log.WriteOnce("frames:" + what, "Data error: background " + what + "; that animation stays empty");
}
