using System.Numerics;

namespace Dustbowl.Engine;

/// <summary>
/// A ray-cast suspension wheel for the Rigidbody above it. Its transform (plus <see cref="center"/>) is where the
/// hub sits with the spring fully compressed; the hub hangs up to <see cref="suspensionDistance"/> below that
/// along the transform's down axis, and the tyre of <see cref="radius"/> meets the ground under it.
/// Every physics substep the wheel casts for the ground and pushes the body at the contact: the spring and
/// damper hold it up, the motor and brake torques drive and stop it through the tyre, and the friction curves
/// say how much grip the tyre has along and across its rolling direction before it slides.
/// A motorised wheel wakes its body; a wheel on a sleeping body does nothing until the body wakes.
/// </summary>
public sealed partial class WheelCollider : Component
{
    private Vector3 _center;
    private float _radius = 0.3f;
    private float _suspensionDistance = 0.25f;
    private float _spring = 35000f;
    private float _damper = 4500f;
    private float _targetPosition = 0.5f;
    private float _mass = 20f;
    private float _forceAppPointDistance;
    private float _wheelDampingRate = 0.25f;
    private float _rollingResistance = 0.015f;
    private float _motorTorque;
    private float _brakeTorque;
    private float _steerAngle;

    /// <summary>The hub's top-of-travel point in the transform's local space.</summary>
    public Vector3 center
    {
        get => _center;
        set { if (value.IsFinite()) _center = value; }
    }

    /// <summary>Tyre radius in metres.</summary>
    public float radius
    {
        get => _radius;
        set => _radius = Positive(value, _radius, 0.01f);
    }

    /// <summary>How far the hub can travel below its top point, in metres.</summary>
    public float suspensionDistance
    {
        get => _suspensionDistance;
        set => _suspensionDistance = NonNegative(value, _suspensionDistance);
    }

    /// <summary>Spring rate in newtons per metre of travel away from <see cref="targetPosition"/>.</summary>
    public float spring
    {
        get => _spring;
        set => _spring = NonNegative(value, _spring);
    }

    /// <summary>Damper rate in newtons per metre per second of travel speed.</summary>
    public float damper
    {
        get => _damper;
        set => _damper = NonNegative(value, _damper);
    }

    /// <summary>
    /// Where the suspension settles under the wheel's share of the body's weight: 0 fully extended, 1 fully
    /// compressed. The spring is preloaded so the ride height does not depend on the spring rate.
    /// </summary>
    public float targetPosition
    {
        get => _targetPosition;
        set { if (float.IsFinite(value)) _targetPosition = Mathf.Clamp01(value); }
    }

    /// <summary>Mass of the wheel in kilograms (how quickly it spins up in the air).</summary>
    public float mass
    {
        get => _mass;
        set => _mass = Positive(value, _mass, 0.1f);
    }

    /// <summary>
    /// How far above the contact point, towards the hub, the tyre forces act. 0 is physical; higher values
    /// (up to the radius plus the travel) take the roll out of hard cornering, as arcade handling wants.
    /// </summary>
    public float forceAppPointDistance
    {
        get => _forceAppPointDistance;
        set => _forceAppPointDistance = NonNegative(value, _forceAppPointDistance);
    }

    /// <summary>How quickly a free wheel's spin dies away, per second.</summary>
    public float wheelDampingRate
    {
        get => _wheelDampingRate;
        set => _wheelDampingRate = NonNegative(value, _wheelDampingRate);
    }

    /// <summary>Rolling drag as a fraction of the tyre load.</summary>
    public float rollingResistance
    {
        get => _rollingResistance;
        set => _rollingResistance = NonNegative(value, _rollingResistance);
    }

    /// <summary>Drive torque at the hub in newton-metres; negative drives backwards.</summary>
    public float motorTorque
    {
        get => _motorTorque;
        set => _motorTorque = float.IsFinite(value) ? value : 0f;
    }

    /// <summary>Brake torque at the hub in newton-metres (never negative).</summary>
    public float brakeTorque
    {
        get => _brakeTorque;
        set => _brakeTorque = float.IsFinite(value) && value > 0f ? value : 0f;
    }

    /// <summary>Steering angle in degrees about the transform's up axis; positive turns the tyre to the right.</summary>
    public float steerAngle
    {
        get => _steerAngle;
        set => _steerAngle = float.IsFinite(value) ? Mathf.Clamp(value, -89f, 89f) : 0f;
    }

    /// <summary>Grip along the rolling direction, over the slip ratio.</summary>
    public WheelFrictionCurve forwardFriction { get; set; } = WheelFrictionCurve.DefaultForward;

    /// <summary>Grip across the tyre, over the slip angle in radians.</summary>
    public WheelFrictionCurve sidewaysFriction { get; set; } = WheelFrictionCurve.DefaultSideways;

    /// <summary>The layers the wheel rolls on (its own body's colliders are always passed through).</summary>
    public int layerMask { get; set; } = Physics.DefaultRaycastLayers;

    /// <summary>Touching the ground after the last physics substep.</summary>
    public bool isGrounded => _grounded;

    /// <summary>Spin in revolutions per minute; positive rolls forwards.</summary>
    public float rpm => _omega * (60f / (2f * MathF.PI));

    /// <summary>The share of the body's mass this wheel carries.</summary>
    public float sprungMass => _sprungMass;

    /// <summary>How far the spring is compressed: 0 fully extended (or in the air), 1 fully compressed.</summary>
    public float compression => _suspensionDistance > 1e-5f ? Mathf.Clamp01(1f - _travel / _suspensionDistance) : (_grounded ? 1f : 0f);

    /// <summary>The body the wheel holds up, once it has found one.</summary>
    public Rigidbody? attachedRigidbody => _rb.Alive() ? _rb : null;

    /// <summary>The ground contact of the last physics substep; false (and a default hit) in the air.</summary>
    public bool GetGroundHit(out WheelHit hit)
    {
        if (!_grounded || !_hitCollider.Alive())
        {
            hit = default;
            return false;
        }
        hit = new WheelHit(_hitPoint, _hitNormal, _contactForward, _contactSide, _load, _forwardSlip, _sidewaysSlip, _hitCollider);
        return true;
    }

    /// <summary>
    /// Where the visual wheel belongs: the hub where the suspension has it, turned by the steering and the
    /// wheel's spin. Read from the transform as it is shown, so it follows an interpolated body smoothly.
    /// </summary>
    public void GetWorldPose(out Vector3 pos, out Quaternion quat)
    {
        Transform t = transform;
        Quaternion r = t.rotation;
        Vector3 up = Vector3.Transform(Vector3.UnitY, r);
        pos = t.TransformPoint(_center) - up * _travel;
        Quaternion steer = Quaternion.CreateFromAxisAngle(Vector3.UnitY, _steerAngle * Mathf.Deg2Rad);
        Quaternion spin = Quaternion.CreateFromAxisAngle(Vector3.UnitX, _spinAngle);
        quat = r * steer * spin;
    }

    protected override void OnEnable()
    {
        _travel = _suspensionDistance;
        WheelStepper.For(Runtime.Require()).Add(this);
    }

    protected override void OnDisable()
    {
        Runtime.Current?.GetSystem<WheelStepper>()?.Remove(this);
        _grounded = false;
        _hitCollider = null;
        _rb = null;
    }

    private static float NonNegative(float value, float kept) => float.IsFinite(value) && value >= 0f ? value : kept;

    private static float Positive(float value, float kept, float min) =>
        float.IsFinite(value) && value > 0f ? MathF.Max(value, min) : kept;
}
