/// <summary>The settings panel as its player sees it, read-only: whether it shows, the names of the controls that open and close it, and the page shown. The demo player knows the panel through this view alone.</summary>
public readonly struct SettingsView
{
    private readonly SettingsPanel panel;

    private SettingsView(SettingsPanel panel) => this.panel = panel;

    /// <summary>The panel shows.</summary>
    public bool Showing => panel.SceneObject.ActiveInHierarchy;

    /// <summary>The page shown, 0 to 3: sound, language, display, play.</summary>
    public int Page => panel.Page;

    /// <summary>The name of the lobby's entry, to press it by.</summary>
    public string LobbyEntry => SettingsLayout.LobbyEntry;

    /// <summary>The name of the close control, to press it by.</summary>
    public string CloseControl => SettingsLayout.CloseControl;

    /// <summary>The name of the tab of page <paramref name="page"/> (0 to 3), to press it by.</summary>
    public static string TabControl(int page) => SettingsLayout.TabName + page;

    /// <summary>The view of the panel; false while none is built.</summary>
    public static bool TryFind(out SettingsView view)
    {
        var panel = Engine.HasCurrent ? SettingsPanel.Of(Engine.Current) : null;
        view = panel is null ? default : new SettingsView(panel);
        return panel is not null;
    }
}
