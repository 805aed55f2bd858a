/// <summary>
/// The selection screen as its player sees it, read-only: whether it shows, the gold, the character tiles with their
/// locks and prices, the item tiles, the open window or popup, and the names of the controls to press. The demo
/// player knows the screen through this view alone.
/// </summary>
public readonly struct SelectionView
{
    private readonly SelectUI screen;

    private SelectionView(SelectUI screen) => this.screen = screen;

    /// <summary>The screen shows.</summary>
    public bool Showing => screen.SceneObject.ActiveInHierarchy;

    /// <summary>The gold the counter shows.</summary>
    public int Gold => UserManager.Instance?.Gold ?? 0;

    /// <summary>The character page is open.</summary>
    public bool CharacterPageShowing => screen.characterRoot?.ActiveSelf ?? false;

    /// <summary>The name of the character tab, to press it by.</summary>
    public string? CharacterTabControl => screen.characterTap?.SceneObject.Name;

    /// <summary>The name of the start button, to press it by.</summary>
    public string? StartControl => screen.startButton?.SceneObject.Name;

    /// <summary>The selected character's id.</summary>
    public int SelectedCharacter => screen.characterSelected;

    /// <summary>The selected background's id.</summary>
    public int SelectedBackground => screen.backgroundSelected;

    /// <summary>The number of character tiles.</summary>
    public int CharacterCount => screen.characterSlots?.Count ?? 0;

    /// <summary>The id of character tile <paramref name="index"/>.</summary>
    public int CharacterID(int index) => screen.characterSlots![index].ID;

    /// <summary>Character tile <paramref name="index"/> shows the lock.</summary>
    public bool CharacterLocked(int index) => screen.characterSlots![index].IsLock;

    /// <summary>The price of character tile <paramref name="index"/>, as its lock shows it.</summary>
    public int CharacterPrice(int index) => DataManager.Instance?.GetCharacterData(CharacterID(index))?.price ?? 0;

    /// <summary>The name of character tile <paramref name="index"/>, to press it by.</summary>
    public string CharacterControl(int index) => screen.characterSlots![index].SceneObject.Name;

    /// <summary>The number of item tiles.</summary>
    public int ItemCount => ItemManager.Instance?.ItemSlots.Count ?? 0;

    /// <summary>Item tile <paramref name="index"/> is picked.</summary>
    public bool ItemPicked(int index) => ItemManager.Instance!.ItemSlots[index].IsSelected;

    /// <summary>The price of item tile <paramref name="index"/>.</summary>
    public int ItemPrice(int index) => ItemManager.Instance!.ItemSlots[index].Item.price;

    /// <summary>The name of item tile <paramref name="index"/>, to press it by.</summary>
    public string ItemControl(int index) => ItemManager.Instance!.ItemSlots[index].SceneObject.Name;

    /// <summary>The buy window shows.</summary>
    public bool BuyWindowShowing => screen.buyWindow?.SceneObject.ActiveSelf ?? false;

    /// <summary>The price the buy window asks.</summary>
    public int BuyWindowPrice => screen.buyWindow?.price ?? 0;

    /// <summary>The names of the buy window's buy and close controls.</summary>
    public (string? Buy, string? Close) BuyWindowControls => (screen.buyWindow?.buy?.SceneObject.Name, screen.buyWindow?.close?.SceneObject.Name);

    /// <summary>The popup shows.</summary>
    public bool PopupShowing => screen.popup?.SceneObject.ActiveSelf ?? false;

    /// <summary>The name of the popup's close control.</summary>
    public string? PopupCloseControl => screen.popup?.close?.SceneObject.Name;

    /// <summary>The view of the selection screen; false while none is built.</summary>
    public static bool TryFind(out SelectionView view)
    {
        var screen = GameManager.Instance?.selectUI;
        view = screen is null ? default : new SelectionView(screen);
        return screen is not null;
    }
}
