namespace Hopstack.Platform;

/// <summary>
/// Input a program makes in place of a player: a demo player, a replay. Each press takes the path of the host's
/// input through <see cref="PointerRouter"/> (a pointer press goes to the topmost clickable button under it, else
/// to the topmost tap area; Space and Enter tap; Escape presses the topmost clickable Escape control), so whatever
/// stops a player's press (a panel on top, a switched-off tap area, a control not yet clickable) stops it too. A
/// press is routed the moment it is made: a source acting in its per-frame call acts at that point of the frame and
/// reads the outcome straight after. Injected presses do not show in <see cref="Engine.Input"/>, which holds what
/// the host's devices read.
/// </summary>
public sealed class InjectedInput
{
    private readonly Engine engine;
    private readonly InputSnapshot press = new();

    internal InjectedInput(Engine engine) => this.engine = engine;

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
    public bool PressControl(string name) => PressCentreOf(PointerRouter.TopmostClickable(engine, name));

    /// <summary>
    /// Presses the pointer on the default control of the topmost panel (the topmost clickable control whose shortcut
    /// is Enter); false when none shows.
    /// </summary>
    public bool PressDefaultControl() => PressCentreOf(PointerRouter.TopmostDefault(engine));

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
        PointerRouter.Dispatch(engine, press);
        press.Clear();
    }
}
