using ArtGen.Core;
using SkiaSharp;

namespace ArtGen.Rigs;

/// <summary>
/// A skeleton in the making: its part pictures, bones, slots and animations. Pieces are authored in their own
/// units and drawn at <see cref="Scale"/> (pictures, bone places, slot places and animated moves all follow it),
/// so a figure can be sized to the game without redrawing it.
/// </summary>
public sealed class Rig(string name, float scale = 1f)
{
    private readonly Dictionary<string, SKImage> parts = [];

    public string Name { get; } = name;

    public float Scale { get; } = scale;

    public List<RigBone> Bones { get; } = [new RigBone("root", null, 0, 0, 0, 1, 1)];

    public List<RigSlot> Slots { get; } = [];

    public List<RigAnimation> Animations { get; } = [];

    public IReadOnlyDictionary<string, SKImage> Parts => parts;

    public string PicturePath(string part) => $"Spine/{Name}/{part}";

    /// <summary>Room kept around every part so outlines and soft edges are never cut by the picture's border.</summary>
    public const int Margin = 8;

    /// <summary>
    /// Draws a part picture: <paramref name="draw"/> works in a width × height box (y down); the picture adds
    /// <see cref="Margin"/> on every side, which keeps its centre where the box's centre is.
    /// </summary>
    public void Part(string part, int width, int height, Action<SKCanvas> draw)
    {
        var w = (int)MathF.Ceiling(width * Scale);
        var h = (int)MathF.Ceiling(height * Scale);
        parts.Add(part, Pic.Draw(w + 2 * Margin, h + 2 * Margin, c =>
        {
            c.Translate(Margin + (w - width * Scale) / 2f, Margin + (h - height * Scale) / 2f);
            c.Scale(Scale);
            draw(c);
        }));
    }

    /// <summary>A left and a right part ("name_l", "name_r"); the drawing gets the side, -1 left or +1 right.</summary>
    public void PartPair(string part, int width, int height, Action<SKCanvas, float> draw)
    {
        Part(part + "_l", width, height, c => draw(c, -1f));
        Part(part + "_r", width, height, c => draw(c, 1f));
    }

    /// <summary>
    /// Mirrored bones at (-x, y) and (x, y); with <paramref name="pairedParent"/> each hangs from the parent of its
    /// own side ("parent_l", "parent_r").
    /// </summary>
    public void BonePair(string bone, string parent, float x, float y, bool pairedParent = false)
    {
        Bone(bone + "_l", pairedParent ? parent + "_l" : parent, -x, y);
        Bone(bone + "_r", pairedParent ? parent + "_r" : parent, x, y);
    }

    /// <summary>Mirrored slots of a part pair on the bones of the same names, centred at (-x, y) and (x, y).</summary>
    public void SlotPair(string part, float x, float y)
    {
        Slot(part + "_l", part + "_l", -x, y);
        Slot(part + "_r", part + "_r", x, y);
    }

    public void Bone(string bone, string parent, float x, float y, float rotation = 0f) =>
        Bones.Add(new RigBone(bone, parent, x * Scale, y * Scale, rotation, 1, 1));

    /// <summary>Places a part picture with its centre at (x, y) in the bone's space; the slot takes the part's name.</summary>
    public void Slot(string part, string bone, float x, float y, float rotation = 0f)
    {
        var image = parts[part];
        Slots.Add(new RigSlot(part, bone, PicturePath(part), x * Scale, y * Scale, rotation, image.Width, image.Height));
    }

    public RigAnimation Animation(string animation, float duration)
    {
        var a = new RigAnimation(animation, duration, Scale);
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
