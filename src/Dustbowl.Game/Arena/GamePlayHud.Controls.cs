using System.Collections;
using System.Numerics;
using Dustbowl.Engine;
using Dustbowl.Tweening;
using Dustbowl.Vehicles;

namespace Dustbowl.Game.Arena;

// The driving controls: the press animation, the first pedal press that starts the level's vehicle, the
// camera switch, the vehicle reset and the health bar.
public sealed partial class GamePlayHud
{
    public const float PressDuration = 0.25f;
    public const float ReleaseDelay = 0.25f;

    private Image? _healthFill;
    private bool _releasing;

    /// <summary>A driving button went down: it sinks, and a pedal press may start the level's vehicle.</summary>
    public void OnInputDown(RectTransform rect)
    {
        if (!rect.Alive()) return;
        string button = rect.gameObject.name;
        Sink(rect, button == "Left" ? 221f : button == "Right" ? 211f : 85f);
        if (button != "Left" && button != "Right") PedalPressed();
    }

    /// <summary>A driving button came up: it rises back to its resting place.</summary>
    public void OnInputUp(RectTransform rect)
    {
        if (!rect.Alive()) return;
        string button = rect.gameObject.name;
        Sink(rect, button == "Left" ? 251f : button == "Right" ? 241f : 130f);
    }

    private static void Sink(RectTransform rect, float y)
    {
        // A quick tap starts the rise while the press still runs: the newer move wins.
        Tweens.Kill(rect);
        rect.TweenAnchorPosY(y, PressDuration);
    }

    private void PedalPressed()
    {
        if (isFirstInput)
        {
            isFirstInput = false;
            FirstInput();
            return;
        }
        // A respawned vehicle is frozen at its spawn point again; the next pedal press lets it go as the first did.
        LevelLoader? loader = LevelLoader.instance;
        if (loader.Alive() && loader.isPlayerCarFrozen && !_releasing) Run(ReleaseVehicle());
    }

    private void FirstInput()
    {
        Device.Vibrate();
        LevelLoader? loader = LevelLoader.instance;
        if (loader.Alive() && loader.levelObject.Alive() &&
            loader.levelObject.GetComponentInChildren<LevelBaseTask>(true) is { } task)
            task.StartingFireworksManager();
        Run(ReleaseVehicle());
    }

    private IEnumerator ReleaseVehicle()
    {
        _releasing = true;
        yield return new WaitForSecondsRealtime(ReleaseDelay);
        _releasing = false;
        LevelLoader? loader = LevelLoader.instance;
        if (loader.Alive() && loader.PlayerCar.Alive()) loader.ReleasePlayerCar();
        else if (CurrentPlayer()?.GetComponent<Rigidbody>() is { } body) body.isKinematic = false;
    }

    /// <summary>
    /// Keys and gamepad drive the vehicle without touching the on-screen pedals, so a pedal key counts as a
    /// pedal press too; otherwise a keyboard player would wait for ever at a spawn point.
    /// </summary>
    private void HandlePedalKeys()
    {
        if (!isCloseObjective || !PedalKeyDown()) return;
        PedalPressed();
    }

    private static bool PedalKeyDown() =>
        Input.GetKeyDown(KeyCode.UpArrow) || Input.GetKeyDown(KeyCode.W) ||
        Input.GetKeyDown(KeyCode.DownArrow) || Input.GetKeyDown(KeyCode.S) ||
        Input.GetKeyDown(KeyCode.Space) || Input.GetKeyDown(KeyCode.LeftShift) || Input.GetKeyDown(KeyCode.RightShift) ||
        Input.GetGamepadButtonDown(GamepadButton.South) || Input.GetGamepadButtonDown(GamepadButton.East) ||
        Input.GetGamepadAxis(GamepadAxis.RightTrigger) > 0.5f || Input.GetGamepadAxis(GamepadAxis.LeftTrigger) > 0.5f;

    /// <summary>Switches the player's camera to its next view.</summary>
    public void OnBackCameraPressed()
    {
        GameObject? player = CurrentPlayer();
        if (player != null && player.GetComponent<CameraConfiguration>() is { } views) views.NextView();
    }

    public void CloseLevelUpDialog()
    {
        Click();
        Show(LevelupDialog, false);
    }

    /// <summary>Puts the player's vehicle back, upright, at the last reset point passed (or the level's start).</summary>
    public void Reset()
    {
        GameObject? player = CurrentPlayer();
        if (player == null) return;
        Vector3 to;
        ResetManager? point = ResetManager.instance;
        if (point.Alive()) to = point.transform.position;
        else if (LevelLoader.instance.Alive()) to = LevelLoader.instance.GetPlayerPosition();
        else return;

        Rigidbody? body = player.GetComponent<Rigidbody>();
        if (body != null) body.isKinematic = true;
        player.transform.SetPositionAndRotation(to, Quaternion.Identity);
        if (body != null)
        {
            body.isKinematic = false;
            body.velocity = Vector3.Zero;
            body.angularVelocity = Vector3.Zero;
        }
    }

    /// <summary>Sets the health bar's fill, 0 to 1.</summary>
    public void UpdateHeealth(float health)
    {
        if (!_healthFill.Alive()) _healthFill = HealthBar.Alive() ? HealthBar.GetComponent<Image>() : null;
        if (_healthFill != null) _healthFill.fillAmount = health;
    }
}
