/// <summary>
/// The demo player: it answers the start offer, taps when the timing marker comes to the bar's centre with a
/// human-like reaction delay and aim error (seeded, so a seed repeats its rounds), picks up field items and uses
/// them, and starts the next round after each result. It records the figures of every round.
/// </summary>
public sealed class Autoplay : Behaviour
{
    internal AutoplaySettings settings = null!;

    private Random random = null!;
    private AutoplayRound? round;
    private double roundStart;
    private bool roundOver;
    private double readyAt = -1;
    private double tapAt = -1;
    private float lastMarkerX = float.NaN;
    private double offerSeenAt = -1;
    private double resultSeenAt = -1;
    private double itemSeenAt = -1;
    private double itemAt;
    private bool itemWanted;
    private bool lastFeverReady;
    private int lastShields;
    private int lastBlockIndex;

    /// <summary>Sets up (or switches off) autoplay for <paramref name="engine"/>; call it before the game starts.</summary>
    public static void Configure(Engine engine, bool enabled, float skill, int seed) =>
        engine.SetSlot(new AutoplaySettings(enabled, skill, seed));

    /// <summary>The rounds autoplay has finished on <paramref name="engine"/> (empty without autoplay).</summary>
    public static IReadOnlyList<AutoplayRound> Rounds(Engine engine) => engine.GetSlot<AutoplaySettings>()?.Rounds ?? [];

    /// <summary>Adds the demo player to the game screen when autoplay is configured on.</summary>
    internal static void AttachIfConfigured(SceneObject screen)
    {
        if (screen.Engine.GetSlot<AutoplaySettings>() is { Enabled: true } configured)
        {
            screen.AddComponent<Autoplay>().settings = configured;
        }
    }

    /// <inheritdoc />
    protected override void Awake() => random = new Random(settings.Seed);

    /// <inheritdoc />
    protected override void Update(float deltaTime)
    {
        var game = InGameManager.Instance;
        if (game is null)
        {
            return;
        }

        var now = Engine.Time.Total;
        Track(game, now);
        if (game.reward.SceneObject.ActiveSelf)
        {
            AfterResult(game, now);
        }
        else if (game.rewardAD.SceneObject.ActiveSelf)
        {
            AnswerOffer(game, now);
        }
        else if (round is not null && !game.IsDie)
        {
            UseItems(game);
            CollectItem(game, now);
            PlayTap(game, now);
        }

        // What this frame left, so the next one sees the changes made in between (also by the bot's own tap).
        lastMarkerX = game.decision.pivot.LocalPosition.X;
        lastFeverReady = game.feverReady;
        lastShields = game.shieldCount;
        lastBlockIndex = game.blockIndex;
    }

    /// <summary>A gaussian sample (Box–Muller) from the bot's own source.</summary>
    private double Gaussian()
    {
        var u = 1.0 - random.NextDouble();
        var v = random.NextDouble();
        return Math.Sqrt(-2.0 * Math.Log(u)) * Math.Cos(2.0 * Math.PI * v);
    }

    private double Lerp(double unskilled, double skilled) => unskilled + (skilled - unskilled) * settings.Skill;

    /// <summary>Counts what happens to the round: fevers started, shields spent, super-jump blocks, and how it ended.</summary>
    private void Track(InGameManager game, double now)
    {
        if (round is null)
        {
            return;
        }

        if (lastFeverReady && !game.feverReady && !game.IsDie)
        {
            round.fevers++;
        }

        if (game.shieldCount < lastShields)
        {
            round.shieldsSpent += lastShields - game.shieldCount;
        }

        if (game.superJump)
        {
            round.superJumpBlocks += game.blockIndex - lastBlockIndex;
        }

        if (game.IsDie && !roundOver)
        {
            roundOver = true;
            round.seconds = Math.Round(now - roundStart, 2);
            round.endedBy = game.blockSize.X <= game.blockBaseSize.X * game.aliveLimit ? "narrow"
                : game.monster.updateLock ? "monster"
                : "exit";
        }
    }

    private void AnswerOffer(InGameManager game, double now)
    {
        if (game.rewardAD.close is not { Interactable: true } close)
        {
            return;
        }

        if (offerSeenAt < 0)
        {
            offerSeenAt = now;
            return;
        }

        if (now - offerSeenAt < 0.4)
        {
            return;
        }

        offerSeenAt = -1;
        round = new AutoplayRound();
        roundStart = now;
        roundOver = false;
        lastFeverReady = false;
        lastShields = game.shieldCount;
        lastBlockIndex = game.blockIndex;
        readyAt = -1;
        tapAt = -1;
        close.Press();
    }

    private void AfterResult(InGameManager game, double now)
    {
        if (round is not null)
        {
            var score = game.Score.ScoreF;
            round.score = (int)score;
            round.blocks = game.Score.downStep;
            round.bonusGold = game.bounsGold;
            round.gold = game.bounsGold + (int)(score * 0.01f);
            settings.Rounds.Add(round);
            round = null;
            resultSeenAt = now;
        }

        if (now - resultSeenAt >= 1.5)
        {
            game.reward.PlayAgain();
        }
    }

    /// <summary>Taps once the character stands, when the marker should be at the centre, give or take the bot's aim.</summary>
    private void PlayTap(InGameManager game, double now)
    {
        var decision = game.decision;
        var canTap = decision.GetActiveBar() && game.createTrigger.IsActiveAndEnabled && !game.InCharacter.IsJump
            && !game.feverReady && !game.pause;
        if (!canTap)
        {
            readyAt = -1;
            tapAt = -1;
            return;
        }

        if (readyAt < 0)
        {
            readyAt = now + Lerp(0.45, 0.15) + random.NextDouble() * Lerp(0.35, 0.1);
            return;
        }

        if (now < readyAt)
        {
            return;
        }

        if (tapAt < 0)
        {
            tapAt = PlanTap(decision, now);
            if (tapAt < 0)
            {
                return;
            }
        }

        if (now < tapAt)
        {
            return;
        }

        var before = game.blockIndex;
        game.createTrigger.Tap();
        tapAt = -1;
        readyAt = -1;
        if (round is not null && game.blockIndex != before)
        {
            var judged = round.judgements;
            switch (decision.lastKind)
            {
                case (int)Decision.Type.Kind.Perfect:
                    judged.perfect++;
                    break;
                case (int)Decision.Type.Kind.Nice:
                    judged.nice++;
                    break;
                case (int)Decision.Type.Kind.Normal:
                    judged.normal++;
                    break;
                default:
                    judged.none++;
                    break;
            }
        }
    }

    /// <summary>When to tap: the time the marker needs to reach the centre, plus the bot's timing error; -1 until its direction shows.</summary>
    private double PlanTap(Decision decision, double now)
    {
        var x = decision.pivot.LocalPosition.X;
        if (float.IsNaN(lastMarkerX) || x == lastMarkerX || decision.decisionTweener.Duration <= 0f)
        {
            return -1;
        }

        // An unskilled player now and then taps at once instead of waiting for the centre.
        if (random.NextDouble() < Lerp(0.12, 0.0))
        {
            return now;
        }

        var left = decision.leftPos.LocalPosition.X;
        var right = decision.rightPos.LocalPosition.X;
        var centre = (left + right) * 0.5f;
        var speed = (right - left) / decision.decisionTweener.Duration;
        var distance = x > lastMarkerX
            ? (x <= centre ? centre - x : (right - x) + (right - centre))
            : (x >= centre ? x - centre : (x - left) + (centre - left));
        var error = Gaussian() * Lerp(0.16, 0.03);
        return Math.Max(now, now + distance / speed + error);
    }

    /// <summary>Taps a drifting field item a moment after it shows, if the bot notices it at all.</summary>
    private void CollectItem(InGameManager game, double now)
    {
        var item = game.fieldItem;
        var picture = item.showImage;
        var visible = item.trigger.Enabled && picture.Color.A > 0.5f && picture.SceneObject.LocalPosition.Y < 900f;
        if (!visible)
        {
            itemSeenAt = -1;
            return;
        }

        if (itemSeenAt < 0)
        {
            itemSeenAt = now;
            itemAt = now + Lerp(1.2, 0.35) + random.NextDouble() * 0.4;
            itemWanted = random.NextDouble() < Lerp(0.5, 1.0);
            return;
        }

        if (itemWanted && now >= itemAt)
        {
            item.trigger.Press();
            itemSeenAt = -1;
            if (round is not null)
            {
                round.itemsCollected++;
            }
        }
    }

    /// <summary>Uses a held item when it helps: the fever on the ground, the size-up on a narrow block, the bomb on a near monster.</summary>
    private void UseItems(InGameManager game)
    {
        foreach (var slot in game.fieldItem.infos)
        {
            if (!slot.able || !slot.trigger.IsActiveAndEnabled)
            {
                continue;
            }

            var helps = slot.type switch
            {
                FieldItem.Type.FeverJump => !game.isReadyState && !game.InCharacter.IsJump && !game.pause,
                FieldItem.Type.BlockSizeUp => game.GetBlockSizeRatio() < 0.65f,
                FieldItem.Type.Bomb => game.monster.IsWarning(),
                _ => false,
            };
            if (!helps)
            {
                continue;
            }

            slot.trigger.Press();
            if (round is not null)
            {
                round.itemsUsed++;
                if (slot.type == FieldItem.Type.Bomb)
                {
                    round.bombs++;
                }
            }
        }
    }
}
