/// <summary>One slab of the tower: a picture with a two-colour gradient, a size and a way back to its pool.</summary>
public sealed class Block : FactoryObject<Block>
{
    internal Image showImage = null!;
    internal UiGradient gradient = null!;
    internal Vector2 size;

    /// <summary>The block's size as last set (width, height).</summary>
    public Vector2 Size => size;

    /// <summary>The block's position among the other blocks of the tower.</summary>
    internal Vector3 LocalPosition
    {
        get => SceneObject.LocalPosition;
        set => SceneObject.LocalPosition = value;
    }

    /// <summary>Places the block under <paramref name="parent"/> (keeping its place on screen) and dresses it.</summary>
    public void Init(SceneObject parent, Vector2 size, Sprite? sprite)
    {
        SceneObject.SetParent(parent, true);
        SceneObject.LocalScale = Vector3.One;
        showImage.Sprite = sprite;
        showImage.SetNativeSize();
        this.size = size;
        SceneObject.SetSize(size);
    }

    /// <summary>Sets the gradient's two colours.</summary>
    public void SetColor(Color now, Color next)
    {
        gradient.Color1 = now;
        gradient.Color2 = next;
    }

    /// <summary>Records the size and animates the picture to it; a resize already running goes on.</summary>
    public void SizePumping(Vector2 size)
    {
        this.size = size;
        Engine.Tweens.Size(showImage.SceneObject, size, Common.Duration.BlockPumping).SetEase(Ease.InOutBounce);
    }

    /// <inheritdoc />
    public override void Return() => returnFactory?.Invoke(this);
}
