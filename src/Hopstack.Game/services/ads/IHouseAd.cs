/// <summary>An advertisement of the <see cref="HouseAdNetwork"/>, told by the network when its load has ended.</summary>
internal interface IHouseAd
{
    /// <summary>The load has ended: filled (it can show) or not.</summary>
    void LoadEnded(bool filled);
}
