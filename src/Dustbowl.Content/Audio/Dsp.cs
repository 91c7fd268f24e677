namespace Dustbowl.Content.Audio;

/// <summary>The synthesiser's shared numbers and small sample helpers.</summary>
internal static class Dsp
{
    /// <summary>Every clip is made at this rate.</summary>
    public const int Rate = 44100;
    public const double TwoPi = Math.PI * 2.0;

    public static double MidiHz(double note) => 440.0 * Math.Pow(2.0, (note - 69.0) / 12.0);

    public static int Frames(double seconds) => (int)Math.Round(seconds * Rate);

    /// <summary>Per-sample factor that makes an exponential decay fall to 1/e in <paramref name="seconds"/>.</summary>
    public static float DecayFactor(double seconds) => (float)Math.Exp(-1.0 / (Math.Max(seconds, 1e-5) * Rate));

    /// <summary>A gentle saturator: unity slope at zero, never past ±1.</summary>
    public static float SoftClip(float x) => x / (1f + MathF.Abs(x));

    /// <summary>Drive into a tanh-like curve, for distorted bass and guitars.</summary>
    public static float Drive(float x, float amount)
    {
        float y = x * amount;
        // A rational tanh: close enough and far cheaper than MathF.Tanh.
        if (y > 3f) return 1f;
        if (y < -3f) return -1f;
        float y2 = y * y;
        return y * (27f + y2) / (27f + 9f * y2);
    }

    public static float Peak(ReadOnlySpan<float> samples)
    {
        float peak = 0f;
        for (int i = 0; i < samples.Length; i++) peak = MathF.Max(peak, MathF.Abs(samples[i]));
        return peak;
    }

    /// <summary>Scales so the loudest sample sits at <paramref name="peak"/>.</summary>
    public static void Normalize(Span<float> samples, float peak)
    {
        float p = Peak(samples);
        if (p < 1e-9f) return;
        float k = peak / p;
        for (int i = 0; i < samples.Length; i++) samples[i] *= k;
    }

    /// <summary>Short linear fades at both ends of a one-shot so it starts and stops without a click.</summary>
    public static void FadeEnds(Span<float> samples, int channels, double fadeIn, double fadeOut)
    {
        int frames = samples.Length / channels;
        int fin = Math.Min(frames, Frames(fadeIn));
        int fout = Math.Min(frames, Frames(fadeOut));
        for (int f = 0; f < fin; f++)
            for (int c = 0; c < channels; c++) samples[f * channels + c] *= f / (float)fin;
        for (int f = 0; f < fout; f++)
        {
            int i = frames - 1 - f;
            for (int c = 0; c < channels; c++) samples[i * channels + c] *= f / (float)fout;
        }
    }
}
