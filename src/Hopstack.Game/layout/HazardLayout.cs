using System.Globalization;

/// <summary>The game screen's hazards as the player sees them: the monster, the warning, the field item and the rings.</summary>
public static class HazardLayout
{
    /// <summary>
    /// The monster: a doubled-size rig under <paramref name="parent"/> whose skeleton climbs from below the bottom
    /// edge to the tower's top, with its stun stars and the red flash of its arrival, stretched over
    /// <paramref name="parent"/> so that panels built later still draw over it.
    /// </summary>
    public static Monster BuildMonster(Engine engine, SceneObject parent)
    {
        var root = new SceneObject(engine, "Monster", parent) { LocalScale = new Vector3(HazardValues.MonsterScale) };
        var monster = root.AddComponent<Monster>();

        var startPos = new SceneObject(engine, "StartPos", root) { LocalPosition = HazardValues.MonsterStart };
        var endPos = new SceneObject(engine, "EndPos", root) { LocalPosition = HazardValues.MonsterEnd };
        var target = new SceneObject(engine, "Creature", root) { LocalPosition = HazardValues.MonsterStart };
        var look = new SceneObject(engine, "Look", target) { LocalScale = new Vector3(HazardValues.MonsterLookScale) };
        var skeleton = look.AddComponent<SkeletonView>();
        skeleton.DefaultAnimation = HazardValues.MonsterAnimation;
        foreach (var path in HazardValues.MonsterSkeletons)
        {
            if (engine.Assets.LoadSkeleton(path) is { } data)
            {
                monster.datas.Add(data);
            }
        }

        var stars = new SceneObject(engine, "Stun", target) { LocalPosition = HazardValues.StunEffectPosition };
        var stun = EffectValues.StunStars.AddTo(stars, engine.Assets.LoadSprite("Texture/Effect/StunStar"));
        stars.SetActive(false);

        var overlay = new SceneObject(engine, "Monster Flash", parent);
        overlay.Stretch(Vector2.Zero);
        var flash = overlay.AddComponent<Image>();
        flash.Sprite = engine.Assets.LoadSprite("Texture/UI/White");
        flash.Color = Common.HasColorAlpha(Color.Red);

        monster.target = target;
        monster.startPos = startPos;
        monster.endPos = endPos;
        monster.speed = HazardValues.MonsterSpeed;
        monster.knockPercent = HazardValues.KnockPercent;
        monster.direction = HazardValues.MonsterDirection;
        monster.shieldKnockBack = HazardValues.ShieldKnockBack;
        monster.flash = flash;
        monster.colorChange = HazardValues.FlashColorChange;
        monster.stunEffect = stun;
        monster.stunDuration = HazardValues.StunDuration;
        monster.skeleton = skeleton;
        return monster;
    }

    /// <summary>The warning overlay: a hazard stripe along the top edge and one along the bottom edge.</summary>
    public static Warning BuildWarning(Engine engine, SceneObject parent)
    {
        var root = new SceneObject(engine, "Warning", parent);
        root.Stretch(Vector2.Zero);
        var warning = root.AddComponent<Warning>();
        var band = engine.Assets.LoadSprite("Texture/UI/Warning/Band");
        warning.left = Stripe(root, "Left", band, HazardValues.WarningLeftPosition);
        warning.right = Stripe(root, "Right", band, HazardValues.WarningRightPosition);
        warning.duration = HazardValues.WarningDuration;
        warning.colorChange = HazardValues.WarningColorChange;
        warning.musicFade = HazardValues.WarningMusicFade;
        return warning;
    }

    /// <summary>
    /// The field item: the drifting picture with its tap area and trail, and the three slots (fever, size up, bomb)
    /// whose buttons use the collected item.
    /// </summary>
    public static FieldItem BuildFieldItem(Engine engine, SceneObject parent)
    {
        var root = new SceneObject(engine, "FieldItem", parent);
        root.Stretch(Vector2.Zero);
        var fieldItem = root.AddComponent<FieldItem>();
        var pictures = new (FieldItem.Type Type, Sprite? Sprite)[]
        {
            (FieldItem.Type.FeverJump, engine.Assets.LoadSprite("Texture/Item/Fever")),
            (FieldItem.Type.BlockSizeUp, engine.Assets.LoadSprite("Texture/Item/SizeUp")),
            (FieldItem.Type.Bomb, engine.Assets.LoadSprite("Texture/Item/Bomb")),
        };
        var uses = new Action[] { fieldItem.FeverJump, fieldItem.BlockSizeUp, fieldItem.Bomb };

        var slotPicture = engine.Assets.LoadSprite("Texture/UI/ItemSlot");
        for (var i = 0; i < pictures.Length; i++)
        {
            var (type, sprite) = pictures[i];
            fieldItem.sprites.Add(new FieldItem.TypeSprite { type = type, sprite = sprite });

            var slot = new SceneObject(engine, "Slot " + type, root) { LocalPosition = HazardValues.ItemSlotPositions[i] };
            slot.SetSize(HazardValues.ItemSlotSize);
            slot.AddComponent<Image>().Sprite = slotPicture;
            var use = new SceneObject(engine, "Use " + type, slot);
            use.SetSize(HazardValues.ItemButtonSize);
            use.AddComponent<Image>().Sprite = sprite;
            var button = SoundButton.Add(use);
            button.OnClick.AddListener(uses[i]);
            button.Shortcut = HazardValues.ItemSlotKeys[i];
            SlotKeyLabel(engine, slot, (i + 1).ToString(CultureInfo.InvariantCulture));
            fieldItem.infos.Add(new FieldItem.TypeTransform { type = type, transform = slot, trigger = button });
        }

        // The drifting item is built after the slots, so it draws over them on its way in.
        var item = new SceneObject(engine, "Item", root) { LocalPosition = HazardValues.FieldItemCreatePosLeft };
        var showImage = item.AddComponent<Image>();
        showImage.Color = Common.ColorAlpha;
        var trigger = SoundButton.Add(item);
        trigger.OnClick.AddListener(fieldItem.OnClick);
        trigger.Enabled = false;

        var trail = new SceneObject(engine, "Trail", item);
        var moveEffect = EffectValues.ItemTrail.AddTo(trail, engine.Assets.LoadSprite("Texture/Effect/Trail"));
        trail.SetActive(false);

        fieldItem.showImage = showImage;
        fieldItem.trigger = trigger;
        fieldItem.moveEffect = moveEffect;
        fieldItem.Init(HazardValues.FieldItemCreatePosLeft, HazardValues.FieldItemEndPos, HazardValues.FieldItemDuration);
        return fieldItem;
    }

    /// <summary>The digit that uses a slot's item from the keyboard, at the slot's corner.</summary>
    private static void SlotKeyLabel(Engine engine, SceneObject slot, string digit)
    {
        var key = new SceneObject(engine, "Key", slot) { LocalPosition = HazardValues.ItemKeyPosition };
        key.SetSize(HazardValues.ItemKeySize);
        var label = key.AddComponent<TextLabel>();
        label.Text = digit;
        label.FontSize = HazardValues.ItemKeyFontSize;
        label.Bold = true;
        label.Color = HazardValues.ItemKeyColor;
        label.OutlineColor = HazardValues.ItemKeyOutlineColor;
    }

    /// <summary>The ring effect: concentric rings (hidden until a run) under <paramref name="parent"/>'s centre.</summary>
    public static SpreadOutEffect BuildSpreadOutEffect(Engine engine, SceneObject parent)
    {
        var root = new SceneObject(engine, "SpreadOut", parent);
        var effect = root.AddComponent<SpreadOutEffect>();
        var picture = engine.Assets.LoadSprite("Texture/Effect/Ring");
        for (var i = 0; i < HazardValues.RingCount; i++)
        {
            var ring = new SceneObject(engine, "Ring " + (i + 1), root);
            ring.SetSize(HazardValues.RingSize);
            var image = ring.AddComponent<Image>();
            image.Sprite = picture;
            image.Color = Common.ColorAlpha;
            effect.targets.Add(image);
        }

        return effect;
    }

    private static Image Stripe(SceneObject root, string name, Sprite? band, Vector3 position)
    {
        var stripe = new SceneObject(root.Engine, name, root) { LocalPosition = position };
        stripe.SetSize(HazardValues.WarningBandSize);
        var image = stripe.AddComponent<Image>();
        image.Sprite = band;
        return image;
    }
}
