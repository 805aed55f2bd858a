namespace Hopstack.Platform;

/// <summary>The keys of one bone in one animation; each kind that has keys overrides the pose from the setup pose.</summary>
internal sealed record BoneTimeline(int Bone, Keyframe[] Translate, Keyframe[] Rotate, Keyframe[] Scale)
{
    /// <summary>Sets the keyed parts of <paramref name="pose"/> for <paramref name="time"/>: offsets and angles add to the setup pose, scales multiply it.</summary>
    public void Apply(ref LocalTransform pose, in LocalTransform setup, float time)
    {
        if (Translate.Length > 0)
        {
            pose.Position = setup.Position + Keyframe.Sample(Translate, time);
        }

        if (Rotate.Length > 0)
        {
            pose.Rotation = setup.Rotation + Keyframe.Sample(Rotate, time).X;
        }

        if (Scale.Length > 0)
        {
            pose.Scale = setup.Scale * Keyframe.Sample(Scale, time);
        }
    }
}
