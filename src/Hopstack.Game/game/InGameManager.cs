using Larkfen.Audio;

/// <summary>
/// Owns one round from set-up to game over: the tower and the newest block, the block size, the level and the
/// speeds that follow it, the combo, the fever and super-jump climbs, the shields, the bonus gold and the field
/// item timer. A tap makes the character jump onto a new block whose width the timing bar's judgement decides; a
/// block at or below <see cref="aliveLimit"/> of the base width ends the round.
/// </summary>
/// <remarks>
/// This file holds the state, the set-up, the tap and game over; the block stream, the fever and super jump, the
/// start/pause/continue sequence and the power-ups each live in <c>InGameManager.&lt;Topic&gt;.cs</c>.
/// </remarks>
public sealed partial class InGameManager : Singleton<InGameManager>
{
    // Set by the screen's layout: the scene's markers and views, and the round's tuning values.
    internal SceneObject rootTransform = null!;
    internal SceneObject blockCreatePosRight = null!;
    internal SceneObject blockCreatePosLeft = null!;
    internal SceneObject blockSetPos = null!;
    internal SceneObject blockParent = null!;
    internal SceneObject blockReturnPos = null!;
    internal SceneObject fieldItemCreatePosRight = null!;
    internal SceneObject fieldItemCreatePosLeft = null!;
    internal SceneObject fieldItemEndPos = null!;

    /// <summary>The full block size; its height is the tower's step.</summary>
    public Vector2 blockBaseSize;

    internal float aliveLimit;
    internal int increasing;
    internal RewardAD rewardAD = null!;
    internal FieldItem fieldItem = null!;
    internal float fieldItemDuration;
    internal float fieldItemCreateDelay;
    internal ParticleEffect? itemEffect;
    internal ParticleEffect? jumpEffect;
    internal SceneObject? shieldEffect;
    internal SceneObject? sizeupEffect;
    internal SpreadOutEffect? spreadOutEffect;
    internal Warning warningEffect = null!;
    internal MenuManager? menu;
    internal int feverBlockCount;
    internal int feverComboStack;
    internal Score score = null!;
    internal Decision decision = null!;
    internal Combo comboUI = null!;
    internal Reward reward = null!;
    internal TapTrigger createTrigger = null!;
    internal int specielBlockPercentMax;
    internal int baseLevel;
    internal Character character = null!;
    internal SceneObject characterParent = null!;
    internal SceneObject characterSetPos = null!;
    internal SceneObject characterStartPos = null!;
    internal float startAnimationDuration;
    internal SceneObject? characterShield;
    internal Monster monster = null!;
    internal List<ParticleEffect> monsterStun = [];
    internal List<AudioChannel> monsterStunSound = [];

    /// <summary>The current block size; only its width changes during a round.</summary>
    public Vector2 blockSize;

    internal int backgroundID;
    internal float upSpeed;
    internal bool isDie;
    internal bool isReadyState;
    internal bool isCreateTriggerLock;
    internal int combo;
    internal int bounsGold;
    internal float blockMoveSpeed;
    internal int level;
    internal TitleSoundClip? jumpSound;

    /// <summary>Told when the tower steps down (dropped size, speed factor).</summary>
    public BlockDropCallback? blockDropCallback;

    /// <summary>Told when a tapped block has been made (the block, whether it is special).</summary>
    public BlockCreateCallback? blockCreateCallback;

    /// <summary>Told when a tapped block has finished sliding in.</summary>
    public BlockMoveComplateCallback? blockMoveComplateCallback;

    /// <summary>Told when a tapped jump has landed.</summary>
    public OnClickJumpCallback? onClickJumpCallback;

    // Delegates made once (in Awake, for every part of the round), so a turn allocates none of its own.
    private Action? landingStep;
    private Action? startStep;
    private Action? resultStep;

    // From a round's set-up until its line is in the log: at game over, or at the next set-up if it never ended.
    private bool roundUnderway;

    // From the menu's exit until the left round's fall has ended and its gold is paid.
    private bool leftForLobby;

    /// <summary>True from game over until the next <see cref="Init(int, int)"/>.</summary>
    public bool IsDie => isDie;

    /// <summary>Slide time of a new block in seconds; also the base sweep time of the timing bar.</summary>
    public float BlockMoveSpeed => blockMoveSpeed;

    /// <summary>The height ruler and score.</summary>
    public Score Score => score;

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
    public void Init(int characterID, int backgroundID) => Init(characterID, backgroundID, Engine.SeedSource.NextSeed());

    /// <summary>
    /// Sets up a round on <paramref name="roundSeed"/>: the play random source starts over from it, so the same seed
    /// gives the same tower and item drift for the same presses.
    /// </summary>
    public void Init(int characterID, int backgroundID, int roundSeed) =>
        SetUp(characterID, backgroundID, roundSeed, new RoundItems(), day: null, replay: false);

    private void SetUp(int characterID, int backgroundID, int roundSeed, RoundItems items, DateOnly? day, bool replay)
    {
        EndFall();
        if (roundUnderway)
        {
            LogRound();
        }

        Engine.Random.Reseed(roundSeed);
        roundItems = items;
        isReplay = replay;
        daily = day;
        ReplayRecorder.Instance?.Begin(roundSeed, characterID, backgroundID, items, day, replay);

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
        fieldItem.Withdraw();
        fieldItemCurrentTime = 0f;
        isCreateTriggerLock = false;
        if (stunRoutine is not null)
        {
            StopRoutine(stunRoutine);
            stunRoutine = null;
        }

        isDie = false;
        score.Init(blockSize.Y);
        GuidelineManager.Instance?.Init(BestToBeat());
        combo = 0;
        SetSpeed();
        bounsGold = 0;
        upSpeed = 1f;
        feverUseCount = 0;
        comboUI.SceneObject.SetActive(false);
        shieldCount = (int)RoundItem(Common.ID.Shield);
        CharacterShieldUpdate();
        shieldEffect?.SetActive(false);
        sizeupEffect?.SetActive(false);
        itemEffect?.SceneObject.SetActive(false);
        superJump = false;
        monster.Init();
        warningEffect.ForceOff();
        GameReady();
        // The countdown that ends the start turns the tap area on, however the last round left it (a round lost
        // in mid-air leaves it off).
        saveCreateInter = true;
        rewardAD.SceneObject.SetActive(false);
        roundUnderway = true;
        if (day is null)
        {
            rewardAD.Open(offerReward, offerCancel);
        }
        else
        {
            // The daily tower has no offer: its slots start empty for every player.
            GameStart();
        }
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
        ReplayRecorder.Instance?.Jumped((Decision.Type.Kind)kind);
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

    /// <summary>
    /// Ends the round for the menu's exit, as <see cref="GameOver"/> does, but the result of this round is paid
    /// without showing: the lobby is up by the time the fall ends.
    /// </summary>
    public void Leave()
    {
        leftForLobby = true;
        GameOver(0f);
    }

    /// <summary>Ends the round: the bar stops, the character falls spinning away, then the result shows.</summary>
    public void GameOver(float setDelay)
    {
        Engine.Log.Write(DiagnosticLines.GameOver);
        if (roundUnderway)
        {
            LogRound();
        }

        isDie = true;
        isReadyState = true;
        // A round may end in its run-in (a replay left there): what is left of the start must not begin play after it.
        startSequence.Kill();
        decision.OffBar();
        warningEffect.RoundEnded();
        // A round that has ended is not paused: the result follows the fall, and the next round turns the button on.
        menu?.SetPauseButton(false);
        Fall();
    }

    /// <summary>The current width as a share of the base width.</summary>
    public float GetBlockSizeRatio() => blockSize.X / blockBaseSize.X;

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
        // The fever's blocks end their slide after a game over too (a round left during a fever): it stays over.
        clearReadyState = () => isReadyState = isDie;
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
            ReplayRecorder.Instance?.Note(ReplayInput.Watch);
            fieldItem.AllItemActive();
            GameStart();
        };
        offerCancel = () =>
        {
            ReplayRecorder.Instance?.Note(ReplayInput.Decline);
            GameStart();
        };
    }

    /// <inheritdoc />
    protected override void Start()
    {
        PauseSubscription.Add(pauseCallback, continueCallback);
        GameReady();
    }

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

    private void RunSpreadOutEffect() => spreadOutEffect?.Run(monster.IsWarning() ? Color.Red : Color.White, combo);
}
