using Dustbowl.Engine;
using Dustbowl.Game.Arena;
using Dustbowl.Game.Combat;

namespace Dustbowl.Content.Scenes.Play;

/// <summary>
/// What happens to a bike below the level's fall plane. On a track the player's bike is put back on
/// the way (the level controller's reset: the last reset point passed, or the start) once it has been
/// down there a moment; opponents recover on their own. In a whirlpool arena the plane is the bottom
/// of the drain: whatever the whirlpool swallows is wrecked, the player included.
/// </summary>
public sealed class FallGuard : Behaviour
{
    private const float Grace = 0.6f;
    private const float Swallowed = 10000f;

    private readonly List<GameObject> _bikes = new(16);
    private float _below;

    public float fallPlaneY = -20f;
    /// <summary>Below the plane a bike is wrecked rather than put back (the whirlpool's drain).</summary>
    public bool wrecks;

    protected override void Update()
    {
        if (wrecks) WreckSwallowed();
        else ResetFallenPlayer();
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
        if (!hud.Alive() || !player.Alive() || hud.level_complete_call || player.transform.position.Y >= fallPlaneY)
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
