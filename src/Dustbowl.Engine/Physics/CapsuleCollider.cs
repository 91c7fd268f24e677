using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Dustbowl.Engine;

/// <summary>
/// A capsule of <see cref="AxialCollider.height"/> (end to end, caps included) and
/// <see cref="AxialCollider.radius"/> along local axis <see cref="direction"/> (0 = X, 1 = Y, 2 = Z).
/// </summary>
public sealed class CapsuleCollider : AxialCollider
{
    public CapsuleCollider() : base(2f) { }

    public int direction
    {
        get => Axis;
        set => SetAxis(value, "Capsule direction");
    }

    internal override RigidBodyShape CreatePrimitive(Vector3 scale)
    {
        AxisScale(scale, Axis, out float along, out float across);
        float r = AtLeast(radius * across, 1e-4f);
        return new CapsuleShape(r, MathF.Max(0f, height * along - 2f * r));
    }
}
