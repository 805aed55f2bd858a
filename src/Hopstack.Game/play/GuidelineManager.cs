using System.Globalization;

/// <summary>
/// Places the floor lines ahead of the climb, one on every multiple of 2500 score units, and a line of its own look
/// at the best score's height; keeps the live lines and the burst effects still playing.
/// </summary>
public sealed class GuidelineManager : Singleton<GuidelineManager>
{
    internal SceneObject parent = null!;
    internal List<Guideline>? has;
    internal List<ParticleEffect>? runningParticle;
    internal List<int> hasFloors = [];
    internal int bestScore;
    internal Template<Guideline> nomralFab = null!;
    internal Template<Guideline> bestScoreFab = null!;

    private bool hasBestLine;

    private BlockMoveComplateCallback? blockCallBackCreate;
    private BestScoreOnCallback? setBestScore;

    /// <summary>Clears the previous round's lines and effects and places the first lines.</summary>
    public void Init(int bestScore)
    {
        this.bestScore = bestScore;
        if (has is not null)
        {
            foreach (var line in has)
            {
                line.SceneObject.Destroy();
            }
        }

        if (runningParticle is not null)
        {
            foreach (var effect in runningParticle)
            {
                effect.SceneObject.Destroy();
            }
        }

        hasFloors = [];
        hasBestLine = false;
        has = [];
        runningParticle = [];
        BlockCallBack_Create();
    }

    /// <summary>Keeps a live line, so the next round's set-up destroys it.</summary>
    public void AddGuideLine(Guideline line) => (has ??= []).Add(line);

    public void RemoveGuideLine(Guideline line) => has?.Remove(line);

    /// <summary>Keeps a burst left behind by its line, so the next round's set-up destroys it.</summary>
    public void AddRunningParticle(ParticleEffect particle) => (runningParticle ??= []).Add(particle);

    public void RemoveRunningParticle(ParticleEffect particle) => runningParticle?.Remove(particle);

    /// <summary>The best score changed; lines made from now on use it.</summary>
    public void SetBestScore(int score) => bestScore = score;

    /// <summary>
    /// The three floors ahead of the climb get a line each, if they have none yet, and the best score its own line
    /// once it is in reach. Each line is drawn at the height it marks: a floor's line on its multiple of 2500, the
    /// best line on the best score itself.
    /// </summary>
    internal void BlockCallBack_Create()
    {
        var game = InGameManager.Instance;
        var s = (int)(game?.Score.ScoreF ?? 0f);
        // Where height 0 is now: the character stands at the height climbed so far.
        var zero = (game?.characterSetPos.LocalPosition.Y ?? 0f) - s;
        var b = bestScore;
        var floor = 0;
        for (var k = 1; k <= 3; k++)
        {
            var a = Common.Value.FloorUnit * k;
            // The window holds the floors whose line is not yet 300 below; floor 0 is the ground, which has no line.
            floor = Math.Max(k, (a + s + Common.Value.FloorOffset) / Common.Value.FloorUnit);
            if (hasFloors.Contains(floor))
            {
                continue;
            }

            hasFloors.Add(floor);
            var height = floor * Common.Value.FloorUnit;
            // A best score right on a floor takes that floor's place, so no two lines share a height.
            if (height != b)
            {
                Place(nomralFab, floor.ToString(CultureInfo.InvariantCulture), zero + height, height);
            }
        }

        // A player with no best yet (0) gets no best line, and a best already climbed past this round needs none.
        if (!hasBestLine && b > s && b / Common.Value.FloorUnit <= floor)
        {
            hasBestLine = true;
            Place(bestScoreFab, (b / Common.Value.FloorUnit).ToString(CultureInfo.InvariantCulture) + " BEST", zero + b, b);
        }
    }

    private void Place(Template<Guideline> template, string name, float y, int height)
    {
        var line = template.Instantiate(parent);
        line.SceneObject.Name = name;
        line.Init(parent, new Vector2(0f, y), height);
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        base.Awake();
        blockCallBackCreate = BlockCallBack_Create;
        setBestScore = SetBestScore;
    }

    /// <inheritdoc />
    protected override void Start()
    {
        if (InGameManager.Instance is { } game)
        {
            game.blockMoveComplateCallback += blockCallBackCreate;
        }

        if (UserManager.Instance is { } user)
        {
            user.bestScoreOnCallback += setBestScore;
        }
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (InGameManager.Instance is { } game)
        {
            game.blockMoveComplateCallback -= blockCallBackCreate;
        }

        if (UserManager.Instance is { } user)
        {
            user.bestScoreOnCallback -= setBestScore;
        }
    }
}
