/// <summary>The notice line: one board per game, kept across screens and drawn above them all.</summary>
public static class NoticeLayout
{
    /// <summary>Builds the board, hidden until there is something to tell.</summary>
    public static NoticeBoard Build(Engine engine)
    {
        var assets = engine.Assets;
        var root = new SceneObject("Notices");
        root.Stretch(Vector2.Zero);
        // The board sits on the root rather than on the panel it shows, so hiding the panel leaves
        // the board's own object active.
        var board = root.AddComponent<NoticeBoard>();

        var panel = new SceneObject("Notice", root) { LocalPosition = NoticeValues.PanelPosition };
        panel.SetSize(NoticeValues.PanelSize);
        var frame = panel.AddComponent<Image>();
        frame.Sprite = assets.LoadSprite("Texture/UI/Panel");
        frame.Border = LayoutValues.PanelBorder;

        // Text and close control share the panel's space without overlapping: the text spans x
        // from -450 to 330 (centre -60, width 780), the control from 350 to 470, inside the
        // panel's edge at 500. Widening either uses up that gap of 20.
        var text = new SceneObject("Message", panel) { LocalPosition = NoticeValues.TextPosition };
        text.SetSize(NoticeValues.TextSize);
        var message = text.AddComponent<TextLabel>();
        message.FontSize = NoticeValues.FontSize;
        message.Color = NoticeValues.TextColor;
        message.Wrap = true;

        var close = new SceneObject("NoticeClose", panel) { LocalPosition = NoticeValues.ClosePosition };
        close.SetSize(NoticeValues.CloseSize);
        close.AddComponent<Image>().Sprite = assets.LoadSprite("Texture/UI/Button/Close");
        var closeButton = SoundButton.Add(close);
        closeButton.Shortcut = Key.Escape;
        closeButton.OnClick.AddListener(board.Close);

        board.panel = panel;
        board.message = message;
        // Switched off last, once the board holds its panel and label; only this child goes
        // inactive, not the root.
        panel.SetActive(false);
        return board;
    }
}
