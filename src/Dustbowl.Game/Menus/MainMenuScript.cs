using System.Globalization;
using System.Runtime.CompilerServices;
using Dustbowl.Engine;
using Dustbowl.Game.Audio;
using Dustbowl.Game.Profile;
using Dustbowl.Game.Services;

namespace Dustbowl.Game.Menus;

/// <summary>
/// The main menu's controller: title screen, mode selection, the six level panels, garage entry, settings
/// and rate-us. It decides from the saved progress which modes are open, plays a mode's unlock animation
/// once, and starts a level run through the loading scene. One per menu scene; other screens reach it
/// through <see cref="instance"/>, which is null outside the main menu.
/// Every object field is scene data and may be missing: a missing one is skipped with one warning.
/// </summary>
public sealed partial class MainMenuScript : Behaviour
{
    private static MainMenuScript? s_instance;

    internal static void ResetStatics() => s_instance = null;

    /// <summary>The controller of the open main menu, or null when no menu is open.</summary>
    public static MainMenuScript? instance => s_instance.Alive() ? s_instance : null;

    public GameObject?[] episodes = Array.Empty<GameObject?>();
    public GameObject? levelSelection;
    public GameObject? ModeSelection;
    public GameObject? rateUs;
    public GameObject? MenuMusic;
    public GameObject? SettingBG;
    public GameObject? SoundON, SoundOff, MusicON, MusicOFF;
    public GameObject? Setting;
    public GameObject? UnlockLevelWatchVideoButton;
    public levelContainer? AllLevels;
    public GameObject? mainBackground;
    public GameObject? VehicleSelection;
    public GameObject? mmStuff;
    public GameObject? menuCanvas;
    public GameObject? carSelectionCanvas;
    public Text? CoinsText;
    public GameObject? cashAnimation;
    public GameObject? CarSelectionStuff;
    public GameObject? Garge;
    public GameObject? deadlyLocked, deathraceLocked, stuntraceLocked, mudRaceLocked;
    public GameObject? lockedmassege, lockedmessage_offroad, deathracemassege, stuntracemassege;
    public GameObject? garage_cheppy;
    public GameObject? crowdSound;
    public GameObject? hourlyBonusDialog;
    public GameObject? Offroadracingmode_button;
    public GameObject? Offroadracingmode_button_mode;
    public Image? hourlyBonusImageComponent;
    public Sprite? hourlyBonusAvailable, hourlyBonusUnAvailable;
    public Text? hourlyBonusTimer;
    public Action? LevelUnlock;

    // Scene data is checked as it is used; each missing piece is reported once, not on every press.
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);

    protected override void Awake()
    {
        s_instance = this;
        Time.timeScale = 1f;
        int[] current = Constant.currentLevel;
        if (current.Length < Constant.ModeCount)
        {
            Array.Resize(ref current, Constant.ModeCount);
            Constant.currentLevel = current;
        }
        for (int m = 0; m < Constant.ModeCount; m++) current[m] = Constant.GetUnlockedLevels(m);
    }

    protected override void OnEnable()
    {
        OffRoadRule();
        BannerSwap();
    }

    protected override void Start()
    {
        StartMusic();
        Show(crowdSound, true);
        CustomAnalytics.logDesignEvent("MainMenu");
        ShowCoins();
        CheckAchievements();
        if (Constant.Isnext)
        {
            Play();
            if (Constant.modeID == GameModes.OffRoadRacingMode)
            {
                OffRoadRacing();
                Show(ModeSelection, false);
            }
        }
        if (Constant.currentLevel[(int)ModeType.DemolitionMode] > 9) Show(UnlockLevelWatchVideoButton, false);
        if (ModeUnlockFlags.MudRaceOpened)
        {
            Show(mudRaceLocked, false);
            OpenButtonAbove(mudRaceLocked);
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(s_instance, this)) s_instance = null;
    }

    /// <summary>Writes the saved coin balance into the balance label.</summary>
    public void ShowCoins()
    {
        if (CoinsText.Alive()) CoinsText.text = Constant.GetCoins().ToString(CultureInfo.InvariantCulture);
        else Report(nameof(CoinsText));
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

    private static void BannerSwap()
    {
        AdsUtility.hideBigBanner();
        AdsUtility.showBanner();
    }

    private void Show(GameObject? go, bool shown, [CallerArgumentExpression(nameof(go))] string field = "")
    {
        if (go.Alive()) go.SetActive(shown);
        else Report(field);
    }

    private void Report(string field)
    {
        if (_reported.Add(field)) Debug.LogWarning($"MainMenuScript on '{name}': {field} is not set in the scene; that step is skipped.");
    }
}
