using System.Numerics;
using Dustbowl.Engine;

namespace Dustbowl.Vehicles;

/// <summary>
/// Keeps a camera that looks at a vehicle clear of the world: the line from the vehicle to where the camera
/// wants to be is swept with a ball of the camera's size, the camera stops in front of the first collider on
/// it (a wall, a ramp, another bike) and it never ends up inside one. The followed vehicle's own colliders do
/// not count. Holds its own overlap list, so a query allocates nothing.
/// </summary>
public sealed class CameraClearance
{
    public const float DefaultRadius = 0.3f;
    // Steps back towards the vehicle when the swept place still overlaps something.
    private const float BackStep = 0.25f;
    // Kept between the camera ball and what it stopped at.
    private const float Skin = 0.05f;
    // Passes through the followed vehicle's own colliders before giving up on the sweep.
    private const int MaxPasses = 4;

    private readonly List<Collider> _overlaps = new(16);

    /// <summary>Radius of the ball the camera needs clear around it (a little over its near clip).</summary>
    public float radius { get; set; } = DefaultRadius;
    public int obstacleMask { get; set; } = Physics.DefaultRaycastLayers;

    /// <summary>
    /// How far from <paramref name="look"/> towards <paramref name="wanted"/> the camera can stand: the whole way
    /// when nothing is in between, else just in front of the first thing that is.
    /// </summary>
    public float ClearDistance(Vector3 look, Vector3 wanted, Rigidbody? own)
    {
        Vector3 line = wanted - look;
        float length = line.Length();
        if (!(length > 1e-4f) || !float.IsFinite(length)) return 0f;
        Vector3 direction = line / length;
        float from = 0f;
        for (int pass = 0; pass < MaxPasses; pass++)
        {
            Vector3 origin = look + direction * from;
            if (!Physics.SphereCast(origin, radius, direction, out RaycastHit hit, length - from, obstacleMask)) return length;
            if (own != null && hit.rigidbody == own)
            {
                // The vehicle's own body: sweep on from where the ball touches it, which it then overlaps and passes.
                from += hit.distance + Skin;
                if (from >= length) return length;
                continue;
            }
            return MathF.Max(0f, from + hit.distance - Skin);
        }
        return from;
    }

    /// <summary>
    /// The place on the line from <paramref name="look"/> towards <paramref name="wanted"/>, at most
    /// <paramref name="distance"/> out, that is outside every collider but the vehicle's own.
    /// </summary>
    public Vector3 Place(Vector3 look, Vector3 wanted, float distance, Rigidbody? own)
    {
        Vector3 line = wanted - look;
        float length = line.Length();
        if (!(length > 1e-4f) || !float.IsFinite(length)) return look;
        Vector3 direction = line / length;
        float d = Mathf.Clamp(distance, 0f, length);
        Vector3 place = look + direction * d;
        while (d > 0f && IsInside(place, own))
        {
            d = MathF.Max(0f, d - BackStep);
            place = look + direction * d;
        }
        return place;
    }

    /// <summary>Whether a camera ball here would overlap any collider but the vehicle's own.</summary>
    public bool IsInside(Vector3 point, Rigidbody? own)
    {
        int count = Physics.OverlapSphere(point, radius, _overlaps, obstacleMask);
        bool inside = false;
        for (int i = 0; i < count && !inside; i++)
        {
            Collider c = _overlaps[i];
            inside = own == null || c.attachedRigidbody != own;
        }
        _overlaps.Clear();
        return inside;
    }
}
