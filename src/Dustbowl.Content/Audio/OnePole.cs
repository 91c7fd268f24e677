namespace Dustbowl.Content.Audio;

/// <summary>The cheapest smoothing filter: 6 dB per octave low-pass, with its high-pass as the remainder.</summary>
internal struct OnePole
{
    private float _a;
    private float _z;

    public static OnePole LowPass(double cutoff)
    {
        var f = new OnePole();
        f.SetCutoff(cutoff);
        return f;
    }

    public void SetCutoff(double cutoff) => _a = (float)(1.0 - Math.Exp(-Dsp.TwoPi * Math.Clamp(cutoff, 1.0, Dsp.Rate * 0.49) / Dsp.Rate));

    public float Low(float x) => _z += _a * (x - _z);

    public float High(float x) => x - Low(x);
}
