/// <summary>
/// Until the lobby and the selection screen exist, the game opens straight into a round with the base character and
/// the base background, and the result panel's "play again" starts the next round the same way.
/// </summary>
public sealed class QuickStart : Behaviour
{
    internal Reward? reward;

    /// <summary>Sets up a round with the base character and background.</summary>
    public void StartRound() => InGameManager.Instance?.Init(Common.ID.BaseCharacterID, Common.ID.BaseBackgroundID);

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
        StartRound();
    }
}
