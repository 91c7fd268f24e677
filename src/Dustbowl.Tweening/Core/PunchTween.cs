using System.Numerics;

namespace Dustbowl.Tweening;

/// <summary>
/// A punch: a springy kick towards the punch vector that swings back and forth a whole number of
/// times (about <c>vibrato</c> per second) and dies away to rest. Elasticity 0 keeps it on the
/// punch side; 1 swings as far back as forward.
/// </summary>
internal sealed class PunchTween : OffsetTween
{
    private Vector3 _punch;
    private int _swings;
    private float _elasticity;

    internal void Shape(Vector3 punch, float duration, float vibrato, float elasticity)
    {
        _punch = punch;
        _swings = Math.Max(1, (int)MathF.Round(vibrato * MathF.Max(0f, duration)));
        _elasticity = Math.Clamp(elasticity, 0f, 1f);
    }

    protected override Vector3 Offset(float t)
    {
        float wave = MathF.Sin(t * MathF.PI * 2f * _swings);
        if (wave < 0f) wave *= _elasticity;
        return _punch * (wave * (1f - t));
    }
}
