using SoundGen.Synth;

namespace SoundGen.Sequencing;

/// <summary>A rendered loop and what the master stage did to it, for the generation log.</summary>
public sealed record MusicMix(StereoBuffer Audio, double LimiterReductionDb);
