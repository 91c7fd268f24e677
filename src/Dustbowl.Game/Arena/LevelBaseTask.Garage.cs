using System.Collections;
using Dustbowl.Engine;
using Dustbowl.Game.Combat;
using Dustbowl.Game.Profile;

namespace Dustbowl.Game.Arena;

/// <summary>The garage sequence: the camera cuts to the garage, the door opens and the next wave's enemy drives out.</summary>
public sealed partial class LevelBaseTask
{
    /// <summary>Levels up to this one switch on <see cref="carsWave2"/> with every later wave.</summary>
    public const int LastEarlyLevel = 5;

    /// <summary>
    /// Runs on game time, so a pause stretches it. The wave and the waves left are the ones this sequence
    /// was started for, so the enemy it shows is the one it lets loose.
    /// </summary>
    private IEnumerator GarageSequence(int wave, int wavesLeft)
    {
        yield return new WaitForSeconds(1f);

        // The whirlpool mode replaces a wrecked player's vehicle, so the one found at start may be gone.
        if (!_player.Alive()) _player = GameObject.FindWithTag("Player");
        HealthScript? playerHealth = _player.Alive() ? _player.GetComponent<HealthScript>() : null;
        if (playerHealth != null)
        {
            BackCamera = playerHealth.BackCameraObject;
            // A breather between waves; it may lift the player above the starting health.
            playerHealth.currentHealth += 0.25f * playerHealth.currentHealth;
        }
        SetShown(canvas, false);
        if (BackCamera.Alive() && BackCamera.activeSelf)
        {
            BackCamera.SetActive(false);
            IsBackcamera = true;
        }
        SetShown(MainCamera, false);
        SetShown(GarageCamera, true);
        GameObject? animation = CarAnimationOf(wave);
        SetShown(animation, true);
        yield return new WaitForSeconds(3f);

        OpenGarageDoor();
        yield return new WaitForSeconds(2f);

        yield return new WaitForSeconds(1f);
        RestorePlay(animation, wavesLeft);
    }

    private void RestorePlay(GameObject? animation, int wavesLeft)
    {
        SetShown(canvas, true);
        if (IsBackcamera && BackCamera.Alive())
        {
            BackCamera.SetActive(true);
            IsBackcamera = false;
        }
        SetShown(MainCamera, true);
        SetShown(GarageCamera, false);

        if (animation.Alive())
        {
            Transform rig = animation.transform;
            // Only now does the garage enemy take damage and count towards the wave.
            Transform? vehicle = rig.childCount > 0 ? rig.GetChild(0) : null;
            HealthScript? health = vehicle?.GetComponent<HealthScript>();
            if (health != null) health.enabled = true;
            EnemyDamage? dents = vehicle?.GetComponent<EnemyDamage>();
            if (dents != null) dents.enabled = true;
            if (rig.childCount > 1) rig.GetChild(1).gameObject.SetActive(false);
        }
        OpenGarageDoor();

        if (Constant.Selected_Level <= LastEarlyLevel) ShowAll(carsWave2);
        else if (wavesLeft == 2) ShowAll(carsWave2);
        else if (wavesLeft == 1) ShowAll(carsWave3);
    }

    private void OpenGarageDoor()
    {
        if (GarageDoorAnimation.Alive()) GarageDoorAnimation.enabled = true;
    }

    /// <summary>The garage animation of a wave (entry wave − 1), or none when the level has too few.</summary>
    private GameObject? CarAnimationOf(int wave)
    {
        int entry = wave - 1;
        if ((uint)entry < (uint)CarAnimation.Length && CarAnimation[entry].Alive()) return CarAnimation[entry];
        Debug.LogWarning($"LevelBaseTask: no garage animation for wave {wave + 1}.");
        return null;
    }

    private static void ShowAll(GameObject?[] objects)
    {
        for (int i = 0; i < objects.Length; i++) SetShown(objects[i], true);
    }

    private static void SetShown(GameObject? obj, bool shown)
    {
        if (obj.Alive()) obj.SetActive(shown);
    }
}
