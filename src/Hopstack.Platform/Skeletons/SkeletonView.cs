namespace Hopstack.Platform;

/// <summary>
/// Shows a skeleton: plays named animations on <see cref="TrackCount"/> tracks (a higher track's keyed parts override
/// lower ones) and keeps the pose of every slot in the object's local space for the renderer. The skeleton's root is
/// the object's position. Advancing the pose allocates nothing.
/// </summary>
public sealed class SkeletonView : Behaviour, IColored
{
    /// <summary>Animation tracks, numbered 0 to 3; a higher track overrides what it keys.</summary>
    public const int TrackCount = 4;

    private readonly SkeletonTrack[] tracks = new SkeletonTrack[TrackCount];
    private SkeletonData? built;
    private LocalTransform[] bonePoses = [];
    private Matrix3x2[] boneMatrices = [];
    private SlotPose[] slotPoses = [];
    private Color color = Color.White;

    /// <summary>Creates a view with empty tracks at normal speed.</summary>
    public SkeletonView() => ResetTracks();

    /// <summary>The skeleton to show; a change takes effect at <see cref="Rebuild"/> (or at the start, if never built).</summary>
    public SkeletonData? Data { get; set; }

    /// <summary>The animation <see cref="Rebuild"/> plays looping on track 0, if any.</summary>
    public string? DefaultAnimation { get; set; }

    /// <summary>The playback speed of the whole view; 0 freezes it.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>The tint of the whole view, alpha included.</summary>
    public Color Color
    {
        get => color;
        set
        {
            color = value;
            WriteSlots();
        }
    }

    /// <summary>The slots' poses in drawing order; valid until the next update or rebuild.</summary>
    public ReadOnlySpan<SlotPose> Slots => slotPoses;

    /// <summary>Rebuilds the pose from the current <see cref="Data"/> in its setup pose, empties every track and plays <see cref="DefaultAnimation"/>.</summary>
    public void Rebuild()
    {
        built = Data;
        ResetTracks();
        var boneCount = built?.Bones.Length ?? 0;
        var slotCount = built?.Slots.Length ?? 0;
        if (bonePoses.Length != boneCount)
        {
            bonePoses = new LocalTransform[boneCount];
            boneMatrices = new Matrix3x2[boneCount];
        }

        if (slotPoses.Length != slotCount)
        {
            slotPoses = new SlotPose[slotCount];
        }

        if (built is not null && DefaultAnimation is { } name)
        {
            PlayAnimation(0, name, loop: true);
        }
        else
        {
            Pose();
        }
    }

    /// <summary>Plays an animation from its start on a track; an unknown name is reported once and leaves the track empty.</summary>
    public void PlayAnimation(int track, string name, bool loop)
    {
        if (!CheckTrack(track))
        {
            return;
        }

        BuildIfNever();
        var animation = built?.FindAnimation(name);
        if (animation is null)
        {
            var line = $"Skeleton view '{SceneObject.Name}' ({built?.Source ?? "no skeleton data"}): no animation named '{name}'";
            Engine.Log.WriteOnce(line, line);
        }

        tracks[track].Animation = animation;
        tracks[track].Time = 0f;
        tracks[track].Loop = loop;
        Pose();
    }

    /// <summary>The length in seconds of the named animation, or 0 when there is none.</summary>
    public float GetAnimationLength(string name)
    {
        BuildIfNever();
        return built?.FindAnimation(name)?.Duration ?? 0f;
    }

    /// <summary>The name of the animation a track plays (a finished one-shot still holds it), or null.</summary>
    public string? CurrentAnimation(int track) => CheckTrack(track) ? tracks[track].Animation?.Name : null;

    /// <summary>Sets a track's own speed, on top of <see cref="TimeScale"/>; it lasts until the next rebuild.</summary>
    public void SetTrackTimeScale(int track, float scale)
    {
        if (CheckTrack(track))
        {
            tracks[track].TimeScale = scale;
        }
    }

    /// <summary>A track's own speed (1 unless set).</summary>
    public float GetTrackTimeScale(int track) => CheckTrack(track) ? tracks[track].TimeScale : 1f;

    /// <inheritdoc />
    protected override void Start() => BuildIfNever();

    /// <inheritdoc />
    protected internal override void Update(float deltaTime) => Advance(deltaTime);

    /// <summary>Moves every track on by <paramref name="deltaTime"/> times the speeds and computes the pose.</summary>
    internal void Advance(float deltaTime)
    {
        if (built is null)
        {
            return;
        }

        var step = deltaTime * TimeScale;
        for (var i = 0; i < tracks.Length; i++)
        {
            ref var track = ref tracks[i];
            if (track.Animation is not { } animation)
            {
                continue;
            }

            var time = track.Time + step * track.TimeScale;
            var duration = animation.Duration;
            // A loop wraps round its length; a one-shot holds its last frame.
            track.Time = track.Loop && duration > 0f
                ? time - MathF.Floor(time / duration) * duration
                : Math.Clamp(time, 0f, duration);
        }

        Pose();
    }

    private void ResetTracks()
    {
        for (var i = 0; i < tracks.Length; i++)
        {
            tracks[i] = new SkeletonTrack { TimeScale = 1f };
        }
    }

    private void BuildIfNever()
    {
        if (built is null && Data is not null)
        {
            Rebuild();
        }
    }

    private bool CheckTrack(int track)
    {
        if (track is >= 0 and < TrackCount)
        {
            return true;
        }

        var line = $"Skeleton view '{SceneObject.Name}': track {track} is outside 0 to {TrackCount - 1}";
        Engine.Log.WriteOnce(line, line);
        return false;
    }

    private void Pose()
    {
        if (built is null)
        {
            return;
        }

        var bones = built.Bones;
        for (var i = 0; i < bones.Length; i++)
        {
            bonePoses[i] = bones[i].Setup;
        }

        // Later tracks write over what earlier ones keyed.
        foreach (var track in tracks)
        {
            if (track.Animation is null)
            {
                continue;
            }

            foreach (var timeline in track.Animation.Timelines)
            {
                timeline.Apply(ref bonePoses[timeline.Bone], bones[timeline.Bone].Setup, track.Time);
            }
        }

        // Parents come first, so each parent's matrix is ready when its children need it.
        for (var i = 0; i < bones.Length; i++)
        {
            var local = bonePoses[i].ToMatrix();
            var parent = bones[i].Parent;
            boneMatrices[i] = parent < 0 ? local : local * boneMatrices[parent];
        }

        WriteSlots();
    }

    private void WriteSlots()
    {
        if (built is null)
        {
            return;
        }

        var slots = built.Slots;
        for (var i = 0; i < slots.Length; i++)
        {
            var slot = slots[i];
            var transform = slot.Placement.ToMatrix() * boneMatrices[slot.Bone];
            slotPoses[i] = new SlotPose(slot.Sprite, transform, slot.Size, slot.Color * color);
        }
    }
}
