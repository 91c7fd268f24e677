using Dustbowl.Engine;

namespace Dustbowl.Content.Audio;

/// <summary>The interface's small sounds: the button click and the coin tick.</summary>
internal static class UiSounds
{
    public const double ClickSeconds = 0.06;
    public const double CoinSeconds = 0.32;

    /// <summary>A crisp plastic click: a high tick on a short knock, with a breath of noise on the edge.</summary>
    public static AudioClip Click()
    {
        var buf = SoundBuffer.Seconds(ClickSeconds);
        var noise = new NoiseSource(71);
        var hp = Biquad.HighPass(2500);
        for (int i = 0; i < buf.Frames; i++)
        {
            double t = i / (double)Dsp.Rate;
            double tick = Math.Sin(Dsp.TwoPi * 2400 * t) * Math.Exp(-t / 0.004);
            double knock = Math.Sin(Dsp.TwoPi * 900 * t) * Math.Exp(-t / 0.006) * 0.3;
            double edge = hp.Process(noise.Next()) * Math.Exp(-t / 0.0012) * 0.7;
            buf.Data[i] = (float)(tick + knock + edge);
        }
        Dsp.FadeEnds(buf.Data, 1, 0.0002, 0.01);
        Dsp.Normalize(buf.Data, 0.7f);
        return buf.ToClip("button_click");
    }

    /// <summary>The coin: a bright two-note ting (B5 then E6) with a metallic overtone.</summary>
    public static AudioClip Coin()
    {
        var buf = SoundBuffer.Seconds(CoinSeconds);
        Ting(buf, 0, 0.075, 83, 0.7f);
        Ting(buf, Dsp.Frames(0.07), CoinSeconds - 0.07, 88, 1f);
        Dsp.FadeEnds(buf.Data, 1, 0.0005, 0.03);
        Dsp.Normalize(buf.Data, 0.75f);
        return buf.ToClip("coin");
    }

    private static void Ting(SoundBuffer buf, int start, double seconds, double note, float level)
    {
        double hz = Dsp.MidiHz(note), step = hz / Dsp.Rate;
        var lp = OnePole.LowPass(7000);
        int n = Dsp.Frames(seconds);
        double phase = 0;
        for (int i = 0; i < n; i++)
        {
            double t = i / (double)Dsp.Rate;
            float body = Osc.Square(phase, step) * 0.35f + Osc.Sine(phase) * 0.6f + Osc.Sine(phase * 2.76) * 0.18f;
            float env = (float)(Math.Min(1.0, t / 0.002) * Math.Exp(-t / 0.09));
            buf.Add(start + i, lp.Low(body) * env * level);
            phase += step;
        }
    }
}
