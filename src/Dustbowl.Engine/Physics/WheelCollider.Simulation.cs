using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Dustbowl.Engine;

// The wheel's side of each physics substep, run by the WheelStepper from Jitter's pre-step hook so the
// suspension and tyres act at the substep rate (60 Hz under the game's 30 Hz step):
//   Prepare: cast for the ground, push the spring and damper, drive the motor, set the tyre's grip budgets;
//   Solve (a few passes over every wheel): friction impulses that cancel sliding within those budgets;
//   Finish: wheel spin and the slips game code reads.
// Tyre friction is solved as a velocity constraint bounded by the friction curve, never as a raw force, so a
// stiff tyre cannot overshoot at a coarse step.
public sealed partial class WheelCollider
{
    private const float MaxSpinAgainstGround = 150f;
    private const float MaxFreeSpin = 250f;
    private const float BumpStopShare = 0.5f;
    private const float BumpStopPush = 0.5f;

    internal Rigidbody? _rb;
    internal int _stepperIndex = -1;
    internal WheelStepper? _stepper;
    internal int _wheelsOnBody = 1;
    private bool _warnedNoBody;

    // The hub's top point and turn in the body's origin frame, refreshed once per fixed step.
    private Vector3 _mountLocal;
    private Quaternion _mountRotation = Quaternion.Identity;

    // State game code reads.
    private bool _grounded;
    private float _travel;
    private float _omega;
    private float _spinAngle;
    private Vector3 _hitPoint;
    private Vector3 _hitNormal = Vector3.UnitY;
    private Vector3 _contactForward = Vector3.UnitZ;
    private Vector3 _contactSide = Vector3.UnitX;
    private float _load;
    private float _forwardSlip;
    private float _sidewaysSlip;
    private float _sprungMass;
    private Collider? _hitCollider;

    // This substep's solve.
    private bool _solving;
    private JBody? _body;
    private JBody? _ground;
    private Vector3 _applyPoint;
    private float _massForward, _massSide;
    private float _limitForward, _limitSide;
    private float _accForward, _accSide;
    private float _excessTorque;
    private bool _locked;

    /// <summary>Finds the body up the hierarchy and notes where the hub sits on it.</summary>
    internal bool RefreshMount()
    {
        if (!_rb.Alive() || !_rb.isActiveAndEnabled) _rb = GetComponentInParent<Rigidbody>();
        if (_rb == null)
        {
            if (!_warnedNoBody) Debug.LogWarning($"WheelCollider on '{name}' has no Rigidbody above it; it does nothing.");
            _warnedNoBody = true;
            return false;
        }
        Transform body = _rb.transform, wheel = transform;
        Quaternion inverse = Quaternion.Conjugate(body.rotation);
        _mountLocal = Vector3.Transform(wheel.TransformPoint(_center) - body.position, inverse);
        _mountRotation = Quaternion.Normalize(inverse * wheel.rotation);
        return true;
    }

    internal void Prepare(PhysicsWorld world, float h, float gravity)
    {
        _solving = false;
        Rigidbody? rb = _rb;
        JBody? body = rb != null && !rb.destroyed ? rb._body : null;
        if (body == null) return;
        if (!body.IsActive)
        {
            // A motor wakes the bike; otherwise a sleeping body keeps the wheel's last contact as it was.
            if (_motorTorque == 0f || rb!.isKinematic) return;
            body.SetActivationState(true);
        }

        ref RigidBodyData d = ref body.Data;
        Vector3 com = d.Position.ToNumerics();
        Quaternion orientation = d.Orientation.ToNumerics();
        Quaternion wheelTurn = orientation * _mountRotation;
        Vector3 up = Vector3.Transform(Vector3.UnitY, wheelTurn);
        Vector3 top = com + Vector3.Transform(_mountLocal - rb!._com, orientation);
        _sprungMass = rb.mass / Math.Max(1, _wheelsOnBody);

        if (!CastGround(world, top, -up, _suspensionDistance + _radius, rb, out RaycastHit hit))
        {
            InAir(h);
            return;
        }

        float travel = hit.distance - _radius;
        float compressed = _suspensionDistance - travel;
        Vector3 point = hit.point;
        Vector3 normal = hit.normal;
        JBody? ground = hit.collider.JitterBody;
        if (ReferenceEquals(ground, body)) ground = null;
        bool groundMoves = ground != null && ground.MotionType != MotionType.Static;
        bool groundPushed = ground != null && ground.MotionType == MotionType.Dynamic;

        _grounded = true;
        _travel = Mathf.Clamp(travel, 0f, _suspensionDistance);
        _hitPoint = point;
        _hitNormal = normal;
        _hitCollider = hit.collider;

        Quaternion steer = Quaternion.CreateFromAxisAngle(Vector3.UnitY, _steerAngle * Mathf.Deg2Rad);
        Vector3 heading = Vector3.Transform(Vector3.UnitZ, wheelTurn * steer);
        Vector3 forward = heading - normal * Vector3.Dot(heading, normal);
        if (forward.LengthSquared() < 1e-8f) forward = Vector3.Cross(Vector3.Transform(Vector3.UnitX, wheelTurn), normal);
        forward = Vector3.Normalize(forward);
        Vector3 side = Vector3.Cross(normal, forward);
        _contactForward = forward;
        _contactSide = side;

        if (rb.isKinematic)
        {
            // A frozen bike still stands on its wheels for anyone asking, but nothing pushes.
            _load = _sprungMass * gravity;
            _forwardSlip = _sidewaysSlip = 0f;
            return;
        }

        // Spring and damper at the contact, pushing out of the ground. The travel speed is how fast the contact
        // closes along the ground's normal: a tyre rolling up a slope compresses as the slope rises under it,
        // not by the bike's speed along a suspension that happens to be tilted.
        Vector3 arm = point - com;
        Vector3 velocity = RelativeVelocity(ref d, ground, groundMoves, point);
        float approach = -Vector3.Dot(velocity, normal);
        float closing = approach / MathF.Max(0.3f, Vector3.Dot(normal, up));
        float massUp = 1f / MathF.Max(1e-9f, InverseMassAlong(ref d, arm, normal) + GroundInverseMass(ground, groundPushed, point, normal));
        float springForce = _sprungMass * gravity + _spring * (MathF.Min(compressed, _suspensionDistance) - _targetPosition * _suspensionDistance);
        float damping = _damper * closing;
        // The damper may at most stop the travel within the substep, never fling it back.
        float dampingLimit = massUp * MathF.Abs(approach) / h;
        damping = Mathf.Clamp(damping, -dampingLimit, dampingLimit);
        float impulse = MathF.Max(0f, springForce + damping) * h;
        if (compressed > _suspensionDistance)
        {
            // Bottomed out: the bump stop (with the tyre's own give) takes what the spring cannot, over a few
            // substeps rather than in one blow, and eases the hub back into its travel.
            float push = MathF.Min(BumpStopPush, 0.1f * (compressed - _suspensionDistance) / h);
            float stop = massUp * (BumpStopShare * MathF.Max(0f, approach) + push);
            impulse = MathF.Max(impulse, stop);
        }
        Push(body, ground, groundPushed, normal * impulse, point);
        float load = impulse / h;
        // A landing's spike of load should not glue the tyre to the ground.
        _load = MathF.Min(load, _sprungMass * gravity * 4f);

        // Tyre frame and budgets.
        float lift = MathF.Min(_forceAppPointDistance, _radius + _travel);
        _applyPoint = point + up * lift;
        arm = _applyPoint - com;
        _massForward = 1f / MathF.Max(1e-9f, InverseMassAlong(ref d, arm, forward) + GroundInverseMass(ground, groundPushed, _applyPoint, forward));
        _massSide = 1f / MathF.Max(1e-9f, InverseMassAlong(ref d, arm, side) + GroundInverseMass(ground, groundPushed, _applyPoint, side));
        velocity = RelativeVelocity(ref d, ground, groundMoves, _applyPoint);
        float along = Vector3.Dot(velocity, forward);
        float across = Vector3.Dot(velocity, side);

        float grip = hit.collider.surfaceGrip;
        float peak = forwardFriction.Peak * _load * grip;
        float sliding = forwardFriction.Sliding * _load * grip;
        float drive = _motorTorque / _radius;
        float driveForce = drive;
        _excessTorque = 0f;
        if (MathF.Abs(drive) > peak)
        {
            // Overpowered: the wheel spins up and the tyre slides towards its sliding grip.
            float over = Mathf.Clamp01((MathF.Abs(drive) - peak) / MathF.Max(peak, 1f));
            driveForce = MathF.Sign(drive) * (peak + (sliding - peak) * over);
            _excessTorque = (drive - driveForce) * _radius;
        }
        if (driveForce != 0f) Push(body, ground, groundPushed, forward * (driveForce * h), _applyPoint);

        float brake = _brakeTorque / _radius;
        _locked = brake > 0f && brake >= peak;
        float brakeLimit = (_locked ? sliding : brake) + _rollingResistance * _load;
        _limitForward = brakeLimit * h;

        float slipAngle = MathF.Atan2(across, MathF.Abs(along));
        float alongUse = peak > 1e-3f ? MathF.Min(1f, MathF.Abs(driveForce) / peak) : 0f;
        if (_locked) alongUse = 1f;
        // What the tyre spends along its rolling direction is not there across it (a friction ellipse),
        // though a sliding tyre keeps some side grip.
        float ellipse = MathF.Sqrt(MathF.Max(0.4f, 1f - alongUse * alongUse));
        _limitSide = sidewaysFriction.Evaluate(slipAngle) * _load * grip * ellipse * h;
        _sidewaysSlip = slipAngle;

        _accForward = _accSide = 0f;
        _body = body;
        _ground = ground;
        _solving = true;
    }

    /// <summary>One pass of the friction constraints: cancel the sliding, within the budgets.</summary>
    internal void Solve()
    {
        if (!_solving) return;
        JBody body = _body!;
        JBody? ground = _ground;
        bool groundMoves = ground != null && ground.MotionType != MotionType.Static;
        bool groundPushed = ground != null && ground.MotionType == MotionType.Dynamic;
        ref RigidBodyData d = ref body.Data;
        Vector3 velocity = RelativeVelocity(ref d, ground, groundMoves, _applyPoint);

        float across = Vector3.Dot(velocity, _contactSide);
        float total = Mathf.Clamp(_accSide - across * _massSide, -_limitSide, _limitSide);
        float change = total - _accSide;
        _accSide = total;

        float along = Vector3.Dot(velocity, _contactForward);
        float totalForward = Mathf.Clamp(_accForward - along * _massForward, -_limitForward, _limitForward);
        float changeForward = totalForward - _accForward;
        _accForward = totalForward;

        if (change != 0f || changeForward != 0f)
            Push(body, ground, groundPushed, _contactSide * change + _contactForward * changeForward, _applyPoint);
    }

    /// <summary>Wheel spin and slips once the tyre has done its work.</summary>
    internal void Finish(float h)
    {
        if (!_solving) return;
        _solving = false;
        JBody body = _body!;
        ref RigidBodyData d = ref body.Data;
        bool groundMoves = _ground != null && _ground.MotionType != MotionType.Static;
        Vector3 velocity = RelativeVelocity(ref d, _ground, groundMoves, _applyPoint);
        float along = Vector3.Dot(velocity, _contactForward);
        float rolling = along / _radius;
        float inertia = WheelInertia;
        if (_locked) _omega = 0f;
        else if (_excessTorque != 0f)
        {
            // The torque the tyre could not put down spins the wheel up against the ground.
            float spin = _omega - rolling;
            if (MathF.Sign(spin) != MathF.Sign(_excessTorque)) spin = 0f;
            spin = Mathf.Clamp(spin + _excessTorque / inertia * h, -MaxSpinAgainstGround, MaxSpinAgainstGround);
            _omega = rolling + spin;
        }
        else _omega = rolling;
        _forwardSlip = Mathf.Clamp((_omega * _radius - along) / MathF.Max(MathF.Abs(along), 1f), -10f, 10f);
        _spinAngle = WrapAngle(_spinAngle + _omega * h);
        _body = null;
        _ground = null;
    }

    private void InAir(float h)
    {
        _grounded = false;
        _hitCollider = null;
        _travel = _suspensionDistance;
        _load = 0f;
        _forwardSlip = _sidewaysSlip = 0f;
        float inertia = WheelInertia;
        _omega += _motorTorque / inertia * h;
        _omega = Mathf.MoveTowards(_omega, 0f, _brakeTorque / inertia * h);
        _omega /= 1f + _wheelDampingRate * h;
        _omega = Mathf.Clamp(_omega, -MaxFreeSpin, MaxFreeSpin);
        _spinAngle = WrapAngle(_spinAngle + _omega * h);
    }

    private float WheelInertia => 0.5f * _mass * _radius * _radius;

    /// <summary>The nearest ground below the hub, passing through the wheel's own body.</summary>
    private bool CastGround(PhysicsWorld world, Vector3 origin, Vector3 direction, float reach, Rigidbody own, out RaycastHit hit)
    {
        float travelled = 0f;
        for (int attempt = 0; attempt < 3; attempt++)
        {
            Vector3 from = origin + direction * travelled;
            if (!world.Raycast(from, direction, out hit, reach - travelled, layerMask, false)) return false;
            if (!ReferenceEquals(hit.collider._owner, own))
            {
                if (travelled > 0f) hit = new RaycastHit(hit.point, hit.normal, hit.distance + travelled, hit.collider);
                return true;
            }
            // Our own chassis: carry on from just inside it (a ray does not hit what it starts in).
            travelled += hit.distance + 1e-3f;
            if (travelled >= reach) break;
        }
        hit = default;
        return false;
    }

    private static Vector3 RelativeVelocity(ref RigidBodyData d, JBody? ground, bool groundMoves, Vector3 point)
    {
        Vector3 v = d.Velocity.ToNumerics() + Vector3.Cross(d.AngularVelocity.ToNumerics(), point - d.Position.ToNumerics());
        if (groundMoves)
        {
            ref RigidBodyData g = ref ground!.Data;
            v -= g.Velocity.ToNumerics() + Vector3.Cross(g.AngularVelocity.ToNumerics(), point - g.Position.ToNumerics());
        }
        return v;
    }

    /// <summary>How easily the body's velocity at a point changes along a direction (1 / effective mass).</summary>
    private static float InverseMassAlong(ref RigidBodyData d, Vector3 arm, Vector3 direction)
    {
        JVector dir = direction.ToJ();
        JVector r = arm.ToJ();
        JVector turn = JVector.Cross(in r, in dir);
        JVector spun = JVector.Transform(in turn, in d.InverseInertiaWorld);
        JVector im = d.InverseMassVector;
        return dir.X * dir.X * im.X + dir.Y * dir.Y * im.Y + dir.Z * dir.Z * im.Z + JVector.Dot(in turn, in spun);
    }

    private static float GroundInverseMass(JBody? ground, bool pushed, Vector3 point, Vector3 direction)
    {
        if (!pushed) return 0f;
        ref RigidBodyData g = ref ground!.Data;
        return InverseMassAlong(ref g, point - g.Position.ToNumerics(), direction);
    }

    private static void Push(JBody body, JBody? ground, bool groundPushed, Vector3 impulse, Vector3 point)
    {
        JVector j = impulse.ToJ();
        JVector p = point.ToJ();
        body.ApplyImpulse(in j, in p, false);
        if (groundPushed)
        {
            JVector back = JVector.Multiply(in j, -1f);
            ground!.ApplyImpulse(in back, in p, true);
        }
    }

    private static float WrapAngle(float radians)
    {
        const float turn = 2f * MathF.PI;
        if (radians > turn || radians < -turn) radians %= turn;
        return radians;
    }
}
