namespace ArtGen.Rigs;

/// <summary>Every skeleton of the game: the four player characters, then the two monsters.</summary>
public static class AllRigs
{
    public static IReadOnlyList<string> CharacterNames { get; } = ["Pip", "Hopper", "Mochi", "Bolt"];

    public static IReadOnlyList<Rig> Build() =>
        [PipRig.Build(), HopperRig.Build(), MochiRig.Build(), BoltRig.Build(), GrubRig.Build(), SpikerRig.Build()];
}
