namespace Hopstack.Game.Tests.Frontend;

/// <summary>
/// The keys and the pointer on every panel of the round: Enter and Space press a panel's default control, Escape its
/// back control, a modal panel keeps every press from what lies under it, and a round that has ended never pauses.
/// </summary>
public sealed class PanelKeysTests
{
    private readonly List<string> reached = [];

    public enum Phase
    {
        Offer,
        Countdown,
        Play,
        Paused,
        Result,
    }

    private static PauseManager Hub => PauseManager.Instance!;

    private static SceneObject PausePanel(RoundScreen round) =>
        round.Game.menu!.SceneObject.GetComponent<PausePanel>()!.panel!;

    private static Button Resume(RoundScreen round) => PausePanel(round).GetComponentInChildren<Button>(includeInactive: true)!;

    private static Button PlayAgain(RoundScreen round) => round.Game.reward.SceneObject.GetComponentInChildren<Button>(includeInactive: true)!;

    // What each key reaches in each phase: "watch" and "decline" are the start offer's controls, "pause" the menu's
    // pause button, "resume" the pause panel's, "again" the result panel's next-round control, "tap" the tap area.
    [Theory]
    [InlineData(Phase.Offer, Key.Enter, "watch")]
    [InlineData(Phase.Offer, Key.Space, "watch")]
    [InlineData(Phase.Offer, Key.Escape, "decline")]
    [InlineData(Phase.Countdown, Key.Enter, "tap")]
    [InlineData(Phase.Countdown, Key.Space, "tap")]
    [InlineData(Phase.Countdown, Key.Escape, "pause")]
    [InlineData(Phase.Play, Key.Enter, "tap")]
    [InlineData(Phase.Play, Key.Space, "tap")]
    [InlineData(Phase.Play, Key.Escape, "pause")]
    [InlineData(Phase.Paused, Key.Enter, "resume")]
    [InlineData(Phase.Paused, Key.Space, "resume")]
    [InlineData(Phase.Paused, Key.Escape, "resume")]
    [InlineData(Phase.Result, Key.Enter, "again")]
    [InlineData(Phase.Result, Key.Space, "again")]
    [InlineData(Phase.Result, Key.Escape, "")]
    public void EachKeyReachesThePanelControlItStandsFor(Phase phase, Key key, string expected)
    {
        var round = new RoundScreen();
        Reach(round, phase);
        Watch(round);

        round.Host.PressKey(key);
        round.Host.Step();

        Assert.Equal(expected, string.Join(",", reached));
    }

    [Fact]
    public void EscapeOnAFinishedRoundNeverPausesItNorDoesLosingTheFocus()
    {
        var round = new RoundScreen();
        round.StartPlay();
        round.Game.GameOver(0f);

        // During the fall, then on the result panel.
        round.Host.PressKey(Key.Escape);
        round.Host.Step();
        Assert.True(round.Host.StepUntil(() => round.Game.reward.SceneObject.ActiveSelf, 120));
        round.Host.PressKey(Key.Escape);
        round.Host.Step();
        round.Engine.NotifyFocus(false);
        round.Host.Step();

        Assert.False(Hub.IsPause);
        Assert.False(PausePanel(round).ActiveSelf);
    }

    // A pause asked for during the start countdown stops it where it is; the panel's resume counts again from 3.
    [Theory]
    [InlineData("escape")]
    [InlineData("pause button")]
    [InlineData("focus lost")]
    public void APauseDuringTheCountdownHoldsTheRoundUntilResumed(string how)
    {
        var round = new RoundScreen();
        round.AnswerOffer();
        Assert.True(round.Host.StepUntil(() => Hub.continueLock, 60 * 5));
        round.Host.Advance(1f);

        switch (how)
        {
            case "escape":
                round.Host.PressKey(Key.Escape);
                break;
            case "pause button":
                round.Host.PointerDown(round.Game.menu!.pause!.SceneObject);
                break;
            default:
                round.Engine.NotifyFocus(false);
                break;
        }

        round.Host.Step();
        round.Host.Advance(6f);
        Assert.True(Hub.IsPause);
        Assert.True(PausePanel(round).ActiveSelf);
        Assert.False(round.Bar.GetActiveBar());
        round.Host.Tap();
        Assert.False(round.Character.IsJump);

        round.Engine.NotifyFocus(true);
        round.Host.PressKey(Key.Enter);
        round.Host.Step();
        Assert.False(PausePanel(round).ActiveSelf);
        round.Host.Advance(3.4f);
        Assert.False(round.CanTap);
        round.Host.Advance(0.3f);
        Assert.True(round.CanTap);
    }

    // The bomb's slot lies under each modal panel; a click on it there reaches nothing.
    [Theory]
    [InlineData(Phase.Offer)]
    [InlineData(Phase.Paused)]
    [InlineData(Phase.Result)]
    public void AClickUnderAModalPanelReachesNothing(Phase phase)
    {
        var round = new RoundScreen();
        Reach(round, phase);
        var items = round.Game.fieldItem;
        items.AllItemActive();
        round.Host.Advance(0.3f);
        var bomb = items.infos[(int)FieldItem.Type.Bomb];

        round.Host.PointerDown(bomb.trigger.SceneObject);
        round.Host.Step();

        Assert.True(bomb.able);
        Assert.Null(round.Game.stunRoutine);
    }

    // The slots from the top are used with 1, 2 and 3, and show their digit; not while the pause panel is open.
    [Theory]
    [InlineData(Key.Digit1, FieldItem.Type.FeverJump)]
    [InlineData(Key.Digit2, FieldItem.Type.BlockSizeUp)]
    [InlineData(Key.Digit3, FieldItem.Type.Bomb)]
    public void TheDigitKeysUseTheSlotsItems(Key key, FieldItem.Type used)
    {
        var round = new RoundScreen();
        round.StartPlay();
        var items = round.Game.fieldItem;
        items.AllItemActive();
        round.Host.Advance(0.3f);

        Reach(round, Phase.Paused);
        round.Host.PressKey(key);
        round.Host.Step();
        Assert.All(items.infos, slot => Assert.True(slot.able));

        round.Host.PressKey(Key.Escape);
        round.Host.Advance(3.7f);
        round.Host.PressKey(key);
        round.Host.Step();

        Assert.Equal([used], items.infos.Where(slot => !slot.able).Select(slot => slot.type));
        Assert.Equal(["1", "2", "3"], items.infos.Select(slot => slot.transform.GetComponentInChildren<TextLabel>()!.Text));
    }

    private static void Reach(RoundScreen round, Phase phase)
    {
        switch (phase)
        {
            case Phase.Offer:
                Assert.True(round.Host.StepUntil(() => round.Game.rewardAD.close is { Interactable: true, IsActiveAndEnabled: true }, 120));
                break;
            case Phase.Countdown:
                round.AnswerOffer();
                Assert.True(round.Host.StepUntil(() => Hub.continueLock, 60 * 5));
                break;
            case Phase.Play:
                round.StartPlay();
                break;
            case Phase.Paused:
                if (!round.CanTap)
                {
                    round.StartPlay();
                }

                round.Game.menu!.pause!.Press();
                Assert.True(PausePanel(round).ActiveSelf);
                break;
            case Phase.Result:
                round.StartPlay();
                round.Game.GameOver(0f);
                Assert.True(round.Host.StepUntil(() => round.Game.reward.SceneObject.ActiveSelf, 120));
                break;
        }
    }

    private void Watch(RoundScreen round)
    {
        round.Game.rewardAD.reward!.OnClick.AddListener(() => reached.Add("watch"));
        round.Game.rewardAD.close!.OnClick.AddListener(() => reached.Add("decline"));
        round.Game.menu!.pause!.OnClick.AddListener(() => reached.Add("pause"));
        Resume(round).OnClick.AddListener(() => reached.Add("resume"));
        PlayAgain(round).OnClick.AddListener(() => reached.Add("again"));
        round.Game.createTrigger.OnTap.AddListener(() => reached.Add("tap"));
    }
}
