/*
 * Builds the nitro sound in one pass over a mono buffer. Noise, saw and whine all follow u, the
 * share of the clip already played, and are shaped together by a rise and a fall. Fading and
 * normalising follow the loop, since they need the finished samples.
 */
using Dustbowl.Engine;

namespace Dustbowl.Content.Audio;

/// <summary>Nitro: a rush of noise opening upwards, a rising saw and a turbo whine over it.</summary>
internal static class Boost
{
    public const double Seconds = 1.3;

    public static AudioClip Build()
    {
        var buf = SoundBuffer.Seconds(Seconds);
        var noise = new NoiseSource(111);
        var rush = new SweepFilter(300, 1.1);
        var toneLp = new SweepFilter(600, 1.2);
        double tonePhase = 0, whinePhase = 0;
        int n = buf.Frames, releaseFrom = Dsp.Frames(Seconds * 0.82);
        for (int i = 0; i < n; i++)
        {
            double u = i / (double)n;
            if ((i & 7) == 0)
            {
                // Over the clip the noise cutoff climbs from 300 to 6000 Hz and the saw's from 500
                // to 3000.
                rush.Set(300 * Math.Pow(20, u), 1.1);
                toneLp.Set(500 + 2500 * u, 1.2);
            }
            double toneHz = 110 * Math.Pow(2, 2 * u);
            double step = toneHz / Dsp.Rate;
            // Phase is summed step by step because the pitch keeps changing; the saw climbs two
            // octaves, 110 to 440 Hz.
            tonePhase += step;
            whinePhase += 700 * Math.Pow(2, 1.5 * u) / Dsp.Rate;
            double rise = Math.Min(1.0, u / 0.12) * (0.5 + 0.5 * u);
            double fall = i < releaseFrom ? 1.0 : 1.0 - (i - releaseFrom) / (double)(n - releaseFrom);
            double v = rush.LowPass(noise.Next()) * 0.9
                       + toneLp.LowPass(Osc.Saw(tonePhase, step)) * 0.45 * u
                       + Math.Sin(Dsp.TwoPi * whinePhase) * 0.1 * u;
            buf.Data[i] = (float)(v * rise * fall);
        }
        Dsp.FadeEnds(buf.Data, 1, 0.003, 0.02);
        Dsp.Normalize(buf.Data, 0.85f);
        return buf.ToClip("boost");
    }
}
