/// <summary>
/// The settings panel: a modal panel over the whole canvas, on the game's framed panel, with its heading, four tabs,
/// the pages of controls, the line of controls and the close control; and the round entries that open it from the
/// lobby and from the pause panel.
/// </summary>
public static class SettingsLayout
{
    /// <summary>The name of the close control's object (the demo player presses it by name).</summary>
    public const string CloseControl = "SettingsClose";

    /// <summary>The name of the lobby's entry.</summary>
    public const string LobbyEntry = "LobbySettings";

    /// <summary>The tabs' names: this and the page's number, 0 to 3.</summary>
    public const string TabName = "Tab";

    /// <summary>The name of the pause panel's entry.</summary>
    public const string PauseEntry = "PauseSettings";

    /// <summary>Builds the panel under <paramref name="canvas"/>, hidden until an entry opens it.</summary>
    public static SettingsPanel Build(Engine engine, SceneObject canvas)
    {
        var root = new SceneObject(engine, "Settings", canvas);
        root.Stretch(Vector2.Zero);
        ResultLayout.Shade(engine, root, LayoutValues.ShadeColor);
        var frame = ResultLayout.Panel(engine, root, "Frame", Vector3.Zero, SettingsValues.Frame.Size);
        // The panel component comes before its parts because the page builders append to its lists
        // and pass its plate sprites on. BuildDisplayPage and BuildPlayPage hand chosenPlate and
        // otherPlate to MakeSwitch as they stand at that moment, so both must be loaded before the
        // pages are built.
        var panel = root.AddComponent<SettingsPanel>();
        engine.SetSlot(panel);
        panel.chosenPlate = engine.Assets.LoadSprite("Texture/UI/Button/PillGreen");
        panel.otherPlate = engine.Assets.LoadSprite("Texture/UI/Button/PillGrey");
        panel.idleTab = SettingsValues.Frame.TabIdle;

        var title = SelectionLayout.Label(engine, frame, "Title", SettingsValues.Frame.TitlePosition, TextValues.PanelTitle, SettingsValues.NameInk);
        title.OutlineColor = Color.White;
        Caption(title, "SettingsTitle");
        // The order here is the page number: tab i belongs to the page that the i-th Page call
        // below appends to panel.pages. TabPositions holds four places, so a fifth code would
        // index past its end.
        string[] tabCodes = ["SettingsSound", "SettingsLanguage", "SettingsDisplay", "SettingsPlay"];
        for (var i = 0; i < tabCodes.Length; i++)
        {
            var tab = SelectionLayout.Picture(engine, frame, TabName + i, "Texture/UI/Select/Tab", SettingsValues.Frame.TabPositions[i], SettingsValues.Frame.TabSize);
            Caption(SelectionLayout.Label(engine, tab.SceneObject, "Title", Vector3.Zero, TextValues.SettingsTab, Color.White), tabCodes[i]);
            panel.tabs.Add(SoundButton.Add(tab.SceneObject));
        }

        // A copy of the tabs, so that adding the pages' controls does not lengthen panel.tabs. The
        // list collects controls in the order they are built: tabs, then sound, language, display
        // and play, then the close control.
        var order = new List<Button>(panel.tabs);
        // These four calls must stay in the order of tabCodes. Each Page call appends to
        // panel.pages, and swapping two of them would put a page under another page's tab as well
        // as change the focus order.
        BuildSoundPage(engine, Page(engine, frame, panel, "SoundPage"), panel, order);
        BuildLanguagePage(engine, Page(engine, frame, panel, "LanguagePage"), panel, order);
        BuildDisplayPage(engine, Page(engine, frame, panel, "DisplayPage"), panel, order);
        BuildPlayPage(engine, Page(engine, frame, panel, "PlayPage"), panel, order);

        Caption(SelectionLayout.Label(engine, frame, "ControlsTitle", SettingsValues.Frame.ControlsTitlePosition, TextValues.TabTitle, SettingsValues.NameInk), "SettingsControls").OutlineColor = Color.White;
        var line = SelectionLayout.Label(engine, frame, "ControlsLine", SettingsValues.Frame.ControlsLinePosition, TextValues.ControlsLine, SettingsValues.NameInk);
        line.Bold = false;
        line.OutlineColor = Color.Clear;
        Caption(line, "SettingsControlsLine");

        var close = SelectionLayout.PillButton(engine, frame, CloseControl, SettingsValues.Frame.ClosePosition, "Texture/UI/Button/PillGreen", "Close", SettingsValues.Frame.CloseSize);
        close.OnClick.AddListener(panel.Close);
        order.Add(close);
        // The close control serves as both the default and the back control. AddRange copies the
        // list as it is now, so this has to follow the last order.Add; a control added to order
        // later would be missing from FocusOrder. The list holds the controls of all four pages,
        // not just those of the page shown.
        var keys = root.AddComponent<Panel>();
        keys.DefaultControl = close;
        keys.BackControl = close;
        keys.FocusOrder.AddRange(order);
        root.SetActive(false);
        return panel;
    }

    /// <summary>A round cog under <paramref name="parent"/> that opens <paramref name="panel"/>.</summary>
    public static Button Entry(Engine engine, SceneObject parent, string name, Vector3 position, float size, SettingsPanel panel)
    {
        // The panel must already be built, since its Open method is bound here. Several entries
        // can share one panel; each only adds its own listener.
        var entry = ResultLayout.RoundButton(engine, parent, name, position, "Texture/UI/Button/Settings", size);
        entry.OnClick.AddListener(panel.Open);
        return entry;
    }

    /// <summary>
    /// Stores the text's code on a TextByCode component next to the label instead of writing
    /// label.Text here. Returns the same label, so a caller can go on styling it in one expression.
    /// </summary>
    private static TextLabel Caption(TextLabel label, string code)
    {
        label.SceneObject.AddComponent<TextByCode>().code = code;
        return label;
    }

    /// <summary>
    /// Gives the page the frame's full size around the frame's middle, so positions in a page and
    /// in the frame use the same coordinates. The page's number is its place in panel.pages, which
    /// is set by the order of calls. The page is not hidden here.
    /// </summary>
    private static SceneObject Page(Engine engine, SceneObject frame, SettingsPanel panel, string name)
    {
        var page = new SceneObject(engine, name, frame);
        page.SetSize(SettingsValues.Frame.Size);
        panel.pages.Add(page);
        return page;
    }

    /// <summary>
    /// Builds one row per channel: name, mute control, slider and value. The index ties together
    /// the code in names, the pair in Sound.Heights and the music flag, so index 0 has to remain
    /// the music channel in all three.
    /// </summary>
    private static void BuildSoundPage(Engine engine, SceneObject page, SettingsPanel panel, List<Button> order)
    {
        string[] names = ["SettingsMusicVolume", "SettingsEffectsVolume"];
        for (var i = 0; i < names.Length; i++)
        {
            var (nameY, sliderY) = SettingsValues.Sound.Heights[i];
            Name(engine, page, names[i], new Vector3(SettingsValues.Sound.NameX, nameY, 0f));

            var mute = ResultLayout.RoundButton(engine, page, names[i] + "Mute", new Vector3(SettingsValues.Sound.MuteX, sliderY, 0f), "Texture/UI/Button/Sound", SettingsValues.Sound.MuteSize);
            // The button sits on this holder rather than on the groove. At 520 × 120 against the
            // groove's 480 × 64, it takes presses 20 units beyond each end and 28 above and below.
            var holder = new SceneObject(engine, names[i] + "Slider", page) { LocalPosition = new Vector3(SettingsValues.Sound.SliderX, sliderY, 0f) };
            holder.SetSize(SettingsValues.Sound.SliderSize);
            var button = holder.AddComponent<Button>();
            var track = SelectionLayout.Picture(engine, holder, "Track", "Texture/UI/Loading/Track", Vector3.Zero, SettingsValues.Sound.TrackSize);
            track.Border = LobbyValues.Loading.BarBorder;
            var inset = SettingsValues.Sound.FillInset;
            // The fill starts at the groove's inner left edge: 10 - 480 / 2 = -230, where the
            // groove itself begins at -240. Its height is 64 - 2 × 10 = 44, equal to FillMinWidth,
            // so at its smallest it is as wide as it is high.
            var fill = SelectionLayout.Picture(engine, track.SceneObject, "Fill", "Texture/UI/Loading/Fill", new Vector3(inset - SettingsValues.Sound.TrackSize.X / 2f, 0f, 0f), new Vector2(SettingsValues.Sound.FillMinWidth, SettingsValues.Sound.TrackSize.Y - 2f * inset));
            fill.Border = LobbyValues.Loading.BarBorder;
            // With the pivot on the left edge, a change of width moves only the right end. A
            // centred pivot would make the fill grow both ways from -230 and leave the groove.
            fill.SceneObject.Pivot = new Vector2(0f, 0.5f);
            var knob = SelectionLayout.Picture(engine, holder, "Knob", "Texture/UI/Settings/Knob", Vector3.Zero, SettingsValues.Sound.KnobSize);
            var value = SelectionLayout.Label(engine, page, names[i] + "Value", new Vector3(SettingsValues.Sound.ValueX, sliderY, 0f), TextValues.SettingValue, SettingsValues.NameInk);
            value.OutlineColor = Color.White;

            var slider = holder.AddComponent<SettingSlider>();
            slider.button = button;
            slider.music = i == 0;
            slider.mute = mute;
            // The icon is the image on the mute button's own object, and the slider gets both
            // sprites for it. The first is the one the button was built with.
            slider.muteIcon = mute.SceneObject.GetComponent<Image>();
            slider.soundSprite = engine.Assets.LoadSprite("Texture/UI/Button/Sound");
            slider.mutedSprite = engine.Assets.LoadSprite("Texture/UI/Button/Mute");
            slider.track = track.SceneObject;
            slider.fill = fill.SceneObject;
            slider.knob = knob.SceneObject;
            slider.value = value;
            slider.fillInset = inset;
            slider.fillMinWidth = SettingsValues.Sound.FillMinWidth;
            slider.step = SettingsValues.Sound.Step;
            slider.previewDelay = SettingsValues.Sound.PreviewDelay;
            slider.mutedOpacity = SettingsValues.Sound.MutedOpacity;
            panel.sliders.Add(slider);
            // Mute goes before its slider, matching their places from left to right. The slider is
            // represented by the holder's button; its knob and fill are pictures only.
            order.Add(mute);
            order.Add(button);
        }
    }

    /// <summary>The fourteen titles, each in its own script, two to a row in the text table's order.</summary>
    private static void BuildLanguagePage(Engine engine, SceneObject page, SettingsPanel panel, List<Button> order)
    {
        var codes = LanguageManager.TitledLanguages;
        var columns = SettingsValues.Languages.Columns;
        for (var i = 0; i < codes.Count; i++)
        {
            // The remainder picks the column and the whole-number quotient the row, so the
            // division must happen before the multiplication by RowStep. For i = 5 this gives
            // column 1 (x = 225) and row 2 (y = 480 - 2 × 130 = 220). Fourteen titles end in row 6
            // at y = -300; an eighth row would lie at -430, on top of the controls heading at
            // -445.
            var position = new Vector3(columns[i % columns.Count], SettingsValues.Languages.TopRow - i / columns.Count * SettingsValues.Languages.RowStep, 0f);
            var plate = SelectionLayout.Picture(engine, page, "Language" + codes[i], "Texture/UI/Button/PillGrey", position, SettingsValues.Languages.TitleSize);
            plate.Border = SelectionValues.Pill.Border;
            var title = SelectionLayout.Label(engine, plate.SceneObject, "Title", SelectionValues.Pill.CaptionPosition, TextValues.LanguageTitle, Color.White);
            // Set directly rather than through Caption, because a language's title stays in its
            // own script whichever language is current.
            title.Text = LanguageManager.TitleOf(codes[i]);
            var button = SoundButton.Add(plate.SceneObject);
            // No click listener is attached here. The panel receives the button together with its
            // plate and language code.
            panel.languages.Add((button, plate, codes[i]));
            order.Add(button);
        }
    }

    /// <summary>
    /// Builds two switches and two stepped choices. The delegates read SettingsManager.Instance
    /// each time they run instead of capturing it, so the page can be built before a manager
    /// exists; until then the values after ?? are shown.
    /// </summary>
    private static void BuildDisplayPage(Engine engine, SceneObject page, SettingsPanel panel, List<Button> order)
    {
        var choice = Switch(engine, page, "SettingsFullscreen", 0, panel, order);
        choice.MakeSwitch(static () => SettingsManager.Instance?.Fullscreen ?? false, static on => Set(s => s.Fullscreen = on), panel.chosenPlate, panel.otherPlate);
        choice = Switch(engine, page, "SettingsVSync", 1, panel, order);
        choice.MakeSwitch(static () => SettingsManager.Instance?.VSync ?? true, static on => Set(s => s.VSync = on), panel.chosenPlate, panel.otherPlate);

        var caps = SettingsManager.FrameCapChoices;
        choice = Choice(engine, page, "SettingsFrameCap", 2, panel, order);
        choice.count = caps.Count;
        // The stored cap is turned into an index by nearness, so a cap that is not among the
        // choices still selects one.
        choice.current = () => Nearest(caps.Count, i => caps[i], SettingsManager.Instance?.FrameCap ?? 0);
        choice.choose = i => Set(s => s.FrameCap = caps[i]);
        // A cap of 0 means no cap and has its own text. Other caps are put into the translated
        // pattern, which is fetched when the delegate runs.
        choice.text = i => caps[i] == 0 ? SettingChoice.Text("SettingsFrameCapOff")
            : string.Format(System.Globalization.CultureInfo.InvariantCulture, SettingChoice.Text("SettingsFrameCapValue"), caps[i]);

        var sizes = SettingsValues.WindowSizes;
        choice = Choice(engine, page, "SettingsWindowSize", 3, panel, order);
        choice.count = sizes.Count;
        // Height alone is compared, which is enough because the listed sizes share one shape. A
        // window 1000 high is 40 from 960 and 120 from 1120, so index 2 (540 × 960) is current.
        choice.current = () => Nearest(sizes.Count, i => sizes[i].Height, WindowSizeNow().Height);
        choice.choose = i => Set(s => s.SetWindowSize(sizes[i].Width, sizes[i].Height));
        // The size the window has now shows as it is, a size of its own the player dragged it to included.
        var shownSize = choice;
        choice.text = i =>
        {
            // Only the current index shows the real window: at 500 × 1000 index 2 reads 500 ×
            // 1000, while the other indices read their listed sizes. Choosing index 2 still
            // applies 540 × 960.
            var size = i == shownSize.current() ? WindowSizeNow() : sizes[i];
            return string.Format(System.Globalization.CultureInfo.InvariantCulture, SettingChoice.Text("SettingsWindowSizeValue"), size.Width, size.Height);
        };
        // False only while a manager exists and is fullscreen; with no manager the choice stays
        // available.
        choice.available = static () => SettingsManager.Instance is not { Fullscreen: true };
    }

    /// <summary>
    /// Four switches, which fill the four rows of Row.Heights. Without a manager, pausing on focus
    /// loss shows as on and the other three as off.
    /// </summary>
    private static void BuildPlayPage(Engine engine, SceneObject page, SettingsPanel panel, List<Button> order)
    {
        var choice = Switch(engine, page, "SettingsPauseOnFocusLoss", 0, panel, order);
        choice.MakeSwitch(static () => SettingsManager.Instance?.PauseOnFocusLoss ?? true, static on => Set(s => s.PauseOnFocusLoss = on), panel.chosenPlate, panel.otherPlate);
        choice = Switch(engine, page, "SettingsReducedMotion", 1, panel, order);
        choice.MakeSwitch(static () => SettingsManager.Instance?.ReducedMotion ?? false, static on => Set(s => s.ReducedMotion = on), panel.chosenPlate, panel.otherPlate);
        choice = Switch(engine, page, "SettingsHighContrast", 2, panel, order);
        choice.MakeSwitch(static () => SettingsManager.Instance?.HighContrastJudgement ?? false, static on => Set(s => s.HighContrastJudgement = on), panel.chosenPlate, panel.otherPlate);
        choice = Switch(engine, page, "SettingsLargerText", 3, panel, order);
        choice.MakeSwitch(static () => SettingsManager.Instance?.LargerText ?? false, static on => Set(s => s.LargerText = on), panel.chosenPlate, panel.otherPlate);
    }

    /// <summary>
    /// Runs the change on the current manager, or drops it silently when there is none, so the
    /// controls can be pressed without settings behind them.
    /// </summary>
    private static void Set(Action<SettingsManager> change)
    {
        if (SettingsManager.Instance is { } settings)
        {
            change(settings);
        }
    }

    /// <summary>The window's size now: as the window tells it, else as remembered, else the size a run without a window shows.</summary>
    private static (int Width, int Height) WindowSizeNow() =>
        SettingsManager.Instance is { } settings ? settings.OpenWindowSize ?? settings.WindowSize ?? SettingsValues.ShownWindowSize : SettingsValues.ShownWindowSize;

    /// <summary>The index of the value nearest <paramref name="target"/> among <paramref name="count"/> in rising order.</summary>
    private static int Nearest(int count, Func<int, int> valueAt, int target)
    {
        // Every value is compared, and the strict less-than keeps the earlier index on a tie: for
        // a target of 720, 640 and 800 are both 80 away and 640 wins. A count of 0 also returns 0,
        // which is then no valid index, so callers need at least one value.
        var best = 0;
        for (var i = 1; i < count; i++)
        {
            if (Math.Abs(valueAt(i) - target) < Math.Abs(valueAt(best) - target))
            {
                best = i;
            }
        }

        return best;
    }

    /// <summary>
    /// The code serves as both the object's name and the text's code. Position is the middle of a
    /// box 600 wide, so at x = -150 left-aligned text starts at -450 and the box ends at 150, 10
    /// units short of a row's control, whose left edge is at 160.
    /// </summary>
    private static TextLabel Name(Engine engine, SceneObject page, string code, Vector3 position)
    {
        var name = SelectionLayout.Label(engine, page, code, position, TextValues.SettingName, SettingsValues.NameInk);
        name.OutlineColor = Color.White;
        name.Alignment = TextAlignment.MiddleLeft;
        return Caption(name, code);
    }

    /// <summary>
    /// Differs from Choice only in the plate picture. The caller has to follow with MakeSwitch,
    /// which supplies the getter, the setter and the two plates.
    /// </summary>
    private static SettingChoice Switch(Engine engine, SceneObject page, string code, int row, SettingsPanel panel, List<Button> order) =>
        Row(engine, page, code, row, "Texture/UI/Button/PillGrey", panel, order);

    /// <summary>
    /// The caller has to set count, current, choose and text on the result; Row fills in only the
    /// button, caption and plate.
    /// </summary>
    private static SettingChoice Choice(Engine engine, SceneObject page, string code, int row, SettingsPanel panel, List<Button> order) =>
        Row(engine, page, code, row, "Texture/UI/Settings/Choice", panel, order);

    /// <summary>A row: the setting's name on the left and its control on the right, a pill that shows the value.</summary>
    private static SettingChoice Row(Engine engine, SceneObject page, string code, int row, string plate, SettingsPanel panel, List<Button> order)
    {
        // The row number indexes Row.Heights, which has four entries, so a page holds rows 0 to 3
        // and a fifth needs a new height first.
        var y = SettingsValues.Row.Heights[row];
        Name(engine, page, code, new Vector3(SettingsValues.Row.NameX, y, 0f));
        var picture = SelectionLayout.Picture(engine, page, code + "Control", plate, new Vector3(SettingsValues.Row.ControlX, y, 0f), SettingsValues.Row.ControlSize);
        picture.Border = SelectionValues.Pill.Border;
        var caption = SelectionLayout.Label(engine, picture.SceneObject, "Value", SelectionValues.Pill.CaptionPosition, TextValues.SettingValue, Color.White);
        var button = SoundButton.Add(picture.SceneObject);
        var choice = picture.SceneObject.AddComponent<SettingChoice>();
        choice.button = button;
        choice.caption = caption;
        choice.plate = picture;
        // The control is registered twice: as a choice with the panel, and as a button in the
        // focus order, where its place follows the order in which rows are built.
        panel.choices.Add(choice);
        order.Add(button);
        return choice;
    }
}
