/// <summary>
/// The demo player: it passes the lobby and the selection screen (now and then buying a character or picking an item
/// it can afford), answers the start offer (now and then by watching the advertisement), watches or closes the house
/// advertisements, taps when the timing marker comes to the bar's centre with a human-like
/// reaction delay and aim error (seeded, so a seed repeats its rounds), picks up field items and uses them, and
/// leaves each result for the next round or the lobby, where it now and then looks into the settings. It records the figures of every round. Like a player it sees the screens
/// only as <see cref="LobbyView"/>, <see cref="SettingsView"/>, <see cref="HouseAdView"/>, <see cref="SelectionView"/> and <see cref="RoundView"/> show them, and acts only by pressing keys and
/// pointing at controls through <see cref="Engine.InjectedInput"/>, so its presses meet whatever a player's would.
/// </summary>
/// <remarks>The selection screen's part is in <c>Autoplay.Selection.cs</c>, the lobby's, the cards' and the choices between rounds in <c>Autoplay.Flow.cs</c>, the settings' in <c>Autoplay.Settings.cs</c>.</remarks>
public sealed partial class Autoplay : Behaviour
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
    private Action? acting;

    /// <summary>
    /// Sets up (or switches off) autoplay for <paramref name="engine"/>; call it before the game starts. Without
    /// <paramref name="shops"/> it never buys nor plays the daily tower, so every round is played on the stored choice
    /// with the stored items.
    /// </summary>
    public static void Configure(Engine engine, bool enabled, float skill, int seed, bool shops = true) =>
        engine.SetSlot(new AutoplaySettings(enabled, skill, seed, shops));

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
    protected override void Awake()
    {
        random = new Random(settings.Seed);
        acting = Act;
    }

    /// <inheritdoc />
    protected override void OnEnable() => Engine.InjectedInput.Acting += acting;

    /// <inheritdoc />
    protected override void OnDisable() => Engine.InjectedInput.Acting -= acting;

    /// <summary>The bot's turn each frame, at the point of the frame where a player's presses arrive.</summary>
    private void Act()
    {
        var now = Engine.Time.Total;
        if (PassCard(now) || PassSettings(now) || PassRecords(now) || PassLobby(now))
        {
            return;
        }

        if (SelectionView.TryFind(out var selection) && selection.Showing)
        {
            PassSelection(selection, now);
            return;
        }

        selectionSeenAt = -1;
        if (!RoundView.TryFind(out var view))
        {
            return;
        }

        Track(view, now);
        if (view.ResultShowing)
        {
            AfterResult(view, now);
        }
        else if (view.OfferShowing)
        {
            AnswerOffer(view, now);
        }
        else if (round is null && view.Daily && !view.IsOver)
        {
            // The daily round starts at once, with no offer to answer: its figures begin here.
            BeginRound(view, now, Common.ID.BaseCharacterID, Common.ID.BaseBackgroundID);
        }
        else if (round is not null && !view.IsOver)
        {
            UseItems(view);
            CollectItem(view, now);
            PlayTap(view, now);
        }

        // What this frame left, so the next one sees the changes made in between (also by the bot's own tap).
        lastMarkerX = view.MarkerX;
        lastFeverReady = view.FeverArmed;
        lastShields = view.Shields;
        lastBlockIndex = view.BlockCount;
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
    private void Track(RoundView view, double now)
    {
        if (round is null)
        {
            return;
        }

        if (lastFeverReady && !view.FeverArmed && !view.IsOver)
        {
            round.fevers++;
        }

        if (view.Shields < lastShields)
        {
            round.shieldsSpent += lastShields - view.Shields;
        }

        if (view.SuperJumping)
        {
            round.superJumpBlocks += view.BlockCount - lastBlockIndex;
        }

        if (view.IsOver && !roundOver)
        {
            roundOver = true;
            round.seconds = Math.Round(now - roundStart, 2);
            round.endedBy = RoundEndName.Of(view.Ending);
        }
    }

    private void AnswerOffer(RoundView view, double now)
    {
        if (!view.OfferAnswerable)
        {
            return;
        }

        if (offerSeenAt < 0)
        {
            offerSeenAt = now;
            return;
        }

        if (now - offerSeenAt < 0.4 || OfferAnswer(view) is not { } answer)
        {
            return;
        }

        offerSeenAt = -1;
        BeginRound(view, now, startedCharacter, startedBackground);
        Engine.InjectedInput.PressControl(answer);
    }

    /// <summary>Starts the figures of a round about to be played with <paramref name="character"/> on <paramref name="background"/>.</summary>
    private void BeginRound(RoundView view, double now, int character, int background)
    {
        round = new AutoplayRound { character = character, background = background, daily = view.Daily };
        round.purchases.AddRange(purchases);
        purchases.Clear();
        roundStart = now;
        roundOver = false;
        lastFeverReady = false;
        lastShields = view.Shields;
        lastBlockIndex = view.BlockCount;
        readyAt = -1;
        tapAt = -1;
    }

    /// <summary>Leaves the result a moment after it shows: to play again, or now and then to the lobby.</summary>
    private void AfterResult(RoundView view, double now)
    {
        if (round is not null)
        {
            round.score = view.Score;
            round.blocks = view.Blocks;
            round.bonusGold = view.BonusGold;
            round.gold = view.Gold;
            settings.Rounds.Add(round);
            round = null;
            resultSeenAt = now;
        }

        if (now - resultSeenAt >= 1.5)
        {
            LeaveResult(view);
        }
    }

    /// <summary>Taps once the character stands, when the marker should be at the centre, give or take the bot's aim.</summary>
    private void PlayTap(RoundView view, double now)
    {
        if (!view.CanTapJump)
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
            tapAt = PlanTap(view, now);
            if (tapAt < 0)
            {
                return;
            }
        }

        if (now < tapAt)
        {
            return;
        }

        var before = view.BlockCount;
        Engine.InjectedInput.PressKey(Key.Space);
        tapAt = -1;
        readyAt = -1;
        if (round is not null && view.BlockCount != before)
        {
            round.judgements.Count(view.LastJudgement);
        }
    }

    /// <summary>When to tap: the time the marker needs to reach the centre, plus the bot's timing error; -1 until its direction shows.</summary>
    private double PlanTap(RoundView view, double now)
    {
        var x = view.MarkerX;
        var sweep = view.SweepSeconds;
        if (float.IsNaN(lastMarkerX) || x == lastMarkerX || sweep <= 0f)
        {
            return -1;
        }

        // An unskilled player now and then taps at once instead of waiting for the centre.
        if (random.NextDouble() < Lerp(0.12, 0.0))
        {
            return now;
        }

        var left = view.BarLeft;
        var right = view.BarRight;
        var centre = (left + right) * 0.5f;
        var speed = (right - left) / sweep;
        var distance = x > lastMarkerX
            ? (x <= centre ? centre - x : (right - x) + (right - centre))
            : (x >= centre ? x - centre : (x - left) + (centre - left));
        var error = Gaussian() * Lerp(0.16, 0.03);
        return Math.Max(now, now + distance / speed + error);
    }

    /// <summary>Taps a drifting field item a moment after it shows, if the bot notices it at all.</summary>
    private void CollectItem(RoundView view, double now)
    {
        var position = view.FieldItemPosition;
        var visible = view.FieldItemTappable && view.FieldItemOpacity > 0.5f && position.Y < 900f;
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
            Engine.InjectedInput.PointerDown(position);
            itemSeenAt = -1;
            if (round is not null)
            {
                round.itemsCollected++;
            }
        }
    }

    /// <summary>Uses a held item when it helps: the fever on the ground, the size-up on a narrow block, the bomb on a near monster.</summary>
    private void UseItems(RoundView view)
    {
        for (var slot = 0; slot < view.SlotCount; slot++)
        {
            if (!view.SlotReady(slot))
            {
                continue;
            }

            var item = view.SlotItem(slot);
            var helps = item switch
            {
                FieldItem.Type.FeverJump => view.InPlay && !view.CharacterJumping && !view.Paused,
                FieldItem.Type.BlockSizeUp => view.BlockWidthShare < 0.65f,
                FieldItem.Type.Bomb => view.MonsterNear,
                _ => false,
            };
            if (!helps)
            {
                continue;
            }

            Engine.InjectedInput.PointerDown(view.SlotPosition(slot));
            if (round is not null)
            {
                round.itemsUsed++;
                if (item == FieldItem.Type.Bomb)
                {
                    round.bombs++;
                }
            }
        }
    }
}
