using System.Numerics;
using Dustbowl.Engine;

namespace Dustbowl.Vehicles;

// Steering, tyre grip from the handling preset, anti-roll bars, the stability aids and air drag.
public sealed partial class CarController
{
    private const float YawGripLimit = 13f;
    // How far past the grip-limited angle the lock reaches (some slip angle is what makes the tyre turn).
    private const float SteerSlipAllowance = 1.35f;
    private const float MinimumSteerLock = 4f;
    private int _presetApplied = -1;
    private float _wheelbase = 1.2f;
    private float _steerAngle;
    private readonly WheelFrictionCurve[] _baseSideways = new WheelFrictionCurve[4];
    private readonly WheelFrictionCurve[] _baseForward = new WheelFrictionCurve[4];
    private bool _basesTaken;

    /// <summary>The front wheels' steering angle now, in degrees.</summary>
    public float steerAngle => _steerAngle;

    /// <summary>Puts the selected preset's grip, weight and aids on the vehicle when the selection changes.</summary>
    private DrivingBehaviour ApplyPreset(Rigidbody rb)
    {
        int index = BehaviourPresets.selected;
        DrivingBehaviour preset = BehaviourPresets.Get(index);
        if (!_basesTaken)
        {
            for (int i = 0; i < 4; i++)
            {
                if (_wheels[i] == null) continue;
                _baseSideways[i] = _wheels[i]!.sidewaysFriction;
                _baseForward[i] = _wheels[i]!.forwardFriction;
            }
            _basesTaken = true;
        }
        if (index != _presetApplied)
        {
            _presetApplied = index;
            rb.centerOfMass = centerOfMass - new Vector3(0f, preset.centerOfMassDrop, 0f);
            for (int i = 0; i < 4; i++)
            {
                WheelCollider? w = _wheels[i];
                if (w == null) continue;
                WheelFrictionCurve f = _baseForward[i];
                f.stiffness *= preset.forwardGrip;
                w.forwardFriction = f;
                w.forceAppPointDistance = preset.tyreForceLift;
            }
        }
        // Side grip every step: the handbrake takes it off the rear.
        for (int i = 0; i < 4; i++)
        {
            WheelCollider? w = _wheels[i];
            if (w == null) continue;
            bool rear = i >= 2;
            WheelFrictionCurve s = _baseSideways[i];
            s.asymptoteValue = s.extremumValue * preset.slideGrip;
            float grip = rear ? preset.rearGrip * Mathf.Lerp(1f, preset.handbrakeGrip, _handbrake) : preset.frontGrip;
            s.stiffness *= grip;
            w.sidewaysFriction = s;
        }
        return preset;
    }

    /// <summary>
    /// Steering lock narrows with speed, and never asks the front tyres for much more turn than their grip can
    /// give (beyond that they only scrub speed); the bars follow the input at the preset's rate.
    /// </summary>
    private void Steer(DrivingBehaviour preset, float dt)
    {
        float t = highSpeedSteerAngleAtSpeed > 1f ? _speedKmh / highSpeedSteerAngleAtSpeed : 1f;
        float lockDegrees = Mathf.Lerp(maxSteerAngle, highSpeedSteerAngle, t) * preset.steerLock;
        float v = _speedKmh / 3.6f;
        if (v > 1f)
        {
            float grip = 9.81f * FrontGripCoefficient() * preset.frontGrip;
            float gripLock = MathF.Atan(grip * MathF.Max(0.5f, _wheelbase) / (v * v)) * Mathf.Rad2Deg * SteerSlipAllowance;
            lockDegrees = MathF.Min(lockDegrees, MathF.Max(gripLock, MinimumSteerLock));
        }
        float target = _steer * lockDegrees;
        _steerAngle = Mathf.MoveTowards(_steerAngle, target, preset.steerSpeed * dt);
        if (_wheels[FrontLeft] != null) _wheels[FrontLeft]!.steerAngle = _steerAngle;
        if (_wheels[FrontRight] != null) _wheels[FrontRight]!.steerAngle = _steerAngle;
    }

    private float FrontGripCoefficient()
    {
        WheelCollider? w = _wheels[FrontLeft] ?? _wheels[FrontRight];
        return w != null ? MathF.Max(0.1f, _baseSideways[FrontLeft].extremumValue) : 1f;
    }

    private void AntiRoll(Rigidbody rb, DrivingBehaviour preset)
    {
        if (preset.antiRoll <= 0f) return;
        AntiRollAxle(rb, FrontLeft, FrontRight, preset.antiRoll);
        AntiRollAxle(rb, RearLeft, RearRight, preset.antiRoll);
    }

    /// <summary>The bar lifts the more compressed side and pulls the other down, resisting body roll.</summary>
    private void AntiRollAxle(Rigidbody rb, int left, int right, float stiffness)
    {
        WheelCollider? l = _wheels[left], r = _wheels[right];
        if (l == null || r == null) return;
        bool lg = l.isGrounded, rg = r.isGrounded;
        if (!lg && !rg) return;
        float force = ((lg ? l.compression : 0f) - (rg ? r.compression : 0f)) * stiffness;
        if (force == 0f) return;
        Vector3 origin = rb.position;
        Quaternion turn = rb.rotation;
        if (lg) rb.AddForceAtPosition(_up * force, origin + Vector3.Transform(_wheelLocal[left], turn));
        if (rg) rb.AddForceAtPosition(_up * -force, origin + Vector3.Transform(_wheelLocal[right], turn));
    }

    /// <summary>The preset's aids: roll righting and yaw damping on the ground, levelling in the air, downforce.</summary>
    private void Assist(Rigidbody rb, DrivingBehaviour preset)
    {
        Vector3 spin = rb.angularVelocity;
        if (_groundedWheels > 0)
        {
            if (preset.stability > 0f)
            {
                // Lean against the ground under the wheels, about the nose only, so ramps still pitch the bike.
                Vector3 tilt = Vector3.Cross(_up, _groundNormal);
                float lean = Vector3.Dot(tilt, _forward);
                float rate = Vector3.Dot(spin, _forward);
                float k = preset.stability;
                rb.AddTorque(_forward * (lean * k - rate * 2f * MathF.Sqrt(k) * 0.5f), ForceMode.Acceleration);
            }
            if (_handbrake < 0.1f && _groundedWheels >= 2)
            {
                if (preset.yawControl > 0f) YawControl(rb, spin, preset.yawControl);
                if (preset.slipControl > 0f) SlipControl(rb, preset.slipControl);
            }
            if (preset.downforce > 0f)
                rb.AddForce(_up * (-preset.downforce * _velocity.LengthSquared()));
        }
        else if (preset.airControl > 0f)
        {
            // In the air: ease towards level and calm the tumbling, leaving the yaw alone.
            Vector3 tilt = Vector3.Cross(_up, Vector3.UnitY);
            Vector3 tumble = spin - _up * Vector3.Dot(spin, _up);
            float k = preset.airControl;
            rb.AddTorque(tilt * k - tumble * (MathF.Sqrt(k) * 0.8f), ForceMode.Acceleration);
        }
    }

    /// <summary>
    /// Trims a spin that runs ahead of the turn the steering asks for (capped by what the tyres can hold at this
    /// speed), never one that lags behind it: the tail stays behind the bike under power in a tight turn.
    /// </summary>
    private void YawControl(Rigidbody rb, Vector3 spin, float gain)
    {
        float yaw = Vector3.Dot(spin, _up);
        float v = _forwardSpeed;
        float asked = v * MathF.Tan(_steerAngle * Mathf.Deg2Rad) / MathF.Max(0.5f, _wheelbase);
        float cap = YawGripLimit / MathF.Max(MathF.Abs(v), 1f);
        asked = Mathf.Clamp(asked, -cap, cap);
        float excess = yaw - asked;
        if (MathF.Abs(yaw) <= MathF.Abs(asked) || MathF.Sign(excess) != MathF.Sign(yaw)) return;
        rb.AddTorque(_up * (-excess * gain), ForceMode.Acceleration);
    }

    /// <summary>Swings the nose towards the direction of travel when the bike slides sideways, forwards only.</summary>
    private void SlipControl(Rigidbody rb, float gain)
    {
        Vector3 travel = _velocity - _up * Vector3.Dot(_velocity, _up);
        if (travel.LengthSquared() < 9f || Vector3.Dot(travel, _forward) <= 0f) return;
        Vector3 nose = _forward - _up * Vector3.Dot(_forward, _up);
        // Positive when the travel is to the right of the nose; a positive yaw turns the nose right.
        float slide = MathF.Atan2(Vector3.Dot(Vector3.Cross(nose, travel), _up), Vector3.Dot(nose, travel));
        rb.AddTorque(_up * (slide * gain), ForceMode.Acceleration);
    }

    private void Aero(Rigidbody rb)
    {
        if (dragCoefficient <= 0f) return;
        float v = _velocity.Length();
        if (v > 0.1f) rb.AddForce(_velocity * (-dragCoefficient * v));
    }
}
