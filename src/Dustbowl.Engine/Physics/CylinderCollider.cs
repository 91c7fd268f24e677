using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Dustbowl.Engine;

/// <summary>A cylinder of <see cref="AxialCollider.height"/> and <see cref="AxialCollider.radius"/> along local axis <see cref="axis"/> (0 = X, 1 = Y, 2 = Z).</summary>
public sealed class CylinderCollider : AxialCollider
{
    public CylinderCollider() : base(1f) { }

    public int axis
    {
        get => Axis;
        set => SetAxis(value, "Cylinder axis");
    }

    internal override RigidBodyShape CreatePrimitive(Vector3 scale)
    {
        AxisScale(scale, Axis, out float along, out float across);
        return new CylinderShape(AtLeast(height * along, 1e-3f), AtLeast(radius * across, 1e-4f));
    }
}
