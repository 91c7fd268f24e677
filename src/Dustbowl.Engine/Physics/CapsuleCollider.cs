using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Dustbowl.Engine;

/// <summary>
/// A capsule of <see cref="height"/> (end to end, caps included) and <see cref="radius"/> along local axis
/// <see cref="direction"/> (0 = X, 1 = Y, 2 = Z).
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;
    private float _height = 2f;
    private int _direction = 1;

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

    public int direction
    {
        get => _direction;
        set
        {
            if ((uint)value > 2u)
            {
                Debug.LogWarning($"Capsule direction {value} on '{name}' is not 0, 1 or 2; kept {_direction}.");
                return;
            }
            _direction = value;
            ShapeChanged();
        }
    }

    internal override void GetLocalFrame(out Vector3 center, out Quaternion rotation)
    {
        center = _center;
        rotation = AxisTurn(_direction);
    }

    internal override RigidBodyShape CreatePrimitive(Vector3 scale)
    {
        AxisScale(scale, _direction, out float along, out float across);
        float r = AtLeast(_radius * across, 1e-4f);
        return new CapsuleShape(r, MathF.Max(0f, _height * along - 2f * r));
    }
}
