namespace Dustbowl.Content.Audio;

/// <summary>
/// A state-variable filter whose cutoff may move every sample (sweeps, wah, filter envelopes). One
/// input gives low, band and high pass at once.
/// </summary>
internal struct SweepFilter
{
    private double _g, _k;
    private double _ic1, _ic2;

    public SweepFilter(double cutoff, double q) => Set(cutoff, q);

    public double Low { get; private set; }
    public double Band { get; private set; }
    public double High { get; private set; }

    public void Set(double cutoff, double q)
    {
        _g = Math.Tan(Math.PI * Math.Clamp(cutoff, 10.0, Dsp.Rate * 0.45) / Dsp.Rate);
        _k = 1.0 / Math.Max(q, 0.3);
    }

    public void Process(double x)
    {
        double a1 = 1.0 / (1.0 + _g * (_g + _k));
        double v3 = x - _ic2;
        double v1 = a1 * _ic1 + _g * a1 * v3;
        double v2 = _ic2 + _g * v1;
        _ic1 = 2 * v1 - _ic1;
        _ic2 = 2 * v2 - _ic2;
        Low = v2;
        Band = v1;
        High = x - _k * v1 - v2;
    }

    public float LowPass(double x)
    {
        Process(x);
        return (float)Low;
    }

    public float BandPass(double x)
    {
        Process(x);
        return (float)Band;
    }
}
