using Dustbowl.Engine;
using Dustbowl.Vehicles;

namespace Dustbowl.Game.Race;

/// <summary>
/// The controller of the off-road racing scene: start-up, loading overlay, count-down hand-over, opponent
/// tuning at "Go!", the nitro gauge, objective dialogs, pause, restart, home, respawn, and the end of a race
/// (fail, revive offer, completion, next). One per scene; every off-road part reaches it through <see cref="gsh"/>.
/// </summary>
public sealed partial class Gameplay_Script_Handler_Stunt : Behaviour
{
    public bool ForTesting;
    /// <summary>True: the off-road racing mode of the menu; false: the UTV branch, which plays "CurrentLevel_utv".</summary>
    public bool raceMode = true;
    public int testlevel = 1;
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

    public static Gameplay_Script_Handler_Stunt? gsh;

    internal static void ResetStatics() => gsh = null;
}
