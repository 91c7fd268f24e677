using Dustbowl.Engine;
using Dustbowl.Game.Arena;
using Dustbowl.Game.Audio;
using Dustbowl.Game.Profile;
using Dustbowl.Game.Services;
using Dustbowl.Vehicles;

namespace Dustbowl.Game.Race;

/// <summary>
/// The controller of the off-road racing scene: start-up, loading overlay, count-down hand-over, opponent
/// tuning at "Go!", the nitro gauge, objective dialogs, pause, restart, home, respawn, and the end of a race
/// (fail, revive offer, completion, next). One per scene; every off-road part reaches it through <see cref="gsh"/>.
/// </summary>
public sealed partial class Gameplay_Script_Handler_Stunt : Behaviour
{
    /// <summary>The game's clock while paused or after a result: not 0, so it creeps on.</summary>
    public const float FrozenTimeScale = 0.0000001f;
    /// <summary>The player bike's child that shows the nitro flame.</summary>
    public const string NosEffectName = "NosEffect";

    public bool ForTesting;
    /// <summary>True: the off-road racing mode of the menu; false: the UTV branch, which plays "CurrentLevel_utv".</summary>
    public bool raceMode = true;
    public int testlevel = 1;
    /// <summary>The objective dialog has been dismissed; the back key works only from then on.</summary>
    public bool isCloseObjective;
    public GameObject? objective_dailoug;
    public GameObject? secObjective_dailoug;
    public string[] objectiveText = Array.Empty<string>();
    public string[] secObjective = Array.Empty<string>();
    public GameObject? gp_1, gp_2, gp_3;
    public GameObject? loadingScreenObject;
    public GameObject? pause_dailoug;
    public GameObject? level_fail;
    public GameObject? level_fail_rewarded;
    public GameObject? Fail_Text;
    public GameObject? level_complete;
    public GameObject? MyCanvas;
    /// <summary>The level objects by level number; element 0 is not a level, and a level not built here is null.</summary>
    public GameObject?[] totalLevels = Array.Empty<GameObject?>();
    public Image? nosFiller;
    public GameObject? MyNos;
    public ChaseCamera? mycam;
    public bool level_complete_or_fail_event;
    public bool displayAdsOnce, level_complete_test, level_fail_test;
    public GameObject? rate_us_dialoug;
    public GameObject? player;
    public GameObject? rainStorm;
    public int selectedLevel_Prefs;
    public int unlockedLevel_Prefs;
    public DepthOfField? depthOfField;
    public GameObject?[] npcCars = Array.Empty<GameObject?>();
    public RacePositionRegistry? positionRegistry;
    public Image? positionImage;
    public SkyMaterial? rainShowers, citySkybox, nightmode;
    public StarSystem_Handler_Stunt? ssh;
    public Text? setGo_text;
    public Text? trackText;
    public AudioListener? mainCameraAudioList;
    public GameObject? carUnlocked;
    public Button? NosButton;
    public GameObject? speedometerneedle;
    public GameObject? nosImage;
    public Image? RaceUI;
    public GameObject? CompleteDialog;
    public Text? RewardCoin;
    public GameObject? WatchVideoButton;
    public GameObject?[] PreviousTracks = Array.Empty<GameObject?>();
    /// <summary>One label per row of the finishing table.</summary>
    public Text?[] Stats_text = Array.Empty<Text?>();
    public Camera? Map_Camera;
    public GameObject?[] signal_lights = Array.Empty<GameObject?>();
    public GameObject? Signal;
    public GameObject? Stats;
    public Transform? RespawnPoint;
    /// <summary>The mini-map camera's orthographic size on track 1, set by the scene to what fits that track.</summary>
    public float firstTrackMapSize = 1800f;

    public static Gameplay_Script_Handler_Stunt? gsh;

    internal static void ResetStatics() => gsh = null;

    private bool isClosePauseDialog;
    private bool _goReached;
    private Coroutine? _pendingFreeze;
    private Coroutine? _refill;
    private bool _nitroWasInUse;
    private HudSequenceRunner? _runner;
    private GameObject? _carOf;
    private CarController? _playerCar;

    /// <summary>The count-down has reached "Go!": the player's bike is free to move.</summary>
    public bool raceStarted => _goReached;

    protected override void Awake()
    {
        gsh = this;
        BehaviourPresets.selected = BehaviourPresets.Fun;
        // A finish reached in an earlier level must not decide anything in this one.
        Constant.islevelComplete = false;
        if (raceMode)
        {
            selectedLevel_Prefs = Constant.Selected_Level;
            CustomAnalytics.logDesignEvent("User_Started_LevelNo_" + selectedLevel_Prefs + "OffRoadRacingMode");
            if (selectedLevel_Prefs == 1 && Map_Camera.Alive()) Map_Camera.orthographicSize = firstTrackMapSize;
        }
        else
        {
            selectedLevel_Prefs = RaceRecords.UtvLevel();
            unlockedLevel_Prefs = RaceRecords.UtvUnlockedLevels();
        }
        Time.timeScale = 1f;
        AdFlags.MarkChartBoastPart();
        if (ForTesting) selectedLevel_Prefs = testlevel;
        loadNextLevel(selectedLevel_Prefs);
        ChooseSky(selectedLevel_Prefs);
        if (trackText.Alive()) trackText.text = "Track " + selectedLevel_Prefs;
        if (mainCameraAudioList.Alive()) mainCameraAudioList.enabled = true;
        GameObject? positions = GameObject.FindWithTag("PositionSystem");
        if (positions != null) positionRegistry = positions.GetComponent<RacePositionRegistry>();
        if ((selectedLevel_Prefs >= 5 || selectedLevel_Prefs <= 0) && NosButton.Alive()) NosButton.interactable = true;
        initializeObjective_Text();
    }

    protected override void Start()
    {
        ListenToNosButton();
        Run(loadScreenDisplay());
    }

    protected override void OnEnable() => BannerSwap();

    protected override void OnDestroy()
    {
        if (gsh == this) gsh = null;
        StopListeningToNosButton();
        if (_runner.Alive()) Destroy(_runner.gameObject);
    }

    protected override void OnApplicationQuit() => RaceRecords.ForgetComingFrom();

    protected override void Update()
    {
        HoldPlayerUntilGo();
        HandleBackKey();
        FollowNitro();
        SampleRun();
    }

    /// <summary>Activates the level object of this number, when the scene has one.</summary>
    public void loadNextLevel(int levelNumber)
    {
        GameObject? level = LevelObject(levelNumber);
        if (level != null) level.SetActive(true);
    }

    /// <summary>Levels 1, 3, 7 and 9 race under the city sky; 2, 4, 5, 6, 8 and 10 in the rain; others keep the scene's.</summary>
    public static bool IsCityLevel(int level) => level is 1 or 3 or 7 or 9;

    public static bool IsRainLevel(int level) => level is 2 or 4 or 5 or 6 or 8 or 10;

    private void ChooseSky(int level)
    {
        SkyMaterial? sky = IsCityLevel(level) ? citySkybox : IsRainLevel(level) ? rainShowers : null;
        if (sky != null) gameObject.scene.renderSettings.skybox = sky;
    }

    private GameObject? LevelObject(int levelNumber) =>
        (uint)levelNumber < (uint)totalLevels.Length && totalLevels[levelNumber].Alive() ? totalLevels[levelNumber] : null;

    /// <summary>The race sound manager when there is one.</summary>
    private static SoundManager_Script_Stunt? Sounds => SoundManager_Script_Stunt._instance;

    private static void Click() => Sounds?.buttonClickSound();

    // Looked up again only when the player's bike changes: the frame reads it for the hold and the nitro.
    private CarController? PlayerCar
    {
        get
        {
            if (!player.Alive()) return null;
            if (!ReferenceEquals(_carOf, player) || !_playerCar.Alive())
            {
                _carOf = player;
                _playerCar = player.GetComponent<CarController>();
            }
            return _playerCar;
        }
    }

    private static void Show(GameObject? go, bool shown)
    {
        if (go.Alive()) go.SetActive(shown);
    }

    /// <summary>The driving banner back over play: the rectangle banner goes, the small one shows.</summary>
    private static void BannerSwap()
    {
        AdsUtility.hideBigBanner();
        AdsUtility.showBanner();
    }

    /// <summary>
    /// Starts a timed sequence on an object of its own, so hiding the HUD the controller may sit on (the
    /// completion hides the race canvas) never stops a freeze or a refill half-way.
    /// </summary>
    private Coroutine Run(System.Collections.IEnumerator routine)
    {
        if (!_runner.Alive())
        {
            var go = new GameObject(name + " Sequences");
            _runner = go.AddComponent<HudSequenceRunner>();
        }
        return _runner.StartCoroutine(routine);
    }

    private void Stop(ref Coroutine? routine)
    {
        if (routine != null && _runner.Alive()) _runner.StopCoroutine(routine);
        routine = null;
    }
}
