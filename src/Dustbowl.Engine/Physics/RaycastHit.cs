using System.Numerics;

namespace Dustbowl.Engine;

/// <summary>Where a ray or sphere cast met a collider.</summary>
public readonly struct RaycastHit
{
    public RaycastHit(Vector3 point, Vector3 normal, float distance, Collider collider)
    {
        this.point = point;
        this.normal = normal;
        this.distance = distance;
        this.collider = collider;
    }

    /// <summary>The world point on the hit collider's surface.</summary>
    public Vector3 point { get; }
    /// <summary>The surface normal there, pointing out of the hit collider.</summary>
    public Vector3 normal { get; }
    /// <summary>How far along the cast the hit is, in metres.</summary>
    public float distance { get; }
    public Collider collider { get; }
    public Rigidbody? rigidbody => collider?.attachedRigidbody;
    public Transform transform => collider.transform;
}
