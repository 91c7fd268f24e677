namespace Dustbowl.Content.Audio;

/// <summary>
/// Oscillator shapes over a phase in 0..1. Saw and square take the phase step and smooth their jumps
/// (poly-BLEP), so high notes do not alias into whistles.
/// </summary>
internal static class Osc
{
    public static float Sine(double phase) => (float)Math.Sin(phase * Dsp.TwoPi);

    public static float Triangle(double phase)
    {
        double p = phase - Math.Floor(phase);
        return (float)(p < 0.5 ? 4.0 * p - 1.0 : 3.0 - 4.0 * p);
    }

    public static float Saw(double phase, double step)
    {
        double p = phase - Math.Floor(phase);
        return (float)(2.0 * p - 1.0 - Blep(p, step));
    }

    public static float Square(double phase, double step, double width = 0.5)
    {
        double p = phase - Math.Floor(phase);
        double q = p - width;
        if (q < 0) q += 1.0;
        double v = p < width ? 1.0 : -1.0;
        return (float)(v + Blep(p, step) - Blep(q, step));
    }

    /// <summary>The correction that rounds off a unit jump at phase 0.</summary>
    private static double Blep(double p, double dt)
    {
        if (dt <= 0) return 0;
        if (p < dt)
        {
            double t = p / dt;
            return t + t - t * t - 1.0;
        }
        if (p > 1.0 - dt)
        {
            double t = (p - 1.0) / dt;
            return t * t + t + t + 1.0;
        }
        return 0;
    }
}
