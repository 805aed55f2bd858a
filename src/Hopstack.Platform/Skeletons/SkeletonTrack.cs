namespace Hopstack.Platform;

/// <summary>One animation track of a skeleton view: what it plays, where it is, and its own speed.</summary>
internal struct SkeletonTrack
{
    public SkeletonAnimation? Animation { get; set; }

    public float Time { get; set; }

    public bool Loop { get; set; }

    public float TimeScale { get; set; }
}
