namespace Hopstack.Platform;

/// <summary>One slot of a skeleton view as the renderer draws it.</summary>
/// <param name="Sprite">The picture; null draws nothing.</param>
/// <param name="Transform">
/// Maps the slot rectangle's centre space (y up) to the view object's local space; row vectors as in
/// System.Numerics, built like <see cref="Transform2D.Local"/> (scale, then rotation about z, then translation).
/// </param>
/// <param name="Size">The rectangle's width and height, centred on the origin of its space.</param>
/// <param name="Color">The slot's colour tinted by the view's colour.</param>
public readonly record struct SlotPose(Sprite? Sprite, Matrix3x2 Transform, Vector2 Size, Color Color);
