using Dustbowl.Engine;
using Raylib_cs;

namespace Dustbowl.Desktop.Audio;

/// <summary>
/// One raylib audio stream and the clip it is playing. Raylib double-buffers a stream: each time a half
/// has played out we write the next one, reading the clip at our own rate (pitch) with straight-line
/// interpolation and placing it left or right. Fills are counted so we know when the half holding the
/// clip's end has been heard.
/// </summary>
internal sealed class StreamVoice
{
    public StreamVoice(AudioStream stream) => Stream = stream;

    public AudioStream Stream { get; }
    public AudioSourceSlot? Owner { get; private set; }
    public AudioClip? Clip { get; private set; }
    public bool OneShot { get; private set; }
    public float VolumeScale { get; private set; } = 1f;
    /// <summary>When it was started, for stealing the oldest one-shot when every voice is busy.</summary>
    public long Order { get; private set; }
    public bool Busy => Owner != null;

    /// <summary>Read position in clip frames (ahead of what is heard by what is buffered).</summary>
    public double Position { get; private set; }
    /// <summary>Halves written since the start, and halves heard.</summary>
    public int Written { get; private set; }
    public int Heard { get; private set; }
    /// <summary>The number of the fill that holds the clip's end; past it the voice is done.</summary>
    private int _endFill = int.MaxValue;
    internal bool StreamPaused;
    internal float AppliedVolume = -1f;

    public void Assign(AudioSourceSlot owner, AudioClip clip, double time, bool oneShot, float volumeScale, long order)
    {
        Owner = owner;
        Clip = clip;
        OneShot = oneShot;
        VolumeScale = volumeScale;
        Order = order;
        Position = Math.Clamp(time, 0.0, clip.length) * clip.frequency;
        Written = 0;
        Heard = 0;
        _endFill = clip.samples == 0 ? 0 : int.MaxValue;
        AppliedVolume = -1f;
        StreamPaused = false;
    }

    public void Release()
    {
        Owner = null;
        Clip = null;
    }

    /// <summary>A half has been heard. True while the voice still has sound to come.</summary>
    public bool MarkHeard() => ++Heard < _endFill;

    /// <summary>Writes the next half into <paramref name="block"/> (interleaved stereo frames).</summary>
    public void Fill(Span<float> block, int outputRate)
    {
        Written++;
        AudioClip? clip = Clip;
        AudioSourceSlot? owner = Owner;
        if (clip == null || owner == null || Written > _endFill)
        {
            block.Clear();
            return;
        }
        ReadOnlySpan<short> data = clip.pcm;
        const float unit = 1f / AudioClip.FullScale;
        int frames = clip.samples;
        int channels = clip.channels;
        AudioVoiceParams p = owner.Params;
        bool loop = !OneShot && p.Loop;
        double step = clip.frequency * (double)p.Pitch / outputRate;
        float gl = MathF.Min(1f, 1f - p.Pan), gr = MathF.Min(1f, 1f + p.Pan);
        double pos = Position;
        int count = block.Length / 2;
        for (int i = 0; i < count; i++)
        {
            if (pos >= frames)
            {
                // Ran out: silence to the end of this half, which is the last one with sound.
                block[(2 * i)..].Clear();
                _endFill = Written;
                break;
            }
            int i0 = (int)pos;
            int i1 = i0 + 1 < frames ? i0 + 1 : loop ? 0 : i0;
            float t = (float)(pos - i0);
            float l, r;
            if (channels == 1)
            {
                l = r = (data[i0] + (data[i1] - data[i0]) * t) * unit;
            }
            else
            {
                l = (data[2 * i0] + (data[2 * i1] - data[2 * i0]) * t) * unit;
                r = (data[2 * i0 + 1] + (data[2 * i1 + 1] - data[2 * i0 + 1]) * t) * unit;
            }
            // A bad sample must not reach the device: NaN there poisons the whole mix.
            block[2 * i] = float.IsFinite(l) ? l * gl : 0f;
            block[2 * i + 1] = float.IsFinite(r) ? r * gr : 0f;
            pos += step;
            if (loop && pos >= frames) pos -= frames * Math.Floor(pos / frames);
        }
        Position = Math.Min(pos, frames);
    }

    /// <summary>Roughly where the listener is in the clip: the read position less what is still buffered.</summary>
    public double HeardTime(int bufferFrames, int outputRate)
    {
        AudioClip? clip = Clip;
        AudioSourceSlot? owner = Owner;
        if (clip == null || owner == null || clip.samples == 0) return 0;
        double buffered = Math.Max(0, Written - Heard - 0.5) * bufferFrames * clip.frequency * (double)owner.Params.Pitch / outputRate;
        double pos = Position - buffered;
        if (pos < 0) pos = !OneShot && owner.Params.Loop ? pos + clip.samples * Math.Ceiling(-pos / clip.samples) : 0;
        return pos / clip.frequency;
    }
}
