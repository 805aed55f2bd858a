namespace ArtGen.Rigs;

/// <summary>Every skeleton of the game: the six player characters, then the two monsters.</summary>
public static class AllRigs
{
    public static IReadOnlyList<string> CharacterNames { get; } = ["Pip", "Hopper", "Mochi", "Bolt", "Nova", "Rex"];

    public static IReadOnlyList<Rig> Build() =>
        [PipRig.Build(), HopperRig.Build(), MochiRig.Build(), BoltRig.Build(), NovaRig.Build(), RexRig.Build(), GrubRig.Build(), SpikerRig.Build()];
}
