/// <summary>The result panel and the start offer of the game screen.</summary>
public static class ResultLayout
{
    /// <summary>The name of the result panel's lobby control.</summary>
    public const string LobbyControl = "ResultLobby";

    /// <summary>Builds the result panel, hidden.</summary>
    public static Reward BuildReward(Engine engine, SceneObject parent)
    {
        var assets = engine.Assets;
        var root = new SceneObject("Reward", parent);
        root.Stretch(Vector2.Zero);
        Shade(engine, root, LayoutValues.ShadeColor);

        var panel = Panel(engine, root, "Panel", ResultValues.Panel.Position, ResultValues.Panel.Size);

        var record = new SceneObject("Record", panel) { LocalPosition = ResultValues.Panel.RecordPosition };
        var recordImage = record.AddComponent<Image>();

        var score = Label(panel, "Score", ResultValues.ScoreLabel.Position, ResultValues.ScoreLabel.Size, ResultValues.ScoreLabel.FontSize, ResultValues.ScoreLabel.Color);

        var goldRow = new SceneObject("GoldRow", panel) { LocalPosition = ResultValues.GoldRow.Position };
        var coin = new SceneObject("Coin", goldRow) { LocalPosition = ResultValues.GoldRow.CoinPosition };
        coin.AddComponent<Image>().Sprite = assets.LoadSprite("Texture/UI/Gold");
        coin.SetSize(ResultValues.GoldRow.CoinSize);
        var gold = Label(goldRow, "Gold", ResultValues.GoldRow.LabelPosition, ResultValues.GoldRow.LabelSize, ResultValues.GoldRow.FontSize, ResultValues.GoldRow.Color);
        gold.Alignment = TextAlignment.MiddleLeft;

        var confetti = new SceneObject("Celebration", panel) { LocalPosition = ResultValues.Panel.CelebrationPosition };
        var particle = EffectValues.Confetti.AddTo(confetti, assets.LoadSprite("Texture/Effect/Confetti"));

        var reward = root.AddComponent<Reward>();
        reward.record = recordImage;
        reward.score = score;
        reward.gold = gold;
        reward.particle = particle;
        reward.baseRecord = assets.LoadSprite("Texture/UI/Result/BaseRecord");
        reward.newRecord = assets.LoadSprite("Texture/UI/Result/NewRecord");

        var again = RoundButton(engine, panel, "PlayAgain", ResultValues.PlayAgainButton.Position, "Texture/UI/Button/Retry", ResultValues.PlayAgainButton.Size);
        again.OnClick.AddListener(reward.PlayAgain);
        var lobby = RoundButton(engine, panel, LobbyControl, ResultValues.LobbyButton.Position, "Texture/UI/Button/Home", ResultValues.LobbyButton.Size);
        lobby.OnClick.AddListener(reward.GoToLobby);
        // Enter and Space play again (the selection screen); Escape goes back to the lobby.
        var keys = root.AddComponent<Panel>();
        keys.DefaultControl = again;
        keys.BackControl = lobby;
        root.SetActive(false);
        return reward;
    }

    /// <summary>Builds the start offer, hidden: over the round's shade, the three field items a watched advertisement would fill, a watch button and a close button.</summary>
    public static RewardAD BuildRewardAD(Engine engine, SceneObject parent)
    {
        var assets = engine.Assets;
        var root = new SceneObject("RewardAD", parent);
        root.Stretch(Vector2.Zero);
        Shade(engine, root, LayoutValues.ShadeColor);
        var panel = Panel(engine, root, "Panel", ResultValues.Offer.Position, ResultValues.Offer.Size);
        var icons = new[] { "Texture/Item/Fever", "Texture/Item/SizeUp", "Texture/Item/Bomb" };
        for (var i = 0; i < icons.Length; i++)
        {
            var icon = new SceneObject("Item" + i, panel) { LocalPosition = ResultValues.Offer.ItemPositions[i] };
            icon.AddComponent<Image>().Sprite = assets.LoadSprite(icons[i]);
            icon.SetSize(ResultValues.Offer.ItemSize);
        }

        var watch = RoundButton(engine, panel, "Watch", ResultValues.Offer.WatchPosition, "Texture/UI/Button/Play", ResultValues.Offer.WatchSize);
        var close = RoundButton(engine, panel, "Close", ResultValues.Offer.ClosePosition, "Texture/UI/Button/Close", ResultValues.Offer.CloseSize);
        var keys = root.AddComponent<Panel>();
        keys.DefaultControl = watch;
        keys.BackControl = close;
        var offer = root.AddComponent<RewardAD>();
        offer.reward = watch;
        offer.close = close;
        offer.window = panel;
        root.SetActive(false);
        return offer;
    }

    /// <summary>
    /// The dark veil a panel or overlay lays over the whole window: a picture of <paramref name="color"/> across
    /// <paramref name="window"/> (stretched over the canvas) that dims the window's margins beside the canvas too.
    /// </summary>
    internal static void Shade(Engine engine, SceneObject window, Color color)
    {
        var shade = window.AddComponent<Image>();
        shade.Sprite = engine.Assets.LoadSprite("Texture/UI/White");
        shade.Color = color;
        window.AddComponent<MarginVeil>();
    }

    /// <summary>A framed panel of the game's look.</summary>
    internal static SceneObject Panel(Engine engine, SceneObject parent, string name, Vector3 position, Vector2 size)
    {
        var panel = new SceneObject(name, parent) { LocalPosition = position };
        panel.SetSize(size);
        var image = panel.AddComponent<Image>();
        image.Sprite = engine.Assets.LoadSprite("Texture/UI/Panel");
        image.Border = LayoutValues.PanelBorder;
        return panel;
    }

    /// <summary>A bold label in <paramref name="color"/> with a white rim.</summary>
    internal static TextLabel Label(SceneObject parent, string name, Vector3 position, Vector2 size, float fontSize, Color color)
    {
        var obj = new SceneObject(name, parent) { LocalPosition = position };
        obj.SetSize(size);
        var label = obj.AddComponent<TextLabel>();
        label.FontSize = fontSize;
        label.Bold = true;
        label.Color = color;
        // Dark ink with a white rim reads on the light panel and over the scenery alike.
        label.OutlineColor = Color.White;
        return label;
    }

    /// <summary>A square picture button <paramref name="size"/> wide.</summary>
    internal static Button RoundButton(Engine engine, SceneObject parent, string name, Vector3 position, string picture, float size)
    {
        var obj = new SceneObject(name, parent) { LocalPosition = position };
        obj.SetSize(new Vector2(size, size));
        obj.AddComponent<Image>().Sprite = engine.Assets.LoadSprite(picture);
        return SoundButton.Add(obj);
    }
}
