using System.Numerics;
using Dustbowl.Engine;

namespace Dustbowl.Vehicles;

/// <summary>
/// The player's camera: follows the player vehicle in the view its <see cref="CameraConfiguration"/> has
/// chosen. The chase views swing round behind the direction of travel with a little lag, pull back and widen
/// the field of view with speed, and keep the vehicle in sight: the camera pulls in at once past any wall or
/// bike between them, never stands inside a collider, and eases back out when the way is clear again. Sits on
/// the camera object (tagged "MainCamera") or on the root of a rig with the camera inside it.
/// </summary>
public sealed class ChaseCamera : Behaviour
{
    private Transform? _target;
    private CarController? _car;
    private CameraConfiguration? _views;
    private Rigidbody? _body;
    private Camera? _camera;
    private float _yaw;
    private float _height;
    private float _distance;
    private CameraView _shownView;
    private bool _placed;
    private float _searchWait;
    private float _clearDistance = float.MaxValue;
    // 0 behind the vehicle as usual, 1 up over it: where something right behind would fill the view.
    private float _lift;
    private readonly CameraClearance _clearance = new();

    /// <summary>The vehicle being followed.</summary>
    public Transform? playerVehicle => _target.Alive() ? _target : null;

    /// <summary>Follow the tagged "Player" vehicle on its own when none is set.</summary>
    public bool autoAcquire { get; set; } = true;
    /// <summary>How quickly the camera swings round behind the vehicle (per second).</summary>
    public float rotationDamping { get; set; } = 3.5f;
    public float heightDamping { get; set; } = 4f;
    public float distanceDamping { get; set; } = 2.5f;
    /// <summary>The field of view grows by this many degrees at <see cref="fieldOfViewSpeed"/> km/h.</summary>
    public float speedFieldOfView { get; set; } = 14f;
    public float fieldOfViewSpeed { get; set; } = 160f;
    /// <summary>The least height over whatever is below the camera.</summary>
    public float groundClearance { get; set; } = 0.5f;
    /// <summary>Layers the camera keeps out of.</summary>
    public int obstacleMask
    {
        get => _clearance.obstacleMask;
        set => _clearance.obstacleMask = value;
    }
    /// <summary>Room the camera keeps around itself, in metres.</summary>
    public float clearanceRadius
    {
        get => _clearance.radius;
        set => _clearance.radius = value > 0f && float.IsFinite(value) ? value : CameraClearance.DefaultRadius;
    }
    /// <summary>How fast the camera goes back out once what pulled it in has gone, in metres per second.</summary>
    public float pullOutSpeed { get; set; } = 6f;
    /// <summary>
    /// Pulled in closer than this share of its distance, the camera rises to look down over what is behind
    /// (a rival ramming from behind), so the view is of the fight rather than of the rider's back.
    /// </summary>
    public float liftBelow { get; set; } = 0.5f;
    /// <summary>How fast the camera rises over a close blocker and comes back down (share of the way per second).</summary>
    public float liftSpeed { get; set; } = 2.5f;

    public void SetPlayerVehicle(GameObject? vehicle) => SetPlayerVehicle(vehicle != null ? vehicle.transform : null);

    /// <summary>Follows this vehicle from now on, starting straight behind it.</summary>
    public void SetPlayerVehicle(Transform? vehicle)
    {
        _target = vehicle.Alive() ? vehicle : null;
        _car = _target?.GetComponent<CarController>();
        _views = _target?.GetComponent<CameraConfiguration>();
        _body = _target?.GetComponent<Rigidbody>();
        _placed = false;
    }

    /// <summary>Follows the object tagged "Player", if there is one; says whether it found it.</summary>
    public bool AcquireTarget()
    {
        GameObject? player = GameObject.FindWithTag("Player");
        if (player == null) return false;
        SetPlayerVehicle(player.transform);
        return true;
    }

    // The camera may sit on this object or deeper in a rig this object moves (a pivot that a cut-scene can take over).
    protected override void Awake() => _camera = GetComponent<Camera>() ?? GetComponentInChildren<Camera>(true);

    protected override void LateUpdate()
    {
        if (!_target.Alive())
        {
            _target = null;
            if (!autoAcquire) return;
            // Looked for twice a second, not every frame.
            _searchWait -= Time.unscaledDeltaTime;
            if (_searchWait > 0f) return;
            _searchWait = 0.5f;
            if (!AcquireTarget()) return;
        }
        float dt = Time.deltaTime;
        CameraView view = _views?.currentView ?? CameraView.Chase;
        if (view != _shownView) _placed = false;
        _shownView = view;
        switch (view)
        {
            case CameraView.Bonnet: Bonnet(); break;
            case CameraView.Top: Top(dt); break;
            default: Follow(view, dt); break;
        }
        _placed = true;
    }

    private void Follow(CameraView view, float dt)
    {
        Transform target = _target!;
        CameraConfiguration? c = _views;
        float speed = _car != null ? _car.speed : (_body?.velocity.Length() ?? 0f) * 3.6f;
        bool far = view == CameraView.Far;
        float distance = far ? c?.farDistance ?? 10f : (c?.chaseDistance ?? 5.2f) + (c?.chaseDistancePerSpeed ?? 1.6f) * speed / 100f;
        float height = far ? c?.farHeight ?? 4.2f : c?.chaseHeight ?? 1.9f;
        float lookHeight = c?.lookHeight ?? 1f;

        // Swing round behind the way the vehicle travels once it moves, else behind its nose.
        Vector3 heading = target.forward;
        Vector3 velocity = _body?.velocity ?? Vector3.Zero;
        var flatVelocity = new Vector3(velocity.X, 0f, velocity.Z);
        if (flatVelocity.LengthSquared() > 16f && Vector3.Dot(flatVelocity, heading) > 0f) heading = flatVelocity;
        float wantedYaw = MathF.Atan2(heading.X, heading.Z) * Mathf.Rad2Deg;
        Vector3 pivot = target.position;
        if (!_placed)
        {
            _yaw = wantedYaw;
            _height = pivot.Y + height;
            _distance = distance;
        }
        else
        {
            _yaw = Mathf.LerpAngle(_yaw, wantedYaw, 1f - MathF.Exp(-rotationDamping * dt));
            _height = Mathf.Lerp(_height, pivot.Y + height, 1f - MathF.Exp(-heightDamping * dt));
            _distance = Mathf.Lerp(_distance, distance, 1f - MathF.Exp(-distanceDamping * dt));
        }
        float yaw = _yaw * Mathf.Deg2Rad;
        var behind = new Vector3(-MathF.Sin(yaw), 0f, -MathF.Cos(yaw));
        Vector3 look = pivot + new Vector3(0f, lookHeight, 0f);
        Vector3 wanted = new(pivot.X + behind.X * _distance, _height, pivot.Z + behind.Z * _distance);
        Vector3 place = KeepClear(look, wanted, dt);
        transform.position = place;
        transform.LookAt(look);
        SetFieldOfView((c?.chaseFieldOfView ?? 58f) + speedFieldOfView * Mathf.Clamp01(speed / MathF.Max(1f, fieldOfViewSpeed)));
    }

    private void Bonnet()
    {
        Transform target = _target!;
        Vector3 offset = _views?.bonnetOffset ?? new Vector3(0f, 1.05f, 0.95f);
        transform.SetPositionAndRotation(target.TransformPoint(offset), target.rotation);
        SetFieldOfView(_views?.bonnetFieldOfView ?? 68f);
    }

    private void Top(float dt)
    {
        Transform target = _target!;
        Vector3 heading = target.forward;
        float wantedYaw = MathF.Atan2(heading.X, heading.Z) * Mathf.Rad2Deg;
        _yaw = _placed ? Mathf.LerpAngle(_yaw, wantedYaw, 1f - MathF.Exp(-rotationDamping * 0.5f * dt)) : wantedYaw;
        float yaw = _yaw * Mathf.Deg2Rad;
        Vector3 p = target.position;
        transform.position = p + new Vector3(0f, _views?.topHeight ?? 18f, 0f);
        // Looking straight down, the top of the screen ahead of the vehicle.
        transform.rotation = Rotation.LookRotation(-Vector3.UnitY, new Vector3(MathF.Sin(yaw), 0f, MathF.Cos(yaw)));
        SetFieldOfView(_views?.topFieldOfView ?? 50f);
    }

    /// <summary>
    /// Pulls the camera in front of anything between it and the vehicle at once, lets it back out gradually
    /// (so a bike crossing the line does not make it lurch), and lifts it off the ground.
    /// </summary>
    private Vector3 KeepClear(Vector3 look, Vector3 wanted, float dt)
    {
        float length = Vector3.Distance(look, wanted);
        float clear = _clearance.ClearDistance(look, wanted, _body);
        Lift(clear < liftBelow * length, dt);
        if (_lift > 0f && length > 1e-3f)
        {
            wanted = Lifted(look, wanted, length);
            clear = _clearance.ClearDistance(look, wanted, _body);
        }
        if (!_placed || clear < _clearDistance) _clearDistance = clear;
        else _clearDistance = MathF.Min(clear, _clearDistance + pullOutSpeed * dt);
        Vector3 place = _clearance.Place(look, wanted, MathF.Min(length, _clearDistance), _body);
        if (Physics.Raycast(place + new Vector3(0f, 2f, 0f), -Vector3.UnitY, out RaycastHit below, 2f + groundClearance, obstacleMask) &&
            below.rigidbody == null && below.point.Y + groundClearance > place.Y)
        {
            Vector3 lifted = new(place.X, below.point.Y + groundClearance, place.Z);
            if (!_clearance.IsInside(lifted, _body)) place = lifted;
        }
        return place;
    }

    /// <summary>Rises while the usual line is blocked close to the vehicle and comes back down after, never in a jump.</summary>
    private void Lift(bool blocked, float dt)
    {
        float step = liftSpeed * dt;
        _lift = !_placed ? (blocked ? 1f : 0f) : Mathf.Clamp01(_lift + (blocked ? step : -step));
    }

    /// <summary>The wanted place, raised by the current lift towards a steep spot above and just behind the vehicle.</summary>
    private Vector3 Lifted(Vector3 look, Vector3 wanted, float length)
    {
        Vector3 back = wanted - look;
        var flat = new Vector3(back.X, 0f, back.Z);
        // Same distance, most of it up: the vehicle seen from above over whatever sits on its tail.
        Vector3 high = look + flat * 0.35f + new Vector3(0f, length * 0.9f, 0f);
        return Vector3.Lerp(wanted, high, _lift);
    }

    private void SetFieldOfView(float degrees)
    {
        if (_camera != null) _camera.fieldOfView = degrees;
    }
}
