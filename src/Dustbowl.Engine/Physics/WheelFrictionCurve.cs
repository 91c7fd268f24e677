namespace Dustbowl.Engine;

/// <summary>
/// How much grip a tyre gives for how much it slips, as a multiple of its load: grip rises smoothly from
/// nothing to <see cref="extremumValue"/> at <see cref="extremumSlip"/> (the peak), then falls to
/// <see cref="asymptoteValue"/> at <see cref="asymptoteSlip"/> and stays there (a sliding tyre).
/// Everything is scaled by <see cref="stiffness"/>, which is what handling presets and the handbrake change.
/// Forward slip is a slip ratio (wheel surface speed against ground speed); sideways slip is the slip angle
/// in radians.
/// </summary>
public struct WheelFrictionCurve
{
    public WheelFrictionCurve(float extremumSlip, float extremumValue, float asymptoteSlip, float asymptoteValue, float stiffness = 1f)
    {
        this.extremumSlip = extremumSlip;
        this.extremumValue = extremumValue;
        this.asymptoteSlip = asymptoteSlip;
        this.asymptoteValue = asymptoteValue;
        this.stiffness = stiffness;
    }

    /// <summary>Dirt-tyre defaults for the rolling direction (slip ratio).</summary>
    public static WheelFrictionCurve DefaultForward => new(0.2f, 1.1f, 0.8f, 0.85f);

    /// <summary>Dirt-tyre defaults across the tyre (slip angle in radians: the peak near 14 degrees).</summary>
    public static WheelFrictionCurve DefaultSideways => new(0.25f, 1.1f, 0.9f, 0.8f);

    public float extremumSlip { get; set; }
    public float extremumValue { get; set; }
    public float asymptoteSlip { get; set; }
    public float asymptoteValue { get; set; }
    public float stiffness { get; set; }

    /// <summary>Grip coefficient (times the tyre load) at this much slip; the sign of the slip is ignored.</summary>
    public readonly float Evaluate(float slip)
    {
        float s = MathF.Abs(slip);
        float k = stiffness > 0f ? stiffness : 0f;
        float peak = extremumSlip > 1e-4f ? extremumSlip : 1e-4f;
        if (s <= peak)
        {
            // Eases into the peak so the force has no corner at the top.
            float t = s / peak;
            return extremumValue * t * (2f - t) * k;
        }
        float tail = asymptoteSlip > peak ? asymptoteSlip : peak;
        if (s >= tail) return asymptoteValue * k;
        float u = (s - peak) / (tail - peak);
        u = u * u * (3f - 2f * u);
        return (extremumValue + (asymptoteValue - extremumValue) * u) * k;
    }

    /// <summary>The most grip the curve gives anywhere (its peak, or the tail if that is higher).</summary>
    public readonly float Peak => MathF.Max(extremumValue, asymptoteValue) * MathF.Max(0f, stiffness);

    /// <summary>The grip of a tyre that is sliding well past its peak.</summary>
    public readonly float Sliding => asymptoteValue * MathF.Max(0f, stiffness);
}
