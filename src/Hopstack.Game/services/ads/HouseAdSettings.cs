/// <summary>
/// The house network's answer and load time chosen for one run (see <see cref="HouseAdNetwork.Configure"/>), held in
/// an engine slot; they win over the layout's. A null load delay leaves the layout's.
/// </summary>
public sealed record HouseAdSettings(HouseAdFill Fill, float? LoadDelay = null);
