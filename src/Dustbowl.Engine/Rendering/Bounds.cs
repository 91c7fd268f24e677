/*
 * Stores a box as centre and half size and derives size and corners on each read, so they always
 * agree with the fields.
 */
using System.Numerics;

namespace Dustbowl.Engine;

/// <summary>Axis-aligned box by centre and half size.</summary>
public struct Bounds
{
    public Vector3 center;
    public Vector3 extents;

    public Bounds(Vector3 center, Vector3 size)
    {
        this.center = center;
        extents = size * 0.5f;
    }

    public static Bounds FromMinMax(Vector3 min, Vector3 max) => new((min + max) * 0.5f, max - min);

    public readonly Vector3 size => extents * 2f;
    public readonly Vector3 min => center - extents;
    public readonly Vector3 max => center + extents;

    /// <summary>
    /// Points on a face count as inside; a negative extent puts min above max, so nothing is.
    /// </summary>
    public readonly bool Contains(Vector3 p) =>
        p.X >= min.X && p.X <= max.X && p.Y >= min.Y && p.Y <= max.Y && p.Z >= min.Z && p.Z <= max.Z;

    public void Encapsulate(Vector3 p)
    {
        // A default box already holds the origin: adding (4,0,0) gives centre (2,0,0), extents
        // (2,0,0).
        var lo = Vector3.Min(min, p);
        var hi = Vector3.Max(max, p);
        this = FromMinMax(lo, hi);
    }
}
