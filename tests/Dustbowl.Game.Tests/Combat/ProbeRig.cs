using System.Numerics;
using Dustbowl.Engine;
using Dustbowl.Game.Combat;

namespace Dustbowl.Game.Tests.Combat;

/// <summary>Probes and hazards in an arena scene, with vehicles that can be put on them and taken off again.</summary>
internal static class ProbeRig
{
    /// <summary>A flat probe slab, 4 m square, its top at y = 0.</summary>
    public static ProbesDamage Slab(string tag = "Untagged", float damage = 5f)
    {
        var go = new GameObject("Probe Slab") { tag = tag };
        go.transform.position = new Vector3(0f, -0.5f, 0f);
        go.AddComponent<BoxCollider>().size = new Vector3(4f, 1f, 4f);
        ProbesDamage probe = go.AddComponent<ProbesDamage>();
        probe.damage = damage;
        return probe;
    }

    /// <summary>A 1 m hazard at <paramref name="at"/> with its pieces (child 0, hidden) and intact model (child 1).</summary>
    public static ProbesDamage Hazard(string tag, Vector3 at)
    {
        var go = new GameObject(tag) { tag = tag };
        go.transform.position = at;
        go.AddComponent<BoxCollider>().size = Vector3.One;
        ArenaRig.Hidden("Pieces", go.transform);
        ArenaRig.Child("Intact", go.transform);
        ProbesDamage probe = go.AddComponent<ProbesDamage>();
        probe.Explosion = ArenaRig.Hidden("Explosion", null);
        return probe;
    }

    /// <summary>A 1 m box vehicle with health, held still in the air away from everything until placed.</summary>
    public static HealthScript Vehicle(string name, string tag, Vector3 parkedAt)
    {
        HealthScript health = ArenaRig.Vehicle(name, tag, 100f, parkedAt);
        health.gameObject.AddComponent<BoxCollider>().size = Vector3.One;
        return health;
    }

    /// <summary>Sets the vehicle down onto whatever lies below <paramref name="at"/>, under gravity.</summary>
    public static void Drop(HealthScript vehicle, Vector3 at)
    {
        Rigidbody body = vehicle.GetComponent<Rigidbody>()!;
        body.position = at;
        body.velocity = new Vector3(0f, -1f, 0f);
        body.useGravity = true;
    }

    /// <summary>Sends the vehicle from <paramref name="from"/> at a steady speed, no gravity.</summary>
    public static void Drive(HealthScript vehicle, Vector3 from, Vector3 velocity)
    {
        Rigidbody body = vehicle.GetComponent<Rigidbody>()!;
        body.useGravity = false;
        body.position = from;
        body.velocity = velocity;
    }

    /// <summary>Lifts the vehicle well clear and holds it there.</summary>
    public static void Park(HealthScript vehicle, Vector3 at)
    {
        Rigidbody body = vehicle.GetComponent<Rigidbody>()!;
        body.useGravity = false;
        body.position = at;
        body.velocity = Vector3.Zero;
        body.angularVelocity = Vector3.Zero;
    }
}
