using System.Numerics;
using Dustbowl.Engine;

namespace Dustbowl.Content.Art;

/// <summary>
/// Keeps a pick-up alive on screen: turns and bobs its floating part and pulses the glow of its materials,
/// one after another when <see cref="phaseStep"/> is set (so chevrons light up in a running line).
/// Runs on the game clock, so a paused level holds it still.
/// </summary>
public sealed class PickupFloat : Behaviour
{
    public Transform? spinner;
    public float spinDegreesPerSecond = 90f;
    public float bobHeight = 0.15f;
    public float bobSeconds = 1.6f;
    /// <summary>Materials whose glow (their emission as built) pulses.</summary>
    public Material[] glows = Array.Empty<Material>();
    public float pulseSeconds = 1.2f;
    /// <summary>How far behind the previous one each glow pulses, in fractions of a pulse.</summary>
    public float phaseStep;
    /// <summary>The glow's low point as a fraction of its full strength.</summary>
    public float glowFloor = 0.35f;

    private Vector3 _rest;
    private float _phase;
    private Color[] _full = Array.Empty<Color>();

    protected override void Awake()
    {
        if (spinner != null) _rest = spinner.localPosition;
        _full = new Color[glows.Length];
        for (int i = 0; i < glows.Length; i++) _full[i] = glows[i].emission;
        // Pick-ups placed side by side should not bob in step.
        Vector3 p = transform.position;
        _phase = MathF.Abs(MathF.Sin(p.X * 12.9898f + p.Z * 78.233f)) * 10f;
    }

    protected override void Update()
    {
        float t = Time.time + _phase;
        if (spinner != null)
        {
            spinner.localRotation = Rotation.Euler(0f, t * spinDegreesPerSecond % 360f, 0f);
            float bob = bobSeconds > 0f ? MathF.Sin(t * MathF.Tau / bobSeconds) * bobHeight : 0f;
            spinner.localPosition = _rest + new Vector3(0f, bob, 0f);
        }
        if (pulseSeconds <= 0f) return;
        int n = Math.Min(glows.Length, _full.Length);
        for (int i = 0; i < n; i++)
        {
            float k = 0.5f + 0.5f * MathF.Sin((t / pulseSeconds - i * phaseStep) * MathF.Tau);
            float level = glowFloor + (1f - glowFloor) * k;
            Color full = _full[i];
            glows[i].emission = new Color(full.r * level, full.g * level, full.b * level, 1f);
        }
    }
}
