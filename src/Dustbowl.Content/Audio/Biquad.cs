namespace Dustbowl.Content.Audio;

/// <summary>A two-pole filter with fixed settings (the audio cookbook's low, high and band pass).</summary>
internal struct Biquad
{
    private float _b0, _b1, _b2, _a1, _a2;
    private float _x1, _x2, _y1, _y2;

    public static Biquad LowPass(double freq, double q = 0.7071) => Make(freq, q, 0);
    public static Biquad HighPass(double freq, double q = 0.7071) => Make(freq, q, 1);
    /// <summary>Band pass with 0 dB at the centre.</summary>
    public static Biquad BandPass(double freq, double q) => Make(freq, q, 2);

    private static Biquad Make(double freq, double q, int kind)
    {
        double w = Dsp.TwoPi * Math.Clamp(freq, 5.0, Dsp.Rate * 0.45) / Dsp.Rate;
        double cos = Math.Cos(w), alpha = Math.Sin(w) / (2.0 * q);
        double b0, b1, b2;
        switch (kind)
        {
            case 0:
                b0 = (1 - cos) / 2;
                b1 = 1 - cos;
                b2 = b0;
                break;
            case 1:
                b0 = (1 + cos) / 2;
                b1 = -(1 + cos);
                b2 = b0;
                break;
            default:
                b0 = alpha;
                b1 = 0;
                b2 = -alpha;
                break;
        }
        double a0 = 1 + alpha;
        return new Biquad
        {
            _b0 = (float)(b0 / a0),
            _b1 = (float)(b1 / a0),
            _b2 = (float)(b2 / a0),
            _a1 = (float)(-2 * cos / a0),
            _a2 = (float)((1 - alpha) / a0),
        };
    }

    public float Process(float x)
    {
        float y = _b0 * x + _b1 * _x1 + _b2 * _x2 - _a1 * _y1 - _a2 * _y2;
        _x2 = _x1;
        _x1 = x;
        _y2 = _y1;
        _y1 = y;
        return y;
    }

    public void Process(Span<float> samples)
    {
        for (int i = 0; i < samples.Length; i++) samples[i] = Process(samples[i]);
    }

    /// <summary>
    /// Filters a loop as if it had always been looping: one pass to settle the filter on the loop's own
    /// end, then the pass that writes. So the loop point stays seamless.
    /// </summary>
    public void ProcessLoop(Span<float> samples)
    {
        for (int i = 0; i < samples.Length; i++) Process(samples[i]);
        Process(samples);
    }
}
