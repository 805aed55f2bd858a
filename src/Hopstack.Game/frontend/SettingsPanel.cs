/// <summary>
/// The settings panel, opened from the lobby and from the pause panel over everything on the canvas: four pages
/// behind their tabs (sound, language, display, play), the line of controls and the close control (Enter with no
/// focus, and Escape). Every control shows the setting as stored whenever the panel shows and whenever a setting
/// changes while it is open, wherever the change came from (the menu's mute, F11). Choosing a language stores it and
/// sets the panel's texts and the lobby's again at once; the other screens show it when they are next shown.
/// </summary>
public sealed class SettingsPanel : Behaviour
{
    /// <summary>The text table's English column, which every language without a title of its own reads.</summary>
    private const int English = 10;

    internal List<Button> tabs = [];
    internal List<SceneObject> pages = [];
    internal List<SettingChoice> choices = [];
    internal List<SettingSlider> sliders = [];

    /// <summary>The language page's titles, in <see cref="LanguageManager.TitledLanguages"/> order, with the plate each shows its choice on.</summary>
    internal List<(Button Button, Image Plate, int Code)> languages = [];

    internal Sprite? chosenPlate;
    internal Sprite? otherPlate;
    internal Color idleTab = Color.White;

    private SettingChangedCallback? settingChanged;
    private int page;

    /// <summary>The page shown, 0 to 3: sound, language, display, play.</summary>
    public int Page => page;

    /// <summary>The panel of <paramref name="engine"/>'s main screen, shown or not; null while none is built.</summary>
    public static SettingsPanel? Of(Engine engine) => engine.GetSlot<SettingsPanel>() is { IsDestroyed: false } panel ? panel : null;

    /// <summary>Shows the panel on the page it last showed.</summary>
    public void Open() => SceneObject.SetActive(true);

    public void Close() => SceneObject.SetActive(false);

    /// <summary>Shows page <paramref name="index"/> and raises its tab.</summary>
    public void ShowPage(int index)
    {
        page = Math.Clamp(index, 0, pages.Count - 1);
        for (var i = 0; i < pages.Count; i++)
        {
            pages[i].SetActive(i == page);
        }

        for (var i = 0; i < tabs.Count; i++)
        {
            if (tabs[i].SceneObject.GetComponent<Image>() is { } plate)
            {
                plate.Color = i == page ? Color.White : idleTab;
            }
        }
    }

    /// <summary>Chooses the language <paramref name="langNum"/> for the texts, stored in the profile.</summary>
    public void ChooseLanguage(int langNum)
    {
        if (SettingsManager.Instance is { } settings)
        {
            settings.LanguageCode = langNum;
        }
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        settingChanged = OnSettingChanged;
        for (var i = 0; i < tabs.Count; i++)
        {
            var index = i;
            tabs[i].OnClick.AddListener(() => ShowPage(index));
        }

        foreach (var (button, _, code) in languages)
        {
            button.OnClick.AddListener(() => ChooseLanguage(code));
        }

        ShowPage(page);
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        SettingsManager.Listen(settingChanged, true);
        ShowAll();
    }

    /// <inheritdoc />
    protected override void OnDisable() => SettingsManager.Listen(settingChanged, false);

    private void OnSettingChanged(Setting setting)
    {
        if (setting == Setting.Language)
        {
            TextByCode.RefreshUnder(SceneObject);
            if (GameManager.Instance?.robby is { } lobby)
            {
                TextByCode.RefreshUnder(lobby);
            }
        }

        ShowAll();
    }

    private void ShowAll()
    {
        foreach (var choice in choices)
        {
            choice.Show();
        }

        foreach (var slider in sliders)
        {
            slider.Show();
        }

        var shown = LanguageManager.Instance?.langCode ?? English;
        if (!LanguageManager.TitledLanguages.Contains(shown))
        {
            shown = English;
        }

        foreach (var (_, plate, code) in languages)
        {
            plate.Sprite = code == shown ? chosenPlate : otherPlate;
        }
    }
}
