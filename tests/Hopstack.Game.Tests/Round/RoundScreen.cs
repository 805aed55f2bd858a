namespace Hopstack.Tests.Round;

/// <summary>The real game screen on the headless host, with the steps a player takes to get a round going.</summary>
internal sealed class RoundScreen
{
    public RoundScreen(int seed = 1, Action<Engine>? beforeStart = null)
    {
        Host = new HeadlessHost(AssetLibrary.DefaultRoot, seed: seed);
        GameBoot.Configure(Host.Engine);
        beforeStart?.Invoke(Host.Engine);
        GameBoot.Start(Host.Engine);
        Host.Step();
        // The quick start sets the first round up in the first frame after the screen has started.
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public Engine Engine => Host.Engine;

    public InGameManager Game => InGameManager.Instance!;

    public Character Character => Game.InCharacter;

    public Decision Bar => Game.decision;

    /// <summary>True while a tap would make a jump.</summary>
    public bool CanTap => Bar.GetActiveBar() && Game.createTrigger.IsActiveAndEnabled && !Character.IsJump && !Game.feverReady;

    /// <summary>Declines the start offer as soon as its buttons work.</summary>
    public void AnswerOffer()
    {
        Assert.True(Host.StepUntil(() => Game.rewardAD.close is { Interactable: true, IsActiveAndEnabled: true }, 120));
        Game.rewardAD.close!.Press();
    }

    /// <summary>Declines the offer and waits through the run-in and the countdown until taps make jumps.</summary>
    public void StartPlay()
    {
        AnswerOffer();
        Assert.True(Host.StepUntil(() => CanTap, 60 * 10));
    }

    /// <summary>Puts the timing marker at a bar value (0 left end, 1 right end) for the next reading.</summary>
    public void SetMarker(float value)
    {
        var left = Bar.leftPos.LocalPosition;
        var right = Bar.rightPos.LocalPosition;
        Bar.pivot.LocalPosition = left + (right - left) * value;
    }

    /// <summary>Taps with the marker at <paramref name="value"/>; the tap is handled in the frame it runs.</summary>
    public void TapAt(float value)
    {
        SetMarker(value);
        Host.Tap();
    }

    /// <summary>Runs until the character stands again and can be tapped.</summary>
    public void Land() => Assert.True(Host.StepUntil(() => CanTap, 60 * 5));

    /// <summary>A tap at the marker value, then the landing.</summary>
    public void Jump(float value)
    {
        TapAt(value);
        Land();
    }
}
