/// <summary>
/// The background host and the background scenes of <see cref="HazardValues.Backgrounds"/>, each registered as a
/// template under "Prefabs/Background/" + its name. A scene stacks layers that step down with the tower at different
/// rates: a still sky, a wrapping layer of two stacked copies, far scenery, decorations that wrap and change picture,
/// and the near ground; some scenes add a drifter crossing the sky, frame animations (the special background's coins)
/// and the special blocks' dress and coin burst. The layers also fill a wide window's margins beside the canvas, a
/// little darker (<see cref="MarginFill"/>): the sky drawn out from its edge (its sun does not come again), the wrapping,
/// far and near layers mirrored at the canvas's edge; the decorations and drifters stay on the canvas, where a copy
/// of them would read as a second balloon.
/// </summary>
public static class BackgroundLayout
{
    /// <summary>The background host: a full-screen holder under <paramref name="parent"/>, sized by the root canvas.</summary>
    public static BackgroundManager BuildHost(Engine engine, SceneObject parent)
    {
        var holder = new SceneObject(engine, "Background", parent);
        holder.Stretch(Vector2.Zero);
        var manager = holder.AddComponent<BackgroundManager>();
        manager.parent = holder;
        var root = parent;
        while (root.Parent is not null)
        {
            root = root.Parent;
        }

        manager.rootCanvas = root;
        return manager;
    }

    /// <summary>Registers the template of every background scene.</summary>
    public static void RegisterTemplates(Engine engine)
    {
        foreach (var scene in HazardValues.Backgrounds)
        {
            var path = Common.Path.BackgroundObject + scene.Name;
            engine.Assets.RegisterTemplate(path, new Template(path, parent => BuildScene(engine, parent, scene)));
        }
    }

    private static SceneObject BuildScene(Engine engine, SceneObject? parent, BackgroundScene scene)
    {
        var folder = "Texture/Background/" + scene.Name + "/";
        var root = new SceneObject(engine, "Background " + scene.Name, parent);
        root.Stretch(Vector2.Zero);

        var sky = Layer(root, "Sky", 0f, HazardValues.SkyMagnification, wraps: false);
        sky.GetComponent<MarginFill>()!.StretchEdge = true;
        var skyPicture = Picture(sky, folder + "Sky", HazardValues.ScreenLayerSize);
        var fade = skyPicture.SceneObject.AddComponent<FadeInOut>();
        fade.target = skyPicture;
        fade.duration = HazardValues.SkyFade;

        // Each copy's own rectangle is a point, so a copy wraps just when its picture has gone one screen below the
        // bottom edge; the other copy then fills the screen, however far the tower climbs.
        for (var copy = 0; copy < 2; copy++)
        {
            var tile = Layer(root, scene.Tile + " " + (copy + 1), copy * HazardValues.ScreenLayerSize.Y, HazardValues.TileMagnification, wraps: true);
            foreach (var piece in Pieces(tile, folder + scene.Tile, HazardValues.ScreenLayerSize))
            {
                if (scene.Twinkles)
                {
                    var twinkle = piece.SceneObject.AddComponent<LoopColor>();
                    twinkle.target = piece;
                    twinkle.first = Color.White;
                    twinkle.second = Color.White.WithAlpha(HazardValues.TwinkleAlpha);
                    twinkle.duration = HazardValues.TwinkleDuration;
                }
            }
        }

        if (scene.Drifter is (var start, var end))
        {
            Drifter(root, engine.Assets.LoadSprite(folder + "Decor1"), start, end);
        }

        var far = Layer(root, scene.Far, HazardValues.FarY, HazardValues.FarMagnification, wraps: false);
        Pieces(far, folder + scene.Far, HazardValues.FarSize);

        Decorations(root, folder);
        if (scene.FrameSets.Count > 0)
        {
            Coins(root, scene);
        }

        var near = Layer(root, scene.Near, HazardValues.NearY, HazardValues.NearMagnification, wraps: false);
        Pieces(near, folder + scene.Near, HazardValues.NearSize);

        if (scene.Special)
        {
            var special = new SceneObject(engine, "Special", root).AddComponent<SpecialBackground>();
            special.blockSprite = engine.Assets.LoadSprite(Common.Path.BlockSprite + "Special");
            special.effectTemplate = new Template("Coin Burst", burstParent => CoinBurst(engine, burstParent));
        }

        Touch(root);
        return root;
    }

    /// <summary>A layer holder (its own rectangle a point) that steps down with the tower.</summary>
    private static SceneObject Layer(SceneObject root, string name, float y, float magnification, bool wraps)
    {
        var layer = new SceneObject(root.Engine, name, root) { LocalPosition = new Vector3(0f, y, 0f) };
        Mover(layer, layer, magnification, wraps);
        layer.AddComponent<MarginFill>().Shade = HazardValues.MarginShade;
        return layer;
    }

    private static void Mover(SceneObject holder, SceneObject target, float magnification, bool wraps)
    {
        var mover = holder.AddComponent<BGGoDown>();
        mover.target = target;
        mover.magnification = magnification;
        mover.isRotation = wraps;
    }

    private static Image Picture(SceneObject layer, string path, Vector2 size)
    {
        var picture = new SceneObject(layer.Engine, layer.Name + " picture", layer);
        picture.SetSize(size);
        var image = picture.AddComponent<Image>();
        image.Sprite = layer.Engine.Assets.LoadSprite(path);
        return image;
    }

    /// <summary>
    /// A layer's picture over <paramref name="size"/> as the pieces the art generator cut it into: the sheet at
    /// <paramref name="path"/> holds only the drawn parts of the layer, and the table beside it says where each goes,
    /// so the screen is filled only where the layer draws. Without a readable table the sheet is drawn whole.
    /// </summary>
    internal static List<Image> Pieces(SceneObject layer, string path, Vector2 size)
    {
        var engine = layer.Engine;
        var sheet = engine.Assets.LoadSprite(path);
        var table = ReadPieces(engine, path);
        if (sheet is null || table?.pieces is not { } pieces || table.width <= 0 || table.height <= 0)
        {
            return [Picture(layer, path, size)];
        }

        var holder = new SceneObject(engine, layer.Name + " picture", layer);
        holder.SetSize(size);
        var scale = size / new Vector2(table.width, table.height);
        var images = new List<Image>(pieces.Length);
        foreach (var piece in pieces)
        {
            // Table places are pixels from the layer's top-left, y down; the holder's centre is the layer's.
            var centre = new Vector2(piece.left + piece.width / 2f, piece.top + piece.height / 2f) * scale;
            var part = new SceneObject(engine, holder.Name + " piece", holder) { LocalPosition = new Vector3(centre.X - size.X / 2, size.Y / 2 - centre.Y, 0f) };
            part.SetSize(new Vector2(piece.width, piece.height) * scale);
            var image = part.AddComponent<Image>();
            image.Sprite = sheet.Part(piece.x, piece.y, piece.width, piece.height);
            images.Add(image);
        }

        return images;
    }

    private static LayerPieceTable? ReadPieces(Engine engine, string path)
    {
        if (engine.Assets.LoadText(path) is not { } json)
        {
            return null;
        }

        try
        {
            return JsonRecords.Read<LayerPieceTable>(json, path);
        }
        catch (JsonRecordException e)
        {
            engine.Log.WriteOnce("pieces:" + path, e.Message);
            return null;
        }
    }

    /// <summary>
    /// Decorations that wrap and take a random picture. Each one's mover is a later sibling: it wakes after the first
    /// picture is chosen, so its wrap line lies half a picture below the picture check's line, and the picture is
    /// swapped off-screen in the step before the decoration wraps back to the top.
    /// </summary>
    private static void Decorations(SceneObject root, string folder)
    {
        var engine = root.Engine;
        var pictures = new List<Sprite>();
        for (var i = 1; i <= HazardValues.DecorPictureCount; i++)
        {
            if (engine.Assets.LoadSprite(folder + "Decor" + i) is { } sprite)
            {
                pictures.Add(sprite);
            }
        }

        var decorations = new List<SceneObject>();
        for (var i = 0; i < HazardValues.DecorPositions.Count; i++)
        {
            var decoration = new SceneObject(engine, "Decor " + (i + 1), root) { LocalPosition = HazardValues.DecorPositions[i] };
            var image = decoration.AddComponent<Image>();
            var random = decoration.AddComponent<BGRandomImage>();
            random.sprites = pictures;
            random.target = image;
            decorations.Add(decoration);
        }

        var movers = new SceneObject(engine, "Decor movers", root);
        foreach (var decoration in decorations)
        {
            Mover(new SceneObject(engine, decoration.Name + " mover", movers), decoration, HazardValues.DecorMagnification, wraps: true);
        }
    }

    /// <summary>
    /// The scene's frame animations (the special background's coins, the candy swirls): each takes a random frame set,
    /// and a new one each time it has scrolled below the screen; their movers come after the sets are given, as for the
    /// decorations.
    /// </summary>
    private static void Coins(SceneObject root, BackgroundScene scene)
    {
        var engine = root.Engine;
        var animations = new List<MultipleSpriteAnimation>();
        for (var i = 0; i < scene.FramePositions.Count; i++)
        {
            var coin = new SceneObject(engine, "Coin : " + (i + 1), root) { LocalPosition = scene.FramePositions[i] };
            var animation = coin.AddComponent<MultipleSpriteAnimation>();
            animation.showImage = coin.AddComponent<Image>();
            animations.Add(animation);
        }

        var sets = new SceneObject(engine, scene.Name + " coins", root).AddComponent<MultipleSpriteBackground>();
        sets.animations = animations;
        foreach (var path in scene.FrameSets)
        {
            sets.multipleSprites.Add(FrameSet(engine, path));
        }

        var movers = new SceneObject(engine, "Coin movers", root);
        foreach (var animation in animations)
        {
            var coin = animation.SceneObject;
            Mover(new SceneObject(engine, coin.Name + " mover", movers), coin, scene.FrameMagnification, wraps: true);
        }
    }

    private static MultipleSpriteBackground.MultipleSprite FrameSet(Engine engine, string path)
    {
        var frames = new List<Sprite>();
        for (var i = 0; i < HazardValues.FramesPerSet; i++)
        {
            if (engine.Assets.LoadSprite(path + i) is { } frame)
            {
                frames.Add(frame);
            }
        }

        return new MultipleSpriteBackground.MultipleSprite { sprites = [.. frames], path = $"{path}0..{HazardValues.FramesPerSet - 1}" };
    }

    /// <summary>
    /// A picture that crosses the sky to the right again and again. Its path must climb or sink a little: the end test
    /// compares heights, so a level path would never count as passed.
    /// </summary>
    private static void Drifter(SceneObject root, Sprite? picture, Vector2 start, Vector2 end)
    {
        var drifter = new SceneObject(root.Engine, "Drifter", root);
        var image = drifter.AddComponent<Image>();
        image.Sprite = picture;
        image.SetNativeSize();
        var loop = drifter.AddComponent<ObjectMoveLoop>();
        loop.startPos = start;
        loop.endPos = end;
        loop.duration = HazardValues.DrifterDuration;
    }

    /// <summary>The touch effect: a small sparkle wherever the screen is pressed.</summary>
    private static void Touch(SceneObject root)
    {
        var touch = new SceneObject(root.Engine, "Touch", root);
        var point = new SceneObject(root.Engine, "Touch sparkle", touch);
        var sparkle = EffectValues.TouchSparkle.AddTo(point, root.Engine.Assets.LoadSprite("Texture/Effect/Spark"));
        var mouse = touch.AddComponent<Mouse>();
        mouse.effect = sparkle;
        mouse.target = point;
    }

    /// <summary>The special block's coin burst: it arms on creation and plays when it is shown again.</summary>
    private static SceneObject CoinBurst(Engine engine, SceneObject? parent)
    {
        var root = new SceneObject(engine, "Coin Burst", parent);
        var effect = root.AddComponent<OnEnableEffect>();
        var coinPicture = engine.Assets.LoadSprite("Texture/Effect/Coin0");

        Image Coin(string name, Vector3 position)
        {
            var coin = new SceneObject(engine, name, root) { LocalPosition = position };
            coin.SetSize(HazardValues.BurstCoinSize);
            var image = coin.AddComponent<Image>();
            image.Sprite = coinPicture;
            return image;
        }

        foreach (var position in HazardValues.BurstLowCoins)
        {
            effect.lowGoldCoin.Add(Coin("Low coin", position).SceneObject);
        }

        for (var i = 0; i < HazardValues.BurstSubCoins; i++)
        {
            effect.subEffects.Add(Coin("Coin " + (i + 1), new Vector3(HazardValues.BurstStart, 0f)));
        }

        effect.mainEffect = Coin("Main coin", new Vector3(HazardValues.BurstStart, 0f));
        var burst = new SceneObject(engine, "Burst", root) { LocalPosition = new Vector3(HazardValues.BurstStart, 0f) };
        effect.particle = EffectValues.CoinSparkle.AddTo(burst, engine.Assets.LoadSprite("Texture/Effect/Spark"));
        effect.startPos = HazardValues.BurstStart;
        effect.endPos = HazardValues.BurstEnd;
        effect.xRange = HazardValues.BurstXRange;
        effect.yRange = HazardValues.BurstYRange;
        effect.yRangeMultyple = HazardValues.BurstYRangeMultiple;
        effect.duration = HazardValues.BurstDuration;
        effect.destoryDelay = HazardValues.BurstDestroyDelay;
        effect.curve = HazardValues.BurstCurve;
        return root;
    }
}
