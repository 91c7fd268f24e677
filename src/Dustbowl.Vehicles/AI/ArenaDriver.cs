using System.Numerics;
using Dustbowl.Engine;

namespace Dustbowl.Vehicles;

/// <summary>
/// A demolition-derby driver: hunts its target (the vehicle tagged "Player" unless given another, else the
/// nearest other vehicle), aims where the target is heading, rams it at full speed, backs off after a hit
/// and charges again. Feelers (ray casts ahead and to both sides) steer it off walls; when it is stuck it
/// reverses out with the wheel turned, and a vehicle left on its side rights itself. Switching it off takes
/// its feet off the pedals.
/// </summary>
public sealed class ArenaDriver : Behaviour
{
    private const float FeelerAngle = 32f;

    private CarController? _car;
    private Rigidbody? _targetBody;
    private Transform? _target;
    private float _retargetWait;
    private float _stuckFor;
    private float _reverseFor;
    private float _reverseSteer;
    private float _lastHitTime = -100f;

    /// <summary>The vehicle to hunt; when empty the driver picks one itself.</summary>
    public Transform? target
    {
        get => _target.Alive() ? _target : null;
        set
        {
            _target = value;
            _targetBody = value?.GetComponent<Rigidbody>();
        }
    }

    /// <summary>Hunt the vehicle tagged "Player" when no target is set (else the nearest other vehicle).</summary>
    public bool preferPlayer { get; set; } = true;
    /// <summary>The fastest this driver goes, in km/h.</summary>
    public float maxSpeed { get; set; } = 75f;
    /// <summary>Feeler length at standstill, and extra metres per m/s.</summary>
    public float feelerLength { get; set; } = 4f;
    public float feelerPerSpeed { get; set; } = 0.35f;
    /// <summary>Layers the feelers see as obstacles.</summary>
    public int obstacleMask { get; set; } = Physics.DefaultRaycastLayers;
    /// <summary>Seconds spent backing off after ramming before the next charge.</summary>
    public float backOffTime { get; set; } = 0.8f;

    /// <summary>How many times the driver has rammed its target.</summary>
    public int hits { get; private set; }
    public float lastHitTime => _lastHitTime;

    protected override void OnEnable()
    {
        _car = GetComponent<CarController>();
        if (_car != null) _car.autoRecover = true;
        _stuckFor = _reverseFor = 0f;
        _retargetWait = 0f;
    }

    protected override void OnDisable()
    {
        CarController? car = _car;
        if (!car.Alive()) return;
        car.gasInput = 0f;
        car.brakeInput = 0f;
        car.steerInput = 0f;
        car.handbrakeInput = 0f;
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (_targetBody == null || collision.rigidbody != _targetBody) return;
        hits++;
        _lastHitTime = Time.time;
        // Back off to take another run at it.
        _reverseFor = backOffTime;
        _reverseSteer = Dustbowl.Engine.Random.value < 0.5f ? -1f : 1f;
    }

    protected override void FixedUpdate()
    {
        CarController? car = _car;
        Rigidbody? rb = car?.rigid;
        if (car == null || rb == null || rb.isKinematic) return;
        float dt = Time.fixedDeltaTime;
        ChooseTarget(rb, dt);

        if (_reverseFor > 0f)
        {
            _reverseFor -= dt;
            Drive(car, 0f, 1f, _reverseSteer);
            return;
        }
        Transform? t = target;
        if (t == null)
        {
            Drive(car, 0f, 0.3f, 0f);
            return;
        }

        Vector3 position = rb.position;
        Quaternion turn = rb.rotation;
        Vector3 forward = Vector3.Transform(Vector3.UnitZ, turn);
        float speed = car.speed / 3.6f;

        // Lead the target by where it will be when we get there (at most a second ahead).
        Vector3 aim = t.position;
        float distance = Vector3.Distance(DriverMath.Flat(aim), DriverMath.Flat(position));
        if (_targetBody != null)
            aim += DriverMath.Flat(_targetBody.velocity) * MathF.Min(1f, distance / MathF.Max(6f, speed));
        float angle = DriverMath.TurnTowards(forward, aim - position);
        float steer = Mathf.Clamp(angle / 25f, -1f, 1f);

        float avoid = Feel(rb, position, turn, forward, speed, out float frontClearance);
        steer = Mathf.Clamp(steer + avoid, -1f, 1f);

        float gas = car.speed < maxSpeed ? 1f : 0f;
        float brake = 0f;
        // A wall dead ahead and close: ease off so the turn can take.
        if (frontClearance < 3f && speed > 6f)
        {
            gas = 0f;
            brake = 0.6f;
        }
        // Target right behind: slow enough to come round tightly.
        if (MathF.Abs(angle) > 110f && speed > 10f) gas = 0.3f;

        _stuckFor = gas > 0.5f && car.speed < 3f ? _stuckFor + dt : 0f;
        if (_stuckFor > 1.5f)
        {
            _stuckFor = 0f;
            _reverseFor = 1.2f;
            _reverseSteer = -MathF.Sign(steer == 0f ? 1f : steer);
        }
        Drive(car, gas, brake, steer);
    }

    private static void Drive(CarController car, float gas, float brake, float steer)
    {
        car.gasInput = gas;
        car.brakeInput = brake;
        car.steerInput = steer;
        car.handbrakeInput = 0f;
    }

    /// <summary>Steering away from what the feelers touch (not the target, which is there to be hit).</summary>
    private float Feel(Rigidbody rb, Vector3 position, Quaternion turn, Vector3 forward, float speed, out float frontClearance)
    {
        float reach = feelerLength + feelerPerSpeed * speed;
        Vector3 origin = position + Vector3.Transform(new Vector3(0f, 0.6f, 1.1f), turn);
        Quaternion left = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -FeelerAngle * Mathf.Deg2Rad);
        Quaternion right = Quaternion.CreateFromAxisAngle(Vector3.UnitY, FeelerAngle * Mathf.Deg2Rad);
        Vector3 flat = DriverMath.Flat(forward).NormalizedOrZero();
        if (flat == Vector3.Zero) flat = forward;
        frontClearance = Probe(rb, origin, flat, reach);
        float l = Probe(rb, origin, Vector3.Transform(flat, left), reach * 0.8f);
        float r = Probe(rb, origin, Vector3.Transform(flat, right), reach * 0.8f);
        float push = 0f;
        if (l < reach * 0.8f) push += 1f - l / (reach * 0.8f);
        if (r < reach * 0.8f) push -= 1f - r / (reach * 0.8f);
        if (frontClearance < reach && MathF.Abs(push) < 0.2f)
            // Square on to a wall: turn whichever way has more room.
            push += (l >= r ? -1f : 1f) * (1f - frontClearance / reach);
        return push * 1.5f;
    }

    private float Probe(Rigidbody rb, Vector3 origin, Vector3 direction, float reach)
    {
        if (!Physics.Raycast(origin, direction, out RaycastHit hit, reach, obstacleMask)) return reach;
        Rigidbody? other = hit.rigidbody;
        if (other == rb || (other != null && other == _targetBody)) return reach;
        return hit.distance;
    }

    private void ChooseTarget(Rigidbody own, float dt)
    {
        _retargetWait -= dt;
        if (target != null && _retargetWait > 0f) return;
        _retargetWait = 3f;
        if (target != null && (!preferPlayer || target.CompareTag("Player"))) return;
        if (preferPlayer)
        {
            GameObject? player = GameObject.FindWithTag("Player");
            if (player != null && player.transform != transform)
            {
                target = player.transform;
                return;
            }
        }
        if (target != null) return;
        // No player: the nearest other vehicle.
        Transform? best = null;
        float bestDistance = float.MaxValue;
        foreach (CarController other in FindObjectsOfType<CarController>())
        {
            if (other.gameObject == gameObject) continue;
            float d = Vector3.DistanceSquared(other.transform.position, own.position);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = other.transform;
            }
        }
        target = best;
    }
}
