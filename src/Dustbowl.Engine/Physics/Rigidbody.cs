using System.Numerics;
using Jitter2.Dynamics;

namespace Dustbowl.Engine;

/// <summary>
/// Puts an object under physics. Its colliders (on the object and on children without a body of their own) give it
/// shape and, with <see cref="mass"/>, its inertia. A dynamic body moves its transform after each physics step;
/// game code that moves the transform teleports the body before the next step. A kinematic body follows its
/// transform (or <see cref="MovePosition"/>) and pushes dynamic bodies out of its way.
/// </summary>
public sealed partial class Rigidbody : Component
{
    private float _mass = 1f;
    private bool _isKinematic;
    private bool _useGravity = true;
    private float _drag;
    private float _angularDrag = 0.05f;
    private Vector3 _centerOfMass;
    private bool _customCenterOfMass;
    private RigidbodyInterpolation _interpolation;
    private CollisionDetectionMode _collisionDetectionMode;
    private bool _freezeRotation;
    private Vector3 _velocity;
    private Vector3 _angularVelocity;

    /// <summary>Kilograms; must be positive.</summary>
    public float mass
    {
        get => _mass;
        set
        {
            if (!float.IsFinite(value) || value <= 0f)
            {
                Debug.LogWarning($"Rigidbody on '{name}': mass {value} is not a positive number; kept {_mass}.");
                return;
            }
            if (_mass == value) return;
            _mass = value;
            _massDirty = true;
        }
    }

    /// <summary>
    /// A kinematic body ignores forces and gravity and keeps to its transform. Switching it on freezes the body
    /// where it is (velocity zero); switching it off lets it fall from there.
    /// </summary>
    public bool isKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value) return;
            _isKinematic = value;
            if (_body != null) SwitchKinematic();
        }
    }

    public bool useGravity
    {
        get => _useGravity;
        set
        {
            _useGravity = value;
            if (_body != null) _body.AffectedByGravity = value;
        }
    }

    /// <summary>Linear damping per second: each second the velocity loses about this fraction (0 = none).</summary>
    public float drag
    {
        get => _drag;
        set => _drag = float.IsFinite(value) && value > 0f ? value : 0f;
    }

    /// <summary>Angular damping per second, as <see cref="drag"/> for the spin.</summary>
    public float angularDrag
    {
        get => _angularDrag;
        set => _angularDrag = float.IsFinite(value) && value > 0f ? value : 0f;
    }

    /// <summary>World-space velocity in metres per second.</summary>
    public Vector3 velocity
    {
        get => _body != null ? _body.Velocity.ToNumerics() : _velocity;
        set
        {
            if (!value.IsFinite()) return;
            _velocity = value;
            if (_body != null && !_isKinematic) _body.Velocity = value.ToJ();
        }
    }

    /// <summary>World-space angular velocity in radians per second.</summary>
    public Vector3 angularVelocity
    {
        get => _body != null ? _body.AngularVelocity.ToNumerics() : _angularVelocity;
        set
        {
            if (!value.IsFinite()) return;
            _angularVelocity = value;
            if (_body != null && !_isKinematic) _body.AngularVelocity = value.ToJ();
        }
    }

    /// <summary>
    /// Centre of mass in the object's local frame (unscaled). Worked out from the colliders until set; setting it
    /// keeps the set value until <see cref="ResetCenterOfMass"/>.
    /// </summary>
    public Vector3 centerOfMass
    {
        get
        {
            if (_customCenterOfMass) return _centerOfMass;
            _world?.SyncStructure();
            return _com;
        }
        set
        {
            if (!value.IsFinite()) return;
            _centerOfMass = value;
            _customCenterOfMass = true;
            _shapesDirty = true;
        }
    }

    public void ResetCenterOfMass()
    {
        _customCenterOfMass = false;
        _shapesDirty = true;
    }

    public Vector3 worldCenterOfMass => _body != null ? _body.Position.ToNumerics() : transform.TransformPoint(centerOfMass);

    public RigidbodyInterpolation interpolation
    {
        get => _interpolation;
        set
        {
            if (_interpolation == value) return;
            _interpolation = value;
            if (_body != null) ResetHistory(position, rotation);
        }
    }

    public CollisionDetectionMode collisionDetectionMode
    {
        get => _collisionDetectionMode;
        set
        {
            _collisionDetectionMode = value;
            if (_body != null) _body.EnableCcd = value != CollisionDetectionMode.Discrete;
        }
    }

    /// <summary>Stops the body from turning under contacts and torques (it still moves).</summary>
    public bool freezeRotation
    {
        get => _freezeRotation;
        set
        {
            _freezeRotation = value;
            if (_body != null) _body.AllowedMotion = value ? MotionAxes.Linear : MotionAxes.All;
        }
    }

    /// <summary>Where the simulation has the object's origin; setting it teleports the body.</summary>
    public Vector3 position
    {
        get => _body != null ? OriginPosition() : transform.position;
        set
        {
            if (!value.IsFinite()) return;
            if (_body == null) transform.position = value;
            else Teleport(value, rotation);
        }
    }

    /// <summary>How the simulation has the object turned; setting it teleports the body.</summary>
    public Quaternion rotation
    {
        get => _body != null ? _body.Orientation.ToNumerics() : transform.rotation;
        set
        {
            if (!value.IsFinite()) return;
            value = Quaternion.Normalize(value);
            if (_body == null) transform.rotation = value;
            else Teleport(position, value);
        }
    }

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (_isKinematic || !force.IsFinite()) return;
        switch (mode)
        {
            case ForceMode.Force: _force += force; break;
            case ForceMode.Acceleration: _acceleration += force; break;
            case ForceMode.Impulse: _impulse += force; break;
            default: _deltaVelocity += force; break;
        }
        _hasPending = true;
    }

    public void AddForce(float x, float y, float z, ForceMode mode = ForceMode.Force) => AddForce(new Vector3(x, y, z), mode);

    /// <summary>A force in the body's own axes.</summary>
    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) =>
        AddForce(Vector3.Transform(force, rotation), mode);

    /// <summary>A world-space torque (N·m for Force, rad/s² for Acceleration, and so on).</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (_isKinematic || !torque.IsFinite()) return;
        switch (mode)
        {
            case ForceMode.Force: _torque += torque; break;
            case ForceMode.Acceleration: _angularAcceleration += torque; break;
            case ForceMode.Impulse: _angularImpulse += torque; break;
            default: _deltaAngularVelocity += torque; break;
        }
        _hasPending = true;
    }

    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) =>
        AddTorque(Vector3.Transform(torque, rotation), mode);

    /// <summary>A force at a world point: it pushes and, off the centre of mass, turns the body.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        if (_isKinematic || !force.IsFinite() || !position.IsFinite()) return;
        AddForce(force, mode);
        AddTorque(Vector3.Cross(position - worldCenterOfMass, force), mode);
    }

    /// <summary>A push away from a blast point, fading to nothing at <paramref name="explosionRadius"/>.</summary>
    public void AddExplosionForce(float explosionForce, Vector3 explosionPosition, float explosionRadius,
        float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        if (_isKinematic || !float.IsFinite(explosionForce) || !explosionPosition.IsFinite()) return;
        Vector3 origin = explosionPosition - Vector3.UnitY * upwardsModifier;
        Vector3 away = worldCenterOfMass - origin;
        float distance = away.Length();
        if (explosionRadius > 0f && distance > explosionRadius) return;
        float falloff = explosionRadius > 0f ? 1f - distance / explosionRadius : 1f;
        Vector3 direction = distance > 1e-6f ? away / distance : Vector3.UnitY;
        AddForce(direction * (explosionForce * falloff), mode);
    }

    /// <summary>Moves a kinematic body there during the next step, pushing what it meets; a dynamic body teleports.</summary>
    public void MovePosition(Vector3 position)
    {
        if (!position.IsFinite()) return;
        if (!_isKinematic || _body == null)
        {
            this.position = position;
            return;
        }
        _movePosition = position;
        _hasMovePosition = true;
    }

    /// <summary>Turns a kinematic body to this rotation during the next step; a dynamic body teleports.</summary>
    public void MoveRotation(Quaternion rotation)
    {
        if (!rotation.IsFinite()) return;
        if (!_isKinematic || _body == null)
        {
            this.rotation = rotation;
            return;
        }
        _moveRotation = Quaternion.Normalize(rotation);
        _hasMoveRotation = true;
    }

    /// <summary>Velocity of the body at a world point, spin included.</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint) =>
        velocity + Vector3.Cross(angularVelocity, worldPoint - worldCenterOfMass);

    public Vector3 GetRelativePointVelocity(Vector3 localPoint) => GetPointVelocity(transform.TransformPoint(localPoint));

    public void WakeUp() => _body?.SetActivationState(true);

    /// <summary>Stops the body and lets it sleep until something touches or pushes it.</summary>
    public void Sleep()
    {
        if (_body == null || _isKinematic) return;
        _body.Velocity = default;
        _body.AngularVelocity = default;
        _body.SetActivationState(false);
    }

    public bool IsSleeping() => _body != null && !_body.IsActive;

    protected override void OnEnable() => Runtime.Require().PhysicsWorld.AddBody(this);

    protected override void OnDisable() => _world?.RemoveBody(this);

    protected override void OnDestroy() => ReleaseSpareBody();
}
