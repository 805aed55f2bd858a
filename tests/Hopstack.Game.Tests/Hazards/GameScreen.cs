namespace Hopstack.Tests.Hazards;

/// <summary>
/// The real game screen on the headless host: a round set up on a chosen background, brought into play by
/// <see cref="Play"/>, or played by the demo player.
/// </summary>
internal sealed class GameScreen
{
    public GameScreen(int backgroundID = Common.ID.BaseBackgroundID, float? autoplaySkill = null, Action<Engine>? beforeRound = null)
    {
        Host = new HeadlessHost(AssetLibrary.DefaultRoot, seed: 1);
        if (autoplaySkill is { } skill)
        {
            Autoplay.Configure(Host.Engine, true, skill, 5);
        }

        GameBoot.Configure(Host.Engine);
        GameBoot.Start(Host.Engine);
        beforeRound?.Invoke(Host.Engine);
        Host.Step();
        if (backgroundID != Common.ID.BaseBackgroundID)
        {
            Game.Init(Common.ID.BaseCharacterID, backgroundID);
        }
    }

    public HeadlessHost Host { get; }

    public InGameManager Game => InGameManager.Instance!;

    public Monster Monster => Game.monster;

    /// <summary>Declines the start offer and runs the intro and the countdown until the timing bar runs.</summary>
    public GameScreen Play()
    {
        var close = Game.rewardAD.close!;
        Assert.True(Host.StepUntil(() => close.Interactable && close.IsActiveAndEnabled, 600));
        close.Press();
        Assert.True(Host.StepUntil(() => Game.decision.GetActiveBar() && !Game.pause, 600));
        return this;
    }

    /// <summary>Taps and waits until the character has landed again.</summary>
    public void Jump()
    {
        Assert.True(Host.StepUntil(() => Game.createTrigger.IsActiveAndEnabled && !Game.InCharacter.IsJump, 600));
        Host.Tap();
        Assert.True(Game.InCharacter.IsJump);
        Assert.True(Host.StepUntil(() => !Game.InCharacter.IsJump, 600));
    }

    public int LinesStartingWith(string start) => Host.LogLines.Count(l => l.StartsWith(start, StringComparison.Ordinal));
}
