/// <summary>
/// The selection screen as the player sees it, over everything else on the canvas: the gold counter, the character
/// and background tabs and pages, the item shop, the start button, and above them the buy window and the popup.
/// Each of the three is a modal panel: Enter starts, buys or says OK; Escape closes the window or the popup, and on the
/// screen itself goes back to the lobby (its back control, top right).
/// </summary>
public static class SelectionLayout
{
    /// <summary>The name of the start button's object (the demo player presses it by name).</summary>
    public const string StartControl = "Start";

    /// <summary>The name of the back button's object, which goes back to the lobby.</summary>
    public const string BackControl = "SelectBack";

    /// <summary>Builds the screen under <paramref name="canvas"/> and hands the item tiles and the popup to <paramref name="shop"/>.</summary>
    public static SelectUI Build(Engine engine, SceneObject canvas, ItemManager? shop)
    {
        var assets = engine.Assets;
        var root = new SceneObject(engine, "Select", canvas);
        root.Stretch(Vector2.Zero);
        var backdrop = new SceneObject(engine, "Backdrop", root);
        backdrop.Stretch(Vector2.Zero);
        backdrop.AddComponent<Image>().Sprite = assets.LoadSprite("Texture/UI/Select/Backdrop");
        // A wide window's margins show the backdrop mirrored, a little darker, as the lobby and the round show theirs.
        backdrop.AddComponent<MarginFill>().Shade = HazardValues.MarginShade;

        var select = root.AddComponent<SelectUI>();
        select.goldUI = BuildGoldCounter(engine, root, SelectionValues.GoldCounter.Position);
        (select.characterTap, select.characterTapTitle) = Tab(engine, root, "CharacterTab", SelectionValues.Tabs.CharacterPosition);
        (select.backgroundTap, select.backgroundTapTitle) = Tab(engine, root, "BackgroundTab", SelectionValues.Tabs.BackgroundPosition);
        BuildCharacterPage(engine, root, select);
        BuildBackgroundPage(engine, root, select);
        var items = BuildItems(engine, root);
        var start = PillButton(engine, root, StartControl, SelectionValues.StartButton.Position, "Texture/UI/Button/Start", "Start", SelectionValues.StartButton.Size);
        select.startButton = start;
        var back = ResultLayout.RoundButton(engine, root, BackControl, SelectionValues.BackButton.Position, "Texture/UI/Button/Home", SelectionValues.BackButton.Size);
        back.OnClick.AddListener(() => GameManager.Instance?.BackToLobby());
        // The screen covers the round: nothing under it takes a press, Enter starts and Escape goes back.
        var keys = root.AddComponent<Panel>();
        keys.DefaultControl = start;
        keys.BackControl = back;

        var popup = BuildPopup(engine, root);
        select.buyWindow = BuildBuyWindow(engine, root, popup);
        // The popup opens over the buy window too (not enough gold), so it is drawn last.
        popup.SceneObject.SetAsLastSibling();
        select.popup = popup;
        if (shop is not null)
        {
            shop.items = items;
            shop.popup = popup;
        }

        return select;
    }

    /// <summary>The gold counter: the badge, the coin and the amount, which follows every change of the gold.</summary>
    internal static GoldUI BuildGoldCounter(Engine engine, SceneObject root, Vector3 position)
    {
        var badge = new SceneObject(engine, "Gold", root) { LocalPosition = position };
        badge.SetSize(SelectionValues.GoldCounter.Size);
        badge.AddComponent<Image>().Sprite = engine.Assets.LoadSprite("Texture/UI/Badge");
        Picture(engine, badge, "Coin", "Texture/UI/Gold", SelectionValues.GoldCounter.CoinPosition, SelectionValues.GoldCounter.CoinSize);
        var label = Label(engine, badge, "Amount", SelectionValues.GoldCounter.LabelPosition, SelectionValues.GoldCounter.LabelSize, SelectionValues.GoldCounter.FontSize, SelectionValues.GoldCounter.Color);
        label.Alignment = TextAlignment.MiddleLeft;
        var gold = badge.AddComponent<GoldUI>();
        gold.goldText = label;
        return gold;
    }

    private static (Button Button, TextLabel Title) Tab(Engine engine, SceneObject root, string name, Vector3 position)
    {
        var tab = new SceneObject(engine, name, root) { LocalPosition = position };
        tab.SetSize(SelectionValues.Tabs.Size);
        tab.AddComponent<Image>().Sprite = engine.Assets.LoadSprite("Texture/UI/Select/Tab");
        var title = Label(engine, tab, "Title", Vector3.Zero, TextValues.TabTitle, Color.White);
        return (SoundButton.Add(tab), title);
    }

    private static void BuildCharacterPage(Engine engine, SceneObject root, SelectUI select)
    {
        var assets = engine.Assets;
        var page = Page(engine, root, "CharacterPage");
        select.characterRoot = page;

        var stage = new SceneObject(engine, "Stage", page) { LocalPosition = SelectionValues.CharacterStage.Position };
        stage.SetSize(SelectionValues.CharacterStage.Size);
        var card = stage.AddComponent<Image>();
        card.Sprite = assets.LoadSprite("Texture/UI/Select/Stage");
        card.Border = LayoutValues.PanelBorder;
        Picture(engine, stage, "Pedestal", "Texture/UI/Select/Pedestal", SelectionValues.CharacterStage.PedestalPosition, SelectionValues.CharacterStage.PedestalSize);
        var figure = new SceneObject(engine, "Preview", stage)
        {
            LocalPosition = SelectionValues.CharacterStage.FeetPosition,
            LocalScale = new Vector3(SelectionValues.CharacterStage.CharacterScale),
        };
        select.characterPreview = figure.AddComponent<SkeletonView>();
        select.selectCharacter = Picture(engine, stage, "Picture", null, SelectionValues.CharacterStage.PicturePosition, SelectionValues.CharacterStage.PictureSize);
        var description = Label(engine, stage, "Explanation", SelectionValues.CharacterStage.DescriptionPosition, TextValues.CharacterDescription, SelectionValues.Texts.Ink);
        description.Bold = false;
        description.OutlineColor = Color.Clear;
        select.explanation = description;

        var list = SlotList(engine, page, "CharacterSlots", SelectionValues.SlotLists.CharacterTop, new Vector2(SelectionValues.SlotLists.CharacterListWidth, 0f));
        var grid = list.AddComponent<GridLayout>();
        grid.CellSize = SelectionValues.SlotLists.CharacterCell;
        grid.Spacing = SelectionValues.SlotLists.CharacterSpacing;
        grid.Padding = SelectionValues.SlotLists.CharacterPadding;
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = SelectionValues.SlotLists.CharacterColumns;
        select.characterSlotsParent = list;
        select.characterGrid = grid;
        select.characterSlotTemplate = SlotTemplate(engine, "CharacterSlot", SelectionValues.Tiles.CharacterPictureSize, SelectionValues.Tiles.CharacterCheckPosition, counted: false);
    }

    private static void BuildBackgroundPage(Engine engine, SceneObject root, SelectUI select)
    {
        var page = Page(engine, root, "BackgroundPage");
        select.backgroundRoot = page;

        var frame = new SceneObject(engine, "PreviewFrame", page) { LocalPosition = SelectionValues.BackgroundPreview.Position };
        frame.SetSize(SelectionValues.BackgroundPreview.FrameSize);
        var frameImage = frame.AddComponent<Image>();
        frameImage.Sprite = engine.Assets.LoadSprite("Texture/UI/Select/Tile");
        frameImage.Border = SelectionValues.Tiles.Border;
        select.background = Picture(engine, page, "Preview", null, SelectionValues.BackgroundPreview.Position, SelectionValues.BackgroundPreview.PictureSize);

        var list = SlotList(engine, page, "BackgroundSlots", SelectionValues.SlotLists.BackgroundTop, new Vector2(0f, SelectionValues.SlotLists.BackgroundListHeight));
        var grid = list.AddComponent<GridLayout>();
        grid.CellSize = SelectionValues.SlotLists.BackgroundCell;
        grid.Spacing = SelectionValues.SlotLists.BackgroundSpacing;
        grid.Padding = SelectionValues.SlotLists.BackgroundPadding;
        grid.Constraint = GridConstraint.FixedRowCount;
        grid.ConstraintCount = 1;
        select.backgroundSlotsParent = list;
        select.backgroundGrid = grid;
        select.backgroundSlotTemplate = SlotTemplate(engine, "BackgroundSlot", SelectionValues.Tiles.BackgroundPictureSize, SelectionValues.Tiles.BackgroundCheckPosition, counted: true);
    }

    private static SceneObject Page(Engine engine, SceneObject root, string name)
    {
        var page = new SceneObject(engine, name, root);
        page.Stretch(Vector2.Zero);
        return page;
    }

    /// <summary>A slot container hanging from its top edge; the screen sets its length by the slot count.</summary>
    private static SceneObject SlotList(Engine engine, SceneObject page, string name, Vector3 top, Vector2 size)
    {
        var list = new SceneObject(engine, name, page) { LocalPosition = top, Pivot = new Vector2(0.5f, 1f) };
        list.SetSize(size);
        return list;
    }

    /// <summary>
    /// A slot tile: the tile picture, the character or background picture, the selection marker with its tick, the
    /// lock veil with the lock and the price, and on a counted background the badge with the games left.
    /// </summary>
    private static Template<Slot> SlotTemplate(Engine engine, string name, Vector2 pictureSize, Vector3 checkPosition, bool counted) => new(new Template(name, parent =>
    {
        var assets = engine.Assets;
        var tile = new SceneObject(engine, name, parent);
        var frame = tile.AddComponent<Image>();
        frame.Sprite = assets.LoadSprite("Texture/UI/Select/Tile");
        frame.Border = SelectionValues.Tiles.Border;
        var slot = tile.AddComponent<Slot>();
        slot.normalBack = frame.Sprite;
        slot.selectBack = frame.Sprite;
        slot.showImage = Picture(engine, tile, "Picture", null, Vector3.Zero, pictureSize);

        var locked = Overlay(engine, tile, "Lock", "Texture/UI/Select/TileLocked");
        Picture(engine, locked.SceneObject, "Padlock", "Texture/UI/Lock", SelectionValues.Tiles.LockPosition, SelectionValues.Tiles.LockSize);
        var price = new SceneObject(engine, "Price", locked.SceneObject) { LocalPosition = SelectionValues.Tiles.PricePosition };
        Picture(engine, price, "Coin", "Texture/UI/Gold", SelectionValues.Tiles.PriceCoinPosition, SelectionValues.Tiles.PriceCoinSize);
        slot.lockPrice = Label(engine, price, "Amount", SelectionValues.Tiles.PriceLabelPosition, SelectionValues.Tiles.PriceLabelSize, SelectionValues.Tiles.PriceFontSize, SelectionValues.GoldCounter.Color);
        slot.lockImage = locked;

        var selected = Overlay(engine, tile, "Selected", "Texture/UI/Select/TileSelected");
        Picture(engine, selected.SceneObject, "Check", "Texture/UI/Check", checkPosition, SelectionValues.Tiles.CheckSize);
        slot.showSelected = selected;

        var badge = Picture(engine, tile, "Count", "Texture/UI/Select/CountBadge", SelectionValues.Tiles.CountPosition, SelectionValues.Tiles.CountSize);
        slot.showCount = Label(engine, badge.SceneObject, "Number", Vector3.Zero, SelectionValues.Tiles.CountSize, SelectionValues.Tiles.CountFontSize, Color.White);
        badge.SceneObject.SetActive(counted);

        SoundButton.Add(tile).OnClick.AddListener(slot.OnSelect);
        return tile;
    }));

    /// <summary>A nine-slice picture stretched over its parent tile.</summary>
    private static Image Overlay(Engine engine, SceneObject tile, string name, string picture)
    {
        var overlay = new SceneObject(engine, name, tile);
        overlay.Stretch(Vector2.Zero);
        var image = overlay.AddComponent<Image>();
        image.Sprite = engine.Assets.LoadSprite(picture);
        image.Border = SelectionValues.Tiles.Border;
        return image;
    }

    /// <summary>The heading and the three item tiles: block size-up, super jump, shields, in shop order.</summary>
    private static List<ItemSlot> BuildItems(Engine engine, SceneObject root)
    {
        var heading = Label(engine, root, "ItemsHeading", SelectionValues.Items.HeadingPosition, TextValues.PanelTitle, Color.White);
        heading.SceneObject.AddComponent<TextByCode>().code = "Items";
        var records = new (Item Item, string Icon)[]
        {
            (new Item { id = Common.ID.BlockSizeUp, price = SelectionValues.Items.BlockSizeUpPrice, explantion = "ItemBlockSizeUp", value = SelectionValues.Items.BlockSizeUpValue }, "SizeUp"),
            (new Item { id = Common.ID.SpecialJump, price = SelectionValues.Items.SuperJumpPrice, explantion = "ItemSuperJump", value = SelectionValues.Items.SuperJumpValue }, "SuperJump"),
            (new Item { id = Common.ID.Shield, price = SelectionValues.Items.ShieldPrice, explantion = "ItemShield", value = SelectionValues.Items.ShieldValue }, "Shield"),
        };
        var slots = new List<ItemSlot>();
        for (var i = 0; i < records.Length; i++)
        {
            var (item, icon) = records[i];
            slots.Add(ItemTile(engine, root, item, icon, SelectionValues.Items.TilePositions[i]));
        }

        return slots;
    }

    private static ItemSlot ItemTile(Engine engine, SceneObject root, Item item, string icon, Vector3 position)
    {
        var assets = engine.Assets;
        var tile = new SceneObject(engine, item.explantion, root) { LocalPosition = position };
        tile.SetSize(SelectionValues.Items.TileSize);
        var slot = tile.AddComponent<ItemSlot>();
        slot.item = item;
        slot.background = tile.AddComponent<Image>();
        slot.normalBack = assets.LoadSprite("Texture/UI/Shop/Tile");
        slot.selectBack = assets.LoadSprite("Texture/UI/Shop/TileSelected");
        slot.showItem = Picture(engine, tile, "Icon", null, SelectionValues.Items.IconPosition, SelectionValues.Items.IconSize);
        slot.normalItem = assets.LoadSprite("Texture/UI/Shop/" + icon);
        slot.selectItem = assets.LoadSprite("Texture/UI/Shop/" + icon + "Picked");
        // The pictures first, then both texts: a tile's glyphs then draw in one run.
        var price = new SceneObject(engine, "Price", tile) { LocalPosition = SelectionValues.Items.PricePosition };
        Picture(engine, price, "Coin", "Texture/UI/Gold", SelectionValues.Items.PriceCoinPosition, SelectionValues.Items.PriceCoinSize);
        var text = Label(engine, tile, "Explantion", SelectionValues.Items.TextPosition, TextValues.ItemDescription, SelectionValues.Texts.Ink);
        text.OutlineColor = Color.Clear;
        slot.explantion = text;
        var amount = Label(engine, tile, "Amount", SelectionValues.Items.PricePosition + SelectionValues.Items.PriceLabelPosition, SelectionValues.Items.PriceLabelSize, SelectionValues.Items.PriceFontSize, SelectionValues.GoldCounter.Color);
        amount.Alignment = TextAlignment.MiddleLeft;
        slot.price = amount;
        slot.ChangeImage(false);
        SoundButton.Add(tile).OnClick.AddListener(slot.OnSelect);
        return slot;
    }

    /// <summary>The buy window, hidden: a veil, the frame, the title, the picture, the price, and close and buy buttons.</summary>
    private static BuyWindow BuildBuyWindow(Engine engine, SceneObject root, Popup popup)
    {
        var (window, frame) = Modal(engine, root, "BuyWindow", SelectionValues.BuyWindow.Size);
        var ribbon = Picture(engine, frame, "Ribbon", "Texture/UI/Select/Ribbon", SelectionValues.BuyWindow.RibbonPosition, SelectionValues.BuyWindow.RibbonSize);
        var title = Label(engine, ribbon.SceneObject, "Title", SelectionValues.BuyWindow.TitlePosition, TextValues.PanelTitle, Color.White);
        title.SceneObject.AddComponent<TextByCode>().code = "Unlock";

        var buy = window.AddComponent<BuyWindow>();
        buy.explanation = title;
        buy.popup = popup;
        buy.showImage = Picture(engine, frame, "Picture", null, SelectionValues.BuyWindow.PicturePosition, Vector2.Zero);
        var price = new SceneObject(engine, "Price", frame) { LocalPosition = SelectionValues.BuyWindow.PricePosition };
        Picture(engine, price, "Coin", "Texture/UI/Gold", SelectionValues.BuyWindow.PriceCoinPosition, SelectionValues.BuyWindow.PriceCoinSize);
        var amount = Label(engine, price, "Amount", SelectionValues.BuyWindow.PriceLabelPosition, SelectionValues.BuyWindow.PriceLabelSize, SelectionValues.BuyWindow.PriceFontSize, SelectionValues.GoldCounter.Color);
        amount.Alignment = TextAlignment.MiddleLeft;
        amount.OutlineColor = SelectionValues.Texts.CaptionOutline;
        buy.priceText = amount;

        (buy.buy, buy.close) = Answers(engine, window, frame, ("Buy", "Buy", SelectionValues.BuyWindow.BuyPosition), ("BuyClose", SelectionValues.BuyWindow.ClosePosition));
        buy.buy.OnClick.AddListener(buy.OnClick);
        buy.close.OnClick.AddListener(buy.Close);
        return buy;
    }

    /// <summary>The popup, hidden: a veil, the frame, the message, and close and OK buttons.</summary>
    private static Popup BuildPopup(Engine engine, SceneObject root)
    {
        var (window, frame) = Modal(engine, root, "Popup", SelectionValues.Popup.Size);
        var popup = window.AddComponent<Popup>();
        var notice = Label(engine, frame, "Notice", SelectionValues.Popup.NoticePosition, TextValues.PopupMessage, SelectionValues.Texts.Ink);
        notice.OutlineColor = Color.Clear;
        popup.notice = notice;
        (popup.ok, popup.close) = Answers(engine, window, frame, ("PopupOK", "OK", SelectionValues.Popup.OkPosition), ("PopupClose", SelectionValues.Popup.ClosePosition));
        return popup;
    }

    /// <summary>
    /// A window's two answers, a green one (its default control, Enter) and a grey close (its back control, Escape),
    /// and the window hidden until its caller opens it.
    /// </summary>
    private static (Button Yes, Button Close) Answers(
        Engine engine, SceneObject window, SceneObject frame, (string Name, string Code, Vector3 Position) yes, (string Name, Vector3 Position) close)
    {
        var yesButton = PillButton(engine, frame, yes.Name, yes.Position, "Texture/UI/Button/PillGreen", yes.Code, SelectionValues.Pill.Size);
        var closeButton = PillButton(engine, frame, close.Name, close.Position, "Texture/UI/Button/PillGrey", "Close", SelectionValues.Pill.Size);
        var keys = window.AddComponent<Panel>();
        keys.DefaultControl = yesButton;
        keys.BackControl = closeButton;
        window.SetActive(false);
        return (yesButton, closeButton);
    }

    /// <summary>A window over the whole screen: the shared dark veil and a framed panel in the middle.</summary>
    private static (SceneObject Window, SceneObject Frame) Modal(Engine engine, SceneObject root, string name, Vector2 size)
    {
        var window = new SceneObject(engine, name, root);
        window.Stretch(Vector2.Zero);
        ResultLayout.Shade(engine, window, LayoutValues.ShadeColor);
        var frame = new SceneObject(engine, "Frame", window);
        frame.SetSize(size);
        var image = frame.AddComponent<Image>();
        image.Sprite = engine.Assets.LoadSprite("Texture/UI/Panel");
        image.Border = LayoutValues.PanelBorder;
        return (window, frame);
    }

    /// <summary>A pill button with a caption from the text table.</summary>
    internal static Button PillButton(Engine engine, SceneObject parent, string name, Vector3 position, string picture, string code, Vector2 size)
    {
        var pill = new SceneObject(engine, name, parent) { LocalPosition = position };
        pill.SetSize(size);
        var image = pill.AddComponent<Image>();
        image.Sprite = engine.Assets.LoadSprite(picture);
        image.Border = SelectionValues.Pill.Border;
        var caption = Label(engine, pill, "Caption", SelectionValues.Pill.CaptionPosition, TextValues.ButtonText, Color.White);
        caption.SceneObject.AddComponent<TextByCode>().code = code;
        return SoundButton.Add(pill);
    }

    internal static Image Picture(Engine engine, SceneObject parent, string name, string? picture, Vector3 position, Vector2 size)
    {
        var obj = new SceneObject(engine, name, parent) { LocalPosition = position };
        obj.SetSize(size);
        var image = obj.AddComponent<Image>();
        if (picture is not null)
        {
            image.Sprite = engine.Assets.LoadSprite(picture);
        }

        return image;
    }

    /// <summary>A bold label with a dark rim, which reads on the coloured plates.</summary>
    internal static TextLabel Label(Engine engine, SceneObject parent, string name, Vector3 position, Vector2 size, float fontSize, Color color)
    {
        var obj = new SceneObject(engine, name, parent) { LocalPosition = position };
        obj.SetSize(size);
        var label = obj.AddComponent<TextLabel>();
        label.FontSize = fontSize;
        label.Bold = true;
        label.Color = color;
        label.OutlineColor = SelectionValues.Texts.CaptionOutline;
        return label;
    }

    /// <summary>A label of one of the front end's kinds of text, in that kind's box, so it fits in every language.</summary>
    internal static TextLabel Label(Engine engine, SceneObject parent, string name, Vector3 position, LabelBox box, Color color)
    {
        var label = Label(engine, parent, name, position, box.Size, box.FontSize, color);
        box.Apply(label);
        return label;
    }
}
