namespace SoundGen.Synth;

/// <summary>A stateful stereo effect run one sample pair at a time, replacing its input with its output.</summary>
public interface IStereoProcessor
{
    void Process(ref double left, ref double right);
}
