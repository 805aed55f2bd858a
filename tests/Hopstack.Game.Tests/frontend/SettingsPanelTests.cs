namespace Hopstack.Game.Tests.Frontend;

/// <summary>The settings panel on the real main screen: reaching it, its keys and focus, and what its controls change.</summary>
public sealed class SettingsPanelTests
{
    [Fact]
    public void TheLobbysCogOpensThePanelOverTheLobbyWhichThenTakesNoPress()
    {
        var screen = new SettingsScreen().OpenFromLobby();

        Assert.Same(screen.Panel.SceneObject.GetComponent<Panel>(), InputRouter.KeyPanel(screen.Engine));
        screen.Click(SettingsScreen.Find(screen.Lobby, LobbyLayout.PlayControl));
        Assert.True(screen.Lobby.ActiveInHierarchy);
        Assert.Equal(0, screen.Engine.Controls.PressesOf(LobbyLayout.PlayControl));

        screen.Click(screen.Tab(1).SceneObject);
        Assert.Equal(1, screen.Panel.Page);
    }
}
