using System.Numerics;

namespace Dustbowl.Tweening;

/// <summary>
/// Orientations: spherical interpolation by the shorter way round. A change is a turn about the
/// object's own axes (a relative end of q turns the start by q), and repeating it turns that much more.
/// </summary>
internal struct QuaternionMath : ITweenMath<Quaternion>
{
    public static Quaternion Lerp(Quaternion a, Quaternion b, float t) => Quaternion.Normalize(Quaternion.Slerp(a, b, t));

    public static Quaternion Add(Quaternion a, Quaternion change) => Quaternion.Normalize(a * change);

    public static Quaternion Change(Quaternion from, Quaternion to) => Quaternion.Normalize(Quaternion.Inverse(from) * to);

    public static Quaternion Repeat(Quaternion change, long k)
    {
        change = Quaternion.Normalize(change);
        float w = Math.Clamp(change.W, -1f, 1f);
        float angle = 2f * MathF.Acos(w);
        float s = MathF.Sqrt(MathF.Max(0f, 1f - w * w));
        if (s < 1e-6f) return Quaternion.Identity;
        var axis = new Vector3(change.X, change.Y, change.Z) / s;
        // Whole turns beyond 2*pi fold away, so large k stays exact enough.
        double total = Math.IEEERemainder(angle * (double)k, 4 * Math.PI);
        return Quaternion.CreateFromAxisAngle(axis, (float)total);
    }
}
