/// <summary>
/// The house banner: a strip under the canvas (the window keeps room for it, <see cref="Engine.FooterHeight"/>, so it
/// never covers the game), its "Ad" tag and a line, and the promoted pictures in turn. Kept from the banner's creation;
/// empty until it has loaded; given back when it fails to load.
/// </summary>
public sealed class HouseBannerView : Behaviour
{
    internal SceneObject? content;
    internal Image? picture;

    /// <summary>The box the promoted picture is fitted into, in reference pixels.</summary>
    internal Vector2 pictureBox;

    /// <summary>The strip's height, in reference pixels.</summary>
    internal float height;

    /// <summary>Seconds each promoted picture shows.</summary>
    internal float turnSeconds;

    private List<HousePromotion> promotions = [];
    private int turn;
    private float turnLeft;
    private bool reserved;

    /// <summary>Keeps the strip, empty for now.</summary>
    public void Reserve()
    {
        reserved = true;
        content?.SetActive(false);
        SceneObject.SetActive(true);
        Engine.FooterHeight = height;
    }

    /// <summary>Fills the strip with <paramref name="shown"/>, one picture at a time.</summary>
    public void Open(List<HousePromotion> shown)
    {
        if (!reserved)
        {
            Reserve();
        }

        promotions = shown;
        turn = 0;
        turnLeft = turnSeconds;
        ShowTurn();
        content?.SetActive(true);
    }

    /// <summary>Gives the strip back: the canvas takes the whole window again.</summary>
    public void Release()
    {
        reserved = false;
        SceneObject.SetActive(false);
        Engine.FooterHeight = 0f;
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (reserved)
        {
            Engine.FooterHeight = 0f;
        }
    }

    /// <inheritdoc />
    protected override void Update(float deltaTime)
    {
        if (promotions.Count < 2)
        {
            return;
        }

        turnLeft -= deltaTime;
        if (turnLeft > 0f)
        {
            return;
        }

        turnLeft = turnSeconds;
        turn = (turn + 1) % promotions.Count;
        ShowTurn();
    }

    private void ShowTurn()
    {
        if (picture is not null && promotions.Count > 0)
        {
            var shown = promotions[turn];
            picture.Sprite = shown.Picture;
            picture.SceneObject.SetSize(shown.FitPicture(pictureBox));
        }
    }
}
