using Dustbowl.Engine;

namespace Dustbowl.Content.Audio;

/// <summary>A whoosh: noise through a band-pass that sweeps up and back down as it swells, passing left to right.</summary>
internal static class Whoosh
{
    public const double Seconds = 0.7;

    public static AudioClip Build()
    {
        var buf = SoundBuffer.Seconds(Seconds, 2);
        var noise = new NoiseSource(81);
        var band = new SweepFilter(300, 1.4);
        // A low-pass riding above the band trims the band-pass's hissy skirt, so the sweep is heard clearly.
        var tame = new SweepFilter(900, 0.7);
        var body = Biquad.LowPass(450);
        int n = buf.Frames;
        for (int i = 0; i < n; i++)
        {
            double u = i / (double)n;
            double arc = Math.Sin(Math.PI * Math.Pow(u, 0.75));
            if ((i & 7) == 0)
            {
                double centre = 260 * Math.Pow(11.0, arc * arc);
                band.Set(centre, 1.4);
                tame.Set(centre * 2.5, 0.7);
            }
            float x = noise.Next();
            float v = tame.LowPass(band.BandPass(x) * 1.6f) + body.Process(x) * 0.5f;
            float env = (float)(arc * arc);
            float pan = (float)(u * 1.6 - 0.8);
            buf.Add(i, v * env, pan);
        }
        Dsp.FadeEnds(buf.Data, 2, 0.002, 0.02);
        Dsp.Normalize(buf.Data, 0.8f);
        return buf.ToClip("whoosh");
    }
}
