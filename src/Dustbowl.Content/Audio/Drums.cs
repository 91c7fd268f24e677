/*
 * Synthesises single drum strikes as mono float arrays at Dsp.Rate, which songs and jingles mix
 * into their own buffers at levels they choose. Each method sizes an array in seconds, fills it
 * sample by sample from seeded noise, sines or both under a falling envelope, then tapers its ends
 * with Dsp.FadeEnds. Noise sources and filters carry state from one sample to the next, so each
 * call makes its own and the class keeps nothing between calls.
 */
namespace Dustbowl.Content.Audio;

/// <summary>
/// Drum hits made once and copied wherever the pattern strikes them: kick (a falling sine with a click),
/// snare (a short tone in a noise rattle), hats (high-passed noise), clap, rim and crash.
/// </summary>
internal static class Drums
{
    /// <param name="punch">How high the kick's pitch starts (Hz above its body).</param>
    public static float[] Kick(double body = 48, double punch = 120, double decay = 0.22, uint seed = 1)
    {
        var noise = new NoiseSource(seed);
        // At 2.2 decay times amp is still e^-2.2, about 0.11, so the 20 ms fade below is what
        // brings the end down to zero.
        var hit = new float[Dsp.Frames(decay * 2.2)];
        double phase = 0;
        float amp = 1f, ampK = Dsp.DecayFactor(decay);
        float click = 1f, clickK = Dsp.DecayFactor(0.0015);
        for (int i = 0; i < hit.Length; i++)
        {
            double t = i / (double)Dsp.Rate;
            // Phase counts cycles and sums the momentary frequency, which keeps the wave
            // continuous while the pitch drops: with the defaults, from 168 Hz towards 48 Hz with
            // a 28 ms time constant.
            phase += (body + punch * Math.Exp(-t / 0.028)) / Dsp.Rate;
            float v = Osc.Sine(phase) * amp + noise.Next() * click * 0.25f;
            hit[i] = Dsp.Drive(v, 1.4f);
            amp *= ampK;
            click *= clickK;
        }
        Dsp.FadeEnds(hit, 1, 0.0004, 0.02);
        return hit;
    }

    public static float[] Snare(double tone = 190, double decay = 0.11, uint seed = 2)
    {
        var noise = new NoiseSource(seed);
        var hit = new float[Dsp.Frames(decay * 3.5)];
        var hp = Biquad.HighPass(1100);
        var lp = Biquad.LowPass(9000);
        double phase = 0;
        // The tone dies in its own fixed 45 ms; the decay argument stretches only the rattle and
        // the array length.
        float toneAmp = 0.7f, toneK = Dsp.DecayFactor(0.045);
        float rattle = 1f, rattleK = Dsp.DecayFactor(decay);
        for (int i = 0; i < hit.Length; i++)
        {
            double t = i / (double)Dsp.Rate;
            // The pitch starts half as high again and settles within a few hundredths of a second:
            // 285 Hz down to 190 Hz by default.
            phase += tone * (1.0 + 0.5 * Math.Exp(-t / 0.01)) / Dsp.Rate;
            float n = lp.Process(hp.Process(noise.Next()));
            hit[i] = Osc.Sine(phase) * toneAmp + n * rattle * 0.9f;
            toneAmp *= toneK;
            rattle *= rattleK;
        }
        Dsp.FadeEnds(hit, 1, 0.0005, 0.02);
        return hit;
    }

    public static float[] Hat(double decay, uint seed = 3, double cutoff = 7000)
    {
        var noise = new NoiseSource(seed);
        // The extra 10 ms equals the fade-out, so the fade touches only what is left after four
        // decay times, about 2% of the starting level.
        var hit = new float[Dsp.Frames(decay * 4 + 0.01)];
        var hp = Biquad.HighPass(cutoff, 1.2);
        var hp2 = Biquad.HighPass(cutoff * 0.8);
        float amp = 1f, k = Dsp.DecayFactor(decay);
        for (int i = 0; i < hit.Length; i++)
        {
            // Two detuned square partials give the metal a ring that plain noise lacks.
            double t = i / (double)Dsp.Rate;
            float metal = Math.Sin(Dsp.TwoPi * 5400 * t) > 0 ? 0.15f : -0.15f;
            metal += Math.Sin(Dsp.TwoPi * 8130 * t) > 0 ? 0.12f : -0.12f;
            hit[i] = hp2.Process(hp.Process(noise.Next() + metal)) * amp;
            amp *= k;
        }
        Dsp.FadeEnds(hit, 1, 0.0004, 0.01);
        return hit;
    }

    public static float[] Clap(uint seed = 4)
    {
        var noise = new NoiseSource(seed);
        var hit = new float[Dsp.Frames(0.3)];
        var bp = Biquad.BandPass(1400, 1.2);
        float tail = 0f, tailK = Dsp.DecayFactor(0.08);
        for (int i = 0; i < hit.Length; i++)
        {
            double t = i / (double)Dsp.Rate;
            // Three quick slaps, then the room.
            double slap = 0;
            for (int s = 0; s < 3; s++)
            {
                double ts = t - s * 0.011;
                if (ts >= 0) slap += Math.Exp(-ts / 0.004);
            }
            // Zero doubles as "not started": the tail is set to 1 once, with the third slap at 22
            // ms, and its 80 ms decay leaves it above zero to the end, so it cannot start again.
            if (t >= 0.022 && tail == 0f) tail = 1f;
            float env = (float)slap + tail * 0.8f;
            hit[i] = bp.Process(noise.Next()) * env * 1.6f;
            tail *= tailK;
        }
        Dsp.FadeEnds(hit, 1, 0.0003, 0.02);
        return hit;
    }

    /// <summary>A rim click or wood block: two short resonances and a tick.</summary>
    public static float[] Rim(double pitch = 820, uint seed = 5)
    {
        var noise = new NoiseSource(seed);
        var hit = new float[Dsp.Frames(0.09)];
        float amp = 1f, k = Dsp.DecayFactor(0.018);
        for (int i = 0; i < hit.Length; i++)
        {
            double t = i / (double)Dsp.Rate;
            float v = (float)(Math.Sin(Dsp.TwoPi * pitch * t) * 0.7 + Math.Sin(Dsp.TwoPi * pitch * 2.71 * t) * 0.35);
            // The noise tick lasts 60 samples, about 1.4 ms, and shares the envelope of the two
            // sines.
            hit[i] = (v + noise.Next() * (i < 60 ? 0.5f : 0f)) * amp;
            amp *= k;
        }
        Dsp.FadeEnds(hit, 1, 0.0002, 0.01);
        return hit;
    }

    public static float[] Crash(double decay = 0.9, uint seed = 6)
    {
        var noise = new NoiseSource(seed);
        // Three decay times leave about 5% of the level, hence the longer 0.1 s fade-out.
        var hit = new float[Dsp.Frames(decay * 3)];
        var hp = Biquad.HighPass(3500, 0.9);
        var lp = Biquad.LowPass(12000);
        float amp = 1f, k = Dsp.DecayFactor(decay);
        for (int i = 0; i < hit.Length; i++)
        {
            hit[i] = lp.Process(hp.Process(noise.Next())) * amp;
            amp *= k;
        }
        Dsp.FadeEnds(hit, 1, 0.001, 0.1);
        return hit;
    }

    /// <summary>A shaker: noise that swells and falls within a sixteenth.</summary>
    public static float[] Shaker(uint seed = 7)
    {
        var noise = new NoiseSource(seed);
        var hit = new float[Dsp.Frames(0.09)];
        var bp = Biquad.BandPass(6500, 1.5);
        for (int i = 0; i < hit.Length; i++)
        {
            double t = i / (double)Dsp.Rate;
            float env = (float)(t < 0.015 ? t / 0.015 : Math.Exp(-(t - 0.015) / 0.02));
            hit[i] = bp.Process(noise.Next()) * env * 1.5f;
        }
        // No fade-in is needed, as the envelope itself rises from zero over 15 ms.
        Dsp.FadeEnds(hit, 1, 0, 0.01);
        return hit;
    }
}
