namespace Hopstack.Platform.Tests.Store;

/// <summary>The tests that arm <see cref="FaultyFileLayer"/>: its counter is one for the process, so they run one at a time.</summary>
[CollectionDefinition(nameof(FaultyFileLayerCollection))]
public sealed class FaultyFileLayerCollection;
