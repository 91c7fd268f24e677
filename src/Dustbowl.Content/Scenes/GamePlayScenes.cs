using System.Collections;
using System.Numerics;
using Dustbowl.Content.Art;
using Dustbowl.Content.Audio;
using Dustbowl.Content.Scenes.Arena;
using Dustbowl.Content.Scenes.Play;
using Dustbowl.Engine;
using Dustbowl.Game.Arena;
using Dustbowl.Game.Perf;
using Dustbowl.Game.Profile;
using Dustbowl.Vehicles;

namespace Dustbowl.Content.Scenes;

/// <summary>
/// The five arena-family gameplay scenes ("GamePlay" … "GamePlay_MudRacing"): the look, the camera rig,
/// the driving buttons, the level loader with the mode's ten level templates and the six garage bikes,
/// the HUD, and the sound manager. Built in steps so the loading screen keeps moving.
/// </summary>
public static class GamePlayScenes
{
    public const float FixedDeltaTime = 0.0334f;

    /// <summary>Registers the scene of every mode the level run plays (<see cref="GameMode.ArenaFamily"/>).</summary>
    public static void Register(SceneRegistry registry)
    {
        foreach (GameMode mode in GameModes.All)
        {
            if (!mode.ArenaFamily) continue;
            int m = mode.Id;
            registry.Register(mode.Scene, () => Build(m), expectedSteps: 6);
        }
    }

    public static IEnumerable Build(int mode)
    {
        Time.fixedDeltaTime = FixedDeltaTime;
        SoundManagerPrefab.Create(SharedGameSounds.Instance);
        DesertDay.Apply(120f, 700f);
        Light sun = DesertDay.Sun(new Vector3(48f, 215f, 0f));
        yield return null;

        Camera camera = CameraRig(out ChaseCamera chase);
        GameObject?[] startCams = StartCameras(mode);
        DrivingButtons buttons = new GameObject("DrivingButtons").AddComponent<DrivingButtons>();
        yield return null;

        // Templates are built when the loader creates the chosen level; making the list is cheap.
        var loaderObject = new GameObject("LevelLoader");
        LevelLoader loader = loaderObject.AddComponent<LevelLoader>();
        loader.modeID = mode;
        loader.levelsArray = PlayLevels.Templates(mode);
        loader.PlayerPOs = PlayLevels.StartPositions(mode);
        loader.PlayerCars = PlayVehicles.Garage();
        loader.chaseCamera = chase;
        yield return null;

        GamePlayHud hud = ArenaHud.Build(new ArenaHudSetup
        {
            drivingButtons = buttons,
            farControl = camera,
            startCams = startCams,
            mode = mode,
        });
        yield return null;

        Tuning(camera, sun, hud.GetComponent<Canvas>());

        SkyMood mood = new GameObject("SkyMood").AddComponent<SkyMood>();
        mood.nightSky = hud.NightSkyBox;
        mood.sun = sun;
    }

    /// <summary>
    /// The graphics level and view distance for this computer on the camera rig, the slow-frame resolution steps,
    /// and the picker that lowers the level when play stays too slow, telling the player on the HUD.
    /// </summary>
    internal static void Tuning(Camera camera, Light sun, Canvas? canvas)
    {
        GameObject rig = camera.transform.root.gameObject;
        QualityHandler quality = rig.AddComponent<QualityHandler>();
        quality.farControl = camera;
        quality.shadowLight = sun;
        rig.AddComponent<QualitySettingsAdjusterScript>();
        if (canvas != null) QualityNotice.Build(canvas);
    }

    /// <summary>
    /// Rig → pivot → camera: the chase camera moves the rig, and the finish orbit can take the camera
    /// away from it (it hides the rig and hangs the camera on the player).
    /// </summary>
    internal static Camera CameraRig(out ChaseCamera chase)
    {
        var rig = new GameObject("CameraRig");
        var pivot = new GameObject("CameraPivot");
        pivot.transform.SetParent(rig.transform, false);
        var eye = new GameObject("Main Camera") { tag = "MainCamera" };
        eye.transform.SetParent(pivot.transform, false);
        Camera camera = eye.AddComponent<Camera>();
        camera.fieldOfView = 58f;
        camera.nearClipPlane = 0.2f;
        camera.farClipPlane = 1500f;
        eye.AddComponent<AudioListener>();
        chase = rig.AddComponent<ChaseCamera>();
        return camera;
    }

    /// <summary>
    /// Where the death race's count-down cameras stand round the bike (right, up, ahead): in front towards the
    /// rival's lane, beside it, and high behind. The stunt race's controller sends its own to the bike's sides and behind.
    /// </summary>
    private static readonly Vector3[] DeathRaceShots = { new(-4f, 1.7f, 6f), new(3.5f, 2.5f, -3.5f), new(-2f, 3f, -7.5f) };

    /// <summary>The three count-down cameras of the death and stunt races, off until the count-down.</summary>
    private static GameObject?[] StartCameras(int mode)
    {
        if (!GameModes.Of(mode).CountDown) return Array.Empty<GameObject?>();
        var cams = new GameObject?[3];
        for (int i = 0; i < 3; i++)
        {
            var go = new GameObject("StartCam" + (i + 1));
            Camera c = go.AddComponent<Camera>();
            c.fieldOfView = 50f;
            c.nearClipPlane = 0.2f;
            c.farClipPlane = 1200f;
            c.depth = 2f;
            StartCameraAim aim = go.AddComponent<StartCameraAim>();
            aim.placeAroundPlayer = mode == (int)ModeType.DeathRaceMode;
            aim.offset = DeathRaceShots[i];
            go.SetActive(false);
            cams[i] = go;
        }
        return cams;
    }
}
