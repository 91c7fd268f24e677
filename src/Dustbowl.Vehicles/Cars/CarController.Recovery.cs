using System.Numerics;
using Dustbowl.Engine;

namespace Dustbowl.Vehicles;

// Righting, resets, the repair request and destroying the vehicle.
public sealed partial class CarController
{
    private const float RightingLift = 0.6f;
    private readonly List<RaycastHit> _groundHits = new(8);
    private bool _repairRequest;
    private float _tippedFor;

    /// <summary>Raised after the controller has carried out a repair request.</summary>
    public event Action<CarController>? repaired;

    /// <summary>
    /// Set to ask for a repair; the controller carries it out at its next physics step (rights a tipped vehicle,
    /// settles its wheels, then raises <see cref="repaired"/>) and clears the request.
    /// </summary>
    public bool repairRequest
    {
        get => _repairRequest;
        set => _repairRequest = value;
    }

    public void RequestRepair() => _repairRequest = true;

    /// <summary>Destroys the vehicle's object (at the end of the frame).</summary>
    public void destroyObject() => Destroy(gameObject);

    /// <summary>
    /// Puts the vehicle back on its wheels where it is: upright, facing the way its nose pointed, a little above
    /// the ground below it, and at rest.
    /// </summary>
    public void Recover()
    {
        Rigidbody? rb = Body();
        if (rb == null) return;
        Vector3 p = rb.position;
        Vector3 heading = _forward - Vector3.UnitY * _forward.Y;
        if (heading.LengthSquared() < 1e-4f)
        {
            // Nose straight up or down: the roof (or the floor) shows which way it was going.
            Vector3 up = Up();
            heading = new Vector3(-up.X, 0f, -up.Z) * MathF.Sign(_forward.Y);
        }
        if (heading.LengthSquared() < 1e-6f) heading = Vector3.UnitZ;
        float ground = GroundBelow(rb, p, out bool found);
        if (found) p.Y = ground + RightingLift;
        else p.Y += RightingLift;
        ResetTo(p, Rotation.LookRotation(heading, Vector3.UnitY));
    }

    /// <summary>Moves the vehicle to a pose at rest, wheels and steering settled.</summary>
    public void ResetTo(Vector3 position, Quaternion rotation)
    {
        Rigidbody? rb = Body();
        if (rb == null)
        {
            transform.SetPositionAndRotation(position, rotation);
            return;
        }
        rb.position = position;
        rb.rotation = rotation;
        rb.velocity = Vector3.Zero;
        rb.angularVelocity = Vector3.Zero;
        _steerAngle = 0f;
        _tippedFor = 0f;
        _forward = Vector3.Transform(Vector3.UnitZ, rotation);
        _up = Vector3.Transform(Vector3.UnitY, rotation);
        rb.WakeUp();
    }

    /// <summary>
    /// The manual respawn: only when the vehicle is nearly still (under 5 km/h) and not frozen, it takes the
    /// respawn point's orientation and its position raised by 3 m. Says whether it moved.
    /// </summary>
    public bool ResetCarC(Transform? respawnPoint)
    {
        Rigidbody? rb = Body();
        if (!respawnPoint.Alive() || rb == null || rb.isKinematic || rb.velocity.Length() * 3.6f >= 5f) return false;
        ResetTo(respawnPoint.position + new Vector3(0f, 3f, 0f), Rotation.Euler(respawnPoint.eulerAngles));
        return true;
    }

    private void CarryOutRepair()
    {
        _repairRequest = false;
        if (isTipped) Recover();
        repaired?.Invoke(this);
    }

    private void WatchForTipping(float dt)
    {
        bool stuck = isTipped && _speedKmh < 4f;
        _tippedFor = stuck ? _tippedFor + dt : 0f;
        if (autoRecover && _tippedFor >= autoRecoverDelay) Recover();
    }

    /// <summary>How long the vehicle has lain on its side or roof, nearly still.</summary>
    public float tippedTime => _tippedFor;

    private float GroundBelow(Rigidbody rb, Vector3 p, out bool found)
    {
        found = false;
        int n = Physics.RaycastAll(p + new Vector3(0f, 3f, 0f), -Vector3.UnitY, _groundHits, 30f);
        for (int i = 0; i < n; i++)
        {
            RaycastHit hit = _groundHits[i];
            if (hit.rigidbody == rb) continue;
            found = true;
            _groundHits.Clear();
            return hit.point.Y;
        }
        _groundHits.Clear();
        return p.Y;
    }
}
