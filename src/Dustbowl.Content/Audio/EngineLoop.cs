using Dustbowl.Engine;

namespace Dustbowl.Content.Audio;

/// <summary>
/// The bike's engine: a train of exhaust pulses, each a thump with two pipe resonances and a puff of
/// noise, firing unevenly (strong, weak) for the lumpy four-stroke thrum, plus the hum of the firing
/// rate. The loop is a whole number of firing pairs, so it repeats without a seam; the game raises the
/// pitch with the revs (at pitch 1 it fires about 40 times a second).
/// </summary>
internal static class EngineLoop
{
    /// <summary>Samples between firings at pitch 1.</summary>
    public const int FiringPeriod = 1100;
    /// <summary>Firings in the loop (an even number: the uneven pair must repeat whole).</summary>
    public const int Firings = 80;

    public static double FiringRate => Dsp.Rate / (double)FiringPeriod;

    public static AudioClip Build()
    {
        var buf = new SoundBuffer(FiringPeriod * Firings, 1, loops: true);
        var noise = new NoiseSource(51);
        int burst = FiringPeriod * 2;
        float[] shape = Pulse(burst);
        for (int k = 0; k < Firings; k++)
        {
            float strength = (k % 2 == 0 ? 1f : 0.7f) * (1f + 0.07f * noise.Next());
            // A few samples of timing wander keep it from sounding like a drum machine.
            int start = k * FiringPeriod + (int)(noise.Next() * 10);
            float colour = 0.85f + 0.3f * noise.Unit();
            for (int i = 0; i < burst; i++)
            {
                float puff = i < 400 ? noise.Next() * 0.45f * (1f - i / 400f) : 0f;
                buf.Add(start + i, strength * (shape[i] + puff * colour));
            }
        }
        float[] d = buf.Data;
        for (int n = 0; n < d.Length; n++)
        {
            double half = n / (2.0 * FiringPeriod);
            d[n] += 0.1f * Osc.Sine(half * 2) + 0.08f * Osc.Sine(half);
        }
        var low = Biquad.LowPass(2300, 0.8);
        low.ProcessLoop(d);
        var dc = Biquad.HighPass(28);
        dc.ProcessLoop(d);
        for (int n = 0; n < d.Length; n++) d[n] = Dsp.Drive(d[n], 1.3f);
        Dsp.Normalize(d, 0.7f);
        return buf.ToClip("engine_loop");
    }

    /// <summary>One exhaust pulse: the low thump and two pipe resonances, dying within two firings.</summary>
    private static float[] Pulse(int length)
    {
        var p = new float[length];
        for (int i = 0; i < length; i++)
        {
            double t = i / (double)Dsp.Rate;
            double thump = Math.Exp(-t / 0.013) * Math.Sin(Dsp.TwoPi * 72 * t);
            double pipe = Math.Exp(-t / 0.0065) * (Math.Sin(Dsp.TwoPi * 185 * t) + 0.55 * Math.Sin(Dsp.TwoPi * 430 * t + 1.3));
            double rasp = Math.Exp(-t / 0.003) * Math.Sin(Dsp.TwoPi * 1150 * t) * 0.45;
            p[i] = (float)(thump * 0.6 + pipe * 0.9 + rasp);
        }
        // The pulse's own end must be silent so pulses join smoothly.
        Dsp.FadeEnds(p, 1, 0.0002, 0.01);
        return p;
    }
}
