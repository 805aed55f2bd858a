using Larkfen.Audio;

/// <summary>
/// Switches the main screen's views: the lobby, the selection screen and the game screen, and is the one gate to the
/// analytics service. Until the lobby exists, leaving it goes straight on to the selection screen. The desktop game
/// has no analytics service yet: the events are recorded, in order, in <see cref="Events"/>.
/// </summary>
public sealed class GameManager : Singleton<GameManager>
{
    internal SceneObject? robby;
    internal TextLabel? score;
    internal SceneObject? inGame;
    internal SelectUI? selectUI;

    private readonly List<string> events = [];

    /// <summary>Every event logged so far, in order.</summary>
    public IReadOnlyList<string> Events => events;

    /// <summary>Shows the lobby (the selection screen while there is none) and, with <paramref name="ad"/>, offers an interstitial.</summary>
    public void GameClear(bool ad)
    {
        inGame?.SetActive(false);
        selectUI?.SceneObject.SetActive(false);
        robby?.SetActive(true);
        if (SoundManager.Instance is { } sound)
        {
            sound.PlayMusic(sound.SelectUI, 0.5f);
        }

        if (ad)
        {
            ADManager.Instance?.OpenInterstitial();
        }

        if (robby is null)
        {
            GameReady();
        }
    }

    /// <summary>Shows the selection screen over the game screen.</summary>
    public void GameReady()
    {
        robby?.SetActive(false);
        selectUI?.SceneObject.SetActive(true);
        inGame?.SetActive(true);
    }

    /// <summary>Sends an analytics event by name.</summary>
    public void LogEvent(string param) => events.Add(param);

    /// <summary>
    /// The main screen has come up: the lobby shows, without an interstitial; a game started to play a replay opens
    /// on the round instead, which the replay sets up.
    /// </summary>
    protected override void Start()
    {
        if (Engine.GetSlot<ReplayStart>() is not null)
        {
            selectUI?.SceneObject.SetActive(false);
            inGame?.SetActive(true);
            return;
        }

        GameClear(false);
    }
}
