namespace SoundGen.Sequencing;

/// <summary>Something that plays a note: the whole sound of one note, release included, as mono samples.</summary>
public interface IInstrument
{
    /// <param name="frequency">Pitch in Hz (drums ignore it).</param>
    /// <param name="gateSeconds">How long the note is held before it is released.</param>
    /// <param name="velocity">Strength, 0 to 1.</param>
    double[] Render(double frequency, double gateSeconds, double velocity);
}
