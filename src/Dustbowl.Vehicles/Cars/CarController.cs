using System.Numerics;
using Dustbowl.Engine;

namespace Dustbowl.Vehicles;

/// <summary>
/// Drives a four-wheeled vehicle (a quad bike) through its wheel colliders: engine, gears and engine sound
/// values, brakes with a handbrake, nitro, speed-sensitive steering, anti-roll bars and the stability aids of the
/// selected handling preset, righting and resets. Inputs (gas, brake, handbrake 0..1; steer -1..1; nitro) are
/// written by the driving buttons or an AI driver and read every physics step. Switching the component off
/// lets the vehicle roll to a stop on a light parking brake.
/// Speeds are in km/h, torques in newton-metres (engine torque is the total at the wheels, before the
/// speed falloff; brake torque is the total of the four footbrakes).
/// </summary>
public sealed partial class CarController : Behaviour
{
    public const int FrontLeft = 0, FrontRight = 1, RearLeft = 2, RearRight = 3;

    private readonly WheelCollider?[] _wheels = new WheelCollider?[4];
    private readonly Transform?[] _wheelTransforms = new Transform?[4];
    private readonly Quaternion[] _visualTurn = { Quaternion.Identity, Quaternion.Identity, Quaternion.Identity, Quaternion.Identity };
    private readonly Vector3[] _wheelLocal = new Vector3[4];
    private Rigidbody? _rb;

    private float _gas, _brake, _handbrake, _steer;

    // ---------------------------------------------------------------- wheels

    public WheelCollider? wheelColliderFL { get => _wheels[FrontLeft]; set => _wheels[FrontLeft] = value; }
    public WheelCollider? wheelColliderFR { get => _wheels[FrontRight]; set => _wheels[FrontRight] = value; }
    public WheelCollider? wheelColliderRL { get => _wheels[RearLeft]; set => _wheels[RearLeft] = value; }
    public WheelCollider? wheelColliderRR { get => _wheels[RearRight]; set => _wheels[RearRight] = value; }

    /// <summary>The visual wheels the controller turns, steers and moves with the suspension.</summary>
    public Transform? wheelTransformFL { get => _wheelTransforms[FrontLeft]; set => _wheelTransforms[FrontLeft] = value; }
    public Transform? wheelTransformFR { get => _wheelTransforms[FrontRight]; set => _wheelTransforms[FrontRight] = value; }
    public Transform? wheelTransformRL { get => _wheelTransforms[RearLeft]; set => _wheelTransforms[RearLeft] = value; }
    public Transform? wheelTransformRR { get => _wheelTransforms[RearRight]; set => _wheelTransforms[RearRight] = value; }

    public WheelCollider? GetWheel(int index) => (uint)index < 4u ? _wheels[index] : null;
    public Transform? GetWheelTransform(int index) => (uint)index < 4u ? _wheelTransforms[index] : null;

    // ---------------------------------------------------------------- engine and brakes

    /// <summary>Total drive torque at the wheels at full gas and low speed.</summary>
    public float engineTorque { get; set; } = 2500f;
    /// <summary>Top speed in km/h; the engine stops pushing there (nitro may go a little past it).</summary>
    public float maxSpeed { get; set; } = 120f;
    public float maxEngineRPM { get; set; } = 7000f;
    public float minEngineRPM { get; set; } = 1000f;
    /// <summary>Total footbrake torque, shared 60/40 front to rear.</summary>
    public float brakeTorque { get; set; } = 3500f;
    /// <summary>Handbrake torque on each rear wheel.</summary>
    public float handbrakeTorque { get; set; } = 1100f;
    /// <summary>Above this speed (km/h) the drive falls off as the engine runs out of power.</summary>
    public float torqueFalloffSpeed { get; set; } = 55f;
    public float maxReverseSpeed { get; set; } = 28f;
    public float reverseTorqueFactor { get; set; } = 0.6f;
    /// <summary>Drag of the engine on the driven wheels with the gas off, per wheel.</summary>
    public float engineBrakeTorque { get; set; } = 60f;
    /// <summary>Air drag in newtons per (m/s)².</summary>
    public float dragCoefficient { get; set; } = 0.45f;
    public DriveType driveType { get; set; } = DriveType.AllWheels;
    /// <summary>Share of an all-wheel drive's torque on the front axle.</summary>
    public float frontDriveShare { get; set; } = 0.4f;
    public int gearCount { get; set; } = 5;

    // ---------------------------------------------------------------- steering

    /// <summary>Steering lock at standstill, in degrees.</summary>
    public float maxSteerAngle { get; set; } = 34f;
    /// <summary>Steering lock at <see cref="highSpeedSteerAngleAtSpeed"/> and above.</summary>
    public float highSpeedSteerAngle { get; set; } = 9f;
    public float highSpeedSteerAngleAtSpeed { get; set; } = 110f;

    // ---------------------------------------------------------------- nitro

    /// <summary>Nitro left, 0 to 100.</summary>
    public float nitroAmount
    {
        get => _nitro;
        set => _nitro = float.IsFinite(value) ? Mathf.Clamp(value, 0f, 100f) : _nitro;
    }

    /// <summary>Held to boost; the boost stops when the nitro runs out.</summary>
    public bool nitroInput { get; set; }
    /// <summary>Push of the boost in m/s².</summary>
    public float nitroAcceleration { get; set; } = 6f;
    /// <summary>How far past <see cref="maxSpeed"/> the boost can push, as a factor.</summary>
    public float nitroSpeedFactor { get; set; } = 1.25f;
    public float nitroDrainPerSecond { get; set; } = 25f;
    public float nitroRegenPerSecond { get; set; } = 6f;
    /// <summary>Seconds after a boost before the nitro starts coming back.</summary>
    public float nitroRegenDelay { get; set; } = 1.5f;

    // ---------------------------------------------------------------- inputs

    public float gasInput { get => _gas; set => _gas = Unit(value); }
    public float brakeInput { get => _brake; set => _brake = Unit(value); }
    public float handbrakeInput { get => _handbrake; set => _handbrake = Unit(value); }
    /// <summary>-1 full left to +1 full right.</summary>
    public float steerInput { get => _steer; set => _steer = float.IsFinite(value) ? Mathf.Clamp(value, -1f, 1f) : 0f; }

    // ---------------------------------------------------------------- engine sound

    /// <summary>The engine sound's pitch at idle; it rises to <see cref="maxEngineSoundPitch"/> at the rev limit.</summary>
    public float minEngineSoundPitch { get; set; } = 0.7f;
    public float maxEngineSoundPitch { get; set; } = 1.8f;

    // ---------------------------------------------------------------- state

    /// <summary>Speed in km/h, whichever way the vehicle is going.</summary>
    public float speed => _speedKmh;
    /// <summary>Speed along the vehicle's nose in km/h; negative when rolling backwards.</summary>
    public float forwardSpeed => _forwardSpeed * 3.6f;
    public float engineRPM => _rpm;
    /// <summary>1 is first gear; 0 while reversing.</summary>
    public int currentGear => _reversing ? 0 : _gear + 1;
    public bool isReversing => _reversing;
    /// <summary>The pitch the engine sound should play at, between the minimum and the maximum.</summary>
    public float enginePitch => Mathf.Lerp(minEngineSoundPitch, maxEngineSoundPitch, EngineLoad());
    public bool isBoosting => _boosting;
    /// <summary>How many wheels touch the ground.</summary>
    public int groundedWheels => _groundedWheels;
    public bool isGrounded => _groundedWheels > 0;
    /// <summary>Lying on its side or roof (the body's up points below the horizon or close to it).</summary>
    public bool isTipped => Up().Y < 0.35f;
    public Rigidbody? rigid => Body();
    /// <summary>The handling preset the controller is driving with.</summary>
    public DrivingBehaviour behaviour => BehaviourPresets.Get(_presetApplied >= 0 ? _presetApplied : BehaviourPresets.selected);

    /// <summary>The centre of mass (local) before the preset moves it; the prefab sets it for the vehicle's shape.</summary>
    public Vector3 centerOfMass { get; set; } = new(0f, 0.55f, 0f);

    /// <summary>When set, a vehicle left on its side or roof for <see cref="autoRecoverDelay"/> seconds rights itself.</summary>
    public bool autoRecover { get; set; }
    public float autoRecoverDelay { get; set; } = 2.5f;

    // ---------------------------------------------------------------- lifecycle

    protected override void Start()
    {
        Rigidbody? rb = Body();
        for (int i = 0; i < 4; i++)
        {
            WheelCollider? w = _wheels[i];
            Transform? visual = _wheelTransforms[i];
            if (w == null) continue;
            if (visual != null) _visualTurn[i] = Quaternion.Normalize(Quaternion.Conjugate(w.transform.rotation) * visual.rotation);
            if (rb != null) _wheelLocal[i] = LocalOf(rb.transform, w.transform.TransformPoint(w.center));
        }
        if (_wheels[FrontLeft] == null || _wheels[FrontRight] == null || _wheels[RearLeft] == null || _wheels[RearRight] == null)
            Debug.LogWarning($"CarController on '{name}' is missing wheel colliders; it drives the ones it has.");
        else _wheelbase = MathF.Abs((_wheelLocal[FrontLeft].Z + _wheelLocal[FrontRight].Z - _wheelLocal[RearLeft].Z - _wheelLocal[RearRight].Z) * 0.5f);
    }

    protected override void FixedUpdate()
    {
        Rigidbody? rb = Body();
        if (rb == null) return;
        float dt = Time.fixedDeltaTime;
        ReadMotion(rb);
        if (rb.isKinematic)
        {
            UpdateEngine(dt);
            return;
        }
        DrivingBehaviour preset = ApplyPreset(rb);
        if (_repairRequest) CarryOutRepair();
        WatchForTipping(dt);
        UpdateNitro(rb, dt);
        Steer(preset, dt);
        DriveAndBrake(preset);
        AntiRoll(rb, preset);
        Assist(rb, preset);
        Aero(rb);
        UpdateEngine(dt);
        if ((_gas > 0f || _brake > 0f || _steer != 0f || _boosting) && rb.IsSleeping()) rb.WakeUp();
    }

    protected override void LateUpdate()
    {
        for (int i = 0; i < 4; i++)
        {
            WheelCollider? w = _wheels[i];
            Transform? visual = _wheelTransforms[i];
            if (w == null || visual == null || !w.isActiveAndEnabled) continue;
            w.GetWorldPose(out Vector3 p, out Quaternion r);
            visual.SetPositionAndRotation(p, r * _visualTurn[i]);
        }
    }

    protected override void OnDisable()
    {
        // Off (wrecked, or handed to a cut-scene): no drive, a light brake so it rolls to a stop.
        for (int i = 0; i < 4; i++)
        {
            WheelCollider? w = _wheels[i];
            if (w == null) continue;
            w.motorTorque = 0f;
            w.brakeTorque = ParkingBrakeTorque;
        }
        _boosting = false;
    }

    protected override void OnEnable()
    {
        for (int i = 0; i < 4; i++)
            if (_wheels[i] != null) _wheels[i]!.brakeTorque = 0f;
        _presetApplied = -1;
    }

    // ---------------------------------------------------------------- helpers

    private const float ParkingBrakeTorque = 400f;

    private Rigidbody? Body()
    {
        if (!_rb.Alive()) _rb = GetComponent<Rigidbody>();
        return _rb;
    }

    private Vector3 Up() => Vector3.Transform(Vector3.UnitY, Body()?.rotation ?? transform.rotation);

    private static Vector3 LocalOf(Transform body, Vector3 world) =>
        Vector3.Transform(world - body.position, Quaternion.Conjugate(body.rotation));

    private static float Unit(float v) => float.IsFinite(v) ? Mathf.Clamp01(v) : 0f;
}
