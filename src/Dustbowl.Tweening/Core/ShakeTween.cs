using System.Numerics;
using Dustbowl.Engine;

namespace Dustbowl.Tweening;

/// <summary>
/// A shake: a run of kicks, about <c>vibrato</c> per second. Each kick heads roughly opposite to the
/// one before, turned by up to <c>randomness</c> degrees; with fade-out their size falls to nothing.
/// The last kick is always back to rest. The kicks are drawn from the engine's seeded random source
/// when the shake is made, so a seed repeats a shake exactly.
/// </summary>
internal sealed class ShakeTween : OffsetTween
{
    private Vector3[] _kicks = new Vector3[16];
    private int _count;

    internal void Generate(RandomSource random, float duration, Vector3 strength, float vibrato, float randomness,
        bool fadeOut)
    {
        int n = Math.Max(2, (int)MathF.Round(vibrato * MathF.Max(0f, duration)));
        if (_kicks.Length < n) _kicks = new Vector3[Math.Max(n, _kicks.Length * 2)];
        _count = n;
        // Only the axes with a strength shake, so a flat shake keeps its full size in its plane.
        var mask = new Vector3(strength.X != 0 ? 1 : 0, strength.Y != 0 ? 1 : 0, strength.Z != 0 ? 1 : 0);
        Vector3 dir = Flatten(random.OnUnitSphere(), mask, mask);
        for (int k = 0; k < n - 1; k++)
        {
            if (k > 0) dir = Turn(-dir, randomness, random, mask);
            float size = fadeOut ? 1f - k / (float)(n - 1) : 1f;
            _kicks[k] = dir * strength * size;
        }
        _kicks[n - 1] = Vector3.Zero;
    }

    private static Vector3 Turn(Vector3 dir, float maxDegrees, RandomSource random, Vector3 mask)
    {
        float degrees = random.Range(-maxDegrees, maxDegrees);
        Vector3 axis = Vector3.Cross(dir, random.OnUnitSphere());
        if (axis.LengthSquared() < 1e-8f || degrees == 0f) return dir;
        Vector3 turned = Vector3.Transform(dir, Rotation.AngleAxis(degrees, axis));
        return Flatten(turned, mask, dir);
    }

    private static Vector3 Flatten(Vector3 v, Vector3 mask, Vector3 fallback)
    {
        v *= mask;
        float len = v.Length();
        return len > 1e-5f ? v / len : fallback;
    }

    protected override Vector3 Offset(float t)
    {
        float s = t * _count;
        int seg = (int)s;
        if (seg >= _count) return Vector3.Zero;
        float f = s - seg;
        f = f * f * (3f - 2f * f);
        Vector3 from = seg == 0 ? Vector3.Zero : _kicks[seg - 1];
        return from + (_kicks[seg] - from) * f;
    }
}
