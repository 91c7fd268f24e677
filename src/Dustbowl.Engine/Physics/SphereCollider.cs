/*
 * Keeps a ball's centre and unscaled radius, calling ShapeChanged after each accepted edit; scale
 * enters only when the Jitter sphere is created.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Dustbowl.Engine;

/// <summary>A ball of <see cref="radius"/> around <see cref="center"/>; the radius follows the largest scale axis.</summary>
public sealed class SphereCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;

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

    public float radius
    {
        get => _radius;
        set
        {
            if (!float.IsFinite(value)) return;
            // A negative radius keeps its size, so -2 is stored as 2.
            _radius = MathF.Abs(value);
            ShapeChanged();
        }
    }

    internal override void GetLocalFrame(out Vector3 center, out Quaternion rotation)
    {
        center = _center;
        rotation = Quaternion.Identity;
    }

    /// <summary>
    /// A sphere cannot stretch, so one axis decides: radius 0.5 at scale (1, 3, 2) gives 0.5 * 3 =
    /// 1.5.
    /// </summary>
    internal override RigidBodyShape CreatePrimitive(Vector3 scale) =>
        new SphereShape(AtLeast(_radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)), 1e-4f));
}
