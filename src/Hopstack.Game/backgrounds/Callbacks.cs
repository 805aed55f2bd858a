/// <summary>Told that a frame animation has scrolled below the screen and may take new frames.</summary>
public delegate void OnSet(MultipleSpriteAnimation animation);
