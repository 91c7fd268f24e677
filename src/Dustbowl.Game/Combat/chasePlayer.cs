using System.Numerics;
using Dustbowl.Engine;
using Dustbowl.Game.Arena;

namespace Dustbowl.Game.Combat;

/// <summary>
/// A zone that herds trucks: a truck ("Truck") entering it turns to face the level loader's position and is nudged
/// forward along its new facing, one step per entry.
/// </summary>
public sealed class chasePlayer : Behaviour
{
    public Transform? player;
    public int MoveSpeed = 4;
    // Kept with the zone's tuning; no step of the chase reads them.
    public int MaxDist = 10;
    public int MinDist = 5;

    protected override void Start()
    {
        LevelLoader? loader = LevelLoader.instance;
        if (loader.Alive()) player = loader.transform;
        else Debug.LogWarning($"Truck chase zone '{name}': no level loader to steer the trucks towards.");
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Truck") || !player.Alive()) return;
        Transform truck = other.transform;
        Vector3 target = player.position;
        // A truck standing on the target has no way to face; it stays as it is.
        if (Vector3.DistanceSquared(truck.position, target) < 1e-6f) return;
        truck.LookAt(target);
        truck.position += truck.forward * (MoveSpeed * Time.deltaTime);
    }
}
