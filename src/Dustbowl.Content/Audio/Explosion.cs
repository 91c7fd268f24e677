using Dustbowl.Engine;

namespace Dustbowl.Content.Audio;

/// <summary>
/// An explosion: a falling sub boom, a burst of noise whose brightness closes fast, a long rumble and
/// a crack on top. Most of its energy is low, as a blast's is.
/// </summary>
internal static class Explosion
{
    public const double Seconds = 2.2;

    public static AudioClip Build()
    {
        var buf = SoundBuffer.Seconds(Seconds);
        var noise = new NoiseSource(101);
        var burst = new SweepFilter(3000, 0.8);
        var rumbleLp = Biquad.LowPass(120, 0.9);
        var crackHp = Biquad.HighPass(2000);
        double phase = 0;
        float brown = 0f;
        for (int i = 0; i < buf.Frames; i++)
        {
            double t = i / (double)Dsp.Rate;
            double attack = Math.Min(1.0, t / 0.003);
            phase += (32 + 70 * Math.Exp(-t / 0.12)) / Dsp.Rate;
            double boom = Math.Sin(Dsp.TwoPi * phase) * Math.Exp(-t / 0.45);
            float white = noise.Next();
            if ((i & 7) == 0) burst.Set(150 + 2600 * Math.Exp(-t / 0.22), 0.8);
            double body = burst.LowPass(white) * Math.Exp(-t / 0.5);
            brown = brown * 0.995f + white * 0.1f;
            double rumble = rumbleLp.Process(brown) * Math.Exp(-t / 0.9) * Math.Min(1.0, t / 0.03);
            double crack = crackHp.Process(white) * Math.Exp(-t / 0.01);
            double v = attack * (boom * 0.75 + body * 2.6 + rumble * 1.2 + crack * 0.6);
            buf.Data[i] = Dsp.SoftClip((float)v * 1.8f);
        }
        Dsp.FadeEnds(buf.Data, 1, 0, 0.25);
        Dsp.Normalize(buf.Data, 0.9f);
        return buf.ToClip("explosion");
    }
}
