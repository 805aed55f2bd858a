using System.Globalization;

/// <summary>
/// The selection screen between the lobby and a game: a page of character slots and a page of background slots built
/// from the tables, the buy window for locked ones, the refill offer of a counted background, the item tiles and the
/// start. The choice is stored, so the screen comes back with it after a restart. Built once, when it first becomes
/// live; afterwards only shown and hidden.
/// </summary>
public sealed class SelectUI : Behaviour
{
    /// <summary>The scale of a character's picture in the buy window.</summary>
    public const float CharacterMagnification = 2.1f;

    /// <summary>The scale of a background's picture in the buy window.</summary>
    public const float BackgroundMagnification = 1.19f;

    internal SceneObject? characterSlotsParent;
    internal SceneObject? backgroundSlotsParent;
    internal GridLayout? characterGrid;
    internal GridLayout? backgroundGrid;
    internal SceneObject? characterRoot;
    internal Button? characterTap;
    internal TextLabel? characterTapTitle;
    internal Template<Slot>? characterSlotTemplate;
    internal List<Slot>? characterSlots;
    internal TextLabel? explanation;
    internal BuyWindow? buyWindow;
    internal Image? background;
    internal SceneObject? backgroundRoot;
    internal Button? backgroundTap;
    internal TextLabel? backgroundTapTitle;
    internal Template<Slot>? backgroundSlotTemplate;
    internal List<Slot>? backgroundSlots;
    internal Image? selectCharacter;
    internal GoldUI? goldUI;
    internal Button? startButton;
    internal Popup? popup;
    internal int characterSelected;
    internal int backgroundSelected;

    /// <summary>The selected character idling on the preview; while its skeleton loads, the picture stays hidden.</summary>
    internal SkeletonView? characterPreview;

    private BuyCallback? characterUnlock;
    private BuyCallback? backgroundUnlock;

    /// <summary>
    /// Makes every start on <paramref name="engine"/> set its round up on <paramref name="backgroundID"/> instead of
    /// the selected background (demo runs, screenshots, the game benchmark); such a start spends no counted games.
    /// </summary>
    public static void Configure(Engine engine, int backgroundID) => engine.SetSlot(new StartSettings(backgroundID));

    /// <summary>
    /// The start button: sets the game up with the selection, hides the screen, spends one game of a counted
    /// background and reports the start. A counted background with no games left is not started (nor turned into an
    /// uncounted one by storing -1): the selection goes back to background 0, as the page itself does when it shows
    /// such a background, and the refill offer opens.
    /// </summary>
    public void StartEvent()
    {
        var store = Engine.Store;
        var forced = Engine.GetSlot<StartSettings>()?.BackgroundID;
        var countKey = StoreKey.Of(Common.String.Format.AbleCountSelected, backgroundSelected);
        var count = forced is null ? store.GetInt(countKey, Common.Value.NoneUse) : Common.Value.NoneUse;
        if (count == 0)
        {
            var exhausted = backgroundSelected;
            var slot = FindSlot(backgroundSlots, exhausted);
            slot?.SetAbleCountUI();
            if (slot is not null)
            {
                OpenRefill(slot, exhausted);
            }

            return;
        }

        ItemManager.Instance?.Refresh();
        InGameManager.Instance?.Init(characterSelected, forced ?? backgroundSelected);
        SceneObject.SetActive(false);
        string eventName;
        if (count != Common.Value.NoneUse)
        {
            store.SetInt(countKey, count - 1);
            eventName = Common.EventLog.SpecialStart;
        }
        else
        {
            eventName = Common.EventLog.StartGame;
        }

        var game = GameManager.Instance;
        game?.LogEvent(eventName);
        if (ItemManager.Instance is { } shop)
        {
            var items = shop.ItemSlots;
            for (var i = 0; i < items.Count; i++)
            {
                if (items[i].IsSelected)
                {
                    game?.LogEvent(string.Format(CultureInfo.InvariantCulture, Common.EventLog.ItemBuyIDFormat, i));
                }
            }
        }
    }

    /// <summary>The character tab: raises its button and shows the character page.</summary>
    public void CharacterTapEvent() => ShowPage(characterTap, characterRoot, backgroundTap, backgroundRoot);

    /// <summary>The background tab: raises its button and shows the background page.</summary>
    public void BackgroundTapEvent() => ShowPage(backgroundTap, backgroundRoot, characterTap, characterRoot);

    /// <inheritdoc />
    protected override void Awake()
    {
        characterUnlock = CharacterUnlock;
        backgroundUnlock = BackgroundUnlock;
        goldUI?.Refresh(UserManager.Instance?.Gold ?? 0);
        popup?.SceneObject.SetActive(false);
        CreateCharacterSlots();
        CreateBackgroundSlots();
        if (startButton is not null)
        {
            startButton.OnClick.RemoveAllListeners();
            startButton.OnClick.AddListener(StartEvent);
        }

        characterTap?.OnClick.AddListener(CharacterTapEvent);
        backgroundTap?.OnClick.AddListener(BackgroundTapEvent);
        characterTap?.OnClick.Invoke();
        SetText(characterTapTitle, "Character");
        SetText(backgroundTapTitle, "Background");
    }

    private static string Text(string code) => LanguageManager.Instance?.GetString(code) ?? code;

    private static void SetText(TextLabel? label, string code)
    {
        if (label is not null)
        {
            label.Text = Text(code);
        }
    }

    private static Slot? FindSlot(List<Slot>? slots, int id) => slots?.Find(s => s.ID == id);

    /// <summary>
    /// The container's extent along the list: the cells and the grid's inner margins of the two ends, by the count
    /// (the margin terms in whole numbers).
    /// </summary>
    private static float ContainerLength(float cell, int n, int marginA, int marginB) => cell * n + (n - 2) * (marginA + marginB);

    private static void ShowPage(Button? raised, SceneObject? shown, Button? lowered, SceneObject? hidden)
    {
        if (raised is not null)
        {
            raised.SceneObject.LocalScale = new Vector3(1.2f);
        }

        if (lowered is not null)
        {
            lowered.SceneObject.LocalScale = Vector3.One;
        }

        shown?.SetActive(true);
        hidden?.SetActive(false);
    }

    private void CreateCharacterSlots()
    {
        var data = DataManager.Instance;
        var records = data?.GetAllCharacterData().ConvertAll(r => (r.id, r.resourceName, r.price)) ?? [];
        DestroySlots(characterSlots);
        characterSlots = [];
        CreateSlots(characterSlots, characterSlotTemplate, characterSlotsParent, records, id => data?.GetCharacterSprite(id),
            _ => CharacterSlotEvent, Common.String.Format.CharacterSlotLocked, Common.String.Format.CharacterSlotSelected, false);
        if (characterGrid is not null && characterSlotsParent is not null)
        {
            characterSlotsParent.SetSize(new Vector2(
                characterSlotsParent.Size.X,
                ContainerLength(characterGrid.CellSize.Y, characterSlots.Count, characterGrid.Padding.Top, characterGrid.Padding.Bottom)));
            characterGrid.Rebuild();
        }
    }

    private void CreateBackgroundSlots()
    {
        var data = DataManager.Instance;
        var records = data?.GetAllBackgroundData().ConvertAll(r => (r.id, r.ObjectName, r.price)) ?? [];
        DestroySlots(backgroundSlots);
        backgroundSlots = [];
        CreateSlots(backgroundSlots, backgroundSlotTemplate, backgroundSlotsParent, records, id => data?.GetBackgroundSprite(id),
            slot => (id, isLock, eventOpen) => BackgroundSlotEvent(slot, id, isLock, eventOpen),
            Common.String.Format.BackgroundSlotLocked, Common.String.Format.BackgroundSlotSelected, true);
        if (backgroundGrid is not null && backgroundSlotsParent is not null)
        {
            backgroundSlotsParent.SetSize(new Vector2(
                ContainerLength(backgroundGrid.CellSize.X, backgroundSlots.Count, backgroundGrid.Padding.Left, backgroundGrid.Padding.Right),
                backgroundSlotsParent.Size.Y));
            backgroundGrid.Rebuild();
        }
    }

    /// <summary>
    /// Appends to <paramref name="slots"/> one slot per record, in table order, under <paramref name="parent"/>: named
    /// after the record, with its event, restored from the store by <see cref="Slot.Init"/> (which may fire the event
    /// before the slot is listed) and with its price under the lock.
    /// </summary>
    private static void CreateSlots(
        List<Slot> slots, Template<Slot>? template, SceneObject? parent, List<(int Id, string Name, int Price)> records,
        Func<int, Sprite?> picture, Func<Slot, Select> eventOf, string lockFormat, string selectedFormat, bool counted)
    {
        if (template is null || parent is null)
        {
            return;
        }

        foreach (var (id, name, price) in records)
        {
            var slot = template.Instantiate(parent);
            slot.SceneObject.Name = name;
            slot.SceneObject.LocalScale = Vector3.One;
            slot.select = eventOf(slot);
            slot.Init(id, picture(id), lockFormat, selectedFormat, counted);
            slot.ShowPrice(price);
            slots.Add(slot);
        }
    }

    private static void DestroySlots(List<Slot>? slots)
    {
        if (slots is null)
        {
            return;
        }

        foreach (var slot in slots)
        {
            slot.SceneObject.Destroy();
        }
    }

    private void OpenBuyWindow(int id, int price, Sprite? sprite, float magnification, BuyCallback? unlock)
    {
        if (buyWindow is null)
        {
            return;
        }

        buyWindow.SceneObject.SetActive(true);
        buyWindow.Set(id, price, sprite, magnification);
        buyWindow.buyCallback = unlock;
    }

    /// <summary>
    /// Marks <paramref name="id"/> selected on every listed slot and on <paramref name="owner"/> (a slot restoring the
    /// stored choice fires before it is listed), and stores 1 under its selected key and 0 under the others'.
    /// </summary>
    private void MarkSelected(List<Slot> slots, Slot? owner, int id, string selectedFormat)
    {
        var store = Engine.Store;
        foreach (var slot in slots)
        {
            slot.ChangeImage(slot.ID == id);
            store.SetInt(StoreKey.Of(selectedFormat, slot.ID), slot.ID == id ? Common.Value.True : Common.Value.False);
        }

        if (owner is not null && !slots.Contains(owner))
        {
            owner.ChangeImage(owner.ID == id);
            store.SetInt(StoreKey.Of(selectedFormat, owner.ID), owner.ID == id ? Common.Value.True : Common.Value.False);
        }
    }

    private void CharacterSlotEvent(int id, bool isLock, bool eventOpen)
    {
        var data = DataManager.Instance;
        if (isLock)
        {
            OpenBuyWindow(id, data?.GetCharacterData(id)?.price ?? 0, data?.GetCharacterSprite(id), CharacterMagnification, characterUnlock);
            return;
        }

        MarkSelected(characterSlots ?? [], null, id, Common.String.Format.CharacterSlotSelected);
        characterSelected = id;
        if (selectCharacter is not null)
        {
            selectCharacter.Sprite = data?.GetCharacterSprite(id);
        }

        if (explanation is not null)
        {
            explanation.Text = data?.GetCharacterData(id) is { } record ? Text(record.explainCode) : string.Empty;
        }

        ShowIdling(data?.GetCharacterSpine(id));
    }

    /// <summary>Shows the character idling when its skeleton loads; otherwise its picture.</summary>
    private void ShowIdling(SkeletonData? skeleton)
    {
        if (characterPreview is null)
        {
            return;
        }

        characterPreview.Data = skeleton;
        characterPreview.Rebuild();
        if (skeleton is not null)
        {
            characterPreview.PlayAnimation(0, Common.AnimationString.Idle, true);
        }

        characterPreview.SceneObject.SetActive(skeleton is not null);
        selectCharacter?.SceneObject.SetActive(skeleton is null);
    }

    private void CharacterUnlock(int id) => FindSlot(characterSlots, id)?.SetLock(false, Common.String.Format.CharacterSlotLocked);

    private void BackgroundSlotEvent(Slot owner, int id, bool isLock, bool eventOpen)
    {
        var data = DataManager.Instance;
        if (isLock)
        {
            OpenBuyWindow(id, data?.GetBackgroundData(owner.ID)?.price ?? 0, data?.GetBackgroundSprite(id), BackgroundMagnification, backgroundUnlock);
            return;
        }

        var count = Engine.Store.GetInt(StoreKey.Of(Common.String.Format.AbleCountSelected, id), Common.Value.NoneUse);
        if (count == 0)
        {
            if (eventOpen)
            {
                OpenRefill(owner, id);
            }

            return;
        }

        MarkSelected(backgroundSlots ?? [], owner, id, Common.String.Format.BackgroundSlotSelected);
        backgroundSelected = id;
        if (background is not null)
        {
            background.Color = Color.White;
            background.Sprite = data?.GetBackgroundSprite(id);
        }
    }

    /// <summary>The "ADPopup" offer: a watched advertisement gives the background its games back; it is not selected by this.</summary>
    private void OpenRefill(Slot owner, int id)
    {
        if (popup is null)
        {
            return;
        }

        popup.SceneObject.SetActive(true);
        popup.Open("ADPopup", () => ADManager.Instance?.OpenRewardAD(
            () =>
            {
                Engine.Store.SetInt(StoreKey.Of(Common.String.Format.AbleCountSelected, id), Common.Value.SpecialBackgroundCount);
                owner.SetAbleCountUI();
            },
            null), null);
    }

    private void BackgroundUnlock(int id) => FindSlot(backgroundSlots, id)?.SetLock(false, Common.String.Format.BackgroundSlotLocked);
}
