using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Dustbowl.Engine;

/// <summary>
/// Base of collision shapes. A collider joins the nearest Rigidbody up its hierarchy, keeping its offset, turn and
/// scale relative to that body; with no body above it, it is static geometry that follows its transform if moved.
/// </summary>
public abstract partial class Collider : Component
{
    private bool _isTrigger;
    private float _friction = 0.6f;
    private float _bounciness;

    // Placement in the physics world; the world keeps these in step.
    internal PhysicsWorld? _world;
    internal int _id;
    internal Rigidbody? _owner;
    internal JBody? _staticBody;
    internal int _staticIndex = -1;
    internal readonly List<RigidBodyShape> _shapes = new(1);
    internal bool _placed;
    internal bool _queued;
    internal int _syncedVersion;
    internal Vector3 _relPosition;
    internal Quaternion _relRotation = Quaternion.Identity;
    internal Vector3 _builtScale;
    internal bool _materialMatchesBody = true;
    internal int _queryStamp;
    internal bool _warnedUnplaceable;

    /// <summary>A trigger reports overlaps (OnTriggerEnter/Exit) and does not push back.</summary>
    public bool isTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            _world?.OnTriggerSwitched(this);
        }
    }

    /// <summary>Sliding friction against other colliders; a pair uses the average of its two values.</summary>
    public float friction
    {
        get => _friction;
        set
        {
            if (!float.IsFinite(value) || value < 0f) return;
            _friction = value;
            _world?.OnMaterialChanged(this);
        }
    }

    /// <summary>
    /// How well tyres grip this surface: 1 is packed dirt, lower is slippery (mud about 0.5-0.65).
    /// Wheel colliders scale their tyre friction by the value of the ground they stand on.
    /// </summary>
    public float surfaceGrip
    {
        get => _surfaceGrip;
        set
        {
            if (float.IsFinite(value) && value >= 0f) _surfaceGrip = value;
        }
    }

    private float _surfaceGrip = 1f;

    /// <summary>0 (no bounce) to 1 (full bounce); a pair uses the average of its two values.</summary>
    public float bounciness
    {
        get => _bounciness;
        set
        {
            if (!float.IsFinite(value)) return;
            _bounciness = Mathf.Clamp01(value);
            _world?.OnMaterialChanged(this);
        }
    }

    /// <summary>The body this collider moves with, or null for static geometry (or while it is disabled).</summary>
    public Rigidbody? attachedRigidbody
    {
        get
        {
            _world?.SyncForQuery();
            return _owner;
        }
    }

    /// <summary>World-space box around the collider as the physics world has it now.</summary>
    public Bounds bounds
    {
        get
        {
            _world?.SyncForQuery();
            JBody? body = JitterBody;
            if (body == null || _shapes.Count == 0) return new Bounds(transform.position, Vector3.Zero);
            JQuaternion orientation = body.Orientation;
            JVector position = body.Position;
            _shapes[0].CalculateBoundingBox(in orientation, in position, out JBoundingBox box);
            for (int i = 1; i < _shapes.Count; i++)
            {
                _shapes[i].CalculateBoundingBox(in orientation, in position, out JBoundingBox more);
                box = JBoundingBox.CreateMerged(in box, in more);
            }
            return Bounds.FromMinMax(box.Min.ToNumerics(), box.Max.ToNumerics());
        }
    }

    internal JBody? JitterBody => _owner != null ? _owner._body : _staticBody;

    protected sealed override void OnEnable() => Runtime.Require().PhysicsWorld.AddCollider(this);

    protected sealed override void OnDisable() => _world?.RemoveCollider(this);

    protected sealed override void OnDestroy() => ReleaseSpareBody();

    /// <summary>Tells the world the shape's dimensions changed, so it is rebuilt before the next step or query.</summary>
    private protected void ShapeChanged()
    {
        _shapeVersion++;
        _world?.Requeue(this);
    }

    /// <summary>False for shapes that can only be static (triangle meshes).</summary>
    internal virtual bool CanJoinBody => true;

    /// <summary>The shape's centre and turn in the transform's local space.</summary>
    internal virtual void GetLocalFrame(out Vector3 center, out Quaternion rotation)
    {
        center = Vector3.Zero;
        rotation = Quaternion.Identity;
    }

    /// <summary>The primitive, sized for the transform's absolute world scale.</summary>
    internal virtual RigidBodyShape? CreatePrimitive(Vector3 scale) => null;

    /// <summary>Builds this collider's shapes expressed in the frame of the Jitter body that will carry them.</summary>
    internal virtual void BuildShapes(in ShapeFrame frame, List<RigidBodyShape> output)
    {
        Transform t = transform;
        RigidBodyShape? shape = CreatePrimitive(t.lossyScale.Abs());
        if (shape == null) return;
        GetLocalFrame(out Vector3 center, out Quaternion turn);
        Vector3 local = frame.ToLocalPoint(t.TransformPoint(center));
        Quaternion rotation = frame.ToLocalRotation(t.rotation * turn);
        if (local.LengthSquared() < 1e-10f && MathF.Abs(rotation.W) > 0.9999999f)
        {
            output.Add(shape);
            return;
        }
        JVector translation = local.ToJ();
        JMatrix linear = rotation.ToJMatrix();
        output.Add(new TransformedShape(shape, in translation, in linear));
    }

    /// <summary>Where a static body for this collider sits: at its shape's own frame, so the shape needs no wrapper.</summary>
    internal virtual ShapeFrame StaticFrame()
    {
        Transform t = transform;
        GetLocalFrame(out Vector3 center, out Quaternion turn);
        return new ShapeFrame(t.TransformPoint(center), Quaternion.Normalize(t.rotation * turn));
    }

    internal static float AtLeast(float v, float min) => v > min ? v : min;

    /// <summary>The turn that lays Jitter's Y-axis shapes (capsule, cylinder) along local axis 0 (X), 1 (Y) or 2 (Z).</summary>
    internal static Quaternion AxisTurn(int axis) => axis switch
    {
        0 => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f),
        2 => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f),
        _ => Quaternion.Identity,
    };

    /// <summary>Splits a scale into the part along an axis and the largest part across it.</summary>
    internal static void AxisScale(Vector3 scale, int axis, out float along, out float across)
    {
        switch (axis)
        {
            case 0:
                along = scale.X;
                across = MathF.Max(scale.Y, scale.Z);
                break;
            case 2:
                along = scale.Z;
                across = MathF.Max(scale.X, scale.Y);
                break;
            default:
                along = scale.Y;
                across = MathF.Max(scale.X, scale.Z);
                break;
        }
    }
}
