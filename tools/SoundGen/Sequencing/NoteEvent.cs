namespace SoundGen.Sequencing;

/// <summary>One note of a pattern: where it starts and how long it is held (in beats), its pitch and strength.</summary>
/// <param name="Beat">Start, in beats from the loop's start.</param>
/// <param name="Length">How long it is held, in beats.</param>
/// <param name="Midi">MIDI note number (60 is middle C); 0 for drum hits, which have no pitch.</param>
/// <param name="Velocity">Strength, 0 to 1.</param>
public readonly record struct NoteEvent(double Beat, double Length, int Midi, double Velocity);
