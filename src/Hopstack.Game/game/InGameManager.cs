using System.Collections;
using Larkfen.Audio;

/// <summary>
/// Owns one round from set-up to game over: the tower and the newest block, the block size, the level and the
/// speeds that follow it, the combo, the fever and super-jump climbs, the shields, the bonus gold and the field
/// item timer. A tap makes the character jump onto a new block whose width the timing bar's judgement decides; a
/// block at or below <see cref="aliveLimit"/> of the base width ends the round.
/// </summary>
public sealed partial class InGameManager : Singleton<InGameManager>
{
    internal SceneObject rootTransform = null!;
    internal SceneObject blockCreatePosRight = null!;
    internal SceneObject blockCreatePosLeft = null!;
    internal SceneObject blockSetPos = null!;
    internal SceneObject blockParent = null!;
    internal SceneObject blockReturnPos = null!;
    internal SceneObject fieldItemCreatePosRight = null!;
    internal SceneObject fieldItemCreatePosLeft = null!;
    internal SceneObject fieldItemEndPos = null!;
    internal int backgroundID;

    /// <summary>The full block size; its height is the tower's step.</summary>
    public Vector2 blockBaseSize;

    /// <summary>The current block size; only its width changes during a round.</summary>
    public Vector2 blockSize;

    internal float aliveLimit;
    internal int blockIndex;
    internal int increasing;
    internal float upSpeed;
    internal bool pause;
    internal bool isDie;
    internal bool isReadyState;
    internal bool superJump;
    internal float superJumpDuration;
    internal float superJumpCreateTime;
    internal bool feverReady;
    internal bool isCreateTriggerLock;
    internal bool saveCreateInter;
    internal RewardAD rewardAD = null!;
    internal FieldItem fieldItem = null!;
    internal float fieldItemDuration;
    internal float fieldItemCreateDelay;
    internal float fieldItemCurrentTime;
    internal ParticleEffect? itemEffect;
    internal ParticleEffect? jumpEffect;
    internal SceneObject? shieldEffect;
    internal SceneObject? sizeupEffect;
    internal SpreadOutEffect? spreadOutEffect;
    internal Warning warningEffect = null!;
    internal MenuManager? menu;
    internal int feverBlockCount;
    internal int feverComboStack;
    internal int feverUseCount;
    internal Score score = null!;
    internal Decision decision = null!;
    internal int combo;
    internal Combo comboUI = null!;
    internal Reward reward = null!;
    internal int bounsGold;
    internal TapTrigger createTrigger = null!;
    internal Block? currentBlock;
    internal float blockMoveSpeed;
    internal int specielBlockPercentMax;
    internal List<Block>? blocks;
    internal Dictionary<Block, Tween>? blockTweener;
    internal Tween currentTweener;
    internal int baseLevel;
    internal int level;
    internal Character character = null!;
    internal SceneObject characterParent = null!;
    internal SceneObject characterSetPos = null!;
    internal SceneObject characterStartPos = null!;
    internal float startAnimationDuration;
    internal SceneObject? characterShield;
    internal Monster monster = null!;

    /// <summary>Shields left in this round.</summary>
    public int shieldCount;

    internal List<ParticleEffect> monsterStun = [];
    internal List<AudioChannel> monsterStunSound = [];
    internal Routine? stunRoutine;
    internal TitleSoundClip? jumpSound;

    /// <summary>Told when the tower steps down (dropped size, speed factor).</summary>
    public BlockDropCallback? blockDropCallback;

    /// <summary>Told when a tapped block has been made (the block, whether it is special).</summary>
    public BlockCreateCallback? blockCreateCallback;

    /// <summary>Told when a tapped block has finished sliding in.</summary>
    public BlockMoveComplateCallback? blockMoveComplateCallback;

    /// <summary>Told when a tapped jump has landed.</summary>
    public OnClickJumpCallback? onClickJumpCallback;

    // The start sequence of the round being started, held until it has run.
    private Tween startSequence;

    // The block now sliding in after a tap, and each pooled block's slide-complete step.
    private readonly Dictionary<Block, Action> slideCompletes = [];
    private Block? slideBlock;

    // The super-jump block now sliding in, read by its slide's completion.
    private Block? superBlock;
    private Tween superSlide;
    private bool superGoDown;
    private float superSlideDuration;

    // Delegates made once, so a turn allocates none of its own.
    private Action? landingStep;
    private Action? startStep;
    private Action? feverLanding;
    private Character.InGroundOneCallback? feverGround;
    private Action? superJumpSlideComplete;
    private Action? clearReadyState;
    private Action? resultStep;
    private Action? introStart;
    private Action? introEnd;
    private Action? climbStart;
    private Action? climbEnd;
    private OnContinueCallback? startContinue;
    private OnPauseCallback? pauseCallback;
    private OnContinueCallback? continueCallback;
    private CallbackEarendRewardAD? offerReward;
    private CallbackADClose? offerCancel;

    /// <summary>The round is over.</summary>
    public bool IsDie => isDie;

    /// <summary>Slide time of a new block in seconds; also the base sweep time of the timing bar.</summary>
    public float BlockMoveSpeed => blockMoveSpeed;

    /// <summary>The height ruler and score.</summary>
    public Score Score => score;

    /// <summary>The player's character.</summary>
    public Character InCharacter => character;

    /// <summary>The character's local position (x, y).</summary>
    public Vector2 CharacterPos
    {
        get
        {
            var p = character.SceneObject.LocalPosition;
            return new Vector2(p.X, p.Y);
        }
    }

    /// <summary>Sets up a round for the chosen character and background and opens the start offer.</summary>
    public void Init(int characterID, int backgroundID)
    {
        SelectCharacter(characterID);
        blockIndex = 0;
        if (blockTweener is not null)
        {
            currentTweener.Kill();
            currentTweener = default;
            foreach (var move in blockTweener.Values)
            {
                move.Kill();
            }
        }

        blockTweener = [];
        if (blocks is not null)
        {
            if (currentBlock is not null && !blocks.Contains(currentBlock))
            {
                blocks.Add(currentBlock);
            }

            foreach (var block in blocks)
            {
                block.Return();
            }
        }

        blocks = [];
        currentBlock = null;
        reward.SceneObject.SetActive(false);
        var record = DataManager.Instance?.GetCharacterData(characterID);
        jumpSound = record is null ? null : SoundManager.Instance?.GetSoundClip(record.jumpSound);
        SkillFactory.Instance?.Set(characterID);
        decision.Init();
        BackgroundManager.Instance?.Init(backgroundID);
        this.backgroundID = backgroundID;
        BlockSizeUp(1f);
        level = baseLevel;
        BlockFactory.Instance?.Init(backgroundID);
        InitialBlockInstallation(blockSetPos.LocalPosition, blockReturnPos.LocalPosition);
        SetCharacterParentLocalPosition(blockParent, new Vector3(blockBaseSize.X, blockBaseSize.Y, 0f));
        fieldItem.Resetting();
        isDie = false;
        score.Init(blockSize.Y);
        GuidelineManager.Instance?.Init(UserManager.Instance?.BestScore ?? 0);
        combo = 0;
        SetSpeed();
        bounsGold = 0;
        upSpeed = 1f;
        feverUseCount = 0;
        comboUI.SceneObject.SetActive(false);
        shieldCount = (int)(ItemManager.Instance?.GetItemValue(Common.ID.Shield) ?? 0f);
        CharacterShieldUpdate();
        shieldEffect?.SetActive(false);
        sizeupEffect?.SetActive(false);
        itemEffect?.SceneObject.SetActive(false);
        superJump = false;
        monster.Init();
        warningEffect.ForceOff();
        GameReady();
        rewardAD.SceneObject.SetActive(false);
        rewardAD.Open(offerReward, offerCancel);
    }

    /// <summary>The tap: a new block slides in, the bar's reading shrinks it, and the character jumps onto it.</summary>
    public void OnClickCharacterJump()
    {
        if (!CanJump())
        {
            return;
        }

        CreateBlock(blockMoveSpeed, false);
        isCreateTriggerLock = createTrigger.Enabled;
        createTrigger.Enabled = false;
        character.SetGround(new Vector3(0f, characterSetPos.LocalPosition.Y, 0f), false, 0f);
        var p = decision.GetDecision();
        var kind = -1;
        var size = SkillFactory.Instance?.blockSizeDown?.Invoke(new Vector3(blockSize.X, blockSize.Y, 0f), p, ref kind)
            ?? new Vector3(blockSize, 0f);
        blockSize = new Vector2(size.X, size.Y);
        decision.StartAnimation((Decision.Type.Kind)kind);
        currentBlock?.SizePumping(blockSize);
        character.Jump(landingStep, startStep);
        SoundManager.Instance?.PlayOneSound(jumpSound?.SoundClip);
        if (kind != (int)Decision.Type.Kind.Perfect)
        {
            combo = 0;
            return;
        }

        combo++;
        if (combo != 0 && combo % feverComboStack == 0)
        {
            SetFeverJump();
        }

        comboUI.SceneObject.SetActive(true);
        var setPos = characterSetPos.LocalPosition;
        comboUI.Run(combo, new Vector2(setPos.X, setPos.Y), character.JumpMaxRange, character.JumpDuration);
    }

    /// <summary>Ends the round: the bar stops, the character falls spinning away, then the result shows.</summary>
    public void GameOver(float setDelay)
    {
        Engine.Log.Write("Call GameOver");
        isDie = true;
        isReadyState = true;
        decision.OffBar();
        var tweens = Engine.Tweens;
        var figure = character.SceneObject;
        tweens.MoveLocal(figure, figure.LocalPosition + new Vector3(920f, -1220f, 0f), 1f);
        tweens.RotateLocal(figure, new Vector3(0f, 0f, -720f), 1f).OnComplete(resultStep);
    }

    /// <summary>Arms a fever jump: it starts as soon as the character stands on the ground.</summary>
    public void SetFeverJump()
    {
        isReadyState = true;
        feverReady = true;
        feverUseCount++;
    }

    /// <summary>The current width as a share of the base width.</summary>
    public float GetBlockSizeRatio() => blockSize.X / blockBaseSize.X;

    /// <summary>Sizes the block from the base width times <paramref name="xvalue"/> and resizes the whole tower to it.</summary>
    public void BlockSizeUp(float xvalue)
    {
        var scaled = new Vector2(blockBaseSize.X * xvalue, blockBaseSize.Y);
        if (SkillFactory.Instance?.setBlockSize is { } rule)
        {
            rule.Invoke(scaled, ref blockSize);
        }
        else
        {
            blockSize = scaled;
        }

        if (blocks is not null)
        {
            foreach (var block in blocks)
            {
                block.SizePumping(blockSize);
            }
        }

        currentBlock?.SizePumping(blockSize);
    }

    /// <summary>Whether a shield is left.</summary>
    public bool CheckIfShieldAreUseable() => shieldCount > 0;

    /// <summary>Spends one shield.</summary>
    public void UseShield()
    {
        if (shieldCount <= 0)
        {
            return;
        }

        shieldCount--;
        if (shieldEffect is not null)
        {
            RunEffectRotate(shieldEffect, Common.Duration.ShieldEffect);
        }

        CharacterShieldUpdate();
    }

    /// <summary>Stuns the monster and plays the stun effects one after the other.</summary>
    public void UseBomb()
    {
        if (stunRoutine is not null)
        {
            StopRoutine(stunRoutine);
        }

        stunRoutine = StartRoutine(BombStun());
        monster.Stun();
    }

    /// <summary>Adds bonus gold, paid out with the result.</summary>
    public void AddBounsGold(int gold) => bounsGold += gold;

    /// <inheritdoc />
    protected override void Awake()
    {
        base.Awake();
        landingStep = LandingStep;
        startStep = () => jumpEffect?.Play();
        feverLanding = FeverLanding;
        feverGround = FeverGround;
        superJumpSlideComplete = SuperJumpSlideComplete;
        clearReadyState = () => isReadyState = false;
        resultStep = ResultStep;
        introStart = IntroStart;
        introEnd = IntroEnd;
        climbStart = ClimbStart;
        climbEnd = ClimbEnd;
        startContinue = StartContinue;
        pauseCallback = Pause;
        continueCallback = Continue;
        offerReward = () =>
        {
            fieldItem.AllItemActive();
            GameStart();
        };
        offerCancel = GameStart;
    }

    /// <inheritdoc />
    protected override void Start()
    {
        PauseSubscription.Add(pauseCallback, continueCallback);
        GameReady();
    }

    /// <summary>The round's tick: death test, warning switch, field-item timer, fever start and super-jump blocks.</summary>
    protected override void FixedUpdate(float step)
    {
        if (isDie)
        {
            return;
        }

        if (superJump)
        {
            SuperJumpTimer(step);
            return;
        }

        if (pause)
        {
            return;
        }

        if (isReadyState)
        {
            if (feverReady && !character.IsJump)
            {
                FeverJump();
            }

            return;
        }

        if (CheckDie(blockBaseSize, blockSize))
        {
            GameOver(0f);
        }

        if (monster.IsWarning())
        {
            warningEffect.On();
        }
        else
        {
            warningEffect.Off();
        }

        fieldItemCurrentTime += step;
        if (fieldItemCurrentTime >= fieldItemCreateDelay + score.ScoreF * 0.001f)
        {
            fieldItemCurrentTime = 0f;
            ActiveFieldItem();
        }
    }

    private bool CheckDie(Vector2 baseSize, Vector2 nowSize) => nowSize.X <= baseSize.X * aliveLimit;

    private void SelectCharacter(int id) =>
        character.Init(id, new Vector3(0f, characterSetPos.LocalPosition.Y, 0f), Common.Duration.CharacterFlightTime, Common.Duration.CharacterJump);

    /// <summary>The speeds follow the level: from 1 at level 0 down to 0.45 from level 550 on.</summary>
    private void SetSpeed()
    {
        upSpeed = (1000 - Math.Min(level, 550)) * 0.001f;
        character.SetJumpState(Common.Duration.CharacterFlightTime * upSpeed, Common.Duration.CharacterJump * upSpeed);
        blockMoveSpeed = 1.2f * upSpeed;
        monster.SetUpspeed(upSpeed);
    }

    /// <summary>Fills the space from the landing point down to the lower limit with blocks, the newest on top.</summary>
    private void InitialBlockInstallation(Vector3 position, Vector3 endPosition)
    {
        var list = blocks!;
        for (var a = 0; position.Y - blockBaseSize.Y * a > endPosition.Y; a++)
        {
            var block = MakeBlock();
            block.SceneObject.Name = "Block : " + blockIndex.ToString(System.Globalization.CultureInfo.InvariantCulture);
            list.Add(block);
        }

        list.Reverse();
        for (var i = 0; i < list.Count; i++)
        {
            SetBlockLocalPosition(list[i], new Vector3(position.X, position.Y - blockBaseSize.Y * i, position.Z));
        }
    }

    private void SetCharacterParentLocalPosition(SceneObject parent, Vector3 size)
    {
        characterParent.Position = parent.Position + new Vector3(0f, -0.25f * size.Y, 0f);
        character.SceneObject.LocalPosition = characterStartPos.LocalPosition;
    }

    private void LandingStep()
    {
        onClickJumpCallback?.Invoke();
        if (isCreateTriggerLock)
        {
            createTrigger.Enabled = true;
            isCreateTriggerLock = false;
        }

        if (combo % feverComboStack != 0)
        {
            RunSpreadOutEffect();
        }
    }

    private void ResultStep()
    {
        reward.Run((int)score.ScoreF, RoundGold());
        reward.SceneObject.SetActive(true);
    }

    private Block MakeBlock()
    {
        var block = BlockFactory.Instance!.CreateBlock(backgroundID, blockParent, blockSize, blockIndex);
        blockIndex++;
        return block;
    }

    /// <summary>A new block slides in from a random side while the tower, with the previous newest block, sinks one step.</summary>
    private void CreateBlock(float blockCreateDuration, bool isBlockGoSet)
    {
        var block = MakeBlock();
        if (blockCreateCallback is not null)
        {
            blockCreateCallback.Invoke(block, Engine.Random.Range(0, specielBlockPercentMax) == 0);
        }

        var start = (Engine.Random.Range(0, 2) == 1 ? blockCreatePosLeft : blockCreatePosRight).LocalPosition;
        slideBlock = block;
        currentTweener = SetBlockTween(block, new Vector3(start.X, start.Y, 0f), blockSetPos.LocalPosition, blockCreateDuration, 0f, false)
            .OnComplete(SlideCompleteOf(block));
        if (currentBlock is not null)
        {
            blocks!.Add(currentBlock);
        }

        currentBlock = block;
        blockDropCallback?.Invoke(blockSize, upSpeed);
        level += increasing;
        SetSpeed();
        if (SoundManager.Instance is { } sound)
        {
            sound.PlayOneSound(sound.NormalBlockCreate);
        }

        score.Move();
        GodownBlocks(1, Common.Duration.BlockGoDown);
    }

    /// <summary>The slide-complete step of each pooled block, made once per block.</summary>
    private Action SlideCompleteOf(Block block)
    {
        if (!slideCompletes.TryGetValue(block, out var complete))
        {
            complete = () => SlideComplete(block);
            slideCompletes.Add(block, complete);
        }

        return complete;
    }

    private void SlideComplete(Block block)
    {
        block.LocalPosition = blockSetPos.LocalPosition;
        // The slide just ended is the current one unless a newer block has started sliding meanwhile.
        var isCurrent = slideBlock == block;
        blockTweener![block] = isCurrent ? currentTweener : default;
        blockMoveComplateCallback?.Invoke();
        if (isCurrent)
        {
            currentTweener = default;
            slideBlock = null;
        }
    }

    /// <summary>Starts a block's move; a move still held for the block is completed first, so the new one runs from its end.</summary>
    private Tween SetBlockTween(Block block, Vector3 startPos, Vector3 endPos, float duration, float delay, bool onAdd)
    {
        block.LocalPosition = startPos;
        // The move ends exactly at endPos, which is all its own completion has to ensure.
        var move = Engine.Tweens.MoveLocal(block.SceneObject, endPos, duration).SetDelay(delay).SetEase(Common.Ease.ObjectMove);
        var held = blockTweener!;
        if (held.Remove(block, out var previous))
        {
            previous.Complete();
        }

        if (onAdd)
        {
            held[block] = move;
        }

        return move;
    }

    /// <summary>Sinks the tower by <paramref name="count"/> base heights; blocks already below the limit go back to the pool.</summary>
    private void GodownBlocks(int count, float duration)
    {
        if (blocks is null)
        {
            return;
        }

        var drop = blockBaseSize.Y * count;
        var limit = blockReturnPos.LocalPosition.Y;
        var kept = 0;
        for (var i = 0; i < blocks.Count; i++)
        {
            var block = blocks[i];
            if (block is null || block.IsDestroyed)
            {
                continue;
            }

            var p = block.LocalPosition;
            var move = SetBlockTween(block, p, new Vector3(0f, p.Y - drop, p.Z), duration, 0f, true);
            if (p.Y < limit)
            {
                block.Return();
                move.Kill();
                continue;
            }

            blocks[kept++] = block;
        }

        blocks.RemoveRange(kept, blocks.Count - kept);
    }

    private static void SetBlockLocalPosition(Block block, Vector3 position) => block.LocalPosition = position;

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
        Engine.Tweens.ShakePosition(rootTransform, 0.3f, 40f, 15, 90f, snapping: false, fadeOut: true);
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
        superJumpDuration = ItemManager.Instance?.GetItemValue(Common.ID.SpecialJump) ?? 0f;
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

        startSequence.Play();
        var v = ItemManager.Instance?.GetItemValue(Common.ID.BlockSizeUp) ?? 0f;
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

    private void Pause()
    {
        pause = true;
        saveCreateInter = createTrigger.Enabled;
        createTrigger.Enabled = false;
        currentTweener.Pause();
    }

    private void Continue()
    {
        pause = false;
        createTrigger.Enabled = saveCreateInter;
        currentTweener.Play();
    }

    private void CharacterShieldUpdate() => characterShield?.SetActive(shieldCount > 0);

    /// <summary>The stun effects and their sounds, a tenth of a second apart, on game time.</summary>
    private IEnumerator BombStun()
    {
        for (var i = 0; i < monsterStun.Count; i++)
        {
            monsterStun[i].SceneObject.SetActive(true);
            monsterStun[i].Play();
            if (i < monsterStunSound.Count)
            {
                monsterStunSound[i].Play();
            }

            yield return Wait.Seconds(0.1f);
        }

        stunRoutine = null;
    }

    /// <summary>Spins <paramref name="target"/> with the item sparkle for <paramref name="duration"/> seconds, then hides both.</summary>
    private void RunEffectRotate(SceneObject target, float duration)
    {
        if (itemEffect is not null)
        {
            itemEffect.SceneObject.SetActive(true);
            itemEffect.Play();
        }

        target.SetActive(true);
        Engine.Tweens.RotateLocal(target, new Vector3(0f, -1440f * duration, 0f), duration)
            .SetEase(Ease.Linear)
            .OnComplete(() =>
            {
                target.SetActive(false);
                itemEffect?.SceneObject.SetActive(false);
            });
    }

    private void RunSpreadOutEffect() => spreadOutEffect?.Run(monster.IsWarning() ? Color.Red : Color.White, combo);

    private void SetFieldItem()
    {
        var left = fieldItemCreatePosLeft.LocalPosition;
        var x = Engine.Random.Range(left.X, fieldItemCreatePosRight.LocalPosition.X);
        fieldItem.Init(new Vector3(x, left.Y, 0f), new Vector3(x, fieldItemEndPos.LocalPosition.Y, 0f), fieldItemDuration);
    }

    private void ActiveFieldItem()
    {
        SetFieldItem();
        fieldItem.Active();
    }
}
