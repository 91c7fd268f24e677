/*
 * Turns the pedal inputs and the body's motion into motor and brake torque on up to four wheel
 * colliders, and keeps the nitro tank and a simulated rpm. FixedUpdate calls ReadMotion first,
 * because the later steps work from the speeds, axes and ground contact it stores. UpdateNitro has
 * to run before DriveAndBrake, which raises the speed limit while _boosting is set. A kinematic
 * body gets only ReadMotion and UpdateEngine, so its rpm still follows the wheels.
 */
using System.Numerics;
using Dustbowl.Engine;

namespace Dustbowl.Vehicles;

// Engine, brakes, nitro and the engine-sound model. The drive is a flat torque up to the falloff speed and
// constant power above it, faded out over the last few km/h before the top speed; gears only shape the rpm
// the engine sound follows.
public sealed partial class CarController
{
    private const float LimiterBand = 4f;
    private const float ShiftUpLoad = 0.92f;
    private const float ShiftDownLoad = 0.4f;
    private const float ReferenceTopSpeed = 170f;

    private Vector3 _velocity;
    private Vector3 _forward = Vector3.UnitZ;
    private Vector3 _up = Vector3.UnitY;
    private Vector3 _groundNormal = Vector3.UnitY;
    private float _forwardSpeed;
    private float _speedKmh;
    private int _groundedWheels;
    private bool _reversing;
    private float _nitro = 100f;
    private bool _boosting;
    private float _nitroRegenWait;
    private float _rpm = 1000f;
    private int _gear;

    private void ReadMotion(Rigidbody rb)
    {
        Quaternion r = rb.rotation;
        _forward = Vector3.Transform(Vector3.UnitZ, r);
        _up = Vector3.Transform(Vector3.UnitY, r);
        _velocity = rb.velocity;
        _forwardSpeed = Vector3.Dot(_velocity, _forward);
        _speedKmh = _velocity.Length() * 3.6f;
        _groundedWheels = 0;
        Vector3 normals = Vector3.Zero;
        for (int i = 0; i < 4; i++)
        {
            WheelCollider? w = _wheels[i];
            if (w == null || !w.GetGroundHit(out WheelHit hit)) continue;
            _groundedWheels++;
            normals += hit.normal;
        }
        // With no wheel down the sum is zero and normalizing it would give NaN, so world up stands
        // in.
        _groundNormal = _groundedWheels > 0 ? Vector3.Normalize(normals) : Vector3.UnitY;
    }

    private void DriveAndBrake(DrivingBehaviour preset)
    {
        float fwd = _forwardSpeed;
        // The two thresholds overlap so the mode can't flicker near standstill: reverse engages
        // below 0.8 m/s forward, and gas ends it only once the backward roll is slower than 0.8
        // m/s. Until then gas acts as the footbrake.
        if (!_reversing && _brake > 0.1f && _gas < 0.1f && fwd < 0.8f) _reversing = true;
        else if (_reversing && (_gas > 0.1f ? fwd > -0.8f : _brake < 0.1f && fwd > -0.3f)) _reversing = false;

        float throttle = _reversing ? _brake : _gas;
        float footbrake = _reversing ? _gas : _brake;
        float limit = _reversing ? maxReverseSpeed : (_boosting ? maxSpeed * nitroSpeedFactor : maxSpeed);
        float along = (_reversing ? -fwd : fwd) * 3.6f;
        // Fades the drive over the last 4 km/h: with a limit of 120, 118 km/h gives 0.5 and 120 or
        // more gives 0.
        float limiter = Mathf.Clamp01((limit - along) / LimiterBand);
        float knee = MathF.Max(1f, torqueFalloffSpeed / 3.6f);
        // Torque times speed stays constant above the knee: with the knee at 55 km/h, 110 km/h
        // leaves half the torque.
        float falloff = MathF.Abs(fwd) > knee ? knee / MathF.Abs(fwd) : 1f;
        float torque = engineTorque * throttle * limiter * falloff * (_reversing ? -reverseTorqueFactor : 1f);

        float front = driveType switch
        {
            DriveType.FrontWheels => 1f,
            DriveType.RearWheels => 0f,
            _ => Mathf.Clamp01(frontDriveShare),
        };
        for (int i = 0; i < 4; i++)
        {
            WheelCollider? w = _wheels[i];
            if (w == null) continue;
            bool isFront = i < 2;
            // Halved because two wheels share an axle: a front share of 0.4 gives 0.2 per front
            // wheel and 0.3 per rear. A missing wheel's share is not handed to the others.
            float share = (isFront ? front : 1f - front) * 0.5f;
            bool driven = share > 0f;
            bool grounded = w.GetGroundHit(out WheelHit hit);

            float motor = torque * share;
            // The torque's sign makes one slip threshold serve both forward and reverse drive.
            if (driven && preset.tractionControl && grounded && motor != 0f && hit.forwardSlip * MathF.Sign(motor) > 0.25f)
                motor *= 0.55f;
            w.motorTorque = motor;

            float brake = brakeTorque * footbrake * (isFront ? 0.3f : 0.2f);
            if (preset.antiLockBrakes && grounded && brake > 0f)
            {
                // Just short of what locks the tyre under its present load.
                float hold = hit.force * w.forwardFriction.Peak * w.radius * 0.95f;
                brake = MathF.Min(brake, hold);
            }
            if (driven && throttle < 0.05f && MathF.Abs(fwd) > 0.5f) brake += engineBrakeTorque;
            // Added after the anti-lock cap, so the handbrake can still lock the rear wheels.
            if (!isFront) brake += handbrakeTorque * _handbrake;
            w.brakeTorque = brake;
        }
    }

    private void UpdateNitro(Rigidbody rb, float dt)
    {
        _boosting = nitroInput && _nitro > 0f;
        if (nitroInput)
        {
            // Holding the button, even on an empty tank, keeps the refill waiting.
            _nitroRegenWait = nitroRegenDelay;
            if (!_boosting) return;
            _nitro = MathF.Max(0f, _nitro - nitroDrainPerSecond * dt);
            // The push ends at the raised limit, 150 km/h by default, but the tank keeps draining
            // while the button is held.
            if (_speedKmh < maxSpeed * nitroSpeedFactor) rb.AddForce(_forward * nitroAcceleration, ForceMode.Acceleration);
            return;
        }
        if (_nitroRegenWait > 0f)
        {
            _nitroRegenWait -= dt;
            return;
        }
        _nitro = MathF.Min(100f, _nitro + nitroRegenPerSecond * dt);
    }

    /// <summary>Engine speed for the sound: from the driven wheels (so it revs when they spin), through the gears.</summary>
    private void UpdateEngine(float dt)
    {
        int gears = Math.Max(1, gearCount);
        float wheelKmh = DrivenWheelSpeed();
        float top = MathF.Max(10f, MathF.Min(maxSpeed, ReferenceTopSpeed));
        // Keeping high at least 1 above low avoids a division by zero in EngineLoad, which repeats
        // these bounds.
        float low = MathF.Max(1f, minEngineRPM), high = MathF.Max(low + 1f, maxEngineRPM);
        float target;
        if (_reversing)
        {
            _gear = 0;
            target = low + (high - low) * Mathf.Clamp01(wheelKmh / MathF.Max(5f, maxReverseSpeed));
        }
        else
        {
            // gearCount can change while driving, so the stored gear is brought back into range.
            _gear = Math.Clamp(_gear, 0, gears - 1);
            float load = wheelKmh / (top * (_gear + 1) / gears);
            // With a top of 120 and five gears, first shifts up above about 22.1 km/h and second
            // drops back below about 18.8. That gap stops the gears hunting.
            if (load > ShiftUpLoad && _gear < gears - 1) _gear++;
            else if (load < ShiftDownLoad && _gear > 0 && wheelKmh / (top * _gear / gears) < ShiftUpLoad * 0.85f) _gear--;
            // Measured again in the new gear, so the rpm falls after an upshift.
            load = wheelKmh / (top * (_gear + 1) / gears);
            target = low + (high - low) * Mathf.Clamp01(load);
        }
        // Gas with the wheels still revs the engine a little.
        target = MathF.Max(target, low + (high - low) * 0.3f * MathF.Max(_gas, _reversing ? _brake : 0f));
        // The exponential makes the easing independent of step length; a 0.02 s step closes about
        // 21% of the gap.
        _rpm = Mathf.Lerp(_rpm, target, 1f - MathF.Exp(-12f * dt));
    }

    private float DrivenWheelSpeed()
    {
        float sum = 0f;
        int count = 0;
        for (int i = 0; i < 4; i++)
        {
            WheelCollider? w = _wheels[i];
            if (w == null) continue;
            bool isFront = i < 2;
            if (driveType == DriveType.RearWheels && isFront || driveType == DriveType.FrontWheels && !isFront) continue;
            sum += MathF.Abs(w.rpm) * w.radius * (2f * MathF.PI / 60f) * 3.6f;
            count++;
        }
        // Without a driven wheel collider, the body's speed stands in.
        return count > 0 ? sum / count : _speedKmh;
    }

    private float EngineLoad()
    {
        float low = MathF.Max(1f, minEngineRPM), high = MathF.Max(low + 1f, maxEngineRPM);
        return Mathf.Clamp01((_rpm - low) / (high - low));
    }
}
