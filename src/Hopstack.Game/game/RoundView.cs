/// <summary>
/// The round as its player sees it, read-only: whether a tap would jump, the timing bar's marker, the field item and
/// the slots, the shields, the start offer and the result panel, and the figures the result shows. The demo player
/// knows the round through this view alone; each answer comes from the round's own state and rules.
/// </summary>
public readonly struct RoundView
{
    private readonly InGameManager round;

    private RoundView(InGameManager round) => this.round = round;

    /// <summary>Whether a tap now makes the character jump: the tap area takes taps and the round lets it jump.</summary>
    public bool CanTapJump => round.createTrigger.IsActiveAndEnabled && round.CanJump();

    /// <summary>The marker's position along the timing bar (the bar's own x, from <see cref="BarLeft"/> to <see cref="BarRight"/>).</summary>
    public float MarkerX => round.decision.pivot.LocalPosition.X;

    /// <summary>The left end of the marker's sweep, where the bar reads 0.</summary>
    public float BarLeft => round.decision.leftPos.LocalPosition.X;

    /// <summary>The right end of the marker's sweep, where the bar reads 1.</summary>
    public float BarRight => round.decision.rightPos.LocalPosition.X;

    /// <summary>Seconds the marker takes from one end of the bar to the other; 0 while it is not sweeping.</summary>
    public float SweepSeconds => round.decision.decisionTweener.Duration;

    /// <summary>How the bar judged the last tap that jumped.</summary>
    public Decision.Type.Kind LastJudgement => (Decision.Type.Kind)round.decision.lastKind;

    /// <summary>Blocks made since the round was set up, the starting tower included; a tap that jumps adds one.</summary>
    public int BlockCount => round.blockIndex;

    /// <summary>The character is in the air.</summary>
    public bool CharacterJumping => round.InCharacter.IsJump;

    /// <summary>Play is on: the round is not in its run-in, waiting for an armed fever, or over.</summary>
    public bool InPlay => !round.isReadyState;

    /// <summary>The game is paused (the pause panel or the countdown shows).</summary>
    public bool Paused => round.pause;

    /// <summary>A fever jump is armed and starts once the character stands.</summary>
    public bool FeverArmed => round.feverReady;

    /// <summary>The super jump is climbing.</summary>
    public bool SuperJumping => round.superJump;

    /// <summary>The block's width as a share of the full width (1 at the start of a round).</summary>
    public float BlockWidthShare => round.GetBlockSizeRatio();

    /// <summary>The monster is close enough for the warning to show.</summary>
    public bool MonsterNear => round.monster.IsWarning();

    /// <summary>Shields left.</summary>
    public int Shields => round.shieldCount;

    /// <summary>The round is over.</summary>
    public bool IsOver => round.IsDie;

    /// <summary>What ended the round; read once <see cref="IsOver"/>.</summary>
    public RoundEnd Ending => round.Ending;

    /// <summary>The score the result shows (the height climbed).</summary>
    public int Score => (int)round.Score.ScoreF;

    /// <summary>Blocks the tower has climbed.</summary>
    public int Blocks => round.Score.downStep;

    /// <summary>Bonus gold collected in the round.</summary>
    public int BonusGold => round.bounsGold;

    /// <summary>The gold the result pays out.</summary>
    public int Gold => round.RoundGold();

    /// <summary>The drifting field item takes a tap.</summary>
    public bool FieldItemTappable => round.fieldItem.trigger.Enabled;

    /// <summary>How opaque the drifting field item is, 0 to 1.</summary>
    public float FieldItemOpacity => round.fieldItem.showImage.Color.A;

    /// <summary>Where the drifting field item is on the canvas (its centre).</summary>
    public Vector2 FieldItemPosition => ElementGeometry.Centre(round.fieldItem.trigger.SceneObject);

    /// <summary>The number of item slots.</summary>
    public int SlotCount => round.fieldItem.infos.Count;

    /// <summary>The kind of item slot <paramref name="slot"/> holds.</summary>
    public FieldItem.Type SlotItem(int slot) => round.fieldItem.infos[slot].type;

    /// <summary>Slot <paramref name="slot"/> holds an item and its button shows.</summary>
    public bool SlotReady(int slot) => round.fieldItem.infos[slot] is { able: true, trigger.IsActiveAndEnabled: true };

    /// <summary>Where slot <paramref name="slot"/>'s button is on the canvas (its centre).</summary>
    public Vector2 SlotPosition(int slot) => ElementGeometry.Centre(round.fieldItem.infos[slot].trigger.SceneObject);

    /// <summary>The start offer shows.</summary>
    public bool OfferShowing => round.rewardAD.SceneObject.ActiveSelf;

    /// <summary>The start offer's controls take presses (its pop-in has ended).</summary>
    public bool OfferAnswerable => round.rewardAD.close is { Interactable: true };

    /// <summary>The name of the start offer's decline control, to press it by.</summary>
    public string? OfferDeclineControl => round.rewardAD.close?.SceneObject.Name;

    /// <summary>The name of the start offer's watch control (a rewarded advertisement), to press it by.</summary>
    public string? OfferWatchControl => round.rewardAD.reward?.SceneObject.Name;

    /// <summary>The name of the result panel's lobby control (its back control), to press it by.</summary>
    public string ResultLobbyControl => ResultLayout.LobbyControl;

    /// <summary>The result panel shows; its "play again" is its default control.</summary>
    public bool ResultShowing => round.reward.SceneObject.ActiveSelf;

    /// <summary>The round is the daily tower's: it starts without an offer, with the base character on the base background.</summary>
    public bool Daily => round.daily is not null;

    /// <summary>The view of the live round; false while none is loaded.</summary>
    public static bool TryFind(out RoundView view)
    {
        var round = InGameManager.Instance;
        view = round is null ? default : new RoundView(round);
        return round is not null;
    }
}
