namespace Dustbowl.Engine;

/// <summary>
/// A sound in memory: interleaved 16-bit PCM samples (full scale 32768), mono or stereo, at a sample rate.
/// Sixteen bits are plenty for what the game plays and take half the room of floats (its music and
/// loops are 40 s of stereo). Clips do not change once made, so a backend may read them from any voice
/// at any time.
/// </summary>
public sealed class AudioClip
{
    public const int MaxFrequency = 192000;

    /// <summary>The 16-bit value of a sample of 1.0.</summary>
    public const float FullScale = 32768f;

    private readonly short[] _pcm;

    private AudioClip(string name, short[] pcm, int channels, int frequency)
    {
        this.name = name;
        _pcm = pcm;
        this.channels = channels;
        this.frequency = frequency;
        samples = pcm.Length / channels;
    }

    public string name { get; set; }

    /// <summary>1 (mono) or 2 (stereo, left first).</summary>
    public int channels { get; }

    /// <summary>Sample frames per second.</summary>
    public int frequency { get; }

    /// <summary>Sample frames per channel.</summary>
    public int samples { get; }

    /// <summary>Length in seconds.</summary>
    public float length => samples / (float)frequency;

    /// <summary>The interleaved 16-bit samples (<see cref="samples"/> × <see cref="channels"/> values).</summary>
    public ReadOnlySpan<short> pcm => _pcm;

    /// <summary>One interleaved sample in -1..1.</summary>
    public float Sample(int index) => _pcm[index] / FullScale;

    /// <summary>
    /// Makes a clip from interleaved float samples in -1..1, stored at 16 bits: louder samples are held at
    /// full scale, and a sample that is not a number is refused, since no voice could play it.
    /// </summary>
    public static AudioClip Create(string name, ReadOnlySpan<float> samples, int channels, int frequency)
    {
        Check(samples.Length, channels, frequency);
        var pcm = new short[samples.Length];
        for (int i = 0; i < pcm.Length; i++)
        {
            float s = samples[i];
            if (!float.IsFinite(s)) throw new ArgumentException($"sample {i} of '{name}' is not a number", nameof(samples));
            pcm[i] = (short)Math.Clamp(MathF.Round(s * FullScale), short.MinValue, short.MaxValue);
        }
        return new AudioClip(name ?? "", pcm, channels, frequency);
    }

    /// <summary>Makes a clip from interleaved 16-bit samples.</summary>
    public static AudioClip Create(string name, ReadOnlySpan<short> samples, int channels, int frequency)
    {
        Check(samples.Length, channels, frequency);
        return new AudioClip(name ?? "", samples.ToArray(), channels, frequency);
    }

    /// <summary>Copies samples (in -1..1) starting at a sample frame into <paramref name="destination"/>; returns how many values it wrote.</summary>
    public int GetData(Span<float> destination, int offsetSamples)
    {
        int start = Math.Clamp(offsetSamples, 0, samples) * channels;
        int count = Math.Min(destination.Length, _pcm.Length - start);
        for (int i = 0; i < count; i++) destination[i] = _pcm[start + i] / FullScale;
        return count;
    }

    private static void Check(int values, int channels, int frequency)
    {
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), channels, "a clip is mono (1) or stereo (2)");
        if (frequency is < 1 or > MaxFrequency) throw new ArgumentOutOfRangeException(nameof(frequency), frequency, "sample rate out of range");
        if (values % channels != 0) throw new ArgumentException("the sample count must be a whole number of frames", nameof(values));
    }

    public override string ToString() => $"{name} ({length:0.###} s, {channels} ch, {frequency} Hz)";
}
