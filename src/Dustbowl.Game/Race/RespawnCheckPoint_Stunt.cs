using System.Numerics;
using Dustbowl.Engine;
using Dustbowl.Vehicles;

namespace Dustbowl.Game.Race;

/// <summary>A reset zone: any vehicle entering it is put back at <see cref="CheckPointStart"/>.</summary>
public sealed class RespawnCheckPoint_Stunt : Behaviour
{
    public const float Lift = 2f;
    public const float HoldSeconds = 0.01f;

    public static RespawnCheckPoint_Stunt? gsh;
    public Transform? CheckPointStart;

    // Bodies held still after being put back, and the game time each is let go; followed each frame rather than by a
    // coroutine per vehicle, so a bike put back in the middle of a race allocates nothing.
    private readonly List<(Rigidbody Body, float Until)> _held = new(8);

    internal static void ResetStatics() => gsh = null;

    protected override void Awake() => gsh = this;

    protected override void OnDestroy()
    {
        if (gsh == this) gsh = null;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.gameObject.GetComponent<CarController>() is not { } car || !CheckPointStart.Alive()) return;
        // Side by side rather than on top of each other when several come back through the same point.
        float shift = Random.Range(-2, 2);
        car.ResetTo(CheckPointStart.position + new Vector3(shift, Lift, 0f), Rotation.Euler(CheckPointStart.eulerAngles));
        if (car.rigid is not { } body) return;
        body.isKinematic = true;
        _held.Add((body, Time.time + HoldSeconds));
    }

    protected override void Update()
    {
        float now = Time.time;
        for (int i = _held.Count - 1; i >= 0; i--)
        {
            (Rigidbody body, float until) = _held[i];
            if (now < until) continue;
            if (body.Alive()) body.isKinematic = false;
            _held.RemoveAt(i);
        }
    }

    protected override void OnDisable()
    {
        // A hidden zone lets go at once of what it held.
        for (int i = 0; i < _held.Count; i++)
            if (_held[i].Body.Alive()) _held[i].Body.isKinematic = false;
        _held.Clear();
    }
}
