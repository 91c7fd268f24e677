using Dustbowl.Engine;
using Dustbowl.Game.Audio;
using Dustbowl.Game.Profile;

namespace Dustbowl.Game.Combat;

/// <summary>
/// A shield pick-up. The player's vehicle driving through it switches its shield effect on and arms the shield
/// (<see cref="Constant.isShieled"/>), which wrecks the next opponent damaged; the pick-up is then gone. A second
/// shield picked up while one is armed is used up without adding anything.
/// </summary>
public sealed class ShieledCollected : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        GameObject? vehicle = PlayerOf(other);
        if (vehicle == null) return;

        SoundManager_Script? sounds = SoundManager_Script._instance;
        if (sounds.Alive()) sounds.PowerUpSound();
        GameObject? effect = ShieldEffectOf(vehicle);
        if (effect != null) effect.SetActive(true);
        else Debug.LogWarning($"Shield pick-up '{name}': '{vehicle.name}' carries no shield effect to show.");
        Constant.isShieled = true;
        gameObject.SetActive(false);
    }

    /// <summary>The player's vehicle the collider belongs to: the tagged object itself, or the body a part collider rides on.</summary>
    private static GameObject? PlayerOf(Collider other)
    {
        GameObject entering = other.gameObject;
        if (entering.CompareTag("Player")) return entering;
        Rigidbody? body = other.attachedRigidbody;
        if (body.Alive() && body.gameObject.CompareTag("Player")) return body.gameObject;
        return null;
    }

    /// <summary>
    /// The vehicle's shield effect: the one its health spends (so the two can never disagree), else its first child,
    /// where the vehicle templates keep it.
    /// </summary>
    private static GameObject? ShieldEffectOf(GameObject vehicle)
    {
        HealthScript? health = vehicle.GetComponent<HealthScript>();
        if (health != null && health.ShieldParticle.Alive()) return health.ShieldParticle;
        Transform t = vehicle.transform;
        return t.childCount > 0 ? t.GetChild(0).gameObject : null;
    }
}
