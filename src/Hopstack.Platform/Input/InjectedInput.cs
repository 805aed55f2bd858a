namespace Hopstack.Platform;

/// <summary>
/// Input a program makes in place of a player: a demo player, a replay. Each press takes the path of the host's
/// input through <see cref="InputRouter"/> (an open modal panel blocks what lies under it; a pointer press goes to the
/// topmost clickable button under it, else to the topmost tap area; keys to the topmost panel's controls), so whatever
/// stops a player's press (a panel on top, a switched-off tap area, a control not yet clickable) stops it too. A
/// press is routed the moment it is made: a source acting in its per-frame call acts at that point of the frame and
/// reads the outcome straight after. Injected presses do not show in <see cref="Engine.Input"/>, which holds what
/// the host's devices read, and leave the hover alone. A program that plays acts in <see cref="Acting"/>.
/// </summary>
public sealed class InjectedInput
{
    private readonly Engine engine;
    private readonly InputSnapshot press = new();

    internal InjectedInput(Engine engine) => this.engine = engine;

    /// <summary>
    /// Raised every frame right after the host's input has been routed, before the per-frame calls: a program that
    /// plays in place of the player acts here, so its presses meet the game at the very point of the frame a
    /// player's do (after the fixed steps, before anything moves for the frame). A round recorded from either kind of
    /// press therefore replays from presses made here.
    /// </summary>
    public event Action? Acting;

    /// <summary>Presses the pointer at a canvas point (y up, origin at the centre).</summary>
    public void PointerDown(Vector2 canvasPoint)
    {
        press.PointerPressed = true;
        press.PointerPosition = canvasPoint;
        Route();
    }

    /// <summary>Presses a key.</summary>
    public void PressKey(Key key)
    {
        press.PressKey(key);
        Route();
    }

    /// <summary>
    /// Presses the pointer on the centre of the topmost clickable control named <paramref name="name"/>; false when
    /// none shows. What lies on top of that point takes the press, as it would take a player's.
    /// </summary>
    public bool PressControl(string name) => PressCentreOf(InputRouter.TopmostClickable(engine, name));

    /// <summary>
    /// Presses the pointer on the default control of the key panel (the topmost open modal panel, else the topmost
    /// open panel; see <see cref="Panel.DefaultControl"/>); false when there is none or it is not clickable.
    /// </summary>
    public bool PressDefaultControl() =>
        PressCentreOf(InputRouter.KeyPanel(engine)?.DefaultControl is { } control && InputRouter.Clickable(control) ? control : null);

    internal void RaiseActing() => Acting?.Invoke();

    private bool PressCentreOf(Button? control)
    {
        if (control is null)
        {
            return false;
        }

        PointerDown(ElementGeometry.Centre(control.SceneObject));
        return true;
    }

    private void Route()
    {
        engine.MakeCurrent();
        InputRouter.Route(engine, press);
        press.Clear();
    }
}
