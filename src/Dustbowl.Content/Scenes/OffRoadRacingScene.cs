using System.Collections;
using System.Globalization;
using System.Numerics;
using Dustbowl.Content.Art;
using Dustbowl.Content.Audio;
using Dustbowl.Content.Levels;
using Dustbowl.Content.Scenes.OffRoad;
using Dustbowl.Engine;
using Dustbowl.Game.Perf;
using Dustbowl.Game.Profile;
using Dustbowl.Game.Race;
using Dustbowl.Game.World;
using Dustbowl.Vehicles;

namespace Dustbowl.Content.Scenes;

/// <summary>
/// The off-road racing scene ("OffRoadRacing"): the chosen track with its race parts, the player's garage bike
/// against one opponent of every other garage model, the race positions, the stadium screens, the mini-map, the race
/// HUD and the race controller. Only the chosen track is built; the controller's level table holds it at its number.
/// Built in steps so the loading screen keeps moving.
/// </summary>
public static class OffRoadRacingScene
{
    public const int Racers = 6;

    /// <summary>Names on the finishing table's opponent rows.</summary>
    public static string[] RivalNames() => new[] { "Harry", "Ronny", "Johnny", "Rosa", "Dusty" };

    public static void Register(SceneRegistry registry) => registry.Register(Constant.OffRoadRacing, Build, expectedSteps: 20);

    public static IEnumerable Build()
    {
        Time.fixedDeltaTime = GamePlayScenes.FixedDeltaTime;
        GameSounds sounds = SharedGameSounds.Instance;
        StuntSoundManagerPrefab.Create(sounds);
        DesertDay.Apply(140f, 800f);
        Light sun = DesertDay.Sun(new Vector3(34f, 235f, 0f));
        yield return null;

        int level = Constant.Selected_Level;
        OffRoadLayout? track = null;
        foreach (OffRoadLayout? step in OffRoadTracks.BuildSteps(level))
        {
            if (step != null) track = step;
            else yield return null;
        }
        if (track == null)
        {
            // A track that cannot be built is refused back to the menu rather than raced half-made.
            Debug.LogWarning("Off-road track " + level + " could not be built; back to the menu.");
            Constant.CurrentScene = Constant.HomeScreen;
            SceneManager.LoadScene(Constant.HomeScreen);
            yield break;
        }
        GameObject root = track.Root;
        // The race controller switches the track on at its start, as it does for the level it plays.
        root.SetActive(false);
        yield return null;

        Camera camera = GamePlayScenes.CameraRig(out ChaseCamera chase);
        camera.cullingMask = ~MapRibbon.LayerMask;
        DepthOfField focus = camera.gameObject.AddComponent<DepthOfField>();
        focus.strength = 0.35f;
        DrivingButtons buttons = new GameObject("DrivingButtons").AddComponent<DrivingButtons>();
        // The race binds the reset key itself: back to the last checkpoint.
        buttons.resetKey = false;
        buttons.gameObject.AddComponent<RaceResetKey>();
        OffRoadTrackParts.Attach(track, sounds);
        Camera_Screen screens = StadiumFeed.Build(track);
        yield return null;

        var positions = new GameObject("PositionSystem") { tag = "PositionSystem" };
        RacePositionRegistry registry = positions.AddComponent<RacePositionRegistry>();
        registry.path = track.Path;
        registry.enabled = false;
        Player_NPC_Spawner_Stunt spawner = new GameObject("Player_NPC_Spawner").AddComponent<Player_NPC_Spawner_Stunt>();
        spawner.playerCars = RaceBikes.Players();
        spawner.npcCars = RaceBikes.Opponents(track.Path);
        spawner.spawnPositions_NPC = track.NpcStarts.ToArray();
        spawner.spawnPositions_Player = track.PlayerStart;
        spawner.mainCamera = chase.gameObject;
        spawner.positionRegistry = registry;
        spawner.npcCarsSpeed = (float[])track.OpponentSpeeds.Clone();
        yield return null;

        var controllerObject = new GameObject("RaceController");
        // Wired while switched off: its start-up reads every field.
        controllerObject.SetActive(false);
        Gameplay_Script_Handler_Stunt race = controllerObject.AddComponent<Gameplay_Script_Handler_Stunt>();
        race.raceMode = true;
        race.totalLevels = new GameObject?[LevelLayouts.LevelsPerMode + 1];
        if (level >= 1 && level < race.totalLevels.Length) race.totalLevels[level] = root;
        race.mycam = chase;
        race.depthOfField = focus;
        race.mainCameraAudioList = camera.GetComponent<AudioListener>();
        race.citySkybox = OffRoadSkies.City();
        race.rainShowers = OffRoadSkies.Rain();
        race.nightmode = OffRoadSkies.Night();
        race.objectiveText = new string[LevelLayouts.LevelsPerMode];
        if (level >= 1 && level <= race.objectiveText.Length) race.objectiveText[level - 1] = Objective(track);
        RaceHud hud = RaceHud.Build(race, new RaceHudSetup
        {
            drivingButtons = buttons,
            sounds = sounds,
            racers = Racers,
            laps = track.Laps,
            trackName = "Track " + level.ToString(CultureInfo.InvariantCulture) + ": " + track.Name,
        });
        hud.miniMap.Frame(track.Extent);
        if (race.Map_Camera != null)
        {
            race.Map_Camera.cullingMask = MapRibbon.LayerMask;
            race.firstTrackMapSize = race.Map_Camera.orthographicSize;
        }
        MapRibbon.Build(track.Path, track.Extent.max.Y + 2f);
        OffRoadTrackParts.Finish(track, race, hud, sounds);
        yield return null;

        OffRoadLinks links = controllerObject.AddComponent<OffRoadLinks>();
        links.hud = hud;
        links.buttons = buttons;
        links.screens = screens;
        links.culling = root.GetComponentInChildren<TrackConfig>(true);
        OffRoadWeather weather = new GameObject("Weather").AddComponent<OffRoadWeather>();
        weather.rainSky = race.rainShowers;
        weather.sun = sun;
        weather.rain = RainCurtain.Build(camera.transform).gameObject;
        weather.rain.SetActive(false);
        GamePlayScenes.Tuning(camera, sun, hud.hudCanvas);
        controllerObject.SetActive(true);
    }

    private static string Objective(OffRoadLayout track) =>
        "Beat all " + (Racers - 1).ToString(CultureInfo.InvariantCulture) + " riders over " + track.Laps.ToString(CultureInfo.InvariantCulture)
        + (track.Laps == 1 ? " lap" : " laps") + " of " + track.Name + ". Cross the line first!";
}
