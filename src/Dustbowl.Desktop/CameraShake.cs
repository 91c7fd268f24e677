using System.Numerics;

namespace Dustbowl.Desktop;

/// <summary>
/// The desktop's vibration: a short, fading jitter of every camera, drawn only (game code never sees
/// the camera move). The device starts it; the host advances it on real time; the renderer reads it.
/// </summary>
public sealed class CameraShake
{
    public const float Amplitude = 0.06f;

    private double _time;
    private float _remaining, _duration;

    public bool Active => _remaining > 0f;

    public void Start(float seconds)
    {
        _duration = MathF.Max(0.05f, float.IsFinite(seconds) ? seconds : 0.25f);
        _remaining = _duration;
    }

    public void Advance(double realSeconds)
    {
        if (!(realSeconds > 0)) return;
        _time += realSeconds;
        _remaining = MathF.Max(0f, _remaining - (float)realSeconds);
    }

    /// <summary>World offset for the cameras this frame; zero when still.</summary>
    public Vector3 Offset
    {
        get
        {
            if (!Active) return Vector3.Zero;
            float k = Amplitude * (_remaining / _duration);
            float t = (float)_time;
            // Unrelated frequencies make an irregular buzz without a random source.
            return new Vector3(MathF.Sin(t * 97f) * k, MathF.Sin(t * 131f + 1.3f) * k, MathF.Sin(t * 71f + 2.1f) * k * 0.5f);
        }
    }
}
