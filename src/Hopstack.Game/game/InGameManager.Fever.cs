using Larkfen.Audio;

// The fever jump (armed by a run of Perfect taps or the fever item: several blocks at once and one long jump) and the
// super jump (the start item's climb, with a block arriving every 0.2 seconds).
public sealed partial class InGameManager
{
    internal bool superJump;
    internal float superJumpDuration;
    internal float superJumpCreateTime;
    internal bool feverReady;
    internal int feverUseCount;

    // The super-jump block now sliding in, read by its slide's completion.
    private Block? superBlock;
    private Tween superSlide;
    private bool superGoDown;
    private float superSlideDuration;

    private Action? feverLanding;
    private Character.InGroundOneCallback? feverGround;
    private Action? superJumpSlideComplete;
    private Action? clearReadyState;

    /// <summary>Arms a fever jump: it starts as soon as the character stands on the ground.</summary>
    public void SetFeverJump()
    {
        isReadyState = true;
        feverReady = true;
        feverUseCount++;
        ReplayRecorder.Instance?.FeverArmed();
    }

    /// <summary>Starts an armed fever jump: the tower sinks, the fever blocks slide in and the character jumps onto them.</summary>
    private void FeverJump()
    {
        feverReady = false;
        if (currentBlock is not null)
        {
            blocks!.Add(currentBlock);
            currentBlock = null;
        }

        if (currentTweener.IsActive)
        {
            currentTweener.Complete();
        }

        currentTweener = default;
        createTrigger.Enabled = false;
        character.SetGround(characterSetPos.LocalPosition, true, 0f);
        character.SetJumpState(0.6f, 0.8f);
        character.Jump(feverLanding, startStep);
        CreateFeverBlock();
        if (SoundManager.Instance is { } sound)
        {
            sound.PlayOneSound(sound.FeverJump);
        }
    }

    private void CreateFeverBlock()
    {
        var n = feverBlockCount;
        GodownBlocks(n, Common.Duration.BlockGoDown);
        var setPos = blockSetPos.LocalPosition;
        var jump = character.JumpDuration;
        for (var i = 0; i < n; i++)
        {
            var block = MakeBlock();
            var side = (i % 2 == 1 ? blockCreatePosLeft : blockCreatePosRight).LocalPosition;
            var a = n - 1 - i;
            var start = new Vector3(side.X, side.Y - blockBaseSize.Y * a, side.Z);
            var end = new Vector3(setPos.X, setPos.Y - blockBaseSize.Y * a, 0f);
            SetBlockTween(block, start, end, jump * 0.4f, jump * 0.5f, true).OnComplete(clearReadyState);
            blocks!.Add(block);
            level += increasing;
            score.Move();
        }

        blockDropCallback?.Invoke(blockSize * n, upSpeed);
        character.groundOneCallback += feverGround;
    }

    private void FeverGround()
    {
        if (ScreenMotion.Of(Engine).Shake())
        {
            Engine.Tweens.ShakePosition(rootTransform, 0.3f, 40f, 15, 90f, snapping: false, fadeOut: true);
        }

        SetSpeed();
    }

    private void FeverLanding()
    {
        createTrigger.Enabled = true;
        feverUseCount--;
        if (feverUseCount > 0)
        {
            isReadyState = true;
            feverReady = true;
        }
    }

    /// <summary>While the super jump climbs, a block arrives every 0.2 seconds.</summary>
    private void SuperJumpTimer(float step)
    {
        superJumpDuration -= step;
        if (superJumpDuration < 0f)
        {
            return;
        }

        if (superJumpDuration <= superJumpCreateTime - 0.2f)
        {
            CreateSuperJumpBlock(0.125f, superJumpDuration > 0.2f);
            superJumpCreateTime -= 0.2f;
        }
    }

    private void CreateSuperJumpBlock(float blockCreateDuration, bool isGoDown)
    {
        var block = MakeBlock();
        var start = (Engine.Random.Range(0, 2) == 1 ? blockCreatePosLeft : blockCreatePosRight).LocalPosition;
        superBlock = block;
        superGoDown = isGoDown;
        superSlideDuration = blockCreateDuration;
        currentTweener = SetBlockTween(block, new Vector3(start.X, start.Y, 0f), blockSetPos.LocalPosition, blockCreateDuration, 0f, false)
            .OnComplete(superJumpSlideComplete);
        superSlide = currentTweener;
        blocks!.Add(block);
        blockDropCallback?.Invoke(blockSize, upSpeed);
        level += increasing;
        SetSpeed();
        score.Move();
    }

    private void SuperJumpSlideComplete()
    {
        if (superBlock is not null)
        {
            blockTweener![superBlock] = superSlide;
        }

        currentTweener = default;
        if (superGoDown)
        {
            GodownBlocks(1, superSlideDuration);
        }
    }
}
