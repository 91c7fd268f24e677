/*
 * Builds a small race in code and drives it through a headless host for the tests. Open installs
 * the services, preferences and static race settings first, registers Build as the scene's builder
 * and then loads the scene, so those values are in place when the controller starts. Build creates
 * the objects and fills properties such as Race, Spawner and Chase, which are null before that.
 * Tests then advance time with Seconds, ToRacing or AdsReady, move racers with RaceTo, and read
 * results back through members such as Rivals and Table. Dispose ends the game fixture that owns
 * the host.
 */
using System.Numerics;
using Dustbowl.Content.Art;
using Dustbowl.Content.Audio;
using Dustbowl.Engine;
using Dustbowl.Game.Audio;
using Dustbowl.Game.Profile;
using Dustbowl.Game.Race;
using Dustbowl.Game.Services;
using Dustbowl.Vehicles;

namespace Dustbowl.Game.Tests.Race;

/// <summary>
/// A small off-road race built in code under the race's scene name: flat ground, a straight loop of a path, the
/// camera rig, six garage models as light box bikes (the player's and five opponents'), the race controller with
/// plain objects for its dialogs and HUD, a count-down on each of four level objects, and an empty "MainMenu".
/// Racers start at z 5..15 just past the line at z 0; the loop runs 400 m up x = 0 and back down x = 40.
/// </summary>
internal sealed class RaceRig : IDisposable
{
    /// <summary>
    /// Sizes the two prefab arrays, the start points and the table rows together. The player takes
    /// one model, so five are left to race against it.
    /// </summary>
    public const int Models = 6;
    public const int Levels = 11;
    /// <summary>
    /// 880 m, the sum of the two long legs and the two short ends. It has to agree with the points
    /// Build gives the path, because PointAt wraps distances by it.
    /// </summary>
    public const float LapLength = 400f + 400f + 40f + 40f;
    /// <summary>
    /// The z of 5 is the same distance as StartMetres, and the y of 0.05 puts the bike just above
    /// the ground's top face at y 0.
    /// </summary>
    public static readonly Vector3 PlayerStart = new(0f, 0.05f, 5f);
    /// <summary>Where the racers stand on the loop at the start, in metres past the line.</summary>
    public const float StartMetres = 5f;

    private readonly GameFixture _game;

    private RaceRig(GameFixture game) => _game = game;

    public HeadlessHost Host => _game.Host;
    public LocalAnalytics Analytics { get; } = new();
    public Gameplay_Script_Handler_Stunt Race { get; private set; } = null!;
    public Player_NPC_Spawner_Stunt Spawner { get; private set; } = null!;
    public RacePositionRegistry Registry { get; private set; } = null!;
    public ChaseCamera Chase { get; private set; } = null!;
    /// <summary>
    /// Holds a transform for each model even when Open passes a smaller npcStarts; just the
    /// spawner's own array is left with null slots then.
    /// </summary>
    public Transform[] NpcStarts { get; } = new Transform[Models];
    /// <summary>
    /// Indexed by level number, so slot 0 stays null. Every slot is null when the race is opened
    /// without count-downs.
    /// </summary>
    public ReadySetGo_Stunt?[] CountDowns { get; } = new ReadySetGo_Stunt?[Levels + 1];
    public SkyMaterial SceneSky { get; } = new() { name = "scene" };
    public SkyMaterial City { get; } = new() { name = "city" };
    public SkyMaterial Rain { get; } = new() { name = "rain" };
    public GameObject MainCamera { get; private set; } = null!;
    public DrivingButtons Buttons { get; private set; } = null!;
    public SoundManager_Script_Stunt? Sounds { get; private set; }

    /// <summary>Opens the race at a level with the player on a garage model.</summary>
    public static RaceRig Open(int level = 1, int model = 0, bool raceMode = true, bool countDown = true, bool objective = true,
        bool sounds = false, int npcStarts = Models, bool registry = true, bool ads = false, Action<IPreferenceStore>? prefs = null)
    {
        // The registry is handed to the fixture while still empty; the scenes are added further
        // down, before LoadScene asks for one by name.
        var scenes = new SceneRegistry();
        var game = new GameFixture(scenes);
        var rig = new RaceRig(game);
        // The short times let a test reach loaded ads, or the end of a rewarded video, after
        // little simulated time. Without ads the services are installed with a null ad service.
        HouseAdService? adService = ads ? new HouseAdService(new HouseAdOptions { InitSeconds = 0.1f, LoadSeconds = 0.2f, RewardSeconds = 1f }) : null;
        GameServices.Install(adService, rig.Analytics, initialiseAds: ads);
        game.Host.Prefs.SetInt(Constant.SelectedCarNo, model);
        // Runs after the garage model is stored and before the scene loads, so a test can override
        // that model or add keys the race reads on start.
        prefs?.Invoke(game.Host.Prefs);
        // These are statics shared by the whole process, so they are set again on every Open
        // rather than relied on from an earlier race.
        Constant.modeID = GameModes.OffRoadRacingMode;
        Constant.Selected_Level = level;
        Constant.CurrentScene = Constant.OffRoadRacing;
        // The builder is a closure over this rig and the arguments, so the properties are filled
        // during the load and are ready when Open returns.
        scenes.Register(Constant.OffRoadRacing, () => rig.Build(raceMode, countDown, objective, sounds, npcStarts, registry));
        scenes.Register(Constant.HomeScreen, () => { new GameObject("Menu Screen"); });
        game.Host.LoadScene(Constant.OffRoadRacing);
        return rig;
    }

    private void Build(bool raceMode, bool countDown, bool objective, bool sounds, int npcStarts, bool withRegistry)
    {
        if (sounds) Sounds = StuntSoundManagerPrefab.Create(SharedGameSounds.Instance).GetComponent<SoundManager_Script_Stunt>();
        var ground = new GameObject("Ground");
        // The box is 2 m thick and centred at y -1, which puts its top face at y 0, level with the
        // path. It reaches 600 m from the origin on x and z, well beyond the loop.
        ground.transform.position = new Vector3(0f, -1f, 0f);
        ground.AddComponent<BoxCollider>().size = new Vector3(1200f, 2f, 1200f);
        ground.scene.renderSettings.skybox = SceneSky;

        // Three levels deep: the rig carries the chase camera, the pivot hangs below it and the
        // camera itself below that. The spawner is later given the rig, not the camera.
        var rig = new GameObject("CameraRig");
        var pivot = new GameObject("CameraPivot");
        pivot.transform.SetParent(rig.transform, false);
        MainCamera = new GameObject("Main Camera") { tag = "MainCamera" };
        MainCamera.transform.SetParent(pivot.transform, false);
        MainCamera.AddComponent<Camera>();
        Chase = rig.AddComponent<ChaseCamera>();

        var pathObject = new GameObject("Path");
        WaypointPath path = pathObject.AddComponent<WaypointPath>();
        // The path starts 20 m behind the line, so its first point is at z -20 and not at 0.
        // PointAt adds the same 20 m, and the two must change together.
        path.SetPoints(new[] { new Vector3(0f, 0f, -20f), new Vector3(0f, 0f, 380f), new Vector3(40f, 0f, 380f), new Vector3(40f, 0f, -20f) });
        if (withRegistry)
        {
            var positions = new GameObject("Positions") { tag = "PositionSystem" };
            Registry = positions.AddComponent<RacePositionRegistry>();
            Registry.path = path;
            // Left off so that the race has to switch it on itself; one of the start tests checks
            // that it does.
            Registry.enabled = false;
        }

        Buttons = new GameObject("DrivingButtons").AddComponent<DrivingButtons>();

        var controllerObject = new GameObject("RaceController");
        Race = controllerObject.AddComponent<Gameplay_Script_Handler_Stunt>();
        Race.raceMode = raceMode;
        Race.mycam = Chase;
        // A null objective stands for a scene without that dialog. The label is needed when it is
        // present, since the race writes the level's text into it.
        Race.objective_dailoug = objective ? Dialog("Objective", withLabel: true) : null;
        Race.secObjective_dailoug = Dialog("Secondary", withLabel: true);
        // One text per level from a zero-based array, so level 2 reads "Win track 2" from index 1.
        Race.objectiveText = Enumerable.Range(1, Levels).Select(l => "Win track " + l).ToArray();
        Race.secObjective = new[] { "Mind the jump" };
        Race.gp_1 = Dialog("Pedals");
        Race.gp_2 = Dialog("Steering");
        Race.gp_3 = Dialog("Extras");
        Race.loadingScreenObject = Dialog("Loading");
        Race.pause_dailoug = Dialog("Pause");
        Race.level_fail = Dialog("Fail");
        Race.level_fail_rewarded = Dialog("Revive");
        Race.Fail_Text = Dialog("FailBanner");
        Race.level_complete = Dialog("Complete");
        Race.MyCanvas = Dialog("Canvas", shown: true);
        Race.rate_us_dialoug = Dialog("RateUs");
        Race.carUnlocked = Dialog("BikeAffordable");
        Race.citySkybox = City;
        Race.rainShowers = Rain;
        Race.nosFiller = new GameObject("NosGauge").AddComponent<Image>();
        Race.NosButton = new GameObject("NosButton").AddComponent<Button>();
        // Starts locked, so a test can tell a button the race opened from one it left alone.
        Race.NosButton.interactable = false;
        Race.nosImage = Dialog("NosIcon", shown: true);
        Race.setGo_text = new GameObject("SetGo").AddComponent<Text>();
        Race.trackText = new GameObject("Track").AddComponent<Text>();
        Race.Stats_text = Enumerable.Range(0, Models).Select(i => (Text?)new GameObject("Row" + i).AddComponent<Text>()).ToArray();
        Race.Stats = Dialog("Stats");
        Race.signal_lights = Enumerable.Range(0, 3).Select(i => (GameObject?)Dialog("Light" + i)).ToArray();
        Race.Signal = Dialog("Gantry", shown: true);
        Race.Map_Camera = new GameObject("MapCamera").AddComponent<Camera>();
        Race.Map_Camera.orthographic = true;
        // Differs from firstTrackMapSize on purpose of comparison: a size of 1234 shows that the
        // race resized the map, and 300 that it kept the scene's value.
        Race.Map_Camera.orthographicSize = 300f;
        Race.firstTrackMapSize = 1234f;
        Race.positionImage = new GameObject("PositionImage").AddComponent<Image>();
        Race.RewardCoin = new GameObject("RewardCoin").AddComponent<Text>();
        Race.WatchVideoButton = Dialog("WatchVideo", shown: true);
        Race.ssh = StarDisplay();

        // One slot more than there are levels, so the level number is the index and slot 0 stays
        // null. The loop makes eleven level objects, from 1 to 11.
        Race.totalLevels = new GameObject?[Levels + 1];
        for (int level = 1; level <= Levels; level++) Race.totalLevels[level] = LevelObject(level, countDown);

        var spawnerObject = new GameObject("Spawner");
        Spawner = spawnerObject.AddComponent<Player_NPC_Spawner_Stunt>();
        Spawner.mainCamera = rig;
        Spawner.playerCars = Enumerable.Range(0, Models).Select(i => (Prefab?)Bike("Player" + i, player: true)).ToArray();
        Spawner.npcCars = Enumerable.Range(0, Models).Select(i => (Prefab?)Bike("Rival" + i, player: false)).ToArray();
        var playerStart = new GameObject("PlayerStart");
        playerStart.transform.position = PlayerStart;
        Spawner.spawnPositions_Player = playerStart.transform;
        Spawner.spawnPositions_NPC = new Transform?[Models];
        for (int i = 0; i < Models; i++)
        {
            var start = new GameObject("NpcStart" + i);
            // Neighbours stand 3 m apart on x and 1 m on z, each turned 10 degrees further. Model
            // 0 is at x -8, z 10 and model 5 at x 7, z 15, so a rival's x alone tells whose start
            // point it was given.
            start.transform.SetPositionAndRotation(new Vector3(-8f + i * 3f, 0.05f, 10f + i), Rotation.Euler(0f, i * 10f, 0f));
            NpcStarts[i] = start.transform;
            // Slots from npcStarts upwards stay null, which is how a test leaves some opponents
            // without a start point.
            if (i < npcStarts) Spawner.spawnPositions_NPC[i] = start.transform;
        }
        // Five speeds for five opponents, indexed by the opponent's place in the race's list and
        // not by its model.
        Spawner.npcCarsSpeed = new[] { 50f, 60f, 70f, 80f, 90f };
    }

    /// <summary>A dialog as the scene lays it out: its label is the first child of its first child.</summary>
    private static GameObject Dialog(string name, bool withLabel = false, bool shown = false)
    {
        var dialog = new GameObject(name);
        if (withLabel)
        {
            var box = new GameObject(name + " Box");
            box.transform.SetParent(dialog.transform, false);
            var label = new GameObject(name + " Label");
            label.transform.SetParent(box.transform, false);
            label.AddComponent<Text>();
        }
        // Hidden unless asked otherwise, so a dialog that is found active was opened by the game.
        dialog.SetActive(shown);
        return dialog;
    }

    private static StarSystem_Handler_Stunt StarDisplay()
    {
        StarSystem_Handler_Stunt stars = new GameObject("Stars").AddComponent<StarSystem_Handler_Stunt>();
        stars.star1 = Star("Star1");
        stars.star2 = Star("Star2");
        stars.star3 = Star("Star3");
        return stars;
    }

    private static GameObject Star(string name)
    {
        var star = new GameObject(name);
        new GameObject("Filled").transform.SetParent(star.transform, false);
        new GameObject("Empty").transform.SetParent(star.transform, false);
        return star;
    }

    private GameObject LevelObject(int level, bool countDown)
    {
        var root = new GameObject("Track" + level);
        new GameObject("Modules").transform.SetParent(root.transform, false);
        // Created with or without the count-down component, so a level lacking one still has this
        // child in last place.
        var last = new GameObject("CountDown");
        last.transform.SetParent(root.transform, false);
        if (countDown)
        {
            ReadySetGo_Stunt cd = last.AddComponent<ReadySetGo_Stunt>();
            last.AddComponent<AudioSource>();
            cd.Target1 = Viewpoint("Target1", new Vector3(-10f, 4f, 0f), root);
            cd.Target2 = Viewpoint("Target2", new Vector3(10f, 4f, 0f), root);
            // The count-down's Player is a fixed viewpoint here, not the player's bike.
            cd.Player = Viewpoint("Target3", new Vector3(0f, 3f, -6f), root);
            var intro = new GameObject("IntroCamera");
            intro.transform.SetParent(root.transform, false);
            intro.AddComponent<Camera>();
            intro.SetActive(false);
            cd.Camera = intro;
            // Dialog returns the label hidden, so a test that sees it active knows the count-down
            // showed it.
            cd.KMHLabel = Dialog("KmhLabel");
            cd.KMHLabel.transform.SetParent(root.transform, false);
            CountDowns[level] = cd;
            // The count-down stays the last child.
            last.transform.SetAsLastSibling();
        }
        // Every level starts inactive; the race has to activate the chosen one.
        root.SetActive(false);
        return root;
    }

    private static GameObject Viewpoint(string name, Vector3 at, GameObject parent)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        // Sets the world pose after parenting. The level root sits at the origin, so the given
        // point is also the local one.
        go.transform.SetPositionAndRotation(at, Rotation.Euler(10f, 20f, 0f));
        return go;
    }

    /// <summary>The game's quad bike with a race position and a nitro flame; the opponents with a race driver.</summary>
    private static Prefab Bike(string name, bool player) => new(name, () =>
    {
        GameObject bike = QuadBikePrefab.Build(Color.white, player);
        bike.name = name;
        // The tag is what the Rivals property searches by, so an opponent with another tag would
        // be missing from it.
        bike.tag = player ? "Player" : "NPC";
        bike.GetComponent<CarController>()!.nitroAmount = 100f;
        bike.AddComponent<RacePosition>();
        // The race looks this child up by name, so it must carry the NosEffectName constant.
        var flame = new GameObject(Gameplay_Script_Handler_Stunt.NosEffectName);
        flame.transform.SetParent(bike.transform, false);
        if (player)
        {
            bike.AddComponent<PositionDisplay>();
            bike.AddComponent<Plannerbehave_Stunt>();
        }
        else
        {
            bike.AddComponent<RaceDriver>();
        }
        return bike;
    });

    public GameObject Player => Race.player ?? throw new InvalidOperationException("no player bike");
    public CarController PlayerCar => Player.GetComponent<CarController>()!;
    public GameObject[] Rivals => GameObject.FindGameObjectsWithTag("NPC");

    public void Seconds(double seconds) => Host.StepSeconds(seconds);

    /// <summary>Past the loading overlay and the objective, to just after "Go!" and the racers let loose.</summary>
    public void ToRacing()
    {
        Seconds(0.2);
        Race.Ok_dailoug_pressed();
        // The time is counted from the dismissal: the loading time in full, then 3.5 s that have
        // to cover the three lamp steps and "Go!".
        Seconds(Gameplay_Script_Handler_Stunt.LoadingSeconds + 3.5);
    }

    /// <summary>
    /// Carries a racer round the loop from one distance (metres from the line) to another in 40 m hops, the
    /// positions ranked at each, so its race position counts the laps on the way; then lets the physics see it there.
    /// </summary>
    public void RaceTo(GameObject racer, float fromMetres, float toMetres)
    {
        // Gravity is switched off and not restored, so the racer hangs where the last hop put it.
        Rigidbody body = racer.GetComponent<Rigidbody>()!;
        body.useGravity = false;
        // The last hop is cut to the target: from 5 to 100 m the stops are 45, 85 and 100. With
        // equal distances there are no hops, just the physics steps at the end.
        for (float d = fromMetres + 40f; d < toMetres + 40f; d += 40f)
        {
            body.position = PointAt(MathF.Min(d, toMetres));
            body.velocity = Vector3.Zero;
            body.angularVelocity = Vector3.Zero;
            if (Registry != null) Registry.Rank();
        }
        Host.Step(3);
    }

    /// <summary>A finish line across the start of the loop, at z 0.</summary>
    public LevelComplete_EventHandler_Stunt FinishLine(int laps = 1, bool lastAnimation = false, string[]? names = null)
    {
        var line = new GameObject("FinishLine");
        line.transform.position = new Vector3(0f, 1f, 0f);
        BoxCollider volume = line.AddComponent<BoxCollider>();
        volume.isTrigger = true;
        // Spans x -12 to 12 and z -1 to 1. The racers start beyond it at z 5 and more, and the way
        // back at x 40 passes outside it, so a lap meets it once.
        volume.size = new Vector3(24f, 4f, 2f);
        LevelComplete_EventHandler_Stunt finish = line.AddComponent<LevelComplete_EventHandler_Stunt>();
        finish.laps = laps;
        finish.IsLastAnimation = lastAnimation;
        var anim = new GameObject("LastAnim");
        anim.SetActive(false);
        finish.Last_Anim = anim;
        // A null argument keeps the names the component came with.
        if (names != null) finish.AINames = names;
        return finish;
    }

    /// <summary>The table's rows as the labels show them.</summary>
    public string[] Table => Race.Stats_text.Select(t => t!.text).ToArray();

    /// <summary>The point this many metres round the loop from the line (z 0 on x 0).</summary>
    public static Vector3 PointAt(float metres)
    {
        // The second remainder keeps negative distances in range: -30 gives -10, then 870, which
        // lands on the last leg at x 10. For 400 m, d is 420 and the point is x 20 on the far end.
        float d = ((metres + 20f) % LapLength + LapLength) % LapLength;
        if (d < 400f) return new Vector3(0f, 0.5f, -20f + d);
        d -= 400f;
        if (d < 40f) return new Vector3(d, 0.5f, 380f);
        d -= 40f;
        if (d < 400f) return new Vector3(40f, 0.5f, 380f - d);
        d -= 400f;
        return new Vector3(40f - d, 0.5f, -20f);
    }

    /// <summary>Steps until the house interstitial and rewarded video are loaded.</summary>
    public void AdsReady()
    {
        // The rewarded video is asked about once the interstitial is loaded, and a missing
        // controller counts as not ready. The wait is bounded, so ads that never load end in an
        // exception and not a hang.
        bool ready = Host.StepUntil(() => GoogleAdMobController.Instance?.interstitial?.IsLoaded() == true &&
            GoogleAdMobController.Instance.IsRewardedVideoAvailable(), 600);
        if (!ready) throw new InvalidOperationException("the house ads did not load");
    }

    /// <summary>
    /// The type pattern also fails on null, so a missing controller or interstitial reads as not
    /// showing.
    /// </summary>
    public bool InterstitialShowing() =>
        GoogleAdMobController.Instance?.interstitial is HouseInterstitialAd ad && ad.State == HouseAdState.Showing;

    public void Dispose() => _game.Dispose();
}
