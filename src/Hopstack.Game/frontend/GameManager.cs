using Larkfen.Audio;

/// <summary>
/// Switches the main screen's views: the lobby, and the selection screen over the game screen. It starts the lobby
/// music, offers an interstitial advertisement when a game is left, and is the one gate to the analytics service:
/// where the platform has none (the headless test host) nothing is sent, nor when the player turned analytics off.
/// </summary>
public sealed class GameManager : Singleton<GameManager>
{
    internal SceneObject? robby;

    /// <summary>Part of the lobby's layout; this manager leaves it alone (<see cref="Robby"/> shows the best score).</summary>
    internal TextLabel? score;

    internal SceneObject? inGame;
    internal SelectUI? selectUI;

    /// <summary>Shows the lobby, with its music, and hides the other two views; with <paramref name="ad"/> (a game was left), offers an interstitial.</summary>
    public void GameClear(bool ad)
    {
        ShowLobby();
        if (SoundManager.Instance is { } sound)
        {
            sound.PlayMusic(sound.SelectUI, 0.5f);
        }

        if (ad)
        {
            ADManager.Instance?.OpenInterstitial();
        }
    }

    /// <summary>The lobby's play control: the selection screen comes up over the game screen, which waits for its start.</summary>
    public void GameReady()
    {
        robby?.SetActive(false);
        selectUI?.SceneObject.SetActive(true);
        inGame?.SetActive(true);
        FlowCounts.Of(Engine).Visited(FlowCounts.Selection);
    }

    /// <summary>
    /// The selection screen's back control: the lobby again, without an interstitial (no game was left). The lobby
    /// music goes on where it plays already; after a round it starts again.
    /// </summary>
    public void BackToLobby()
    {
        if (SoundManager.Instance is { } sound && sound.NowBackground == sound.SelectUI && sound.IsMusicPlaying())
        {
            ShowLobby();
            return;
        }

        GameClear(false);
    }

    /// <summary>Sends <paramref name="param"/> as an analytics event, unless there is no service or the player turned analytics off.</summary>
    public void LogEvent(string param)
    {
        if (Engine.Analytics is not { } send || SettingsManager.Instance is { Analytics: false })
        {
            return;
        }

        send(param);
        FlowCounts.Of(Engine).EventSent();
    }

    private void ShowLobby()
    {
        inGame?.SetActive(false);
        selectUI?.SceneObject.SetActive(false);
        robby?.SetActive(true);
        FlowCounts.Of(Engine).Visited(FlowCounts.Lobby);
    }

    /// <summary>
    /// The main screen has come up: the lobby shows, without an interstitial; a game started to play a replay opens
    /// on the round instead, which the replay sets up.
    /// </summary>
    protected override void Start()
    {
        if (Engine.GetSlot<ReplayStart>() is not null)
        {
            robby?.SetActive(false);
            selectUI?.SceneObject.SetActive(false);
            inGame?.SetActive(true);
            return;
        }

        GameClear(false);
    }
}
