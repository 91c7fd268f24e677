using Dustbowl.Engine;

namespace Dustbowl.Content.Audio;

/// <summary>The start lights' beeps: a short A5 for "3, 2, 1" and a longer, brighter A6 for "go".</summary>
internal static class Countdown
{
    public const double BeepSeconds = 0.2;
    public const double GoSeconds = 0.6;

    public static AudioClip Beep() => Tone("countdown_beep", 81, BeepSeconds, 0.13, 0.65f);

    public static AudioClip Go() => Tone("countdown_go", 93, GoSeconds, 0.42, 0.8f);

    /// <summary>Seconds between the race start's beeps ("3" at 0, "2", "1", then "go").</summary>
    public const double SequenceStep = 0.9;

    /// <summary>The whole race start in one clip: three beeps <see cref="SequenceStep"/> apart, then the go tone.</summary>
    public static AudioClip Sequence()
    {
        SoundBuffer beep = ToneBuffer(81, BeepSeconds, 0.13, 0.65f), go = ToneBuffer(93, GoSeconds, 0.42, 0.8f);
        var buf = SoundBuffer.Seconds(SequenceStep * 3 + GoSeconds + 0.05);
        for (int i = 0; i < 3; i++) buf.Mix(beep.Data, (int)(SequenceStep * i * Dsp.Rate), 1f);
        buf.Mix(go.Data, (int)(SequenceStep * 3 * Dsp.Rate), 1f);
        return buf.ToClip("countdown_race");
    }

    private static AudioClip Tone(string name, double note, double seconds, double hold, float peak) =>
        ToneBuffer(note, seconds, hold, peak).ToClip(name);

    private static SoundBuffer ToneBuffer(double note, double seconds, double hold, float peak)
    {
        var buf = SoundBuffer.Seconds(seconds);
        double step = Dsp.MidiHz(note) / Dsp.Rate;
        var lp = OnePole.LowPass(5000);
        // Released well before the end, so the clip closes in silence.
        var env = new Envelope(0.003, 0.5, 0.8, seconds - hold - 0.03);
        Span<float> e = new float[buf.Frames];
        env.Fill(e, hold);
        double phase = 0;
        for (int i = 0; i < buf.Frames; i++)
        {
            // Sine and a little square: clean, but it cuts through engine noise.
            float v = Osc.Sine(phase) * 0.75f + Osc.Square(phase, step) * 0.22f + Osc.Sine(phase * 0.5) * 0.15f;
            buf.Data[i] = lp.Low(v) * e[i];
            phase += step;
        }
        Dsp.Normalize(buf.Data, peak);
        return buf;
    }
}
