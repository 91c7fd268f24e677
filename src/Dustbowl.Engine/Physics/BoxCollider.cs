using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Dustbowl.Engine;

/// <summary>A box of <see cref="size"/> around <see cref="center"/> (local space, scaled by the transform).</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _center;
    private Vector3 _size = Vector3.One;

    public Vector3 center
    {
        get => _center;
        set
        {
            if (!value.IsFinite()) return;
            _center = value;
            ShapeChanged();
        }
    }

    public Vector3 size
    {
        get => _size;
        set
        {
            if (!value.IsFinite()) return;
            _size = value.Abs();
            ShapeChanged();
        }
    }

    internal override void GetLocalFrame(out Vector3 center, out Quaternion rotation)
    {
        center = _center;
        rotation = Quaternion.Identity;
    }

    internal override RigidBodyShape CreatePrimitive(Vector3 scale)
    {
        // A flat box (a floor with no thickness) still needs some depth to push against.
        Vector3 s = _size * scale;
        return new BoxShape(AtLeast(s.X, 1e-3f), AtLeast(s.Y, 1e-3f), AtLeast(s.Z, 1e-3f));
    }
}
