/// <summary>The "Daily tower" line under the round's score, shown while the round is the daily tower's.</summary>
public sealed class DailyMarker : Behaviour
{
    internal TextLabel label = null!;

    /// <inheritdoc />
    protected override void OnEnable() => label.Text = RecordsText.Of("DailyTower");

    /// <inheritdoc />
    protected override void Update(float deltaTime)
    {
        var daily = InGameManager.Instance is { daily: not null };
        if (label.SceneObject.ActiveSelf != daily)
        {
            label.SceneObject.SetActive(daily);
        }
    }
}
