/*
 * Builds and opens a small arena level for the radar tests. Open sets the static mode values,
 * registers the scene under the mode's name with Build as its builder, and loads it. Build then
 * makes the ground, the camera, the optional scene radar, the loader and the HUD, and the loader
 * makes the player's bike from the Bike prefab. Tests work through Hud, Player and Radar, and
 * dispose the arena to end the fixture it owns.
 */
using System.Numerics;
using Dustbowl.Content.Art;
using Dustbowl.Content.Scenes.Arena;
using Dustbowl.Engine;
using Dustbowl.Game.Arena;
using Dustbowl.Game.Combat;
using Dustbowl.Game.Profile;
using Dustbowl.Game.Services;
using Dustbowl.Game.World;
using Dustbowl.Vehicles;

namespace Dustbowl.Game.Tests.World;

/// <summary>
/// An arena-family level built in code under the mode's real scene name, with the shared HUD and a loader
/// whose one bike carries the arena radar (or, as asked, a radar elsewhere in the scene, or none at all).
/// </summary>
internal sealed class RadarArena : IDisposable
{
    private readonly GameFixture _game;

    private RadarArena(GameFixture game) => _game = game;

    public HeadlessHost Host => _game.Host;
    /// <summary>
    /// Filled in by Build, as is Loader, so neither can be used before the scene has been built.
    /// </summary>
    public GamePlayHud Hud { get; private set; } = null!;
    public LevelLoader Loader { get; private set; } = null!;
    /// <summary>The radar placed outside the bike (<see cref="RadarPlace.InScene"/>).</summary>
    public RadarSystem? SceneRadar { get; private set; }

    /// <summary>
    /// Looked up on each read, as a respawn replaces the vehicle. A test that keeps the result
    /// holds the old bike.
    /// </summary>
    public GameObject Player => Loader.PlayerCar ?? throw new InvalidOperationException("no player vehicle");

    /// <summary>The radar the HUD should be switching: the bike's, else the one in the scene.</summary>
    public RadarSystem? Radar => RadarSystem.On(Loader.PlayerCar) ?? SceneRadar;

    public static RadarArena Open(int mode, RadarPlace place = RadarPlace.OnBike)
    {
        var scenes = new SceneRegistry();
        var game = new GameFixture(scenes);
        var arena = new RadarArena(game);
        GameServices.Install(null, new LocalAnalytics(), initialiseAds: false);
        // These values are static and outlast a test, so they are set for each arena, before the
        // load that builds the scene.
        Constant.modeID = mode;
        Constant.Selected_Level = 1;
        string name = Constant.SceneOfMode(mode);
        Constant.CurrentScene = name;
        // The builder captures the arena, which therefore has to exist before the scene is
        // registered.
        scenes.Register(name, () => arena.Build(mode, place));
        scenes.Register(Constant.LoadingScreen, () => { new GameObject("Loading Screen"); });
        game.Host.LoadScene(name);
        return arena;
    }

    private void Build(int mode, RadarPlace place)
    {
        var ground = new GameObject("Ground");
        // The box is 2 high and centred at -1, which puts its top at 0. The bike's box is 1 high,
        // so at the start height of 0.6 its underside is 0.1 above the ground.
        ground.transform.position = new Vector3(0f, -1f, 0f);
        ground.AddComponent<BoxCollider>().size = new Vector3(200f, 2f, 200f);

        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        Camera camera = cam.AddComponent<Camera>();
        DrivingButtons buttons = new GameObject("DrivingControls").AddComponent<DrivingButtons>();

        if (place == RadarPlace.InScene) SceneRadar = new GameObject("Radar Screen").AddComponent<RadarSystem>();

        Loader = new GameObject("LevelLoader").AddComponent<LevelLoader>();
        Loader.modeID = mode;
        Loader.levelsArray = new[] { new Prefab("Plain Level", () => new GameObject("Plain Level")) };
        Loader.PlayerPOs = new[] { new Vector3(0f, 0.6f, 0f) };
        // The prefab is a function that makes a new bike each time, so a respawned bike comes with
        // a radar of its own.
        Loader.PlayerCars = new[] { new Prefab("Bike", () => Bike(place == RadarPlace.OnBike)) };

        // Built last, because it takes the driving buttons and the camera made above.
        Hud = ArenaHud.Build(new ArenaHudSetup { drivingButtons = buttons, farControl = camera, mode = mode });
    }

    private static GameObject Bike(bool withRadar)
    {
        var bike = new GameObject("Bike") { tag = "Player" };
        bike.AddComponent<BoxCollider>().size = new Vector3(1.2f, 1f, 2f);
        bike.AddComponent<Rigidbody>().mass = 1350f;
        bike.AddComponent<CarController>();
        bike.AddComponent<CameraConfiguration>();
        HealthScript health = bike.AddComponent<HealthScript>();
        var back = new GameObject("BackCamera");
        back.transform.SetParent(bike.transform, false);
        // Starts switched off, so a test can see the rear view switch it on.
        back.SetActive(false);
        health.BackCameraObject = back;
        if (withRadar) RadarArt.AddTo(bike);
        return bike;
    }

    public void Dispose() => _game.Dispose();
}
