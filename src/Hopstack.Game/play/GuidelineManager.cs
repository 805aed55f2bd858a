using System.Globalization;

/// <summary>
/// Places the floor lines ahead of the climb, one per floor of 2500 score units, the floor of the best score with
/// its own look, and keeps the live lines and the burst effects still playing.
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

    /// <summary>The three floors after the current one get a line each, if they have none yet.</summary>
    internal void BlockCallBack_Create()
    {
        var game = InGameManager.Instance;
        var s = (int)(game?.Score.ScoreF ?? 0f);
        var b = bestScore;
        for (var k = 1; k <= 3; k++)
        {
            var a = Common.Value.FloorUnit * k;
            var floor = (a + s + Common.Value.FloorOffset) / Common.Value.FloorUnit;
            if (hasFloors.Contains(floor))
            {
                continue;
            }

            hasFloors.Add(floor);
            var name = floor.ToString(CultureInfo.InvariantCulture);
            Guideline line;
            float y;
            if (floor == b / Common.Value.FloorUnit)
            {
                line = bestScoreFab.Instantiate(parent);
                line.SceneObject.Name = name + " BEST";
                y = a - b % Common.Value.FloorUnit;
            }
            else
            {
                line = nomralFab.Instantiate(parent);
                line.SceneObject.Name = name;
                y = a - s % Common.Value.FloorUnit;
            }

            line.Init(parent, new Vector2(0f, y), floor * Common.Value.FloorUnit);
        }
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
