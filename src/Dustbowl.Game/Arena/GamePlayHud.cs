using System.Collections;
using System.Numerics;
using Dustbowl.Engine;
using Dustbowl.Game.Audio;
using Dustbowl.Game.Profile;
using Dustbowl.Game.Services;
using Dustbowl.Vehicles;

namespace Dustbowl.Game.Arena;

/// <summary>
/// The controller and head-up display of an arena-family level (modes 0 to 4): start, count-down, objective,
/// pause, driving-button feedback, then completion, failure, rewards and the ways out. One per scene, on the
/// object tagged "Menu"; others reach it through <see cref="gph"/>. The level "waits" until the objective
/// dialog is closed and "runs" from then on.
/// </summary>
public sealed partial class GamePlayHud : Behaviour
{
    public const float PausedTimeScale = 0.0001f;

    public int behaviorType = BehaviourPresets.Fun;
    public Text? CUrrentScore;
    public Text? Objective;
    public Text? objective_no;
    public Image? readyRaceImage;
    public Sprite[] readyRaceSprite = Array.Empty<Sprite>();
    public int SelectedLevel;
    public GameObject? HighestScore, CurrentScore;
    public Button? WatchVideoButton;
    public GameObject? HealthBar;
    public string levelNo = "";
    public GameObject? gpControls;
    public GameObject? PauseDialog;
    public GameObject? LevelComplete, LevelFail;
    public GameObject? rateUs;
    public Text? totalCash, totalHits, LevelEmimies;
    public int hits_Nmbr;
    public GameObject? extraPoints;
    public GameObject? Objectivedialog;
    public GameObject? LevelupDialog;
    public GameObject? CrodSound;
    public SkyMaterial? DaySkyBox, NightSkyBox;
    public GameObject? Player;
    public Transform? RespawnPoint;
    public bool isCloseObjective;
    public bool isClosePauseDialog;
    public static GamePlayHud? gph;

    internal static void ResetStatics() => gph = null;

    public Camera? farControl;
    public GameObject?[] startCam = Array.Empty<GameObject?>();
    public GameObject? raceSound;
    public GameObject? minimap;
    public AudioSource?[] countdown = Array.Empty<AudioSource?>();
    public float gameStartTime;
    public bool isFirstInput = true;
    public GameObject? boostEffectImage;
    public bool level_complete_call;
    public float timeDuration;
    public int failureCount;
    public bool isSkipLevel;

    // The timed sequences run on a helper object outside the canvas: the garage cut-scene hides the "Menu"
    // object, and a hidden object's coroutines stop, which would drop a hit bonus that was about to pay.
    private HudSequenceRunner? _runner;

    /// <summary>Analytics name of a mode, as the event names carry it.</summary>
    public static string ModeName(int mode) => GameModes.Of(mode).AnalyticsName;

    protected override void Awake()
    {
        gph = this;
        // A finish reached in an earlier level must not shield this one from its fail triggers.
        Constant.islevelComplete = false;
        BehaviourPresets.selected = behaviorType;
        SelectedLevel = Constant.Selected_Level;
        Time.timeScale = 1f;
        GameMode mode = GameModes.Of(Constant.modeID);
        if (!mode.CountDown)
        {
            ShowObjective();
            return;
        }
        // The races count down under the night sky their objective will show, from their first frame on.
        if (mode.NightSky) SetSky(true);
        if (Constant.modeID == (int)ModeType.DeathRaceMode)
        {
            // The death race's cameras find the bike themselves; its rival is out on the grid from the start.
            Run(CountDown());
            ShowRadar(false);
            LevelTask()?.EnableAllInitailEnemies();
        }
        else
        {
            PlaceStartCameras();
            Run(CountDown());
        }
    }

    protected override void Start()
    {
        Time.timeScale = 1f;
        AdFlags.MarkChartBoastPart();
        Player = GameObject.FindWithTag("Player");
        Show(CrodSound, true);
        if (Sounds is { } sm)
        {
            sm.playMusic_Sound(sm.gpSound, GameModes.Of(SceneMode).MusicVolume);
            if (sm.GetComponent<AudioListener>() is { } listener) listener.enabled = false;
            if (sm.transform.childCount > 0 && sm.transform.GetChild(0).GetComponent<AudioSource>() is { } music) music.loop = true;
        }
        if (GameModes.Of(Constant.modeID).ArenaFamily)
        {
            if (Constant.modeID == (int)ModeType.DemolitionMode && Constant.Selected_Level == 13)
            {
                Show(HighestScore, true);
                Show(CurrentScore, true);
                if (CUrrentScore != null) CUrrentScore.text = "0";
            }
            levelNo = Constant.Selected_Level.ToString();
            CustomAnalytics.logDesignEvent("User_Started_LevelNo_" + levelNo + ModeName(Constant.modeID));
        }
        AdsUtility.hideBigBanner();
        AdsUtility.showBanner();
    }

    protected override void Update()
    {
        HandleBackKey();
        HandlePedalKeys();
        SampleRun();
    }

    protected override void OnDestroy()
    {
        if (gph == this) gph = null;
        if (_runner.Alive()) Destroy(_runner.gameObject);
    }

    /// <summary>The sound manager when there is one.</summary>
    private static SoundManager_Script? Sounds
    {
        get
        {
            SoundManager_Script? sm = SoundManager_Script._instance;
            return sm.Alive() ? sm : null;
        }
    }

    private static void Click() => Sounds?.buttonClickSound();

    /// <summary>The mode of this scene's own data (the loader's), which picks the music volume and result labels.</summary>
    private static int SceneMode
    {
        get
        {
            LevelLoader? loader = LevelLoader.instance;
            return loader.Alive() ? loader.modeID : Constant.modeID;
        }
    }

    /// <summary>The level's waves and spawn point: on the loader's level, else anywhere in the scene.</summary>
    private static LevelBaseTask? LevelTask()
    {
        LevelLoader? loader = LevelLoader.instance;
        if (loader.Alive() && loader.levelObject.Alive() && loader.levelObject.GetComponentInChildren<LevelBaseTask>(true) is { } own)
            return own;
        return FindObjectOfType<LevelBaseTask>();
    }

    /// <summary>
    /// The player's vehicle as it is now: the loader's (a whirlpool respawn replaces it), else the one found
    /// at start, else whatever carries the "Player" tag.
    /// </summary>
    private GameObject? CurrentPlayer()
    {
        LevelLoader? loader = LevelLoader.instance;
        if (loader.Alive() && loader.PlayerCar.Alive()) return loader.PlayerCar;
        if (Player.Alive()) return Player;
        Player = GameObject.FindWithTag("Player");
        return Player;
    }

    private static void Show(GameObject? go, bool shown)
    {
        if (go.Alive()) go.SetActive(shown);
    }

    private void SetSky(bool night)
    {
        SkyMaterial? sky = night ? NightSkyBox : DaySkyBox;
        if (sky != null) gameObject.scene.renderSettings.skybox = sky;
    }

    /// <summary>Starts a timed sequence that keeps running while the HUD object is hidden.</summary>
    private Coroutine Run(IEnumerator routine)
    {
        if (!_runner.Alive())
        {
            var go = new GameObject(name + " Sequences");
            _runner = go.AddComponent<HudSequenceRunner>();
        }
        return _runner.StartCoroutine(routine);
    }

    private void Stop(Coroutine? routine)
    {
        if (routine != null && _runner.Alive()) _runner.StopCoroutine(routine);
    }

    private void PlaceStartCameras()
    {
        LevelLoader? loader = LevelLoader.instance;
        if (!loader.Alive() || !loader.PlayerCar.Alive())
        {
            Debug.LogWarning("GamePlayHud: no player vehicle yet to place the start cameras around.");
            return;
        }
        Vector3 p = loader.PlayerCar.transform.position;
        PlaceAt(0, new Vector3(p.X - 7f, p.Y + 2.25f, p.Z));
        PlaceAt(1, new Vector3(p.X + 7f, p.Y + 2.25f, p.Z));
        PlaceAt(2, new Vector3(p.X + 7f, p.Y + 3f, p.Z - 6f));
    }

    private void PlaceAt(int index, Vector3 position)
    {
        if (index < startCam.Length && startCam[index].Alive()) startCam[index]!.transform.position = position;
    }
}
