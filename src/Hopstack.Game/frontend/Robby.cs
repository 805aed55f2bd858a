/// <summary>
/// The lobby: the best-score badge, which follows <see cref="UserManager.bestScoreOnCallback"/> and hides while there
/// is no best score yet, and the selected character idling on its blocks, refreshed each time the lobby shows.
/// </summary>
public sealed class Robby : Behaviour
{
    /// <summary>The best score; its parent object is the badge.</summary>
    internal TextLabel? score;

    internal SkeletonView? character;

    private BestScoreOnCallback? bestScoreChanged;

    /// <inheritdoc />
    protected override void Awake()
    {
        bestScoreChanged = BestScoreUpdate;
        if (UserManager.Instance is { } user)
        {
            user.bestScoreOnCallback += bestScoreChanged;
            user.bestScoreOnCallback?.Invoke(Engine.Store.GetInt(Common.String.RewardBestScoreSave, 0));
        }
    }

    /// <inheritdoc />
    protected override void OnEnable() => ShowCharacter(GameManager.Instance?.selectUI?.characterSelected ?? Common.ID.BaseCharacterID);

    private void BestScoreUpdate(int value)
    {
        if (score is null)
        {
            return;
        }

        score.SceneObject.Parent?.SetActive(value != 0);
        if (value != 0)
        {
            LayoutText.SetText(score, Gold.ConvertGoldToText(value));
        }
    }

    private void ShowCharacter(int id)
    {
        if (character is null)
        {
            return;
        }

        var skeleton = DataManager.Instance?.GetCharacterSpine(id);
        if (character.Data == skeleton)
        {
            return;
        }

        character.Data = skeleton;
        character.Rebuild();
        if (skeleton is not null)
        {
            character.PlayAnimation(0, Common.AnimationString.Idle, true);
        }
    }
}
