/*
 * Turns a finished Rig into JSON text by appending to one StringBuilder, section by section:
 * bones, slots, then animations with their timelines. Lists are written in the order the Rig holds
 * them and nothing is sorted or checked, so the caller must add parents before children and slots
 * from back to front. Numbers go through N, and Keys writes each timeline's channels.
 */
using System.Globalization;
using System.Text;

namespace ArtGen.Rigs;

/// <summary>Writes a rig as the game's skeleton data: bones parents first, slots in drawing order, animations by name.</summary>
public static class RigJson
{
    /// <summary>
    /// Names are inserted without escaping, so they must not contain quotes, backslashes or control
    /// characters. Animation and bone names become object keys and need to be unique within their
    /// object.
    /// </summary>
    public static string Write(Rig rig)
    {
        var sb = new StringBuilder();
        sb.Append("{\n  \"bones\": [\n");
        for (var i = 0; i < rig.Bones.Count; i++)
        {
            var b = rig.Bones[i];
            sb.Append("    { \"name\": \"").Append(b.Name).Append('"');
            // A bone without a parent gets only its name; its place, rotation and scale are not
            // written.
            if (b.Parent is not null)
            {
                sb.Append(", \"parent\": \"").Append(b.Parent).Append('"')
                    .Append(", \"x\": ").Append(N(b.X)).Append(", \"y\": ").Append(N(b.Y))
                    .Append(", \"rotation\": ").Append(N(b.Rotation))
                    .Append(", \"scaleX\": ").Append(N(b.ScaleX)).Append(", \"scaleY\": ").Append(N(b.ScaleY));
            }

            // JSON allows no trailing comma, so the last entry of a list ends with a bare line
            // break.
            sb.Append(" }").Append(i < rig.Bones.Count - 1 ? ",\n" : "\n");
        }

        sb.Append("  ],\n  \"slots\": [\n");
        for (var i = 0; i < rig.Slots.Count; i++)
        {
            var s = rig.Slots[i];
            sb.Append("    { \"name\": \"").Append(s.Name).Append("\", \"bone\": \"").Append(s.Bone)
                .Append("\", \"picture\": \"").Append(s.Picture).Append('"')
                .Append(", \"x\": ").Append(N(s.X)).Append(", \"y\": ").Append(N(s.Y))
                .Append(", \"rotation\": ").Append(N(s.Rotation))
                .Append(", \"width\": ").Append(N(s.Width)).Append(", \"height\": ").Append(N(s.Height))
                .Append(", \"color\": [1, 1, 1, 1] }")
                .Append(i < rig.Slots.Count - 1 ? ",\n" : "\n");
        }

        sb.Append("  ],\n  \"animations\": {\n");
        for (var a = 0; a < rig.Animations.Count; a++)
        {
            var anim = rig.Animations[a];
            sb.Append("    \"").Append(anim.Name).Append("\": { \"duration\": ").Append(N(anim.Duration)).Append(", \"bones\": {\n");
            for (var t = 0; t < anim.Timelines.Count; t++)
            {
                var tl = anim.Timelines[t];
                sb.Append("      \"").Append(tl.Bone).Append("\": {");
                // Shared by reference across the three Keys calls, so the first channel that has
                // keys opens without a comma, whichever it is.
                var first = true;
                Keys(sb, "translate", tl.Translate, "x", "y", ref first);
                Keys(sb, "rotate", tl.Rotate, "angle", null, ref first);
                Keys(sb, "scale", tl.Scale, "x", "y", ref first);
                sb.Append("\n      }").Append(t < anim.Timelines.Count - 1 ? ",\n" : "\n");
            }

            sb.Append("    } }").Append(a < rig.Animations.Count - 1 ? ",\n" : "\n");
        }

        sb.Append("  }\n}\n");
        return sb.ToString();
    }

    /// <summary>
    /// Writes one channel, or nothing if it has no keys, leaving first unchanged. With y null, as
    /// for rotation, only X is written; RigAnimation stores 0 in Y there.
    /// </summary>
    private static void Keys(StringBuilder sb, string name, List<RigKey> keys, string x, string? y, ref bool first)
    {
        if (keys.Count == 0)
        {
            return;
        }

        sb.Append(first ? "\n" : ",\n").Append("        \"").Append(name).Append("\": [");
        first = false;
        for (var i = 0; i < keys.Count; i++)
        {
            var k = keys[i];
            sb.Append(i == 0 ? " " : ", ").Append("{ \"time\": ").Append(N(k.Time)).Append(", \"").Append(x).Append("\": ").Append(N(k.X));
            if (y is not null)
            {
                sb.Append(", \"").Append(y).Append("\": ").Append(N(k.Y));
            }

            sb.Append(" }");
        }

        sb.Append(" ]");
    }

    /// <summary>
    /// Rounds to three decimals and drops trailing zeros, so 0.8 gives "0.8" and 1 gives "1". The
    /// invariant culture keeps the decimal point a dot, as JSON requires.
    /// </summary>
    private static string N(float v) => MathF.Round(v, 3).ToString("0.###", CultureInfo.InvariantCulture);
}
