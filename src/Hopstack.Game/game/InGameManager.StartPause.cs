using Larkfen.Audio;

// The start sequence (the offer answered, the spinning run-in, the countdown, the super-jump climb) and the pause and
// continue of a running round.
public sealed partial class InGameManager
{
    internal bool pause;
    internal bool saveCreateInter;

    // The start sequence of the round being started, held until it has run.
    private Tween startSequence;

    private Action? introStart;
    private Action? introEnd;
    private Action? climbStart;
    private Action? climbEnd;
    private OnContinueCallback? startContinue;
    private OnPauseCallback? pauseCallback;
    private OnContinueCallback? continueCallback;
    private CallbackEarendRewardAD? offerReward;
    private CallbackADClose? offerCancel;

    private void GameReady()
    {
        feverReady = false;
        isDie = false;
        isReadyState = true;
        PauseManager.Instance?.Pause();
    }

    /// <summary>The offer was answered: the character runs in spinning, then the countdown and, with the item, the super jump.</summary>
    private void GameStart()
    {
        FlowCounts.Of(Engine).Visited(FlowCounts.Round);
        superJumpDuration = RoundItem(Common.ID.SpecialJump);
        var figure = character.SceneObject;
        figure.LocalPosition = characterStartPos.LocalPosition;
        var tweens = Engine.Tweens;
        var sequence = tweens.Sequence()
            .Append(tweens.MoveLocal(figure, characterSetPos.LocalPosition, startAnimationDuration))
            .Join(tweens.RotateLocal(figure, new Vector3(0f, -4320f, 0f), startAnimationDuration)
                .SetEase(Ease.Flash).OnStart(introStart).OnComplete(introEnd));
        if (superJumpDuration != 0f)
        {
            var climb = superJumpDuration;
            sequence.Append(tweens.MoveLocalY(figure, character.JumpMaxRange, climb))
                .Join(tweens.RotateLocal(figure, new Vector3(0f, -720f * climb, 0f), climb).SetEase(Ease.Flash).OnStart(climbStart))
                .Append(tweens.MoveLocal(figure, character.GroundPos, 0.5f).OnComplete(climbEnd));
        }

        startSequence = sequence;
        if (SoundManager.Instance is { } sound)
        {
            sound.PlayMusic(sound.InGame, 0.5f);
        }
    }

    private void IntroStart()
    {
        menu?.SetPauseButton(false);
        createTrigger.Enabled = false;
    }

    private void IntroEnd()
    {
        if (superJumpDuration == 0f)
        {
            BeginPlay();
            menu?.SetPauseButton(true);
        }

        startSequence.Pause();
        if (PauseManager.Instance is { } hub)
        {
            hub.onContinueCallback += startContinue;
            hub.Continue();
        }
    }

    /// <summary>
    /// Play begins: the tap area comes on and the ready state ends, unless a fever was armed during the intro or
    /// the climb; then the ready state stays so that the tick starts that fever as soon as the character stands.
    /// </summary>
    private void BeginPlay()
    {
        isReadyState = feverReady;
        createTrigger.Enabled = true;
    }

    private void StartContinue()
    {
        if (PauseManager.Instance is { } hub)
        {
            hub.onContinueCallback -= startContinue;
        }

        // A round left through the menu while its first countdown ran is over: the exit's continue must not start it.
        if (isDie)
        {
            return;
        }

        startSequence.Play();
        var v = RoundItem(Common.ID.BlockSizeUp);
        if (v != 0f)
        {
            BlockSizeUp(v);
            if (sizeupEffect is not null)
            {
                RunEffectRotate(sizeupEffect, Common.Duration.BlockPumping);
            }
        }

        if (!decision.GetActiveBar() && superJumpDuration == 0f)
        {
            decision.Run(blockMoveSpeed, true, true);
        }
    }

    private void ClimbStart()
    {
        menu?.SetPauseButton(false);
        superJump = true;
        superJumpCreateTime = superJumpDuration;
    }

    private void ClimbEnd()
    {
        superJump = false;
        BeginPlay();
        if (!decision.GetActiveBar())
        {
            decision.Run(blockMoveSpeed, true, true);
        }

        menu?.SetPauseButton(true);
    }

    // The start sequence waits too: the countdown's end plays it on into the climb, and the pause button works from
    // then until the climb's first move, so a pause pressed in between would otherwise have the climb run through it.
    private void Pause()
    {
        pause = true;
        saveCreateInter = createTrigger.Enabled;
        createTrigger.Enabled = false;
        currentTweener.Pause();
        startSequence.Pause();
    }

    private void Continue()
    {
        pause = false;
        createTrigger.Enabled = saveCreateInter;
        currentTweener.Play();
        startSequence.Play();
    }
}
