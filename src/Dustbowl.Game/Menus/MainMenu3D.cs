using Dustbowl.Engine;
using Dustbowl.Game.Profile;
using Dustbowl.Game.UiAnim;
using Dustbowl.Vehicles;

namespace Dustbowl.Game.Menus;

/// <summary>
/// The menu vehicle of the title screen's 3D intro: the kit's AI drives it until it first hits something;
/// then it idles and, a few seconds on, the camera moves to its resting view. Coming back from a level
/// skips the intro: the vehicle idles, the second vehicle goes and the camera starts on the resting view.
/// </summary>
public sealed class MainMenu3D : Behaviour
{
    public const float IdleEnginePitch = 0.35f;
    public const float CameraSwitchDelay = 3f;

    public GameObject? AnotherCar;
    public GameObject? Menu;
    public bool isCollison;

    private float _switchCameraAt = -1f;

    protected override void Start()
    {
        Menu = GameObject.FindWithTag("Menu");
        if (!Constant.Isnext) return;
        StopDriving();
        SwitchCamera();
        if (AnotherCar.Alive()) AnotherCar.SetActive(false);
        PlayMenuEntrance();
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (isCollison) return;
        isCollison = true;
        StopDriving();
        // Timed here rather than by a coroutine started at the crash, which would allocate in the middle of the intro.
        _switchCameraAt = Time.time + CameraSwitchDelay;
    }

    protected override void Update()
    {
        if (_switchCameraAt < 0f || Time.time < _switchCameraAt) return;
        _switchCameraAt = -1f;
        SwitchCamera();
    }

    /// <summary>Takes the AI off the vehicle (whichever driver it has) and lets the engine settle to a low idle.</summary>
    private void StopDriving()
    {
        RaceDriver? race = GetComponent<RaceDriver>();
        if (race != null) race.enabled = false;
        ArenaDriver? arena = GetComponent<ArenaDriver>();
        if (arena != null) arena.enabled = false;
        CarController? car = GetComponent<CarController>();
        if (car != null) car.minEngineSoundPitch = IdleEnginePitch;
    }

    private void SwitchCamera()
    {
        Camera? main = Camera.main;
        SmoothFollowMainMenu? follow = main != null ? main.GetComponent<SmoothFollowMainMenu>() : null;
        if (follow != null) follow.switchTarget();
        else Debug.LogWarning("MainMenu3D: the main camera has no SmoothFollowMainMenu; the camera stays on the intro.");
    }

    /// <summary>The title screen's entrance: its tweens play when enabled, which the intro would otherwise lead into.</summary>
    private void PlayMenuEntrance()
    {
        if (!Menu.Alive())
        {
            Debug.LogWarning("MainMenu3D: no object tagged \"Menu\"; the menu entrance is skipped.");
            return;
        }
        TweenManager[] entrance = Menu.GetComponentsInChildren<TweenManager>();
        for (int i = 0; i < entrance.Length; i++) entrance[i].enabled = true;
    }
}
