using System.Collections;
using Dustbowl.Engine;
using Dustbowl.Game.Arena;
using Dustbowl.Game.Audio;

namespace Dustbowl.Game.Combat;

/// <summary>
/// On the player's vehicle: driving through a boost pick-up ("boost") pushes the vehicle with its constant force
/// for 0.2 s of game time, with the boost sound and the HUD's boost overlay, which stays 1.2 s longer. The pick-up
/// vanishes when the push ends. Overlapping boosts each run their own steps; the first step that switches the
/// force or the overlay off does so for all of them.
/// </summary>
public sealed class BoostEffect : Behaviour
{
    public const float PushSeconds = 0.2f;
    public const float OverlaySeconds = 1.2f;

    /// <summary>The vehicle pushed; its constant force is off at rest and its strength is the vehicle's own.</summary>
    public GameObject? myPlayer;
    /// <summary>The last boost pick-up touched.</summary>
    public GameObject? BoostObject;

    private readonly WaitForSeconds _push = new(PushSeconds);
    private readonly WaitForSeconds _overlay = new(OverlaySeconds);
    private int _running;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("boost")) return;
        StartCoroutine(Boost(other.gameObject));
    }

    private IEnumerator Boost(GameObject pickup)
    {
        _running++;
        Sounds?.BoostUpSound();
        BoostObject = pickup;
        SetForce(true);
        SetOverlay(true);

        yield return _push;
        SetForce(false);
        // Each run clears its own pick-up: a second boost touched meanwhile must not leave the first one lying there.
        if (pickup.Alive()) pickup.SetActive(false);

        yield return _overlay;
        Sounds?.BoostUpSoundStop();
        SetOverlay(false);
        _running--;
    }

    protected override void OnDisable()
    {
        // A vehicle switched off mid-boost (wrecked and replaced, the scene left) never reaches the steps that end
        // the boost; end it here, or the push would keep going and the overlay would stay on the screen for good.
        if (_running <= 0) return;
        _running = 0;
        StopAllCoroutines();
        SetForce(false);
        SetOverlay(false);
        Sounds?.BoostUpSoundStop();
    }

    private void SetForce(bool on)
    {
        GameObject vehicle = myPlayer.Alive() ? myPlayer : gameObject;
        ConstantForce? force = vehicle.GetComponent<ConstantForce>();
        if (force != null) force.enabled = on;
        else if (on) Debug.LogWarning($"BoostEffect on '{name}': '{vehicle.name}' has no constant force to push it.");
    }

    private static void SetOverlay(bool shown)
    {
        GamePlayHud? hud = GamePlayHud.gph;
        if (hud.Alive() && hud.boostEffectImage.Alive()) hud.boostEffectImage.SetActive(shown);
    }

    private static SoundManager_Script? Sounds
    {
        get
        {
            SoundManager_Script? sm = SoundManager_Script._instance;
            return sm.Alive() ? sm : null;
        }
    }
}
