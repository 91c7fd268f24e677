using System.Numerics;
using Dustbowl.Engine;
using Dustbowl.Game.Arena;
using Dustbowl.Game.Combat;
using Dustbowl.Game.Profile;
using Dustbowl.Vehicles;

namespace Dustbowl.Game.Tests.Combat;

/// <summary>
/// A small arena level built in code under a real scene name: the head-up display (tagged "Menu") with its
/// health bar and result screens, a main camera, and whatever vehicles a test adds while the scene builds.
/// </summary>
internal sealed class ArenaRig : IDisposable
{
    private readonly GameFixture _fixture;

    private ArenaRig(SceneRegistry scenes) => _fixture = new GameFixture(scenes);

    public HeadlessHost Host => _fixture.Host;
    public GamePlayHud Hud { get; private set; } = null!;
    public Image HudBar { get; private set; } = null!;
    public GameObject LevelFail { get; private set; } = null!;
    public GameObject MainCamera { get; private set; } = null!;

    /// <summary>Opens a scene of this name for the mode and level, building the HUD and then <paramref name="build"/>.</summary>
    public static ArenaRig Open(string scene, int mode = 0, int level = 1, Action<ArenaRig>? build = null)
    {
        var scenes = new SceneRegistry();
        var rig = new ArenaRig(scenes);
        Constant.modeID = mode;
        Constant.Selected_Level = level;
        scenes.Register(scene, () =>
        {
            rig.BuildHud();
            build?.Invoke(rig);
        });
        rig.Host.LoadScene(scene);
        return rig;
    }

    private void BuildHud()
    {
        MainCamera = new GameObject("Main Camera") { tag = "MainCamera" };
        MainCamera.AddComponent<Camera>();

        var menu = new GameObject("Menu") { tag = "Menu" };
        menu.AddComponent<Canvas>();
        var bar = new GameObject("HealthBar");
        bar.transform.SetParent(menu.transform, false);
        HudBar = bar.AddComponent<Image>();
        HudBar.type = ImageType.Filled;
        HudBar.fillAmount = 1f;
        LevelFail = Hidden("LevelFail", menu.transform);
        Hud = menu.AddComponent<GamePlayHud>();
        Hud.HealthBar = bar;
        Hud.LevelFail = LevelFail;
        Hud.LevelComplete = Hidden("LevelComplete", menu.transform);
        Hud.extraPoints = Hidden("ExtraPoints", menu.transform);
    }

    /// <summary>A vehicle with health, its models and effects as children, and (for an enemy) a driver.</summary>
    public static HealthScript Vehicle(string name, string tag, float health, Vector3 at, Transform? parent = null)
    {
        var go = new GameObject(name) { tag = tag };
        if (parent != null) go.transform.SetParent(parent, false);
        go.transform.localPosition = at;
        var body = go.AddComponent<Rigidbody>();
        body.useGravity = false;
        go.AddComponent<CarController>();
        if (tag == "Enemy") go.AddComponent<ArenaDriver>();

        var hs = go.AddComponent<HealthScript>();
        hs.startingHealth = health;
        hs.NotDestroyedObjects = Child("Intact", go.transform);
        hs.destroyedObjects = Hidden("Wreck", go.transform);
        hs.HealthBar = Child("HealthBar", go.transform);
        hs.HealthBar.transform.localScale = new Vector3(2f, 0.25f, 1f);
        hs.SmokeParticle = Hidden("Smoke", go.transform);
        hs.ShieldParticle = Child("Shield", go.transform);
        hs.Wheel = Child("Wheels", go.transform);
        hs.BackCameraObject = Hidden("BackCamera", go.transform);
        return hs;
    }

    public static GameObject Child(string name, Transform parent)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        return go;
    }

    public static GameObject Hidden(string name, Transform? parent)
    {
        var go = new GameObject(name);
        if (parent != null) go.transform.SetParent(parent, false);
        go.SetActive(false);
        return go;
    }

    public void Seconds(double seconds) => Host.StepSeconds(seconds);

    public void Dispose() => _fixture.Dispose();
}
