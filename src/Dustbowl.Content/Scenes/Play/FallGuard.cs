using System.Numerics;
using Dustbowl.Engine;
using Dustbowl.Game;
using Dustbowl.Vehicles;

namespace Dustbowl.Content.Scenes.Play;

/// <summary>
/// What happens to a bike below the level's fall plane. The player's bike is put back on the way (the
/// level controller's reset: the last reset point passed, or the start) once it has been down there a
/// moment. An opponent that slipped through the arena floor onto the catch floor below would hunt on out
/// of reach and the wave could never be cleared: it is put back at the opponents' start furthest from the
/// player. In a whirlpool arena the plane is the bottom of the drain: whatever the whirlpool swallows is
/// wrecked, the player included.
/// </summary>
public sealed class FallGuard : Behaviour
{
    private const float Grace = 0.6f;
    private const float Swallowed = 10000f;

    private readonly List<GameObject> _bikes = new(16);
    private float _below;

    public float fallPlaneY = -20f;
    /// <summary>Where a fallen opponent is put back: the level's opponent starts.</summary>
    public Transform?[] returnPoints = Array.Empty<Transform?>();
    /// <summary>Below the plane a bike is wrecked rather than put back (the whirlpool's drain).</summary>
    public bool wrecks;

    protected override void Update()
    {
        if (wrecks) WreckSwallowed();
        else
        {
            ResetFallenPlayer();
            ReturnFallenOpponents();
        }
    }

    private void ReturnFallenOpponents()
    {
        GameObject.FindGameObjectsWithTag("Enemy", _bikes);
        for (int i = 0; i < _bikes.Count; i++)
        {
            GameObject bike = _bikes[i];
            if (bike.transform.position.Y >= fallPlaneY) continue;
            CarController? car = bike.GetComponent<CarController>();
            Transform? back = FurthestFromPlayer();
            if (car == null || back == null) continue;
            Debug.Log($"'{bike.name}' fell through the arena floor; putting it back.");
            car.ResetTo(back.position + new Vector3(0f, 0.3f, 0f), back.rotation);
        }
        _bikes.Clear();
    }

    private Transform? FurthestFromPlayer()
    {
        GameObject? player = LevelLoader.instance?.PlayerCar;
        Vector3 from = player.Alive() ? player!.transform.position : Vector3.Zero;
        Transform? best = null;
        float bestDistance = -1f;
        for (int i = 0; i < returnPoints.Length; i++)
        {
            Transform? point = returnPoints[i];
            if (!point.Alive()) continue;
            float d = Vector3.DistanceSquared(point!.position, from);
            if (d <= bestDistance) continue;
            bestDistance = d;
            best = point;
        }
        return best;
    }

    private void WreckSwallowed()
    {
        Swallow("Player");
        Swallow("Enemy");
    }

    private void Swallow(string tag)
    {
        GameObject.FindGameObjectsWithTag(tag, _bikes);
        for (int i = 0; i < _bikes.Count; i++)
        {
            GameObject bike = _bikes[i];
            if (bike.transform.position.Y >= fallPlaneY) continue;
            HealthScript? health = bike.GetComponent<HealthScript>();
            if (health == null || health.currentHealth < 0f) continue;
            Debug.Log($"The whirlpool swallowed '{bike.name}'.");
            health.Damage(Swallowed, isProbeDamage: true);
        }
        _bikes.Clear();
    }

    private void ResetFallenPlayer()
    {
        GamePlayHud? hud = GamePlayHud.gph;
        GameObject? player = LevelLoader.instance?.PlayerCar;
        if (!hud.Alive() || !player.Alive() || hud!.level_complete_call || player!.transform.position.Y >= fallPlaneY)
        {
            _below = 0f;
            return;
        }
        _below += Time.deltaTime;
        if (_below < Grace) return;
        _below = 0f;
        Debug.Log("The player fell off the track; putting the bike back.");
        hud.Reset();
    }
}
