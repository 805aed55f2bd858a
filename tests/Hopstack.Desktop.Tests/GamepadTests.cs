using Hopstack.Desktop.Hosting;
using Microsoft.Xna.Framework.Input;

namespace Hopstack.Desktop.Tests;

/// <summary>
/// Gamepads as the host's input reader takes them: MonoGame's pad states, injected here, turned into the game's keys
/// and played on the real game screen of the headless host.
/// </summary>
public sealed class GamepadTests
{
    private readonly GamePadState[] pads = new GamePadState[GamePad.MaximumGamePadCount];
    private readonly HeadlessHost host = new(AssetLibrary.DefaultRoot, seed: 1);
    private readonly InputSnapshot snapshot = new();
    private readonly GamepadButtons reader;

    public GamepadTests()
    {
        reader = new GamepadButtons(() => InputRouter.KeyPanel(host.Engine) is not null, index => pads[index]);
        GameBoot.Configure(host.Engine);
        GameBoot.Start(host.Engine, MainScreenLayout.ScreenName);
    }

    private static RoundView Round => RoundView.TryFind(out var view) ? view : throw new InvalidOperationException("No round on the screen.");

    // "pad" lists the buttons held over successive reads; the keys pressed on each read follow.
    [Theory]
    [InlineData("A | - | A", "Enter | - | Enter")]
    [InlineData("X | Y | X,Y", "Enter | Enter | Enter")]
    [InlineData("X,Y | X,Y", "Enter | -")]
    [InlineData("Start | Back", "Escape | Escape")]
    [InlineData("DPadUp | DPadDown | DPadLeft,DPadRight", "Up | Down | Left,Right")]
    [InlineData("A | A | A", "Enter | - | -")]
    [InlineData("LeftShoulder,RightTrigger,LeftStick", "-")]
    public void EachButtonIsTheGamesKeyOnceAsItGoesDown(string held, string pressed)
    {
        var reads = held.Split('|', StringSplitOptions.TrimEntries);
        var keys = pressed.Split('|', StringSplitOptions.TrimEntries);
        pads[0] = Pad();
        Read();
        for (var i = 0; i < reads.Length; i++)
        {
            pads[0] = Pad(reads[i] == "-" ? [] : reads[i].Split(',').Select(Enum.Parse<Buttons>).ToArray());
            Assert.Equal(keys[i], Read());
        }
    }

    [Fact]
    public void APlaysFromTheLobbyAndStartsFromTheSelectionScreenBClosesAnOpenPanelAndTapsInPlayAndStartPausesAndResumes()
    {
        pads[0] = Pad();
        Step();
        // A on the lobby presses its play control, then on the selection screen its start.
        Press(Buttons.A);
        Assert.True(SelectionView.TryFind(out var selection) && selection.Showing);
        Press(Buttons.A);
        Assert.True(StepUntil(() => Round.OfferShowing && Round.OfferAnswerable));

        // B on the start offer presses its back control: declined.
        Press(Buttons.B);
        Assert.False(Round.OfferShowing);

        // In play B is a face button like A: each taps a jump.
        Assert.True(StepUntil(() => Round.CanTapJump));
        var blocks = Round.BlockCount;
        Press(Buttons.B);
        Assert.True(StepUntil(() => Round.BlockCount == blocks + 1));
        Assert.True(StepUntil(() => Round.CanTapJump));
        Press(Buttons.A);
        Assert.True(StepUntil(() => Round.BlockCount == blocks + 2));

        // Start pauses; the D-pad brings the focus to the pause panel's resume, and Start again resumes.
        var hub = PauseManager.Instance!;
        Press(Buttons.Start);
        Assert.True(hub.IsPause);
        Assert.True(PausePanelShowing());
        Press(Buttons.DPadDown);
        Assert.Equal("Resume", host.Engine.Controls.Focused?.SceneObject.Name);
        Press(Buttons.Start);
        Assert.False(PausePanelShowing());
        Assert.True(StepUntil(() => !hub.IsPause));
    }

    [Fact]
    public void TheDPadReachesTheLobbysCogAOpensTheSettingsLeftAndRightMoveASliderAndBClosesThem()
    {
        pads[0] = Pad();
        Step();
        // The first press rings the play control; up from it is the daily tower's entry beside the tower, right of
        // that the statistics', up from there the mute above it in the top corner, and left of the mute the cog.
        Buttons[] walk = [Buttons.DPadUp, Buttons.DPadUp, Buttons.DPadRight, Buttons.DPadUp, Buttons.DPadLeft];
        string?[] rung = [LobbyLayout.PlayControl, RecordsLayout.DailyEntryControl, RecordsLayout.StatisticsEntryControl, "LobbyMute", SettingsLayout.LobbyEntry];
        var focused = new List<string?>();
        foreach (var button in walk)
        {
            Press(button);
            focused.Add(host.Engine.Controls.Focused?.SceneObject.Name);
        }

        Assert.Equal(rung, focused);
        Press(Buttons.A);
        Assert.True(SettingsView.TryFind(out var settings) && settings.Showing);

        // The close rings first; up from it is the effects' slider.
        Press(Buttons.DPadUp);
        Press(Buttons.DPadUp);
        Assert.Equal("SettingsEffectsVolumeSlider", host.Engine.Controls.Focused?.SceneObject.Name);
        Press(Buttons.DPadLeft);
        Press(Buttons.DPadLeft);
        Assert.Equal(0.9f, SettingsManager.Instance!.EffectsVolume, 3);

        Press(Buttons.B);
        Assert.False(settings.Showing);
        Assert.True(LobbyView.TryFind(out var lobby) && lobby.Showing);
    }

    [Fact]
    public void APadPluggedInCountsOnlyWhatIsPressedAfterItArrivesAndOnePulledOutIsForgotten()
    {
        pads[2] = default;
        Assert.Equal("-", Read());

        // Plugged in with A already held: not a press; let go and pressed again: one.
        pads[2] = Pad(Buttons.A);
        Assert.Equal("-", Read());
        pads[2] = Pad();
        Read();
        pads[2] = Pad(Buttons.A);
        Assert.Equal("Enter", Read());

        // Pulled out and back in, still holding A: nothing again.
        pads[2] = default;
        Assert.Equal("-", Read());
        pads[2] = Pad(Buttons.A);
        Assert.Equal("-", Read());
    }

    [Fact]
    public void AWindowInTheBackgroundTakesNoButtonsAndAButtonHeldAsItComesBackIsNotAPress()
    {
        pads[0] = Pad();
        Read();
        pads[0] = Pad(Buttons.A);
        Assert.Equal("-", Read(windowActive: false));
        Assert.Equal("-", Read());
    }

    private bool PausePanelShowing() => InputRouter.KeyPanel(host.Engine)?.SceneObject.Name == "PausePanel";

    private static GamePadState Pad(params Buttons[] held)
    {
        var buttons = held.Aggregate((Buttons)0, (all, b) => all | b);
        var dpad = new GamePadDPad(
            Pressed(held, Buttons.DPadUp), Pressed(held, Buttons.DPadDown), Pressed(held, Buttons.DPadLeft), Pressed(held, Buttons.DPadRight));
        return new GamePadState(new GamePadThumbSticks(), new GamePadTriggers(), new GamePadButtons(buttons), dpad);
    }

    private static ButtonState Pressed(Buttons[] held, Buttons button) => held.Contains(button) ? ButtonState.Pressed : ButtonState.Released;

    /// <summary>One read of the pads: the keys it pressed, in routing order, or "-".</summary>
    private string Read(bool windowActive = true)
    {
        snapshot.Clear();
        reader.TakeInto(snapshot, windowActive);
        var keys = Enum.GetValues<Key>().Where(snapshot.KeyPressed).ToArray();
        return keys.Length == 0 ? "-" : string.Join(",", keys);
    }

    /// <summary>A button pressed and let go again over two frames of the game.</summary>
    private void Press(Buttons button)
    {
        pads[0] = Pad(button);
        Step();
        pads[0] = Pad();
        Step();
    }

    private void Step()
    {
        snapshot.Clear();
        reader.TakeInto(snapshot, windowActive: true);
        host.Engine.Step(host.FrameTime, snapshot);
    }

    private bool StepUntil(Func<bool> condition)
    {
        for (var frame = 0; frame < 60 * 20; frame++)
        {
            if (condition())
            {
                return true;
            }

            Step();
        }

        return false;
    }
}
