namespace Hopstack.Platform;

/// <summary>
/// A skeleton read from its JSON file: bones (parents first) with their setup pose, slots that place pictures on
/// bones in drawing order, and named animations of linearly interpolated keys. Shared by every view that shows it.
/// </summary>
public sealed class SkeletonData
{
    /// <summary>The stand-in figure's size in reference pixels: about a character's, standing on the origin.</summary>
    private static readonly Vector2 standInSize = new(160f, 200f);

    private readonly Dictionary<string, SkeletonAnimation> animations;

    private SkeletonData(string source, BoneData[] bones, SlotData[] slots, Dictionary<string, SkeletonAnimation> animations, bool isStandIn = false)
    {
        Source = source;
        Bones = bones;
        Slots = slots;
        this.animations = animations;
        IsStandIn = isStandIn;
    }

    /// <summary>The file the skeleton was read from.</summary>
    public string Source { get; }

    /// <summary>True for <see cref="StandIn"/>'s figure, shown where a skeleton file could not be read.</summary>
    public bool IsStandIn { get; }

    internal BoneData[] Bones { get; }

    internal SlotData[] Slots { get; }

    /// <summary>
    /// Reads skeleton data; pictures load through <paramref name="assets"/> (a missing one is reported there and its
    /// slot draws nothing). A malformed text, a bone whose parent is not listed before it, a slot or a timeline on an
    /// unknown bone or keys out of time order throw an <see cref="InvalidDataException"/> naming
    /// <paramref name="source"/> and the field.
    /// </summary>
    public static SkeletonData Parse(string json, string source, AssetLibrary assets)
    {
        SkeletonFileRecord file;
        try
        {
            file = JsonRecords.Read<SkeletonFileRecord>(json, source);
        }
        catch (JsonRecordException e)
        {
            throw new InvalidDataException(e.Message, e);
        }

        var boneIndex = new Dictionary<string, int>();
        var bones = ReadBones(file.bones ?? [], boneIndex, source);
        var slots = ReadSlots(file.slots ?? [], boneIndex, source, assets);
        var animations = new Dictionary<string, SkeletonAnimation>();
        foreach (var (name, record) in file.animations ?? [])
        {
            animations[name] = ReadAnimation(name, record, boneIndex, source);
        }

        return new SkeletonData(source, bones, slots, animations);
    }

    /// <summary>
    /// A plain figure in place of the skeleton <paramref name="source"/> names, which could not be read: one bone and a
    /// plain rectangle of a character's size standing on it, so a view shows something rather than nothing. It holds
    /// still under any animation name (each is still and of no length), so the view reports nothing more.
    /// </summary>
    public static SkeletonData StandIn(string source)
    {
        var bones = new[] { new BoneData("root", -1, new LocalTransform(Vector2.Zero, 0f, Vector2.One)) };
        var placement = new LocalTransform(new Vector2(0f, standInSize.Y * 0.5f), 0f, Vector2.One);
        var body = new Sprite(source, (int)standInSize.X, (int)standInSize.Y);
        var slots = new[] { new SlotData("body", 0, body, placement, standInSize, Color.White) };
        return new SkeletonData(source, bones, slots, [], isStandIn: true);
    }

    /// <summary>The animation named <paramref name="name"/>, or null (a stand-in has a still one of every name).</summary>
    internal SkeletonAnimation? FindAnimation(string name)
    {
        if (!animations.TryGetValue(name, out var animation) && IsStandIn)
        {
            animation = new SkeletonAnimation(name, 0f, []);
            animations[name] = animation;
        }

        return animation;
    }

    private static InvalidDataException Fault(string source, string field, string problem) => new($"{source}: {field}: {problem}");

    private static BoneData[] ReadBones(BoneRecord?[] records, Dictionary<string, int> boneIndex, string source)
    {
        if (records.Length == 0)
        {
            throw Fault(source, "bones", "a skeleton needs at least one bone");
        }

        var bones = new BoneData[records.Length];
        for (var i = 0; i < records.Length; i++)
        {
            var record = records[i];
            if (string.IsNullOrEmpty(record?.name))
            {
                throw Fault(source, $"bones[{i}].name", "missing bone name");
            }

            if (!boneIndex.TryAdd(record.name, i))
            {
                throw Fault(source, $"bones[{i}].name", $"bone '{record.name}' is listed twice");
            }

            var parent = -1;
            if (record.parent is not null && (!boneIndex.TryGetValue(record.parent, out parent) || parent == i))
            {
                throw Fault(source, $"bones[{i}].parent", $"unknown bone '{record.parent}' (a parent is listed before its children)");
            }

            var setup = new LocalTransform(new Vector2(record.x, record.y), record.rotation, new Vector2(record.scaleX, record.scaleY));
            bones[i] = new BoneData(record.name, parent, setup);
        }

        return bones;
    }

    private static SlotData[] ReadSlots(SlotRecord?[] records, Dictionary<string, int> boneIndex, string source, AssetLibrary assets)
    {
        var slots = new SlotData[records.Length];
        for (var i = 0; i < records.Length; i++)
        {
            var record = records[i] ?? throw Fault(source, $"slots[{i}]", "missing slot");
            if (record.bone is null || !boneIndex.TryGetValue(record.bone, out var bone))
            {
                throw Fault(source, $"slots[{i}].bone", $"unknown bone '{record.bone}'");
            }

            var color = record.color switch
            {
                null => Color.White,
                [var r, var g, var b] => new Color(r, g, b),
                [var r, var g, var b, var a] => new Color(r, g, b, a),
                _ => throw Fault(source, $"slots[{i}].color", "expected [r, g, b] or [r, g, b, a]"),
            };
            var sprite = string.IsNullOrEmpty(record.picture) ? null : assets.LoadSprite(record.picture);
            var placement = new LocalTransform(new Vector2(record.x, record.y), record.rotation, Vector2.One);
            slots[i] = new SlotData(record.name ?? string.Empty, bone, sprite, placement, new Vector2(record.width, record.height), color);
        }

        return slots;
    }

    private static SkeletonAnimation ReadAnimation(string name, AnimationRecord? record, Dictionary<string, int> boneIndex, string source)
    {
        var field = $"animations.{name}";
        if (record is null)
        {
            throw Fault(source, field, "missing animation");
        }

        if (record.duration < 0f)
        {
            throw Fault(source, field + ".duration", "a length cannot be negative");
        }

        var timelines = new List<BoneTimeline>();
        var lastKey = 0f;
        foreach (var (boneName, keys) in record.bones ?? [])
        {
            var bonePath = $"{field}.bones.{boneName}";
            if (!boneIndex.TryGetValue(boneName, out var bone))
            {
                throw Fault(source, bonePath, $"unknown bone '{boneName}'");
            }

            var timeline = new BoneTimeline(
                bone,
                ReadKeys(keys?.translate, Vector2.Zero, useAngle: false, bonePath + ".translate", source),
                ReadKeys(keys?.rotate, Vector2.Zero, useAngle: true, bonePath + ".rotate", source),
                ReadKeys(keys?.scale, Vector2.One, useAngle: false, bonePath + ".scale", source));
            lastKey = Math.Max(lastKey, Math.Max(LastTime(timeline.Translate), Math.Max(LastTime(timeline.Rotate), LastTime(timeline.Scale))));
            timelines.Add(timeline);
        }

        // An animation written without a length lasts until its last key.
        var duration = record.duration > 0f ? record.duration : lastKey;
        return new SkeletonAnimation(name, duration, [.. timelines]);
    }

    private static float LastTime(Keyframe[] keys) => keys.Length > 0 ? keys[^1].Time : 0f;

    private static Keyframe[] ReadKeys(KeyRecord?[]? records, Vector2 neutral, bool useAngle, string field, string source)
    {
        if (records is null)
        {
            return [];
        }

        var keys = new Keyframe[records.Length];
        for (var i = 0; i < records.Length; i++)
        {
            var record = records[i] ?? throw Fault(source, $"{field}[{i}]", "missing key");
            if (i > 0 && record.time < keys[i - 1].Time)
            {
                throw Fault(source, $"{field}[{i}].time", "keys must be in time order");
            }

            var value = useAngle ? new Vector2(record.angle, 0f) : new Vector2(record.x ?? neutral.X, record.y ?? neutral.Y);
            keys[i] = new Keyframe(record.time, value);
        }

        return keys;
    }
}
