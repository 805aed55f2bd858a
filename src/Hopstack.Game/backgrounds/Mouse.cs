/// <summary>
/// Plays a particle effect where the screen is touched. The pointer's position already comes in canvas
/// coordinates, so no camera conversion is needed.
/// </summary>
public sealed class Mouse : Behaviour
{
    internal ParticleEffect effect = null!;
    internal SceneObject target = null!;

    /// <inheritdoc />
    protected override void Update(float deltaTime)
    {
        var input = Engine.Input;
        if (!input.PointerPressed)
        {
            return;
        }

        target.Position = new Vector3(input.PointerPosition, 0f);
        effect.Play();
    }
}
