/// <summary>The lobby as its player sees it, read-only: whether it shows and the name of its play control. The demo player knows the lobby through this view alone.</summary>
public readonly struct LobbyView
{
    private readonly GameManager screens;

    private LobbyView(GameManager screens) => this.screens = screens;

    /// <summary>The lobby shows.</summary>
    public bool Showing => screens.robby is { ActiveInHierarchy: true };

    /// <summary>The name of the play control, to press it by.</summary>
    public string PlayControl => LobbyLayout.PlayControl;

    /// <summary>The view of the lobby; false while none is built.</summary>
    public static bool TryFind(out LobbyView view)
    {
        var screens = GameManager.Instance;
        view = screens is null ? default : new LobbyView(screens);
        return screens?.robby is not null;
    }
}
