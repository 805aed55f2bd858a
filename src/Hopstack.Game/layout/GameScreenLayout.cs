/// <summary>
/// The round's screen as the player sees it: the world (background, floor lines, tower, character, monster) that
/// shakes on a fever landing, and over it the ruler, the timing bar, the field items, the warning, the tap area,
/// the result panel and the start offer. Its managers live on a root of their own.
/// </summary>
public static class GameScreenLayout
{
    /// <summary>
    /// Builds the game screen under <paramref name="canvas"/>, beneath whatever the canvas already holds (the menu
    /// and the countdown stay on top, but for the menu's mute, which goes under the round's panels), and its managers,
    /// and returns the screen. The in-game menu is found on the
    /// canvas when it is built first. The result panel's controls play again (the selection screen) or leave the game
    /// for the lobby.
    /// </summary>
    public static SceneObject Build(Engine engine, SceneObject canvas)
    {
        // Copied before the screen is added, so it holds just what the canvas had until now, in
        // its order. The loop at the end reorders the canvas's children while it runs, which a
        // fixed copy allows.
        var onTop = canvas.Children.ToArray();
        var screen = new SceneObject(engine, "Game", canvas);
        screen.Stretch(Vector2.Zero);
        // Later siblings draw over earlier ones, so the order of the calls below is the drawing
        // order. The world comes first, which puts it beneath the ruler, the bar and the panels
        // that follow as its siblings.
        var world = new SceneObject(engine, "World", screen);
        world.Stretch(Vector2.Zero);

        BackgroundLayout.BuildHost(engine, world);
        // Built after the background and before the blocks, so the floor lines draw between the
        // two. The container's size matters beyond looks: the lines stretch to its width, and the
        // best line's tag is placed from the same constant.
        var lines = new SceneObject(engine, "Guidelines", world) { LocalPosition = RoundValues.GuidelineContainerPosition };
        lines.SetSize(RoundValues.GuidelineContainerSize);
        var stage = BuildStage(engine, world);
        var characterParent = new SceneObject(engine, "CharacterParent", world);
        var character = BuildCharacter(engine, characterParent);
        var monster = HazardLayout.BuildMonster(engine, world);
        // The rings go under the character's parent, which was added to the world before the
        // monster, so they draw behind the monster although they are built after it. The builder
        // leaves them at the parent's centre, and the next line moves them to where the character
        // stands.
        var rings = HazardLayout.BuildSpreadOutEffect(engine, characterParent);
        rings.SceneObject.LocalPosition = RoundValues.CharacterSetPos;

        var score = BuildRuler(engine, screen);
        score.counter = BuildScoreCounter(engine, screen);
        var decision = BuildBar(engine, screen, world);
        var fieldItem = HazardLayout.BuildFieldItem(engine, screen);
        var warning = HazardLayout.BuildWarning(engine, screen);
        // Stretched over the whole screen, so a press that reaches it counts as a jump wherever it
        // lands. It has to precede the result and the offer, which then lie over it and take the
        // presses first.
        var tapArea = new SceneObject(engine, "TapArea", screen);
        tapArea.Stretch(Vector2.Zero);
        var tap = tapArea.AddComponent<TapTrigger>();
        // The menu's mute joins the round's screen, under the start offer and the result (and, with the round, under
        // the pause panel): a panel's shade covers it and nothing under a modal panel takes a press.
        canvas.GetComponentInChildren<MenuManager>(includeInactive: true)?.mute?.SceneObject.SetParent(screen, keepWorldPosition: false);
        // The result is built before the start offer, so the offer draws over it if both are
        // showing.
        var reward = ResultLayout.BuildReward(engine, screen);
        var offer = ResultLayout.BuildRewardAD(engine, screen);

        // Made without a parent, so it is neither under the canvas nor part of the returned
        // screen: hiding the screen does not hide or stop the managers.
        var managers = new SceneObject(engine, "RoundManagers");
        var game = new SceneObject(engine, "InGameManager", managers).AddComponent<InGameManager>();
        // The same trigger is also handed to the manager below as its createTrigger, so one object
        // stands for both the jump listener and that field.
        tap.OnTap.AddListener(game.OnClickCharacterJump);
        var factory = new SceneObject(engine, "BlockFactory", managers).AddComponent<BlockFactory>();
        // Hands over a recipe, not a block: the objects in it are made when the template is run.
        factory.blockTemplate = BlockTemplate(engine);
        new SceneObject(engine, "SkillFactory", managers).AddComponent<SkillFactory>();
        new SceneObject(engine, "ReplayRecorder", managers).AddComponent<ReplayRecorder>();
        var guidelines = new SceneObject(engine, "GuidelineManager", managers).AddComponent<GuidelineManager>();
        guidelines.parent = lines;
        // The two kinds of line share one builder. They differ in picture, height and burst, and
        // in the tagged flag, which cuts the best line's picture into a bar and a separate tag.
        guidelines.nomralFab = LineTemplate(engine, "Guideline", "Texture/UI/Guideline/Line", RoundValues.GuidelineHeight, EffectValues.GuidelineBurst, tagged: false);
        guidelines.bestScoreFab = LineTemplate(engine, "Guideline Best", "Texture/UI/Guideline/Best", RoundValues.BestGuidelineHeight, EffectValues.BestGuidelineBurst, tagged: true);

        // The manager gets the world, not the screen, as its root. Whatever it does to that root
        // carries the tower, character and monster along, while the ruler, the bar and the panels,
        // being siblings of the world, hold still.
        game.rootTransform = world;
        game.blockParent = stage.Parent;
        game.blockCreatePosRight = stage.Right;
        game.blockCreatePosLeft = stage.Left;
        game.blockSetPos = stage.SetPos;
        game.blockReturnPos = stage.ReturnPos;
        // These markers sit under the field item's own root, which is also the parent of the
        // drifting picture, so their local positions and the picture's are in the same
        // coordinates.
        game.fieldItemCreatePosRight = Marker(engine, fieldItem.SceneObject, "FieldItemCreatePosRight", RoundValues.FieldItemCreatePosRight);
        game.fieldItemCreatePosLeft = Marker(engine, fieldItem.SceneObject, "FieldItemCreatePosLeft", RoundValues.FieldItemCreatePosLeft);
        game.fieldItemEndPos = Marker(engine, fieldItem.SceneObject, "FieldItemEndPos", RoundValues.FieldItemEndPos);
        // The block template's size, the tower's top and the width of the Perfect sparks come from
        // this constant too, so a change there keeps them in step, whereas another value set here
        // would not.
        game.blockBaseSize = RoundValues.BlockBaseSize;
        game.aliveLimit = RoundValues.AliveLimit;
        game.increasing = RoundValues.Increasing;
        game.rewardAD = offer;
        game.fieldItem = fieldItem;
        // BuildFieldItem has already run the item's Init with a path and duration from
        // HazardValues, while the manager gets its own from RoundValues. Look at both when
        // altering the item's flight.
        game.fieldItemDuration = RoundValues.FieldItemDuration;
        game.fieldItemCreateDelay = RoundValues.FieldItemCreateDelay;
        game.warningEffect = warning;
        // Looked up once, inactive objects included, because the menu may be hidden while the
        // round is built. If the canvas holds no menu yet, the field stays null and nothing here
        // looks again.
        game.menu = canvas.GetComponentInChildren<MenuManager>(includeInactive: true);
        game.feverBlockCount = RoundValues.FeverBlockCount;
        game.feverComboStack = RoundValues.FeverComboStack;
        game.score = score;
        game.decision = decision;
        game.comboUI = character.Combo;
        game.reward = reward;
        game.createTrigger = tap;
        game.specielBlockPercentMax = RoundValues.SpecielBlockPercentMax;
        game.baseLevel = RoundValues.BaseLevel;
        game.character = character.Character;
        game.characterParent = characterParent;
        game.characterSetPos = character.SetPos;
        game.characterStartPos = character.StartPos;
        game.startAnimationDuration = RoundValues.StartAnimationDuration;
        game.characterShield = character.Shield;
        game.monster = monster;
        game.spreadOutEffect = rings;
        // Called late because it fills fields of the manager. What it adds to the world also comes
        // after the tower and the monster and so draws over them.
        BuildEffects(engine, game, world, characterParent);
        // Needs the finished monster: the bursts are hung on its target, which BuildMonster sets.
        BuildStun(engine, game, monster);

        // The instance is looked up when the control is pressed, not when the screen is built, so
        // the screen can be built before a GameManager exists. With none at that moment, the press
        // does nothing.
        reward.onPlayAgain = () => GameManager.Instance?.GameReady();
        reward.onLobby = () => GameManager.Instance?.GameClear(true);

        // What the canvas held before (the menu, the countdown) keeps drawing over the round.
        foreach (var child in onTop)
        {
            // Moving each child to the end in the saved order keeps their order among themselves.
            // From menu, countdown, Game the first pass gives countdown, Game, menu, and the
            // second gives Game, menu, countdown.
            child.SetAsLastSibling();
        }

        return screen;
    }

    /// <summary>The top of the tower, on the canvas.</summary>
    private static Vector3 TowerTop => RoundValues.BlockSetPos + new Vector3(0f, 0.5f * RoundValues.BlockBaseSize.Y, 0f);

    /// <summary>
    /// A bare object that does nothing but hold a position. The position is local to the parent, so
    /// the same vector under another parent marks another place on the screen.
    /// </summary>
    private static SceneObject Marker(Engine engine, SceneObject parent, string name, Vector3 position) =>
        new(engine, name, parent) { LocalPosition = position };

    /// <summary>
    /// The markers are children of the object that becomes the manager's block parent, so a block
    /// placed under it can take a marker's local position without conversion.
    /// </summary>
    private static (SceneObject Parent, SceneObject Right, SceneObject Left, SceneObject SetPos, SceneObject ReturnPos) BuildStage(Engine engine, SceneObject world)
    {
        var stage = new SceneObject(engine, "Blocks", world);
        return (
            stage,
            Marker(engine, stage, "BlockCreatePosRight", RoundValues.BlockCreatePosRight),
            Marker(engine, stage, "BlockCreatePosLeft", RoundValues.BlockCreatePosLeft),
            Marker(engine, stage, "BlockSetPos", RoundValues.BlockSetPos),
            Marker(engine, stage, "BlockReturnPos", RoundValues.BlockReturnPos));
    }

    /// <summary>The block: its picture tinted by a bottom-to-top gradient, drawn at the block's size.</summary>
    private static Template<Block> BlockTemplate(Engine engine) => new(new Template("Block", parent =>
    {
        // Runs anew for each block the template makes, under the parent given at that time. State
        // set here is therefore a new block's starting state, not something shared between blocks.
        var root = new SceneObject(engine, "Block", parent);
        root.SetSize(RoundValues.BlockBaseSize);
        var block = root.AddComponent<Block>();
        block.showImage = root.AddComponent<Image>();
        block.showImage.Border = RoundValues.BlockBorder;
        block.gradient = root.AddComponent<UiGradient>();
        return root;
    }));

    private static (Character Character, SceneObject SetPos, SceneObject StartPos, SceneObject Shield, Combo Combo) BuildCharacter(Engine engine, SceneObject characterParent)
    {
        var setPos = Marker(engine, characterParent, "CharacterSetPos", RoundValues.CharacterSetPos);
        var startPos = Marker(engine, characterParent, "CharacterStartPos", RoundValues.CharacterStartPos);
        // Starts at the same constant as the start marker, so the figure already stands there
        // before anything moves it.
        var figure = new SceneObject(engine, "Character", characterParent) { LocalPosition = RoundValues.CharacterStartPos };
        var skeleton = figure.AddComponent<SkeletonView>();
        var character = figure.AddComponent<Character>();
        character.skeleton = skeleton;
        character.jumpMaxRange = RoundValues.JumpMaxRange;

        // A child of the figure, so it follows the character's jumps. It is switched off below and
        // stays unseen until something activates it.
        var shield = new SceneObject(engine, "Shield", figure) { LocalPosition = RoundValues.ShieldPosition };
        shield.SetSize(RoundValues.ShieldSize);
        shield.AddComponent<Image>().Sprite = engine.Assets.LoadSprite("Texture/Effect/Shield");
        shield.SetActive(false);

        // Hung on the character's parent and not on the figure, so the combo text does not jump
        // along with the character. The label gets an object of its own beneath the one with the
        // Combo component.
        var popup = new SceneObject(engine, "Combo", characterParent);
        var text = new SceneObject(engine, "Text", popup);
        var label = RimmedLabel(text, RoundValues.ComboSize, RoundValues.ComboFontSize, RoundValues.ComboColor, RoundValues.ComboOutlineColor);
        var combo = popup.AddComponent<Combo>();
        combo.showText = label;
        return (character, setPos, startPos, shield, combo);
    }

    /// <summary>The jump dust, the item sparkle and the spinning pictures of a spent shield and a grown block.</summary>
    private static void BuildEffects(Engine engine, InGameManager game, SceneObject world, SceneObject characterParent)
    {
        // Placed where the character stands but not under the figure, so the dust is puffed at the
        // block and is not carried upward by the jump.
        var dust = new SceneObject(engine, "JumpEffect", characterParent) { LocalPosition = RoundValues.CharacterSetPos };
        game.jumpEffect = EffectValues.JumpDust.AddTo(dust, engine.Assets.LoadSprite("Texture/Effect/Smoke"));

        var sparkle = new SceneObject(engine, "ItemEffect", characterParent) { LocalPosition = RoundValues.ShieldPosition };
        game.itemEffect = EffectValues.ItemSparkle.AddTo(sparkle, engine.Assets.LoadSprite("Texture/Effect/Spark"));

        // The two spinners differ in parent: the shield's belongs to the character's parent, while
        // the grown block's is placed directly in the world, at the tower's top. That top is half
        // a block's height above the block's resting centre, so a block 100 high would put it 50
        // above.
        game.shieldEffect = Spinner(engine, characterParent, "ShieldEffect", RoundValues.ShieldPosition, "Texture/Effect/Shield");
        game.sizeupEffect = Spinner(engine, world, "SizeUpEffect", TowerTop, "Texture/Effect/Ring");
    }

    /// <summary>
    /// Built inactive, so the picture is hidden until the effect is wanted. The turning is not set
    /// up here; the callers hand the object to the manager.
    /// </summary>
    private static SceneObject Spinner(Engine engine, SceneObject parent, string name, Vector3 position, string picture)
    {
        var spinner = new SceneObject(engine, name, parent) { LocalPosition = position };
        spinner.SetSize(RoundValues.ItemSpinSize);
        spinner.AddComponent<Image>().Sprite = engine.Assets.LoadSprite(picture);
        spinner.SetActive(false);
        return spinner;
    }

    /// <summary>The bomb's stun bursts about the monster's head, each with its sound.</summary>
    private static void BuildStun(Engine engine, InGameManager game, Monster monster)
    {
        // Loaded once and shared by the bursts, since the picture is the same for each.
        var star = engine.Assets.LoadSprite("Texture/Effect/StunStar");
        for (var i = 0; i < RoundValues.MonsterStunPositions.Count; i++)
        {
            // Hung on the monster's target, so the bursts travel with the monster. The offsets are
            // subject to the rig's scale: at double size, an offset of 50 shows as 100 on the
            // canvas.
            var holder = new SceneObject(engine, "Stun " + (i + 1), monster.target) { LocalPosition = RoundValues.MonsterStunPositions[i] };
            game.monsterStun.Add(EffectValues.StunBurst.AddTo(holder, star));
            var sound = holder.AddComponent<AudioChannel>();
            // The sounds repeat when there are more positions than sounds: with two sounds,
            // positions 0, 1 and 2 take sounds 0, 1 and 0. The sound list must not be empty, as
            // the remainder would then divide by zero.
            sound.Clip = engine.Assets.LoadClip(RoundValues.MonsterStunSounds[i % RoundValues.MonsterStunSounds.Count]);
            // Added in the same pass as the burst, so equal indexes in the two lists belong to the
            // same spot on the monster. Keep the two additions together.
            game.monsterStunSound.Add(sound);
        }
    }

    /// <summary>
    /// The ruler at the right edge, up to the top controls: two stacked segments, each with its labels 100 units apart
    /// from its bottom.
    /// </summary>
    private static Score BuildRuler(Engine engine, SceneObject screen)
    {
        var area = new SceneObject(engine, "Ruler", screen) { LocalPosition = RoundValues.RulerPosition };
        area.SetSize(RoundValues.RulerAreaSize);
        var score = area.AddComponent<Score>();
        score.rulersParent = area;
        // Turns a height on the screen into one inside the ruler by taking off the ruler's own
        // height. A ceiling at 700 over a ruler placed at 100 becomes 600.
        score.ceiling = RoundValues.RulerCeilingY - RoundValues.RulerPosition.Y;
        var picture = engine.Assets.LoadSprite("Texture/UI/Ruler/Segment");
        score.tilePicture = picture;
        for (var i = 0; i < 2; i++)
        {
            // The pivot at the bottom edge makes the position mean the segment's foot: the first
            // stands at RulerBottomY and the second exactly one segment height above it, so they
            // meet without a gap.
            var segment = new SceneObject(engine, i == 0 ? "Segment bottom" : "Segment top", area)
            {
                LocalPosition = new Vector3(0f, RoundValues.RulerBottomY + RoundValues.RulerSegmentHeight * i, 0f),
                Pivot = new Vector2(0.5f, 0f),
            };
            segment.SetSize(new Vector2(RoundValues.RulerTileSize.X, RoundValues.RulerSegmentHeight));
            for (var t = 0; t < RoundValues.RulerTilesPerSegment; t++)
            {
                // Tiles are stacked from the segment's foot, also by their bottom edges. Tile
                // height times tiles per segment has to equal the segment height, or the picture
                // gaps or overlaps at the seam between segments.
                var tile = new SceneObject(engine, "Tile " + t, segment)
                {
                    LocalPosition = new Vector3(0f, RoundValues.RulerTileSize.Y * t, 0f),
                    Pivot = new Vector2(0.5f, 0f),
                };
                tile.SetSize(RoundValues.RulerTileSize);
                var image = tile.AddComponent<Image>();
                image.Sprite = picture;
                score.tiles.Add(image);
            }

            // Each segment fills its own list from the lowest label up, so index k stands k steps
            // above the first label. The labels get their style here but no text.
            var labels = i == 0 ? score.bottomScoreUI : score.topScoreUI;
            for (var k = 0; k < RoundValues.RulerLabelsPerSegment; k++)
            {
                var mark = new SceneObject(engine, "Label " + k, segment)
                {
                    LocalPosition = RoundValues.RulerLabelOffset + new Vector3(0f, RoundValues.RulerLabelStep * k, 0f),
                };
                mark.SetSize(RoundValues.RulerLabelSize);
                var label = mark.AddComponent<TextLabel>();
                label.FontSize = RoundValues.RulerLabelFontSize;
                label.Bold = true;
                label.Alignment = TextAlignment.MiddleLeft;
                label.OutlineColor = RoundValues.RulerLabelOutlineColor;
                labels.Add(label);
            }

            // Added bottom first, then top, so index 0 goes with bottomScoreUI and index 1 with
            // topScoreUI.
            score.ruller.Add(segment);
        }

        return score;
    }

    /// <summary>The large score at the top of the screen; the field items drift over it.</summary>
    private static ScoreCounter BuildScoreCounter(Engine engine, SceneObject screen)
    {
        var root = new SceneObject(engine, "ScoreCounter", screen) { LocalPosition = RoundValues.ScoreCounterPosition };
        var counter = root.AddComponent<ScoreCounter>();
        // The label sits on the same object as the counter, so scaling that object scales the
        // number with it.
        counter.label = RimmedLabel(root, RoundValues.ScoreCounterSize, RoundValues.ScoreCounterFontSize, RoundValues.ScoreCounterColor, RoundValues.ScoreCounterOutlineColor);
        counter.popScale = RoundValues.ScoreCounterPopScale;
        counter.popDuration = RoundValues.ScoreCounterPopDuration;
        return counter;
    }

    /// <summary>A bold label with a dark rim filling its holder, as the round's own numbers are drawn.</summary>
    private static TextLabel RimmedLabel(SceneObject holder, Vector2 size, float fontSize, Color color, Color outline)
    {
        // Sizes the holder itself, so pass an object that exists for the label: a size set on it
        // earlier is replaced.
        holder.SetSize(size);
        var label = holder.AddComponent<TextLabel>();
        label.FontSize = fontSize;
        label.Bold = true;
        label.Color = color;
        label.OutlineColor = outline;
        return label;
    }

    /// <summary>The timing bar near the bottom: frame, Nice and Perfect zones, marker, and the flying judgement words.</summary>
    private static Decision BuildBar(Engine engine, SceneObject screen, SceneObject world)
    {
        var assets = engine.Assets;
        var root = new SceneObject(engine, "Decision", screen) { LocalPosition = RoundValues.BarPosition };
        var decision = root.AddComponent<Decision>();
        // The frame, zones and marker go under this child, which is handed over as decision.bar,
        // so they can be moved or hidden together without touching the object that carries the
        // Decision component.
        var bar = new SceneObject(engine, "Bar", root);
        var frame = new SceneObject(engine, "Frame", bar);
        frame.SetSize(RoundValues.BarFrameSize);
        frame.AddComponent<Image>().Sprite = assets.LoadSprite("Texture/UI/Bar/Frame");
        var zone = assets.LoadSprite("Texture/UI/Bar/Zone");
        // Nice is built before Perfect so that Perfect draws over it; in the other order the Nice
        // zone would cover it.
        var nice = Zone(engine, bar, "Zone Nice", zone, RoundValues.NiceZoneColor);
        var perfect = Zone(engine, bar, "Zone Perfect", zone, RoundValues.PerfectZoneColor);
        // The list runs opposite to the drawing order: Perfect at 0, Nice at 1. The first two
        // entries of db below have the same order, so change neither alone.
        decision.criteria.Add(perfect);
        decision.criteria.Add(nice);
        // The ends lie evenly about the bar's centre: a half length of 300 gives -300 and 300, a
        // travel of 600.
        decision.leftPos = Marker(engine, bar, "Left", new Vector3(-RoundValues.BarHalfLength, 0f, 0f));
        decision.rightPos = Marker(engine, bar, "Right", new Vector3(RoundValues.BarHalfLength, 0f, 0f));
        var marker = new SceneObject(engine, "Marker", bar);
        marker.SetSize(RoundValues.BarMarkerSize);
        marker.AddComponent<Image>().Sprite = assets.LoadSprite("Texture/UI/Bar/Marker");
        decision.bar = bar;
        decision.pivot = marker;

        // A child of the screen and not of the bar, so the start and end of the words' flight are
        // measured from the screen's centre and do not shift when BarPosition changes.
        var judge = new SceneObject(engine, "Judge", screen);
        decision.startPos = Marker(engine, judge, "JudgeStart", RoundValues.JudgeStartPos);
        decision.endPos = Marker(engine, judge, "JudgeEnd", RoundValues.JudgeEndPos);
        var picture = new SceneObject(engine, "Picture", judge) { LocalPosition = RoundValues.JudgeStartPos };
        decision.showImage = picture.AddComponent<Image>();
        // The picture has no sprite yet; at zero size it shows nothing before the first judgement.
        picture.SetSize(Vector2.Zero);
        foreach (var (kind, name) in new[]
        {
            (Decision.Type.Kind.Perfect, "Perfect"),
            (Decision.Type.Kind.Nice, "Nice"),
            (Decision.Type.Kind.Normal, "Normal"),
            (Decision.Type.Kind.Miss, "Miss"),
        })
        {
            // The name serves for both the normal and the contrast picture, so a new kind needs a
            // file of the same name in each of the two folders.
            decision.db.Add(new Decision.Type
            {
                kind = kind,
                sprite = assets.LoadSprite("Texture/UI/Judge/" + name),
                contrastSprite = assets.LoadSprite("Texture/UI/Judge/Contrast/" + name),
            });
        }

        decision.duration = RoundValues.JudgeDuration;
        decision.curve = RoundValues.JudgeCurve;
        // Belongs to the world although the bar owns it: the sparks rise from the tower's top and
        // move with the world when it shakes.
        var sparkle = new SceneObject(engine, "PerfectEffect", world) { LocalPosition = TowerTop };
        decision.perfectEffect = EffectValues.PerfectSparks.AddTo(sparkle, assets.LoadSprite("Texture/Effect/Spark"));
        return decision;
    }

    private static Image Zone(Engine engine, SceneObject bar, string name, Sprite? picture, Color tint)
    {
        // Both zones leave here with one size, centred on the bar and told apart by tint. The
        // difference in width between Perfect and Nice is not made here.
        var zone = new SceneObject(engine, name, bar);
        zone.SetSize(RoundValues.BarZoneSize);
        var image = zone.AddComponent<Image>();
        image.Sprite = picture;
        image.Color = tint;
        return image;
    }

    /// <summary>
    /// A floor line: stretched across its container, stepping down with the tower, with a burst along it that is
    /// left behind when the line bursts and then steps down on its own.
    /// </summary>
    private static Template<Guideline> LineTemplate(Engine engine, string name, string picture, float height, ParticleLook burst, bool tagged) => new(new Template(name, parent =>
    {
        // Anchored to the left and right edges at mid height. The zero width in SizeDelta means no
        // difference from the parent, so in a container 1000 wide the line is 1000 wide, while the
        // height is taken as given.
        var root = new SceneObject(engine, name, parent)
        {
            AnchorMin = new Vector2(0f, 0.5f),
            AnchorMax = new Vector2(1f, 0.5f),
            SizeDelta = new Vector2(0f, height),
        };
        var sprite = engine.Assets.LoadSprite(picture);
        // Cutting needs a picture to cut. When it did not load, even the best line falls through
        // to a plain image with no sprite, and it then has no tag and no GuidelineTag.
        if (tagged && sprite is not null)
        {
            SplitTag(engine, root, sprite, height);
        }
        else
        {
            root.AddComponent<Image>().Sprite = sprite;
        }
        // The line moves itself, and the burst below, being its child, is carried along.
        root.AddComponent<BGGoDown>().target = root;

        var holder = new SceneObject(engine, "Burst", root);
        var particle = burst.AddTo(holder, engine.Assets.LoadSprite("Texture/Effect/Star"));
        var down = holder.AddComponent<BGGoDown>();
        down.target = holder;
        // Off while the burst hangs on the line, since stepping by itself as well would move it
        // twice as far. It is meant to be on once the burst has been left behind and no longer
        // follows the line.
        down.Enabled = false;

        var line = root.AddComponent<Guideline>();
        line.particle = particle;
        line.down = down;
        return root;
    }));

    /// <summary>
    /// The best line's picture in two: the bar along the line and the tag at its left end, which
    /// <see cref="GuidelineTag"/> keeps wholly on screen when the line rests near the top.
    /// </summary>
    private static void SplitTag(Engine engine, SceneObject root, Sprite sprite, float height)
    {
        var tagWidth = RoundValues.BestTagWidth;
        var bar = new SceneObject(engine, "Bar", root)
        {
            AnchorMin = Vector2.Zero,
            AnchorMax = Vector2.One,
            SizeDelta = new Vector2(-tagWidth, 0f),
            LocalPosition = new Vector3(tagWidth / 2f, 0f, 0f),
        };
        // The tag's width serves as canvas units above and as picture pixels here, so the picture
        // must be drawn at that scale and be wider than the tag. A 1000 pixel picture with a tag
        // of 200 leaves 800 for the bar.
        bar.AddComponent<Image>().Sprite = sprite.Part((int)tagWidth, 0, sprite.Width - (int)tagWidth, sprite.Height);

        // Placed from the line's centre: with 1000 and 200 the tag's centre is at -400 and it
        // spans -500 to -300, ending where the bar begins. This relies on the container's constant
        // width, not on anchors, so a line put in a container of another width would have its tag
        // out of place.
        var tag = new SceneObject(engine, "Tag", root)
        {
            LocalPosition = new Vector3((tagWidth - RoundValues.GuidelineContainerSize.X) / 2f, 0f, 0f),
        };
        tag.SetSize(new Vector2(tagWidth, height));
        tag.AddComponent<Image>().Sprite = sprite.Part(0, 0, (int)tagWidth, sprite.Height);

        // Sits on the line but is given the tag alone to move, so the bar stays at its true
        // height. Half the height is the distance from the tag's centre to its upper edge.
        var keeper = root.AddComponent<GuidelineTag>();
        keeper.tag = tag;
        keeper.ceiling = RoundValues.BestTagCeilingY;
        keeper.halfHeight = height / 2f;
    }
}
