/*
 * Builds two separate reward sounds, each summed note by note into a mono buffer, then faded and
 * normalised. PowerUp shapes its notes inline, while Unlock gets both strikes from Bell.
 */
using Dustbowl.Engine;

namespace Dustbowl.Content.Audio;

/// <summary>Rewards: the power-up's rising arpeggio and the bell of something unlocked.</summary>
internal static class Chimes
{
    public const double PowerUpSeconds = 0.75;
    public const double UnlockSeconds = 1.1;

    /// <summary>C5 E5 G5 C6 E6 G6 in quick succession, the last one left ringing with a shimmer.</summary>
    public static AudioClip PowerUp()
    {
        var buf = SoundBuffer.Seconds(PowerUpSeconds);
        int[] notes = { 72, 76, 79, 84, 88, 91 };
        var lp = OnePole.LowPass(6000);
        for (int k = 0; k < notes.Length; k++)
        {
            bool last = k == notes.Length - 1;
            double step = Dsp.MidiHz(notes[k]) / Dsp.Rate;
            int start = Dsp.Frames(0.055 * k);
            // Notes start 55 ms apart but last 200 ms, so they overlap; the last starts at 0.275 s
            // and takes the remaining 0.475 s.
            int n = Dsp.Frames(last ? PowerUpSeconds - 0.055 * k : 0.2);
            float decay = Dsp.DecayFactor(last ? 0.16 : 0.06), env = 1f;
            double phase = 0;
            for (int i = 0; i < n; i++)
            {
                double t = i / (double)Dsp.Rate;
                // The shimmer is a vibrato of 0.6% at 9 Hz, applied to the phase step so the wave
                // stays unbroken.
                double wobble = last ? 1 + 0.006 * Math.Sin(Dsp.TwoPi * 9 * t) : 1;
                float v = Osc.Square(phase, step, 0.25) * 0.5f + Osc.Sine(phase * 2) * 0.3f;
                buf.Add(start + i, v * env * (float)Math.Min(1.0, t / 0.002) * 0.6f);
                phase += step * wobble;
                env *= decay;
            }
        }
        // Filtered once over the sum, so the overlapping notes share one continuous filter state.
        for (int i = 0; i < buf.Frames; i++) buf.Data[i] = lp.Low(buf.Data[i]);
        Dsp.FadeEnds(buf.Data, 1, 0.0005, 0.04);
        Dsp.Normalize(buf.Data, 0.8f);
        return buf.ToClip("power_up");
    }

    /// <summary>Two bell strikes, G5 then D6: frequency modulation with a fading index rings like metal.</summary>
    public static AudioClip Unlock()
    {
        var buf = SoundBuffer.Seconds(UnlockSeconds);
        Bell(buf, 0, 79, 0.8f);
        Bell(buf, Dsp.Frames(0.13), 86, 1f);
        // Both bells are still sounding faintly when the buffer ends (about 6% for the second), so
        // the 80 ms fade is what prevents a click.
        Dsp.FadeEnds(buf.Data, 1, 0.0005, 0.08);
        Dsp.Normalize(buf.Data, 0.8f);
        return buf.ToClip("unlock");
    }

    /// <summary>
    /// Rings from start to the end of the buffer, so start must lie inside it.
    /// </summary>
    private static void Bell(SoundBuffer buf, int start, double note, float level)
    {
        double hz = Dsp.MidiHz(note);
        int n = buf.Frames - start;
        for (int i = 0; i < n; i++)
        {
            double t = i / (double)Dsp.Rate;
            // The index fades with 0.18 s against 0.35 s for the loudness, so the bright clang
            // goes first and a nearly pure tone is left.
            double index = 3.5 * Math.Exp(-t / 0.18);
            // At 3.5 times the note the modulator adds partials that are not whole multiples of
            // it, which gives the metallic colour.
            double mod = Math.Sin(Dsp.TwoPi * hz * 3.5 * t) * index;
            double v = Math.Sin(Dsp.TwoPi * hz * t + mod) * Math.Exp(-t / 0.35) * Math.Min(1.0, t / 0.001);
            buf.Add(start + i, (float)v * level);
        }
    }
}
