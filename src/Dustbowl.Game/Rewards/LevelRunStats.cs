using Dustbowl.Engine;
using Dustbowl.Game.Profile;
using Dustbowl.Vehicles;

namespace Dustbowl.Game.Rewards;

/// <summary>
/// What one level run adds up for the achievements: the bike's best speed and the hits it took. The run's
/// controller samples the bike every frame while the level runs and stores the lot when the run ends.
/// </summary>
public sealed class LevelRunStats
{
    private GameObject? _carOf;
    private CarController? _car;

    /// <summary>The best speed of the player's bike this run, in km/h.</summary>
    public float TopSpeed { get; private set; }

    /// <summary>Damage the player's bike took this run, each blow counted once.</summary>
    public int HitsTaken { get; private set; }

    /// <summary>Reads the bike's speed now; the controller is looked up again only when the bike changes.</summary>
    public void Sample(GameObject? player)
    {
        if (!player.Alive()) return;
        if (!ReferenceEquals(_carOf, player) || !_car.Alive())
        {
            _carOf = player;
            _car = player.GetComponent<CarController>();
        }
        if (_car == null) return;
        float kmh = _car.speed;
        if (float.IsFinite(kmh) && kmh > TopSpeed) TopSpeed = kmh;
    }

    /// <summary>Hits the player landed this run, counted as they land (the bonus for one pays a moment later).</summary>
    public int HitsGiven { get; private set; }

    public void TookHit(float damage)
    {
        if (damage > 0f) HitsTaken++;
    }

    public void GaveHit() => HitsGiven++;

    /// <summary>Stores the bike's best speed (a failed run's speed counts too).</summary>
    public void StoreSpeed(int vehicle) => AchievementKeys.RecordTopSpeed(vehicle, TopSpeed);

    /// <summary>Stores a completed level's statistics; hits count only where the mode deals them.</summary>
    public void StoreCompletion(int mode, int level, int vehicle, bool hitsCount)
    {
        StoreSpeed(vehicle);
        AchievementKeys.RecordCompletion(mode, level, vehicle, HitsGiven, HitsTaken, hitsCount);
    }
}
