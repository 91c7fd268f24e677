/*
 * Layers a crack, seven knocks and 28 splinter ticks into one buffer, then filters, fades and
 * normalises the sum. One noise source supplies both the sound and the random choices, so adding
 * or removing a draw changes everything after it.
 */
using Dustbowl.Engine;

namespace Dustbowl.Content.Audio;

/// <summary>A wooden crate giving way: a sharp crack, then planks knocking as they fall, with splinters.</summary>
internal static class BoxBreak
{
    public const double Seconds = 0.9;

    public static AudioClip Build()
    {
        var buf = SoundBuffer.Seconds(Seconds);
        var noise = new NoiseSource(91);
        var hp = Biquad.HighPass(1500);
        int crack = Dsp.Frames(0.06);
        for (int i = 0; i < crack; i++)
        {
            double t = i / (double)Dsp.Rate;
            buf.Add(i, hp.Process(noise.Next()) * (float)Math.Exp(-t / 0.012) * 1.2f);
        }
        const int Knocks = 7;
        for (int k = 0; k < Knocks; k++)
        {
            // The first knock lands with the crack; the others fall between 0.02 and 0.47 s, and
            // the power crowds them towards the start (a draw of 0.5 gives about 0.19 s). Even the
            // latest and longest, 0.47 + 5 × 0.07 = 0.82 s, ends within the clip.
            double at = k == 0 ? 0.004 : 0.45 * Math.Pow(noise.Unit(), 1.4) + 0.02;
            Knock(buf, Dsp.Frames(at), noise.Range(170f, 330f), noise.Range(2.3f, 2.9f), noise.Range(0.035f, 0.07f), 0.9f * (1f - k / (Knocks + 1f)), ref noise);
        }
        var tick = Biquad.BandPass(3200, 1.5);
        for (int s = 0; s < 28; s++)
        {
            int at = Dsp.Frames(0.35 * noise.Unit());
            int len = Dsp.Frames(noise.Range(0.0005f, 0.002f));
            float level = noise.Range(0.15f, 0.4f);
            for (int i = 0; i < len; i++) buf.Add(at + i, tick.Process(noise.Next()) * level);
        }
        var lp = Biquad.LowPass(7500);
        lp.Process(buf.Data);
        Dsp.FadeEnds(buf.Data, 1, 0.0003, 0.05);
        Dsp.Normalize(buf.Data, 0.85f);
        return buf.ToClip("box_break");
    }

    /// <summary>A plank's knock: two wooden modes that die quickly, with a click on the strike.</summary>
    private static void Knock(SoundBuffer buf, int start, double f1, double ratio, double decay, float level, ref NoiseSource noise)
    {
        // After five decay times under 1% of the modes is left, so stopping there makes no audible
        // step.
        int n = Dsp.Frames(decay * 5);
        for (int i = 0; i < n; i++)
        {
            double t = i / (double)Dsp.Rate;
            // The upper mode is damped twice, by its own term and the shared one below, so it dies
            // 3.5 times as fast as the lower.
            double modes = Math.Sin(Dsp.TwoPi * f1 * t) + 0.5 * Math.Sin(Dsp.TwoPi * f1 * ratio * t) * Math.Exp(-t / (decay * 0.4));
            double strike = i < 44 ? noise.Next() * 0.6 : 0;
            buf.Add(start + i, (float)((modes * Math.Exp(-t / decay) + strike) * level));
        }
    }
}
