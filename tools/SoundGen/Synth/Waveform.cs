/*
 * Lists the selectable wave shapes: four periodic ones and noise.
 */
namespace SoundGen.Synth;

public enum Waveform
{
    Sine,
    Triangle,
    Saw,
    Square,
    Noise,
}
