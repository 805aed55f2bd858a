/// <summary>
/// A replay's panel over the whole screen (its marker, the hold and leave buttons), the popup that says why a replay
/// cannot be played, and the result panel's watch-replay control.
/// </summary>
public static class ReplayLayout
{
    /// <summary>Builds the replay's panel and popup on top of everything the canvas holds, and wires the result panel to them.</summary>
    public static void Build(Engine engine, SceneObject canvas)
    {
        var assets = engine.Assets;
        var holder = new SceneObject(engine, "Replay", canvas);
        holder.Stretch(Vector2.Zero);
        var player = holder.AddComponent<ReplayPlayer>();

        var overlay = new SceneObject(engine, "ReplayPanel", holder);
        overlay.Stretch(Vector2.Zero);
        var marker = ResultLayout.Label(overlay, "Marker", ReplayValues.Marker.Position, ReplayValues.Marker.Size, ReplayValues.Marker.FontSize, ReplayValues.Marker.Color);
        marker.Alignment = TextAlignment.MiddleLeft;
        var hold = ResultLayout.RoundButton(engine, overlay, "Hold", ReplayValues.Buttons.HoldPosition, "Texture/UI/Button/Pause", ReplayValues.Buttons.Size);
        var leave = ResultLayout.RoundButton(engine, overlay, "Leave", ReplayValues.Buttons.LeavePosition, "Texture/UI/Button/Close", ReplayValues.Buttons.Size);
        hold.OnClick.AddListener(player.ToggleHold);
        leave.OnClick.AddListener(player.Leave);
        // The viewer's presses all land on this panel: Enter and Space hold the replay, Escape leaves it.
        var keys = overlay.AddComponent<Panel>();
        keys.DefaultControl = hold;
        keys.BackControl = leave;
        overlay.SetActive(false);

        var popup = new SceneObject(engine, "ReplayPopup", holder);
        popup.Stretch(Vector2.Zero);
        ResultLayout.Shade(engine, popup, LayoutValues.ShadeColor);
        var frame = ResultLayout.Panel(engine, popup, "Frame", Vector3.Zero, ReplayValues.Popup.Size);
        var message = new SceneObject(engine, "Message", frame) { LocalPosition = ReplayValues.Popup.MessagePosition }.AddComponent<TextLabel>();
        TextValues.PopupMessage.Apply(message);
        message.Color = ReplayValues.Popup.TextColor;
        var (ok, okLabel) = TextButton(engine, frame, "OK", ReplayValues.Popup.OkPosition, ReplayValues.Popup.OkSize, ReplayValues.Popup.TextColor);
        ok.OnClick.AddListener(player.ClosePopup);
        var popupKeys = popup.AddComponent<Panel>();
        popupKeys.DefaultControl = ok;
        popupKeys.BackControl = ok;
        popup.SetActive(false);

        player.overlay = overlay;
        player.marker = marker;
        player.holdImage = hold.SceneObject.GetComponent<Image>()!;
        player.holdSprite = assets.LoadSprite("Texture/UI/Button/Pause");
        player.resumeSprite = assets.LoadSprite("Texture/UI/Button/Play");
        player.popup = popup;
        player.popupMessage = message;
        player.popupOk = okLabel;

        if (canvas.GetComponentInChildren<Reward>(includeInactive: true) is { } reward)
        {
            var panel = reward.SceneObject.Children.First(c => c.Name == "Panel");
            var (watch, watchLabel) = TextButton(engine, panel, "WatchReplay", ReplayValues.WatchButton.Position, ReplayValues.WatchButton.Size, ReplayValues.WatchButton.TextColor);
            watch.OnClick.AddListener(reward.WatchReplay);
            reward.onWatchReplay = player.WatchLast;
            player.watchLabel = watchLabel;
        }
    }

    /// <summary>A framed button with a text of the button's kind on it.</summary>
    private static (Button Button, TextLabel Label) TextButton(Engine engine, SceneObject parent, string name, Vector3 position, Vector2 size, Color color)
    {
        var frame = ResultLayout.Panel(engine, parent, name, position, size);
        var label = new SceneObject(engine, "Text", frame).AddComponent<TextLabel>();
        TextValues.ButtonText.Apply(label);
        label.Bold = true;
        label.Color = color;
        return (SoundButton.Add(frame), label);
    }
}
