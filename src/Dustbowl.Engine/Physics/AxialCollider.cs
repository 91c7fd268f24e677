/*
 * Holds the centre, radius, height and axis from which subclasses size their primitive. Setters
 * ignore unusable values and keep the old one; otherwise they store the value and call
 * ShapeChanged, so a world holding the collider rebuilds its shape.
 */
using System.Numerics;

namespace Dustbowl.Engine;

/// <summary>Placement shared by the round colliders that lie along one local axis (capsules, cylinders).</summary>
public abstract class AxialCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;
    private float _height;
    private int _axis = 1;

    private protected AxialCollider(float height) => _height = height;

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
            // A negative radius is stored by its size, so -2 becomes 2.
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

    /// <summary>The local axis the shape lies along: 0 = X, 1 = Y, 2 = Z.</summary>
    private protected int Axis => _axis;

    private protected void SetAxis(int value, string what)
    {
        // The unsigned cast turns negatives into huge values, so one comparison rejects both -1
        // and 3.
        if ((uint)value > 2u)
        {
            Debug.LogWarning($"{what} {value} on '{name}' is not 0, 1 or 2; kept {_axis}.");
            return;
        }
        _axis = value;
        ShapeChanged();
    }

    internal override void GetLocalFrame(out Vector3 center, out Quaternion rotation)
    {
        center = _center;
        // Lays a shape built along Y onto the chosen axis; axis 1 needs no turn.
        rotation = AxisTurn(_axis);
    }
}
