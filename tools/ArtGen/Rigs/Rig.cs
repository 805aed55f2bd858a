using ArtGen.Core;
using SkiaSharp;

namespace ArtGen.Rigs;

/// <summary>A skeleton in the making: its part pictures, bones, slots and animations.</summary>
public sealed class Rig(string name)
{
    private readonly Dictionary<string, SKImage> parts = [];

    public string Name { get; } = name;

    public List<RigBone> Bones { get; } = [new RigBone("root", null, 0, 0, 0, 1, 1)];

    public List<RigSlot> Slots { get; } = [];

    public List<RigAnimation> Animations { get; } = [];

    public IReadOnlyDictionary<string, SKImage> Parts => parts;

    public string PicturePath(string part) => $"Spine/{Name}/{part}";

    /// <summary>Draws a part picture of the given size (y down inside the picture, as every picture is).</summary>
    public void Part(string part, int width, int height, Action<SKCanvas> draw) => parts.Add(part, Pic.Draw(width, height, draw));

    public void Bone(string bone, string parent, float x, float y, float rotation = 0f) =>
        Bones.Add(new RigBone(bone, parent, x, y, rotation, 1, 1));

    /// <summary>Places a part picture with its centre at (x, y) in the bone's space; the slot takes the part's name.</summary>
    public void Slot(string part, string bone, float x, float y, float rotation = 0f)
    {
        var image = parts[part];
        Slots.Add(new RigSlot(part, bone, PicturePath(part), x, y, rotation, image.Width, image.Height));
    }

    public RigAnimation Animation(string animation, float duration)
    {
        var a = new RigAnimation(animation, duration);
        Animations.Add(a);
        return a;
    }

    public RigAnimation FindAnimation(string animation) => Animations.Find(a => a.Name == animation)
        ?? throw new InvalidOperationException($"{Name} has no animation {animation}.");

    /// <summary>Adds the part pictures and the skeleton data file to the book.</summary>
    public void Publish(Book book)
    {
        foreach (var slot in Slots)
        {
            book.Add(slot.Picture, parts[slot.Name]);
        }

        book.AddText($"Spine/{Name}/SkeletonData", RigJson.Write(this));
    }
}
