using System.Numerics;
using Dustbowl.Engine;
using Dustbowl.Game.Arena;
using Dustbowl.Game.Combat;
using Dustbowl.Vehicles;

namespace Dustbowl.Content.Scenes.Play;

/// <summary>
/// Puts arena opponents back in the fight when they end up where nobody can reach them: through the floor
/// onto the catch floor below, or stranded (perched on a wall top, hung up on a prop) far from the player
/// for a long while. A wave with such an opponent could never be cleared. The opponent goes to the level's
/// opponent start furthest from the player, upright and still.
/// </summary>
public sealed class OpponentReturn : Behaviour
{
    /// <summary>Seconds an opponent may stay within <see cref="StrandedReach"/> of one spot before it counts as stranded.</summary>
    public const float StrandedTime = 8f;
    public const float StrandedReach = 1.5f;
    /// <summary>Closer than this to the player it is fighting, not stranded.</summary>
    public const float FightingRange = 6f;

    private readonly List<GameObject> _bikes = new(16);
    private readonly List<Watch> _watched = new(16);

    /// <summary>Below this height an opponent has fallen through the floor.</summary>
    public float fallPlaneY = -20f;
    /// <summary>Where opponents are put back: the level's opponent starts.</summary>
    public Transform?[] returnPoints = Array.Empty<Transform?>();

    protected override void Update()
    {
        GameObject? player = LevelLoader.instance?.PlayerCar;
        Vector3 from = player.Alive() ? player.transform.position : Vector3.Zero;
        float now = Time.time;
        GameObject.FindGameObjectsWithTag("Enemy", _bikes);
        for (int i = 0; i < _bikes.Count; i++)
        {
            GameObject bike = _bikes[i];
            HealthScript? health = bike.GetComponent<HealthScript>();
            // Waiting in the garage, or already wrecked: nothing to put back.
            if (health == null || !health.enabled || health.currentHealth < 0f) continue;
            Vector3 at = bike.transform.position;
            int w = WatchOf(bike, at, now);
            Watch watch = _watched[w];
            if (Vector3.Distance(at, watch.Spot) > StrandedReach || Vector3.Distance(at, from) < FightingRange)
                _watched[w] = new Watch(bike, at, now);
            bool fallen = at.Y < fallPlaneY;
            bool stranded = now - watch.Since > StrandedTime;
            if (!fallen && !stranded) continue;
            CarController? car = bike.GetComponent<CarController>();
            Transform? back = FurthestFrom(from);
            if (car == null || back == null) continue;
            Debug.Log($"'{bike.name}' {(fallen ? "fell through the arena floor" : "was stranded")}; putting it back.");
            car.ResetTo(back.position + new Vector3(0f, 0.3f, 0f), back.rotation);
            _watched[w] = new Watch(bike, back.position, now);
        }
        _bikes.Clear();
    }

    /// <summary>The watch kept on an opponent, begun the first time it is seen.</summary>
    private int WatchOf(GameObject bike, Vector3 at, float now)
    {
        for (int i = 0; i < _watched.Count; i++)
            if (_watched[i].Bike == bike) return i;
        // Wrecked opponents are gone: their places are reused.
        for (int i = 0; i < _watched.Count; i++)
        {
            if (_watched[i].Bike.Alive()) continue;
            _watched[i] = new Watch(bike, at, now);
            return i;
        }
        _watched.Add(new Watch(bike, at, now));
        return _watched.Count - 1;
    }

    private Transform? FurthestFrom(Vector3 from)
    {
        Transform? best = null;
        float bestDistance = -1f;
        for (int i = 0; i < returnPoints.Length; i++)
        {
            Transform? point = returnPoints[i];
            if (!point.Alive()) continue;
            float d = Vector3.DistanceSquared(point.position, from);
            if (d <= bestDistance) continue;
            bestDistance = d;
            best = point;
        }
        return best;
    }

    private readonly record struct Watch(GameObject Bike, Vector3 Spot, float Since);
}
