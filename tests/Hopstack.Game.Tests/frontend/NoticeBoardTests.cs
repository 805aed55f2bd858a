/*
 * Follows notices from being posted on the engine to being shown and dismissed on the NoticeBoard.
 * Posting only queues a notice; the board picks it up during a later step, shows one at a time in
 * the chosen language, and goes on to the next after a dismissal. The tests also check how the
 * board shares input with the round or lobby beneath it, and that the language table has the texts
 * it needs.
 */
namespace Hopstack.Game.Tests.Frontend;

public sealed class NoticeBoardTests
{
    [Fact]
    public void NoticesShowOneAtATimeInThePlayersLanguage()
    {
        // The language code is stored before the game starts, so the manager reads it on start-up;
        // 15 gives the German texts expected below.
        var round = new RoundScreen(beforeStart: engine => engine.Store.SetInt(LanguageManager.LangCodeKey, 15));
        var board = NoticeBoard.Instance!;
        Assert.Null(board.Showing);

        // The second argument fills the {0} placeholder of the text; the disk notice has none.
        round.Engine.Notices.Post(ProfileNotices.Restored, "2026-01-15 12:00");
        round.Engine.Notices.Post(ProfileNotices.DiskFull);
        round.Host.Step();
        Assert.Equal("Dein Profil war beschädigt, deshalb wurde die Sicherung vom 2026-01-15 12:00 wiederhergestellt.", board.Showing);

        // Dismissed by its close control; the next one follows.
        round.Host.PointerDown(board.panel!.GetComponentInChildren<Button>()!.SceneObject);
        // Closing leaves the board empty for one frame, and the next step brings up the waiting
        // notice.
        round.Host.Step();
        Assert.Null(board.Showing);
        round.Host.Step();
        Assert.Equal("Fortschritt kann nicht gespeichert werden: Der Datenträger ist voll", board.Showing);
        // Thirty more frames change nothing: a notice stays until it is dismissed.
        round.Host.Step(30);
        Assert.Equal("Fortschritt kann nicht gespeichert werden: Der Datenträger ist voll", board.Showing);
    }

    // The board lies above every screen, yet the round under it plays on: a tap still jumps, and Escape closes the
    // notice first (the topmost thing it closes) before it pauses the game again.
    [Fact]
    public void TheBoardIsAboveEverythingAndLeavesTheRoundPlaying()
    {
        var round = new RoundScreen();
        round.StartPlay();
        var board = NoticeBoard.Instance!;
        Assert.Same(round.Engine.PersistentScreen, round.Engine.Screens[^1]);
        Assert.Contains(round.Engine.PersistentScreen.Roots, root => root == board.SceneObject);

        round.Engine.Notices.Post(ProfileNotices.DiskFull);
        round.Host.Step();
        Assert.Equal("Progress cannot be saved: the disk is full", board.Showing);

        // The tap must reach the character although a notice is showing; landing first puts the
        // round back in its resting state before the keys are tried.
        round.TapAt(0.5f);
        Assert.True(round.Character.IsJump);
        round.Land();

        // The first press is used up by the notice, so the game is not paused; only the second one
        // reaches the pause.
        round.Host.PressKey(Key.Escape);
        round.Host.Step();
        Assert.Null(board.Showing);
        Assert.False(PauseManager.Instance!.IsPause);
        round.Host.PressKey(Key.Escape);
        round.Host.Step();
        Assert.True(PauseManager.Instance.IsPause);
    }

    // A notice the profile posts as it opens, while the loading screen shows, waits for the main screen and shows
    // over the lobby; Escape dismisses it and leaves the lobby as it was.
    [Fact]
    public void ANoticeFromTheProfilesOpeningShowsOverTheLobby()
    {
        var host = new HeadlessHost(AssetLibrary.DefaultRoot, seed: 1);
        // Posted before the game is configured, so no board exists yet and the engine's queue has
        // to hold the notice until one does.
        host.Engine.Notices.Post(ProfileNotices.Restored, "2026-01-15 12:00");
        GameBoot.Configure(host.Engine);
        GameBoot.Start(host.Engine);
        Assert.True(host.StepUntil(() => LobbyView.TryFind(out var lobby) && lobby.Showing, 120));
        host.Step();

        var board = NoticeBoard.Instance!;
        Assert.Equal(SelectionScreen.Text(ProfileNotices.Restored).Replace("{0}", "2026-01-15 12:00", StringComparison.Ordinal), board.Showing);
        var roots = host.Engine.PersistentScreen.Roots;
        // Later roots are drawn over earlier ones, so the board needs the higher index to lie
        // above the lobby.
        Assert.True(roots.IndexOf(board.SceneObject) > roots.IndexOf(GameManager.Instance!.robby!.Parent!), "the board is drawn under the lobby");

        host.PressKey(Key.Escape);
        host.Step();
        Assert.Null(board.Showing);
        Assert.True(GameManager.Instance.robby!.ActiveInHierarchy);
    }

    [Fact]
    public void EveryNoticeTheStoreCanPostHasATextInEveryLanguage()
    {
        // Built only for its side effect: it brings up the LanguageManager that the texts come
        // from.
        _ = new RoundScreen();
        var texts = LanguageManager.Instance!;
        string[] codes = [ProfileNotices.Restored, ProfileNotices.Reset, ProfileNotices.ValuesRestored, ProfileNotices.DiskFull, ProfileNotices.NotSaving];
        int[] languages = [23, 10, 40, 41, 22, 39, 28, 34, 14, 15, 30, 20, 36];
        foreach (var language in languages)
        {
            texts.langCode = language;
            foreach (var code in codes)
            {
                var text = texts.GetString(code);
                // None Text is treated like a blank here, as a sign that the table has no entry
                // for that code and language.
                Assert.False(string.IsNullOrWhiteSpace(text) || text == "None Text", $"{code} in language {language}");
                // Only the restored notice is given a time. Its text needs {0} in all 13 languages
                // or the time is lost, and in the other notices the placeholder would show as it
                // stands.
                Assert.Equal(code == ProfileNotices.Restored, text.Contains("{0}"));
            }
        }
    }
}
