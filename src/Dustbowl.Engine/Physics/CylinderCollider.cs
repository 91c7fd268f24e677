using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Dustbowl.Engine;

/// <summary>A cylinder of <see cref="height"/> and <see cref="radius"/> along local axis <see cref="axis"/> (0 = X, 1 = Y, 2 = Z).</summary>
public sealed class CylinderCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;
    private float _height = 1f;
    private int _axis = 1;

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
            _radius = MathF.Abs(value);
            ShapeChanged();
        }
    }

    public float height
    {
        get => _height;
        set
        {
            if (!float.IsFinite(value)) return;
            _height = MathF.Abs(value);
            ShapeChanged();
        }
    }

    public int axis
    {
        get => _axis;
        set
        {
            if ((uint)value > 2u)
            {
                Debug.LogWarning($"Cylinder axis {value} on '{name}' is not 0, 1 or 2; kept {_axis}.");
                return;
            }
            _axis = value;
            ShapeChanged();
        }
    }

    internal override void GetLocalFrame(out Vector3 center, out Quaternion rotation)
    {
        center = _center;
        rotation = AxisTurn(_axis);
    }

    internal override RigidBodyShape CreatePrimitive(Vector3 scale)
    {
        AxisScale(scale, _axis, out float along, out float across);
        return new CylinderShape(AtLeast(_height * along, 1e-3f), AtLeast(_radius * across, 1e-4f));
    }
}
