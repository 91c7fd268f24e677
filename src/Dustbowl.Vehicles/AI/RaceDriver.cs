using System.Numerics;
using Dustbowl.Engine;

namespace Dustbowl.Vehicles;

/// <summary>
/// Races a vehicle round a <see cref="WaypointPath"/>: steers at a point some way ahead (further at speed),
/// reads the bends further on and brakes in time for the speed each bend allows, and keeps under its own
/// maximum speed. It backs out when stuck against something, and when the vehicle stays tipped over, makes
/// no progress, or has left the path (fallen off, thrown wide) for a while, it puts it back on the path at
/// rest, facing the way round. Switching it off takes its feet off the pedals.
/// </summary>
public sealed class RaceDriver : Behaviour
{
    private CarController? _car;
    private int _segment = -1;
    private float _stuckFor;
    private float _reverseFor;
    private float _troubleFor;
    private float _bestProgress;
    private float _sinceProgress;
    private float _progress;
    private bool _tracking;

    public WaypointPath? path { get; set; }
    /// <summary>The fastest this driver goes, in km/h.</summary>
    public float maxSpeed { get; set; } = 90f;
    /// <summary>Metres ahead the driver aims at standing still, and extra metres per m/s of speed.</summary>
    public float lookAhead { get; set; } = 6f;
    public float lookAheadPerSpeed { get; set; } = 0.35f;
    /// <summary>Sideways grip the driver trusts in bends, in m/s².</summary>
    public float cornerGrip { get; set; } = 9f;
    /// <summary>Braking the driver plans with, in m/s².</summary>
    public float brakingDeceleration { get; set; } = 7f;
    /// <summary>How far ahead bends are read, in metres.</summary>
    public float bendHorizon { get; set; } = 60f;
    /// <summary>Metres to the right of the line this driver keeps to (negative: left), so a pack spreads out.</summary>
    public float laneOffset { get; set; }
    /// <summary>Steering input per degree the aim point lies off the nose.</summary>
    public float steerPerDegree { get; set; } = 1f / 22f;
    /// <summary>Seconds in trouble (tipped, no progress, off the path) before the vehicle is put back.</summary>
    public float resetAfter { get; set; } = 4f;
    /// <summary>Further than this from the path (metres) counts as off it.</summary>
    public float offPathDistance { get; set; } = 20f;

    /// <summary>How many times the driver has put its vehicle back on the path.</summary>
    public int resets { get; private set; }
    /// <summary>Metres along the path where the vehicle is now.</summary>
    public float progress => _progress;

    protected override void OnEnable()
    {
        _car = GetComponent<CarController>();
        _stuckFor = _reverseFor = _troubleFor = _sinceProgress = 0f;
        _segment = -1;
        _tracking = false;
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

    protected override void FixedUpdate()
    {
        CarController? car = _car;
        WaypointPath? line = path;
        Rigidbody? rb = car?.rigid;
        if (car == null || rb == null || line == null || line.segmentCount == 0) return;
        if (rb.isKinematic) return;
        float dt = Time.fixedDeltaTime;

        Vector3 position = rb.position;
        Vector3 forward = Vector3.Transform(Vector3.UnitZ, rb.rotation);
        float speed = car.speed / 3.6f;
        _progress = line.Project(position, ref _segment, out Vector3 closest);

        if (WatchForTrouble(car, line, position, closest, dt)) return;

        // Aim.
        float aimDistance = _progress + lookAhead + lookAheadPerSpeed * speed;
        Vector3 aim = line.PointAt(aimDistance);
        if (laneOffset != 0f) aim += Vector3.Cross(Vector3.UnitY, line.DirectionAt(aimDistance)).NormalizedOrZero() * laneOffset;
        float turn = DriverMath.TurnTowards(forward, aim - position);
        float steer = Mathf.Clamp(turn * steerPerDegree, -1f, 1f);

        // Speed for what is coming.
        float allowed = MathF.Min(maxSpeed / 3.6f, AllowedSpeed(line));
        // Facing well off the line: slow down to come round.
        if (MathF.Abs(turn) > 60f) allowed = MathF.Min(allowed, 6f);
        float gas, brake;
        if (speed < allowed - 0.5f)
        {
            gas = Mathf.Clamp01((allowed - speed) / 2f + 0.3f);
            brake = 0f;
        }
        else if (speed > allowed + 1.5f)
        {
            gas = 0f;
            brake = Mathf.Clamp01((speed - allowed) / 4f);
        }
        else
        {
            gas = 0.25f;
            brake = 0f;
        }

        if (_reverseFor > 0f)
        {
            // Backing out: reverse with the wheel the other way, then try again.
            _reverseFor -= dt;
            car.gasInput = 0f;
            car.brakeInput = 1f;
            car.steerInput = -MathF.Sign(turn);
            car.handbrakeInput = 0f;
            return;
        }
        _stuckFor = gas > 0.5f && car.speed < 3f ? _stuckFor + dt : 0f;
        if (_stuckFor > 1.5f)
        {
            _stuckFor = 0f;
            _reverseFor = 1.2f;
        }
        car.gasInput = gas;
        car.brakeInput = brake;
        car.steerInput = steer;
        car.handbrakeInput = 0f;
    }

    /// <summary>The fastest the vehicle can go now and still make every bend within the horizon.</summary>
    private float AllowedSpeed(WaypointPath line)
    {
        const float step = 5f;
        float allowed = float.MaxValue;
        for (float s = step; s <= bendHorizon; s += step)
        {
            Vector3 before = DriverMath.Flat(line.DirectionAt(_progress + s - step));
            Vector3 after = DriverMath.Flat(line.DirectionAt(_progress + s + step));
            float bend = MathF.Abs(DriverMath.TurnTowards(before, after)) * Mathf.Deg2Rad;
            if (bend < 0.02f) continue;
            float radius = 2f * step / bend;
            float corner = MathF.Sqrt(cornerGrip * radius);
            float reach = MathF.Sqrt(corner * corner + 2f * brakingDeceleration * MathF.Max(0f, s - step));
            if (reach < allowed) allowed = reach;
        }
        return allowed;
    }

    /// <summary>Puts the vehicle back on the path after long enough in trouble; says whether it did.</summary>
    private bool WatchForTrouble(CarController car, WaypointPath line, Vector3 position, Vector3 closest, float dt)
    {
        float along = _progress;
        // Progress counts forwards round a loop, across the start line too.
        float gain = _tracking ? along - _bestProgress : 100f;
        _tracking = true;
        if (line.loop)
        {
            float half = line.length * 0.5f;
            if (gain < -half) gain += line.length;
            else if (gain > half) gain -= line.length;
        }
        if (gain > 2f || gain < -30f)
        {
            _bestProgress = along;
            _sinceProgress = 0f;
        }
        else _sinceProgress += dt;

        float off = Vector3.Distance(DriverMath.Flat(position), DriverMath.Flat(closest));
        bool fallen = position.Y < closest.Y - 6f;
        bool trouble = car.isTipped || off > offPathDistance || _sinceProgress > resetAfter * 2f || fallen;
        _troubleFor = trouble ? _troubleFor + dt : 0f;
        if (_troubleFor < resetAfter && !(fallen && _troubleFor > 1f)) return false;

        Vector3 direction = line.DirectionAt(along);
        var heading = new Vector3(direction.X, 0f, direction.Z);
        if (heading.LengthSquared() < 1e-6f) heading = Vector3.UnitZ;
        car.ResetTo(closest + new Vector3(0f, 0.8f, 0f), Rotation.LookRotation(heading, Vector3.UnitY));
        car.gasInput = car.brakeInput = car.steerInput = car.handbrakeInput = 0f;
        _troubleFor = _stuckFor = _reverseFor = _sinceProgress = 0f;
        _bestProgress = along;
        resets++;
        return true;
    }
}
