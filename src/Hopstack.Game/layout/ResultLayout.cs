/// <summary>The result panel and the start offer of the game screen.</summary>
public static class ResultLayout
{
    /// <summary>Builds the result panel, hidden.</summary>
    public static Reward BuildReward(Engine engine, SceneObject parent)
    {
        var assets = engine.Assets;
        var root = new SceneObject("Reward", parent);
        root.Stretch(Vector2.Zero);
        var shade = root.AddComponent<Image>();
        shade.Sprite = assets.LoadSprite("Texture/UI/White");
        shade.Color = new Color(0.05f, 0.05f, 0.15f, 0.55f);

        var panel = Panel(engine, root, "Panel", new Vector3(0, 60, 0), new Vector2(820, 900));

        var record = new SceneObject("Record", panel) { LocalPosition = new Vector3(0, 360, 0) };
        var recordImage = record.AddComponent<Image>();

        var score = Label(panel, "Score", new Vector3(0, 130, 0), new Vector2(760, 220), 170, LayoutValues.ResultScoreColor);

        var goldRow = new SceneObject("GoldRow", panel) { LocalPosition = new Vector3(0, -80, 0) };
        var coin = new SceneObject("Coin", goldRow) { LocalPosition = new Vector3(-130, 0, 0) };
        coin.AddComponent<Image>().Sprite = assets.LoadSprite("Texture/UI/Gold");
        coin.SetSize(new Vector2(88, 88));
        var gold = Label(goldRow, "Gold", new Vector3(60, 0, 0), new Vector2(320, 110), 84, LayoutValues.ResultGoldColor);
        gold.Alignment = TextAlignment.MiddleLeft;

        var confetti = new SceneObject("Celebration", panel) { LocalPosition = new Vector3(0, 420, 0) };
        var particle = confetti.AddComponent<ParticleEffect>();
        particle.Sprite = assets.LoadSprite("Texture/Effect/Confetti");
        particle.MaxParticles = 160;
        particle.Burst = 120;
        particle.Looping = false;
        particle.PlayOnAwake = false;
        particle.EmissionRate = 0;
        particle.Duration = 0.2f;
        particle.LifetimeMin = 1.4f;
        particle.LifetimeMax = 2.4f;
        particle.SpeedMin = 500;
        particle.SpeedMax = 1100;
        particle.AngleMin = 30;
        particle.AngleMax = 150;
        particle.Gravity = new Vector2(0, -1400);
        particle.StartSizeMin = 18;
        particle.StartSizeMax = 30;
        particle.SpinMin = -540;
        particle.SpinMax = 540;
        particle.StartColor = new Color(1f, 0.85f, 0.3f);
        particle.EndColor = new Color(1f, 0.4f, 0.6f, 0f);

        var reward = root.AddComponent<Reward>();
        reward.record = recordImage;
        reward.score = score;
        reward.gold = gold;
        reward.particle = particle;
        reward.baseRecord = assets.LoadSprite("Texture/UI/Result/BaseRecord");
        reward.newRecord = assets.LoadSprite("Texture/UI/Result/NewRecord");

        var again = RoundButton(engine, panel, "PlayAgain", new Vector3(0, -320, 0), "Texture/UI/Button/Retry", 220);
        again.OnClick.AddListener(reward.PlayAgain);
        again.Shortcut = Key.Enter;
        root.SetActive(false);
        return reward;
    }

    /// <summary>Builds the start offer, hidden: the three field items a watched advertisement would fill, a watch button and a close button.</summary>
    public static RewardAD BuildRewardAD(Engine engine, SceneObject parent)
    {
        var assets = engine.Assets;
        var root = new SceneObject("RewardAD", parent);
        var panel = Panel(engine, root, "Panel", new Vector3(0, 80, 0), new Vector2(780, 620));
        var icons = new[] { "Texture/Item/Fever", "Texture/Item/SizeUp", "Texture/Item/Bomb" };
        for (var i = 0; i < icons.Length; i++)
        {
            var icon = new SceneObject("Item" + i, panel) { LocalPosition = new Vector3(-220 + 220 * i, 110, 0) };
            icon.AddComponent<Image>().Sprite = assets.LoadSprite(icons[i]);
            icon.SetSize(new Vector2(170, 170));
        }

        var watch = RoundButton(engine, panel, "Watch", new Vector3(0, -150, 0), "Texture/UI/Button/Play", 200);
        var close = RoundButton(engine, panel, "Close", new Vector3(330, 250, 0), "Texture/UI/Button/Close", 120);
        close.Shortcut = Key.Escape;
        var offer = root.AddComponent<RewardAD>();
        offer.reward = watch;
        offer.close = close;
        root.SetActive(false);
        return offer;
    }

    private static SceneObject Panel(Engine engine, SceneObject parent, string name, Vector3 position, Vector2 size)
    {
        var panel = new SceneObject(name, parent) { LocalPosition = position };
        panel.SetSize(size);
        var image = panel.AddComponent<Image>();
        image.Sprite = engine.Assets.LoadSprite("Texture/UI/Panel");
        image.Border = new Vector4(60, 60, 60, 60);
        return panel;
    }

    private static TextLabel Label(SceneObject parent, string name, Vector3 position, Vector2 size, float fontSize, Color color)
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

    private static Button RoundButton(Engine engine, SceneObject parent, string name, Vector3 position, string picture, float size)
    {
        var obj = new SceneObject(name, parent) { LocalPosition = position };
        obj.SetSize(new Vector2(size, size));
        obj.AddComponent<Image>().Sprite = engine.Assets.LoadSprite(picture);
        return obj.AddComponent<Button>();
    }
}
