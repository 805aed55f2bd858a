/// <summary>
/// What a house advertisement promotes: one of the game's characters or backgrounds, its picture, its description's
/// text code (characters only), its price and whether the player has still to unlock it.
/// </summary>
public readonly record struct HousePromotion(bool IsCharacter, int ID, Sprite? Picture, string? DescriptionCode, int Price, bool Locked)
{
    /// <summary>The picture's size fitted into <paramref name="box"/>, its shape kept (the box itself without a picture).</summary>
    public Vector2 FitPicture(Vector2 box)
    {
        if (Picture is not { Width: > 0, Height: > 0 } picture)
        {
            return box;
        }

        var scale = MathF.Min(box.X / picture.Width, box.Y / picture.Height);
        return picture.Size * scale;
    }
}
