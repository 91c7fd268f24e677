using System.Numerics;

namespace Dustbowl.Engine;

/// <summary>Where a wheel touches the ground, and how hard it pushes and slips there (from the last physics substep).</summary>
public readonly struct WheelHit
{
    public WheelHit(Vector3 point, Vector3 normal, Vector3 forwardDir, Vector3 sidewaysDir, float force,
        float forwardSlip, float sidewaysSlip, Collider collider)
    {
        this.point = point;
        this.normal = normal;
        this.forwardDir = forwardDir;
        this.sidewaysDir = sidewaysDir;
        this.force = force;
        this.forwardSlip = forwardSlip;
        this.sidewaysSlip = sidewaysSlip;
        this.collider = collider;
    }

    /// <summary>The contact point on the ground, in world space.</summary>
    public Vector3 point { get; }
    /// <summary>The ground's surface normal at the contact.</summary>
    public Vector3 normal { get; }
    /// <summary>The direction the tyre rolls, along the ground.</summary>
    public Vector3 forwardDir { get; }
    /// <summary>The tyre's right, along the ground.</summary>
    public Vector3 sidewaysDir { get; }
    /// <summary>The suspension force in newtons.</summary>
    public float force { get; }
    /// <summary>Slip ratio along the tyre: positive when the wheel spins faster than the ground goes by, negative when it drags.</summary>
    public float forwardSlip { get; }
    /// <summary>Slip angle in radians: positive when the contact slides to the tyre's right.</summary>
    public float sidewaysSlip { get; }
    public Collider collider { get; }
}
