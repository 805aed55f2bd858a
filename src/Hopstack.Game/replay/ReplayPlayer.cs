/// <summary>
/// Plays a recorded round again: sets the round up from the replay (character, background, items, seed and the fixed
/// steps' phase), feeds the engine the recorded frame lengths at the recorded pace (<see cref="ReplayClock"/>), and
/// presses each recorded control in its frame at the point of the frame a player's press comes in. Over the round
/// lies the replay's panel with its "REPLAY" marker: it takes every press of the viewer, who can only hold the replay
/// (Enter, Space, the pause button, or the window losing the focus) and leave it (Escape). A press the round does not
/// take, or an end other than the recorded one, stops the replay and says so: a replay never goes on as a different
/// round.
/// </summary>
public sealed class ReplayPlayer : Singleton<ReplayPlayer>
{
    internal SceneObject overlay = null!;
    internal TextLabel marker = null!;
    internal Image holdImage = null!;
    internal Sprite? holdSprite;
    internal Sprite? resumeSprite;
    internal SceneObject popup = null!;
    internal TextLabel popupMessage = null!;
    internal TextLabel popupOk = null!;
    internal TextLabel? watchLabel;

    private readonly ReplayClock clock = new();
    private Replay? replay;
    private Replay? justLost;
    private bool lastWasReplay;
    private bool armed;
    private bool started;
    private bool left;
    private int frame;
    private int pressIndex;
    private int frameTotal;
    private string? offCourse;
    private Action? acting;
    private Action<bool>? focusChanged;
    private Action<Replay>? roundRecorded;
    private ReplayRecorder? recorder;

    /// <summary>How the latest replay played; null until one has ended.</summary>
    public ReplayOutcome? Outcome { get; private set; }

    /// <summary>Makes the game play <paramref name="replay"/> as soon as it starts; call it before the game starts.</summary>
    public static void Configure(Engine engine, Replay replay) => engine.SetSlot(new ReplayStart(replay));

    /// <summary>
    /// Plays <paramref name="replay"/> from the next frame on: that frame sets its round up, the ones after it take its
    /// presses. A replay already playing is dropped.
    /// </summary>
    public void Play(Replay replay)
    {
        if (Unplayable(replay) is { } why)
        {
            Outcome = new ReplayOutcome { recorded = replay.result, refused = true, reason = why };
            Engine.Log.Write(DiagnosticLines.Replay($"it cannot be played: {why}."));
            Refuse("ReplayDamaged");
            return;
        }

        this.replay = replay;
        Outcome = null;
        offCourse = null;
        left = false;
        armed = true;
        started = false;
        frame = 0;
        pressIndex = 0;
        frameTotal = replay.FrameCount();
        clock.Start(replay);
        Engine.FrameLength = clock.FrameLength;
        Engine.Pace = clock.Paced ? clock : null;
        Engine.Held = false;
        holdImage.Sprite = holdSprite;
        popup.SetActive(false);
        overlay.SetActive(true);
    }

    /// <summary>
    /// The result panel's "watch replay": the round it showed again. A round just played is read back from its file
    /// in the replays folder; a file that cannot be played says why in a popup.
    /// </summary>
    public void WatchLast()
    {
        if (lastWasReplay && replay is not null)
        {
            Play(replay);
            return;
        }

        try
        {
            Play(Kept());
        }
        catch (ReplayFileException e)
        {
            Engine.Log.Write(DiagnosticLines.Replay(e.Message));
            Refuse(e.OtherVersion ? "ReplayOtherVersion" : "ReplayDamaged");
        }
    }

    /// <summary>
    /// The replay of the round just lost, read back from the newest file when the rounds are kept; a file that is not
    /// that round's (its write failed, and the newest is an older round's) is refused like a damaged one.
    /// </summary>
    private Replay Kept()
    {
        var lost = justLost ?? throw new ReplayFileException("No round has been played yet.");
        if (ReplayLibrary.Of(Engine) is not { } library)
        {
            return lost;
        }

        var kept = library.Latest is { } file ? ReplayFile.Load(file) : null;
        return kept is not null && kept.seed == lost.seed && kept.recordedAt == lost.recordedAt && kept.result.SameAs(lost.result)
            ? kept
            : throw new ReplayFileException("The round's replay was not kept.");
    }

    /// <summary>Why this game cannot set <paramref name="replay"/>'s round up (its character or background is not in the tables), or null.</summary>
    private static string? Unplayable(Replay replay)
    {
        var tables = DataManager.Instance;
        return tables is null ? null
            : tables.GetCharacterData(replay.character) is null ? $"it names character {replay.character}, which this game does not have"
            : tables.GetBackgroundData(replay.background) is null ? $"it names background {replay.background}, which this game does not have"
            : null;
    }

    /// <summary>Holds the replay, or lets it go on.</summary>
    public void ToggleHold()
    {
        if (!armed)
        {
            return;
        }

        Engine.Held = !Engine.Held;
        // The time held is no replay's time, nor what was left of the frame it was held in.
        clock.StandStill();
        holdImage.Sprite = Engine.Held ? resumeSprite : holdSprite;
    }

    /// <summary>Leaves the replay: it stops where it is and the round ends there, with its result.</summary>
    public void Leave()
    {
        // Before its first frame there is no round to end yet; the replay starts the next frame.
        if (!armed || !started)
        {
            return;
        }

        left = true;
        Stop("it was left before its end");
    }

    /// <summary>Closes the popup.</summary>
    public void ClosePopup() => popup.SetActive(false);

    /// <summary>A round played (not a replay) has shown its result: its replay is the one "watch replay" plays.</summary>
    private void RoundRecorded(Replay record)
    {
        justLost = record;
        lastWasReplay = false;
    }

    /// <summary>The replayed round has shown its result, with the figures <paramref name="replayed"/> recorded of it.</summary>
    internal void RoundEnded(Replay? replayed)
    {
        lastWasReplay = true;
        if (replay is null)
        {
            return;
        }

        var reason = offCourse;
        if (reason is null && replayed is not null)
        {
            if (!replayed.result.SameAs(replay.result))
            {
                reason = "it ended with other figures than the recorded ones";
            }
            else if (frame != frameTotal - 1)
            {
                reason = $"it ended in frame {frame}, the recording in frame {frameTotal - 1}";
            }
        }

        Outcome = new ReplayOutcome
        {
            recorded = replay.result,
            replayed = replayed?.result,
            matches = reason is null && replayed is not null,
            reason = replayed is null ? "it was not recorded" : reason,
        };
        Finish();
        if (!Outcome.matches && !left)
        {
            Engine.Log.Write(DiagnosticLines.Replay($"it went off its round: {Outcome.reason}."));
            ShowPopup("ReplayOffCourse");
        }
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        base.Awake();
        acting = Act;
        focusChanged = focused =>
        {
            if (!focused && armed && !Engine.Held)
            {
                ToggleHold();
            }
        };
        roundRecorded = RoundRecorded;
        Engine.InjectedInput.Acting += acting;
        Engine.FocusChanged += focusChanged;
    }

    /// <inheritdoc />
    protected override void Start()
    {
        recorder = ReplayRecorder.Instance;
        if (recorder is not null)
        {
            recorder.Recorded += roundRecorded;
        }

        if (LanguageManager.Instance is { } texts)
        {
            marker.Text = texts.GetString("Replay");
            popupOk.Text = texts.GetString("OK");
            if (watchLabel is not null)
            {
                watchLabel.Text = texts.GetString("WatchReplay");
            }
        }

        if (Engine.GetSlot<ReplayStart>() is { } start)
        {
            Play(start.Replay);
        }
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        Engine.InjectedInput.Acting -= acting;
        Engine.FocusChanged -= focusChanged;
        if (recorder is not null)
        {
            recorder.Recorded -= roundRecorded;
        }

        Finish();
    }

    /// <summary>Each frame at the point presses come in: the first fed frame sets the round up; every frame takes its presses.</summary>
    private void Act()
    {
        if (!armed || !clock.Fed || replay is null || InGameManager.Instance is not { } game)
        {
            return;
        }

        if (!started)
        {
            started = true;
            game.InitReplay(replay);
        }
        else
        {
            frame++;
        }

        var presses = replay.presses;
        while (pressIndex < presses.Length && presses[pressIndex].frame == frame)
        {
            if (!Press(game, presses[pressIndex]))
            {
                Stop($"in frame {frame} the round did not take the recorded press '{presses[pressIndex].input}'");
                return;
            }

            pressIndex++;
        }

        if (frame >= frameTotal)
        {
            Stop($"it had not ended by frame {frameTotal - 1}, where the recording ended");
        }
    }

    /// <summary>Presses the control <paramref name="press"/> names, as a player's press would reach it; false when it would not take one.</summary>
    private static bool Press(InGameManager game, ReplayPress press)
    {
        switch (press.input)
        {
            case ReplayInput.Tap:
                var tap = game.createTrigger;
                if (!tap.IsActiveAndEnabled)
                {
                    return false;
                }

                var blocks = game.blockIndex;
                tap.Tap();
                return game.blockIndex != blocks;
            case ReplayInput.Item:
                return Click(game.fieldItem.trigger);
            case ReplayInput.Slot:
                foreach (var slot in game.fieldItem.infos)
                {
                    if ((int)slot.type == press.item)
                    {
                        return Click(slot.trigger);
                    }
                }

                return false;
            case ReplayInput.Pause:
                return Click(game.menu?.pause);
            case ReplayInput.Resume:
                return Click(game.menu?.SceneObject.GetComponent<PausePanel>()?.panel?.GetComponent<Panel>()?.DefaultControl);
            case ReplayInput.Watch:
                // The advertisement was watched as the round was recorded; its reward is what the round took.
                return game.rewardAD.FinishWatched();
            case ReplayInput.Decline:
                return Click(game.rewardAD.close);
            default:
                return false;
        }
    }

    private static bool Click(Button? button)
    {
        if (button is not { Interactable: true, IsActiveAndEnabled: true })
        {
            return false;
        }

        button.Press();
        return true;
    }

    /// <summary>Stops feeding the replay and ends its round where it is; its result shows without pay.</summary>
    private void Stop(string reason)
    {
        offCourse ??= reason;
        armed = false;
        Engine.FrameLength = null;
        Engine.Pace = null;
        Engine.Held = false;
        overlay.SetActive(false);
        if (InGameManager.Instance is not { IsDie: false } game)
        {
            return;
        }

        // The round ends as it stands: the start offer and a recorded pause go first, so its result is what shows.
        game.rewardAD.Close();
        if (PauseManager.Instance is { IsPause: true } hub)
        {
            game.menu?.SceneObject.GetComponent<PausePanel>()?.panel?.SetActive(false);
            hub.NonAnimationContinue();
        }

        game.GameOver(0f);
    }

    private void Finish()
    {
        armed = false;
        if (Engine.HasCurrent)
        {
            Engine.FrameLength = null;
            Engine.Pace = null;
            Engine.Held = false;
        }

        overlay.SetActive(false);
    }

    /// <summary>Says in a popup why nothing plays, over the result of the round lost, which shows again under it.</summary>
    private void Refuse(string code)
    {
        if (InGameManager.Instance is { IsDie: true } game)
        {
            game.reward.SceneObject.SetActive(true);
        }

        ShowPopup(code);
    }

    private void ShowPopup(string code)
    {
        popupMessage.Text = LanguageManager.Instance?.GetString(code) ?? code;
        popup.SetActive(true);
    }
}
