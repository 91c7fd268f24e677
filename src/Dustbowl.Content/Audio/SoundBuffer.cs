using Dustbowl.Engine;

namespace Dustbowl.Content.Audio;

/// <summary>
/// A mix being built: interleaved mono or stereo frames. A looping buffer folds whatever runs past its
/// end back onto its start, so note tails carry over the loop point as they would in the next pass.
/// </summary>
internal sealed class SoundBuffer
{
    public SoundBuffer(int frames, int channels, bool loops)
    {
        Frames = frames;
        Channels = channels;
        Loops = loops;
        Data = new float[frames * channels];
    }

    public static SoundBuffer Seconds(double seconds, int channels = 1, bool loops = false) =>
        new(Dsp.Frames(seconds), channels, loops);

    public float[] Data { get; }
    public int Frames { get; }
    public int Channels { get; }
    public bool Loops { get; }

    /// <summary>Where a frame lands: folded round for a loop; -1 past the end of a one-shot.</summary>
    public int Slot(int frame)
    {
        if (frame >= 0 && frame < Frames) return frame;
        if (!Loops) return -1;
        frame %= Frames;
        return frame < 0 ? frame + Frames : frame;
    }

    /// <summary>Adds a mono value, placed by <paramref name="pan"/> (-1 left … 1 right) on a stereo buffer.</summary>
    public void Add(int frame, float value, float pan = 0f)
    {
        int f = Slot(frame);
        if (f < 0) return;
        if (Channels == 1)
        {
            Data[f] += value;
            return;
        }
        Data[2 * f] += value * MathF.Min(1f, 1f - pan);
        Data[2 * f + 1] += value * MathF.Min(1f, 1f + pan);
    }

    public void AddStereo(int frame, float left, float right)
    {
        int f = Slot(frame);
        if (f < 0) return;
        if (Channels == 1) Data[f] += 0.5f * (left + right);
        else
        {
            Data[2 * f] += left;
            Data[2 * f + 1] += right;
        }
    }

    /// <summary>Adds a whole mono sound from a frame on, scaled and panned.</summary>
    public void Mix(ReadOnlySpan<float> sound, int frame, float gain, float pan = 0f)
    {
        float l = gain * MathF.Min(1f, 1f - pan), r = gain * MathF.Min(1f, 1f + pan);
        // In straight runs: up to the end, then (for a loop) on from the start.
        int done = 0;
        while (done < sound.Length)
        {
            int f = Slot(frame + done);
            if (f < 0) return;
            int run = Math.Min(sound.Length - done, Frames - f);
            ReadOnlySpan<float> part = sound.Slice(done, run);
            if (Channels == 1)
            {
                Span<float> dst = Data.AsSpan(f, run);
                for (int i = 0; i < run; i++) dst[i] += part[i] * gain;
            }
            else
            {
                Span<float> dst = Data.AsSpan(2 * f, 2 * run);
                for (int i = 0; i < run; i++)
                {
                    dst[2 * i] += part[i] * l;
                    dst[2 * i + 1] += part[i] * r;
                }
            }
            done += run;
        }
    }

    /// <summary>Adds a stereo sound (interleaved left, right) from a frame on.</summary>
    public void MixStereo(ReadOnlySpan<float> sound, int frame, float gain)
    {
        int frames = sound.Length / 2;
        int done = 0;
        while (done < frames)
        {
            int f = Slot(frame + done);
            if (f < 0) return;
            int run = Math.Min(frames - done, Frames - f);
            ReadOnlySpan<float> part = sound.Slice(2 * done, 2 * run);
            if (Channels == 1)
            {
                Span<float> dst = Data.AsSpan(f, run);
                for (int i = 0; i < run; i++) dst[i] += 0.5f * gain * (part[2 * i] + part[2 * i + 1]);
            }
            else
            {
                Span<float> dst = Data.AsSpan(2 * f, 2 * run);
                for (int i = 0; i < dst.Length; i++) dst[i] += part[i] * gain;
            }
            done += run;
        }
    }

    /// <summary>Adds another buffer of the same shape.</summary>
    public void Mix(SoundBuffer other, float gain)
    {
        var src = other.Data;
        int n = Math.Min(src.Length, Data.Length);
        for (int i = 0; i < n; i++) Data[i] += src[i] * gain;
    }

    /// <summary>Soft saturation and level: the loudest sample ends at <paramref name="peak"/>.</summary>
    public void Master(float drive, float peak)
    {
        Dsp.Normalize(Data, 1f);
        if (drive > 0f)
            for (int i = 0; i < Data.Length; i++) Data[i] = Dsp.SoftClip(Data[i] * drive);
        Dsp.Normalize(Data, peak);
    }

    public AudioClip ToClip(string name) => AudioClip.Create(name, Data, Channels, Dsp.Rate);
}
