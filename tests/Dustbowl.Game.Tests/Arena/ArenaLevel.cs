using System.Numerics;
using Dustbowl.Content.Audio;
using Dustbowl.Content.Scenes.Arena;
using Dustbowl.Engine;
using Dustbowl.Game.Arena;
using Dustbowl.Game.Combat;
using Dustbowl.Game.Profile;
using Dustbowl.Game.Services;
using Dustbowl.Vehicles;
using Xunit;

namespace Dustbowl.Game.Tests.Arena;

/// <summary>
/// An arena-family level built in code under the mode's real scene name: flat ground, a camera on a rig, the
/// driving buttons, a <see cref="LevelLoader"/> with three small level templates and two light vehicles, and
/// the shared HUD canvas from <see cref="ArenaHud"/>. "Loading" is an empty scene, so leaving can be seen.
/// Level templates: 1 plain (no waves), 2 waves with a spawn point, 3 waves without one; any other level
/// number takes the nearest template.
/// </summary>
internal sealed class ArenaLevel : IDisposable
{
    public const int PlainLevel = 1, SpawnLevel = 2, TaskLevel = 3;
    public static readonly Vector3 SpawnAt = new(6f, 0.6f, 4f);
    public static readonly Quaternion SpawnTurn = Rotation.Euler(0f, 90f, 0f);

    private readonly GameFixture _game;

    private ArenaLevel(GameFixture game) => _game = game;

    public HeadlessHost Host => _game.Host;
    public LocalAnalytics Analytics { get; } = new();
    public HouseAdService? AdService { get; private set; }
    public GamePlayHud Hud { get; private set; } = null!;
    public LevelLoader Loader { get; private set; } = null!;
    public DrivingButtons Buttons { get; private set; } = null!;
    public Camera Camera { get; private set; } = null!;
    public GameObject CameraRig { get; private set; } = null!;
    public GameObject?[] StartCams { get; private set; } = Array.Empty<GameObject?>();

    /// <summary>The start position of level L.</summary>
    public static Vector3 StartOf(int level) => new(level * 3f, 0.6f, -10f);

    public static ArenaLevel Open(int mode = 0, int level = PlainLevel, int? vehicle = null, bool ads = false, bool sounds = false,
        int startPositions = 3, Action<IPreferenceStore>? prefs = null)
    {
        var scenes = new SceneRegistry();
        var game = new GameFixture(scenes);
        var rig = new ArenaLevel(game);
        if (ads) rig.AdService = new HouseAdService(new HouseAdOptions { InitSeconds = 0.1f, LoadSeconds = 0.2f, RewardSeconds = 1f });
        GameServices.Install(rig.AdService, rig.Analytics, initialiseAds: ads);
        if (vehicle.HasValue) game.Host.Prefs.SetInt(Constant.SelectedCarNo, vehicle.Value);
        prefs?.Invoke(game.Host.Prefs);
        Constant.modeID = mode;
        Constant.Selected_Level = level;
        string name = Constant.SceneOfMode(mode);
        Constant.CurrentScene = name;
        scenes.Register(name, () => rig.Build(mode, sounds, startPositions));
        scenes.Register(Constant.LoadingScreen, () => { new GameObject("Loading Screen"); });
        game.Host.LoadScene(name);
        return rig;
    }

    private void Build(int mode, bool sounds, int startPositions)
    {
        if (sounds) SoundManagerPrefab.Create(SharedGameSounds.Instance);
        var ground = new GameObject("Ground");
        ground.transform.position = new Vector3(0f, -1f, 0f);
        ground.AddComponent<BoxCollider>().size = new Vector3(200f, 2f, 200f);

        CameraRig = new GameObject("Camera Rig");
        var arm = new GameObject("Camera Arm");
        arm.transform.SetParent(CameraRig.transform, false);
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.transform.SetParent(arm.transform, false);
        Camera = cam.AddComponent<Camera>();
        ChaseCamera chase = cam.AddComponent<ChaseCamera>();

        StartCams = new GameObject?[3];
        for (int i = 0; i < 3; i++)
        {
            StartCams[i] = new GameObject("StartCam" + (i + 1));
            StartCams[i]!.AddComponent<Camera>();
            StartCams[i]!.SetActive(false);
        }

        Buttons = new GameObject("DrivingControls").AddComponent<DrivingButtons>();

        var loaderObject = new GameObject("LevelLoader");
        Loader = loaderObject.AddComponent<LevelLoader>();
        Loader.modeID = mode;
        Loader.chaseCamera = chase;
        Loader.levelsArray = new[] { PlainTemplate(), WaveTemplate("Spawn Level", spawn: true), WaveTemplate("Task Level", spawn: false) };
        Loader.PlayerPOs = new Vector3[startPositions];
        for (int i = 0; i < startPositions; i++) Loader.PlayerPOs[i] = StartOf(i + 1);
        Loader.PlayerCars = new[] { Bike("Bike0", 100f), Bike("Bike1", 140f) };

        Hud = ArenaHud.Build(new ArenaHudSetup
        {
            drivingButtons = Buttons,
            farControl = Camera,
            startCams = StartCams,
            mode = mode,
        });
    }

    private static Prefab PlainTemplate() => new("Plain Level", () =>
    {
        var level = new GameObject("Plain Level");
        new GameObject("Props").transform.SetParent(level.transform, false);
        return level;
    });

    /// <summary>A level whose one wave of three never empties by itself, so it completes only when a test says.</summary>
    private static Prefab WaveTemplate(string name, bool spawn) => new(name, () =>
    {
        var level = new GameObject(name);
        LevelBaseTask task = level.AddComponent<LevelBaseTask>();
        task.EnemyWaves = 1;
        task.WaveTask = new[] { 3 };
        task.TotalEnemies = 3;
        var fireworks = new GameObject("Fireworks");
        fireworks.transform.SetParent(level.transform, false);
        fireworks.SetActive(false);
        task.startingFireworks = fireworks;
        if (spawn)
        {
            var point = new GameObject("SpawnPoint");
            point.transform.SetParent(level.transform, false);
            point.transform.SetPositionAndRotation(SpawnAt, SpawnTurn);
            task.spawnPosition = point.transform;
        }
        return level;
    });

    /// <summary>A light stand-in for a quad bike: a box body, the car controller, health and camera views.</summary>
    private static Prefab Bike(string name, float health) => new(name, () =>
    {
        var bike = new GameObject(name) { tag = "Player" };
        bike.AddComponent<BoxCollider>().size = new Vector3(1.2f, 1f, 2f);
        bike.AddComponent<Rigidbody>().mass = 1350f;
        bike.AddComponent<CarController>();
        bike.AddComponent<CameraConfiguration>();
        bike.AddComponent<HealthScript>().startingHealth = health;
        return bike;
    });

    public GameObject Player => Loader.PlayerCar ?? throw new InvalidOperationException("no player vehicle");
    public Rigidbody PlayerBody => Player.GetComponent<Rigidbody>()!;
    public LevelBaseTask? Task => Loader.levelObject?.GetComponent<LevelBaseTask>();

    public int PlayersInScene() => GameObject.FindGameObjectsWithTag("Player").Length;

    public void Seconds(double seconds) => Host.StepSeconds(seconds);

    /// <summary>Closes the objective dialog by its OK button, as the player would.</summary>
    public void CloseObjective()
    {
        Assert.True(Hud.Objectivedialog!.activeSelf, "the objective dialog is not up");
        Control(Hud.Objectivedialog, "OK").Click();
        Host.Step();
    }

    /// <summary>The button of this name under a screen object.</summary>
    public static Button Control(GameObject screen, string name)
    {
        foreach (Button b in screen.GetComponentsInChildren<Button>(true))
            if (b.name == name) return b;
        throw new InvalidOperationException($"no button {name} under {screen.name}");
    }

    /// <summary>A driving button of the on-screen pad.</summary>
    public RectTransform Pad(string name) => Control(Hud.gpControls!, name).GetComponent<RectTransform>()!;

    /// <summary>Presses and lets go of a driving button as a thumb would (pointer down, a frame, pointer up).</summary>
    public void Tap(string name)
    {
        Button b = Control(Hud.gpControls!, name);
        b.onPointerDown.Invoke();
        Host.Step();
        b.onPointerUp.Invoke();
        Host.Step();
    }

    /// <summary>Steps until the house interstitial and rewarded video are loaded.</summary>
    public void AdsReady()
    {
        bool ready = Host.StepUntil(() => GoogleAdMobController.Instance?.interstitial?.IsLoaded() == true &&
            GoogleAdMobController.Instance.IsRewardedVideoAvailable(), 600);
        Assert.True(ready, "the house ads did not load");
    }

    /// <summary>Closes the launch's app-open ad by its button once it may be closed, as a player would; the top banner may then show.</summary>
    public void CloseAppOpenAd()
    {
        GameObject? appOpen = null;
        Assert.True(Host.StepUntil(() => (appOpen = GameObject.Find("House Ad: App Open")) != null, 600), "no app-open ad appeared");
        FullScreenAdOverlay overlay = appOpen!.GetComponent<FullScreenAdOverlay>()!;
        Assert.True(Host.StepUntil(() => overlay.CanClose, 600));
        overlay.CloseButton!.Click();
        Host.Step();
    }

    public bool InterstitialShowing() =>
        GoogleAdMobController.Instance?.interstitial is HouseInterstitialAd ad && ad.State == HouseAdState.Showing;

    public void Dispose() => _game.Dispose();
}
