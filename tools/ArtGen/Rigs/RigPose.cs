using SkiaSharp;

namespace ArtGen.Rigs;

/// <summary>
/// Evaluates a rig at a moment of an animation the way the game reads the data: keys interpolate linearly,
/// translate adds to the setup pose, rotate adds, scale multiplies; world = parent × T · R · S (y up).
/// </summary>
public static class RigPose
{
    public static Dictionary<string, SKMatrix> World(Rig rig, RigAnimation? animation, float time)
    {
        var world = new Dictionary<string, SKMatrix>();
        foreach (var bone in rig.Bones)
        {
            float dx = 0, dy = 0, dr = 0, sx = 1, sy = 1;
            if (animation?.Find(bone.Name) is { } tl)
            {
                (dx, dy) = Sample(tl.Translate, time, 0f);
                (dr, _) = Sample(tl.Rotate, time, 0f);
                (sx, sy) = Sample(tl.Scale, time, 1f);
            }

            var local = SKMatrix.CreateTranslation(bone.X + dx, bone.Y + dy)
                .PreConcat(SKMatrix.CreateRotationDegrees(bone.Rotation + dr))
                .PreConcat(SKMatrix.CreateScale(bone.ScaleX * sx, bone.ScaleY * sy));
            world[bone.Name] = bone.Parent is null ? local : world[bone.Parent].PreConcat(local);
        }

        return world;
    }

    /// <summary>The box (y up, rig units) covered by every slot's picture in the pose.</summary>
    public static SKRect Bounds(Rig rig, RigAnimation? animation, float time)
    {
        var world = World(rig, animation, time);
        var box = SKRect.Empty;
        var first = true;
        foreach (var s in rig.Slots)
        {
            var m = world[s.Bone].PreConcat(SKMatrix.CreateTranslation(s.X, s.Y)).PreConcat(SKMatrix.CreateRotationDegrees(s.Rotation));
            var r = m.MapRect(new SKRect(-s.Width / 2, -s.Height / 2, s.Width / 2, s.Height / 2));
            if (first)
            {
                box = r;
                first = false;
            }
            else
            {
                box.Union(r);
            }
        }

        return box;
    }

    public static (float X, float Y) Sample(List<RigKey> keys, float time, float rest)
    {
        if (keys.Count == 0)
        {
            return (rest, rest);
        }

        if (time <= keys[0].Time)
        {
            return (keys[0].X, keys[0].Y);
        }

        for (var i = 1; i < keys.Count; i++)
        {
            if (time <= keys[i].Time)
            {
                var a = keys[i - 1];
                var b = keys[i];
                var u = (time - a.Time) / (b.Time - a.Time);
                return (a.X + (b.X - a.X) * u, a.Y + (b.Y - a.Y) * u);
            }
        }

        return (keys[^1].X, keys[^1].Y);
    }
}
