/// <summary>
/// Until the lobby and the selection screen exist, the game opens straight into a round with the base character and
/// the base background (or the one <see cref="Configure"/> chose, as the host's game benchmark does), and the result
/// panel's "play again" starts the next round the same way.
/// </summary>
public sealed class QuickStart : Behaviour
{
    internal Reward? reward;

    /// <summary>Makes the quick start on <paramref name="engine"/> set every round up on <paramref name="backgroundID"/>; call it before the game starts.</summary>
    public static void Configure(Engine engine, int backgroundID) => engine.SetSlot(new QuickStartSettings(backgroundID));

    /// <summary>Sets up a round with the base character and the configured background (the base one when none is).</summary>
    public void StartRound() => InGameManager.Instance?.Init(
        Common.ID.BaseCharacterID,
        Engine.GetSlot<QuickStartSettings>()?.BackgroundID ?? Common.ID.BaseBackgroundID);

    /// <inheritdoc />
    protected override void Start()
    {
        if (reward is not null)
        {
            reward.onPlayAgain = StartRound;
        }
    }

    /// <summary>The first frame after the screen has started: the first round is set up, once.</summary>
    protected override void Update(float deltaTime)
    {
        Enabled = false;
        // A game started to play a replay sets its round up from the replay.
        if (Engine.GetSlot<ReplayStart>() is null)
        {
            StartRound();
        }
    }
}
