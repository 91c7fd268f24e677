namespace Dustbowl.Engine;

/// <summary>
/// A sound in memory: interleaved PCM samples in -1..1, mono or stereo, at a sample rate. Clips do not
/// change once made, so a backend may read them from any voice at any time.
/// </summary>
public sealed class AudioClip
{
    public const int MaxFrequency = 192000;

    private readonly float[] _data;

    private AudioClip(string name, float[] data, int channels, int frequency)
    {
        this.name = name;
        _data = data;
        this.channels = channels;
        this.frequency = frequency;
        samples = data.Length / channels;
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

    /// <summary>The interleaved samples (<see cref="samples"/> × <see cref="channels"/> values).</summary>
    public ReadOnlySpan<float> data => _data;

    /// <summary>Makes a clip from interleaved float samples, copied as they are (backends guard what they output).</summary>
    public static AudioClip Create(string name, ReadOnlySpan<float> samples, int channels, int frequency)
    {
        Check(samples.Length, channels, frequency);
        return new AudioClip(name ?? "", samples.ToArray(), channels, frequency);
    }

    /// <summary>Makes a clip from interleaved 16-bit samples.</summary>
    public static AudioClip Create(string name, ReadOnlySpan<short> samples, int channels, int frequency)
    {
        Check(samples.Length, channels, frequency);
        var copy = new float[samples.Length];
        for (int i = 0; i < copy.Length; i++) copy[i] = samples[i] / 32768f;
        return new AudioClip(name ?? "", copy, channels, frequency);
    }

    /// <summary>Copies samples starting at a sample frame into <paramref name="destination"/>; returns how many values it wrote.</summary>
    public int GetData(Span<float> destination, int offsetSamples)
    {
        int start = Math.Clamp(offsetSamples, 0, samples) * channels;
        int count = Math.Min(destination.Length, _data.Length - start);
        _data.AsSpan(start, count).CopyTo(destination);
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
