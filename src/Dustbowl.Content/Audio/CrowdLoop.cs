using Dustbowl.Engine;

namespace Dustbowl.Content.Audio;

/// <summary>
/// A stadium crowd: a murmur of band-passed noise that swells and falls, the odd "woo" and scattered
/// claps, in stereo. Everything in it repeats within the loop, so it loops without a seam.
/// </summary>
internal static class CrowdLoop
{
    public const double Seconds = 6.0;

    public static AudioClip Build()
    {
        var buf = SoundBuffer.Seconds(Seconds, 2, loops: true);
        int frames = buf.Frames;
        var noise = new NoiseSource(61);
        Murmur(buf, ref noise);
        var voice = new SoundBuffer(frames, 2, loops: true);
        for (int w = 0; w < 7; w++) Woo(voice, ref noise);
        buf.Mix(voice, 1f);
        float[] clap = Drums.Clap(62);
        for (int c = 0; c < 36; c++)
            buf.Mix(clap, (int)(noise.Unit() * frames), 0.05f + 0.06f * noise.Unit(), noise.Range(-0.8f, 0.8f));
        buf.Master(drive: 0f, peak: 0.7f);
        return buf.ToClip("crowd_loop");
    }

    private static void Murmur(SoundBuffer buf, ref NoiseSource noise)
    {
        int frames = buf.Frames;
        var left = new float[frames];
        var right = new float[frames];
        for (int i = 0; i < frames; i++)
        {
            left[i] = noise.Next();
            right[i] = noise.Next();
        }
        // Voices sit in the band of speech; a vowel-like peak gives the babble its colour.
        foreach (float[] ch in new[] { left, right })
        {
            var hp = Biquad.HighPass(280);
            hp.ProcessLoop(ch);
            var lp = Biquad.LowPass(2400);
            lp.ProcessLoop(ch);
            var vowel = Biquad.BandPass(650, 1.3);
            var copy = (float[])ch.Clone();
            vowel.ProcessLoop(copy);
            for (int i = 0; i < frames; i++) ch[i] = ch[i] * 0.6f + copy[i] * 1.2f;
        }
        // Swells: slow sines with whole cycles per loop, so the loop point is smooth.
        const int Swells = 6;
        var rate = new int[Swells];
        var phase = new double[Swells];
        for (int s = 0; s < Swells; s++)
        {
            rate[s] = 2 + s * 3 + (int)(noise.Unit() * 2);
            phase[s] = noise.Unit();
        }
        // The swell moves slowly: worked out every 64 frames and drawn straight between.
        const int Block = 64;
        double previous = Swell(0, frames, rate, phase);
        for (int start = 0; start < frames; start += Block)
        {
            double next = Swell(start + Block, frames, rate, phase);
            int end = Math.Min(frames, start + Block);
            for (int i = start; i < end; i++)
            {
                double swell = previous + (next - previous) * (i - start) / Block;
                float gain = (float)(0.75 + 0.25 * swell);
                float other = (float)(0.75 - 0.2 * swell);
                buf.AddStereo(i, left[i] * gain, right[i] * other);
            }
            previous = next;
        }
    }

    private static double Swell(int frame, int frames, int[] rate, double[] phase)
    {
        double u = frame / (double)frames;
        double swell = 0;
        for (int s = 0; s < rate.Length; s++) swell += Math.Sin(Dsp.TwoPi * (rate[s] * u + phase[s])) / (s + 1.5);
        return swell;
    }

    /// <summary>One fan's "woo": a voice-like saw gliding up through a vowel formant.</summary>
    private static void Woo(SoundBuffer into, ref NoiseSource noise)
    {
        int start = (int)(noise.Unit() * into.Frames);
        double length = noise.Range(0.5f, 1.1f);
        double f0 = noise.Range(240f, 480f);
        float pan = noise.Range(-0.7f, 0.7f);
        float level = noise.Range(0.04f, 0.08f);
        int n = Dsp.Frames(length);
        var formant = Biquad.BandPass(850, 2.5);
        var formant2 = Biquad.BandPass(1300, 3);
        double phase = 0;
        double step = 0;
        float env = 0f;
        for (int i = 0; i < n; i++)
        {
            if ((i & 15) == 0)
            {
                double u = i / (double)n;
                double hz = f0 * (1.0 + 0.35 * Math.Sin(Math.PI * 0.5 * Math.Min(1.0, u * 2))) * (1.0 + 0.01 * Math.Sin(Dsp.TwoPi * 5.5 * u * length));
                step = hz / Dsp.Rate;
                env = (float)Math.Sin(Math.PI * Math.Pow(u, 0.6));
            }
            float saw = Osc.Saw(phase, step);
            phase += step;
            into.Add(start + i, (formant.Process(saw) + formant2.Process(saw) * 0.6f) * env * level * 6f, pan);
        }
    }
}
