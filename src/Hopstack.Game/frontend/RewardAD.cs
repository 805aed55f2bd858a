/// <summary>
/// The start offer: right after a game is set up it pops up and offers a rewarded advertisement. Watching it to the
/// end starts the game with every field item filled; declining starts it plainly. Exactly one of the two callbacks
/// ends each offer.
/// </summary>
public sealed class RewardAD : Behaviour
{
    internal Button? reward;
    internal Button? close;

    /// <summary>The framed panel that pops in; the shade under it covers the screen at once and does not scale.</summary>
    internal SceneObject window = null!;

    private CallbackEarendRewardAD? onRewardCallback;
    private CallbackADClose? onCancleCallback;
    private CallbackFailADShow? failHandler;
    private int offer;
    private bool advertisementOpened;
    private Action? answerAtPresses;
    private int answeredOffer;
    private bool answerCancelled;
    private bool answerWaiting;

    /// <summary>Opens an offer holding its two callbacks.</summary>
    public void Open(CallbackEarendRewardAD? onRewardCallback, CallbackADClose? onCancleCallback)
    {
        EndOffer();
        offer++;
        FlowCounts.Of(Engine).Visited(FlowCounts.Offer);
        this.onRewardCallback = onRewardCallback;
        this.onCancleCallback = onCancleCallback;
        advertisementOpened = false;

        SceneObject.SetActive(true);
        SetClickable(false);
        // It pops in from nothing past its size; reduced motion softens both (same timing, so play is unchanged).
        var motion = ScreenMotion.Of(Engine);
        window.LocalScale = new Vector3(motion.PopFrom(0f));
        var tweens = Engine.Tweens;
        var thisOffer = offer;
        tweens.Scale(window, new Vector3(motion.PopFrom(1.1f)), 0.5f).OnComplete(() =>
            tweens.Scale(window, Vector3.One, 0.1f).OnComplete(() =>
            {
                if (thisOffer == offer)
                {
                    SetClickable(true);
                }
            }));

        reward?.OnClick.RemoveAllListeners();
        close?.OnClick.RemoveAllListeners();
        reward?.OnClick.AddListener(Watch);
        close?.OnClick.AddListener(Decline);

        // The failure handler belongs to this offer only: it acts only for the advertisement this offer opened,
        // and is withdrawn as soon as the offer ends another way.
        failHandler = () =>
        {
            if (thisOffer == offer && advertisementOpened)
            {
                AnswerWhenPressesArrive(thisOffer, cancelled: true);
            }
        };
        if (ADManager.Instance is { } ads)
        {
            ads.callbackFailADShow += failHandler;
        }
    }

    /// <summary>Hides the panel.</summary>
    public void Close() => SceneObject.SetActive(false);

    /// <summary>
    /// Ends the open offer as an advertisement watched to its end does, without showing one: a replay of a round whose
    /// advertisement was watched as it was recorded. False when no offer is open to answer.
    /// </summary>
    internal bool FinishWatched()
    {
        if (reward is not { Interactable: true, IsActiveAndEnabled: true })
        {
            return false;
        }

        Finish(cancelled: false);
        return true;
    }

    private void Watch()
    {
        var thisOffer = offer;
        advertisementOpened = true;
        var ads = ADManager.Instance;
        if (ads is null)
        {
            Finish(cancelled: true);
            return;
        }

        ads.OpenRewardAD(() => AnswerWhenPressesArrive(thisOffer, cancelled: false), () => AnswerWhenPressesArrive(thisOffer, cancelled: true));
        if (thisOffer == offer)
        {
            Close();
        }
    }

    private void Decline() => Finish(cancelled: true);

    /// <summary>
    /// The advertisement's answer reaches the round where a player's press would, at the next point of a frame where
    /// presses arrive (<see cref="InjectedInput.Acting"/>), not wherever the advertising reports it: a replay answers
    /// there, so the round it replays starts in the same part of the same frame.
    /// </summary>
    private void AnswerWhenPressesArrive(int thisOffer, bool cancelled)
    {
        if (thisOffer != offer)
        {
            return;
        }

        answeredOffer = thisOffer;
        answerCancelled = cancelled;
        if (!answerWaiting)
        {
            answerWaiting = true;
            answerAtPresses ??= AnswerAtPresses;
            Engine.InjectedInput.Acting += answerAtPresses;
        }
    }

    private void AnswerAtPresses()
    {
        Engine.InjectedInput.Acting -= answerAtPresses;
        answerWaiting = false;
        if (answeredOffer == offer)
        {
            Finish(answerCancelled);
        }
    }

    private void Finish(bool cancelled)
    {
        var onReward = onRewardCallback;
        var onCancel = onCancleCallback;
        EndOffer();
        var ended = offer;
        if (cancelled)
        {
            onCancel?.Invoke();
        }
        else
        {
            onReward?.Invoke();
        }

        // The callback runs first, then the panel closes, unless the callback opened a new offer.
        if (ended == offer)
        {
            Close();
        }
    }

    private void EndOffer()
    {
        if (failHandler is not null && ADManager.Instance is { } ads)
        {
            ads.callbackFailADShow -= failHandler;
        }

        failHandler = null;
        onRewardCallback = null;
        onCancleCallback = null;
        offer++;
    }

    private void SetClickable(bool clickable)
    {
        if (reward is not null)
        {
            reward.Interactable = clickable;
        }

        if (close is not null)
        {
            close.Interactable = clickable;
        }
    }
}
