namespace SoundGen.Wave;

/// <summary>The contents of a 16-bit PCM WAV file: interleaved samples and their format.</summary>
public sealed record WavData(int Channels, int SampleRate, int BitsPerSample, short[] Samples)
{
    public int Frames => Samples.Length / Channels;

    public double Seconds => Frames / (double)SampleRate;

    /// <summary>The sample of <paramref name="channel"/> at <paramref name="frame"/>, scaled to -1..1.</summary>
    public double At(int frame, int channel) => Samples[frame * Channels + channel] / 32768.0;
}
