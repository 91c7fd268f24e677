using Dustbowl.Content.Art;
using Dustbowl.Engine;
using Dustbowl.Game;

namespace Dustbowl.Content.Scenes;

/// <summary>
/// A plain main menu: choose one of the five arena-family modes, a vehicle you own, and an open
/// level, which starts it through the loading screen. Levels above the mode's unlocked count and
/// vehicles not owned are shown but cannot be chosen.
/// </summary>
public sealed class SimpleMainMenu : Behaviour
{
    public const int PlayableModes = 5, Levels = 10, Vehicles = 6;

    /// <summary>By mode id; the last, off-road, stays disabled here.</summary>
    public Button[] modeButtons = Array.Empty<Button>();
    /// <summary>By level - 1.</summary>
    public Button[] levelButtons = Array.Empty<Button>();
    public Text[] levelLabels = Array.Empty<Text>();
    public Image[] levelLocks = Array.Empty<Image>();
    /// <summary>By vehicle number.</summary>
    public Button[] carButtons = Array.Empty<Button>();
    public Text[] carLabels = Array.Empty<Text>();
    public Text? coinsLabel;
    public Text? levelHeading;
    public Sprite? chosenFace;
    public Sprite? normalFace;
    public Sprite? lockedFace;

    public int selectedMode { get; private set; }

    private static readonly Color Ink = UiArt.Ink;
    private static readonly Color Sand = UiArt.Sand;

    protected override void Start()
    {
        for (int m = 0; m < Constant.ModeCount; m++) Constant.currentLevel[m] = Constant.GetUnlockedLevels(m);
        if (coinsLabel.Alive()) coinsLabel!.text = Constant.GetCoins().ToString("N0");
        ShowMode(Constant.modeID is >= 0 and < PlayableModes ? Constant.modeID : 0);
        ShowCars();
        SoundManager_Script? sound = SoundManager_Script._instance;
        if (sound != null && !Constant.GetMusicStatus()) sound.playMusic_Sound(sound.mmSound, 1f);
    }

    /// <summary>Vehicle 0 comes with the game; any other is owned once its lock flag is set.</summary>
    public static bool Owns(int car) =>
        car is >= 0 and < Vehicles && Prefs.GetInt("CarLock" + car, car == 0 ? 1 : 0) != 0;

    public static int LevelsOpen(int mode) =>
        mode is >= 0 and < PlayableModes ? Math.Clamp(Constant.currentLevel[mode], 1, Levels) : 0;

    public void SelectMode(int mode)
    {
        PlayClick();
        ShowMode(mode);
    }

    private void ShowMode(int mode)
    {
        if (mode is < 0 or >= PlayableModes) return;
        selectedMode = mode;
        for (int i = 0; i < modeButtons.Length; i++)
        {
            if (!modeButtons[i].Alive()) continue;
            modeButtons[i].interactable = i < PlayableModes;
            Face(modeButtons[i], i == mode ? chosenFace : i < PlayableModes ? normalFace : lockedFace);
        }
        if (levelHeading.Alive()) levelHeading!.text = ModeTitles.Of(mode) + "  \u2022  LEVELS";
        ShowLevels();
    }

    public void SelectCar(int car)
    {
        PlayClick();
        if (!Owns(car)) return;
        Prefs.SetInt(Constant.SelectedCarNo, car);
        ShowCars();
    }

    /// <summary>Starts an open level of the chosen mode; a closed one is refused.</summary>
    public void Launch(int levelNumber)
    {
        PlayClick();
        if (levelNumber < 1 || levelNumber > LevelsOpen(selectedMode)) return;
        Constant.modeID = selectedMode;
        Constant.Selected_Level = levelNumber;
        Constant.CurrentScene = Constant.SceneOfMode(selectedMode);
        Constant.Isnext = false;
        Debug.Log("selected level is: " + levelNumber);
        SceneManager.LoadScene(Constant.LoadingScreen);
    }

    private void ShowLevels()
    {
        int open = LevelsOpen(selectedMode);
        for (int i = 0; i < levelButtons.Length; i++)
        {
            bool isOpen = i + 1 <= open;
            if (levelButtons[i].Alive())
            {
                levelButtons[i].interactable = isOpen;
                Face(levelButtons[i], isOpen ? normalFace : lockedFace);
            }
            if (i < levelLabels.Length && levelLabels[i].Alive()) levelLabels[i].gameObject.SetActive(isOpen);
            if (i < levelLocks.Length && levelLocks[i].Alive()) levelLocks[i].gameObject.SetActive(!isOpen);
        }
    }

    private void ShowCars()
    {
        int chosen = Prefs.GetInt(Constant.SelectedCarNo, 0);
        for (int i = 0; i < carButtons.Length; i++)
        {
            bool owned = Owns(i);
            if (carButtons[i].Alive())
            {
                carButtons[i].interactable = owned;
                Face(carButtons[i], !owned ? lockedFace : i == chosen ? chosenFace : normalFace);
            }
            if (i < carLabels.Length && carLabels[i].Alive())
            {
                carLabels[i].text = owned ? "BIKE " + (i + 1) : Price(i);
                // Dark on the sand and orange faces, light on the dark locked one.
                carLabels[i].color = owned ? Ink : Sand;
            }
        }
    }

    private static void PlayClick() => SoundManager_Script._instance?.buttonClickSound();

    private static string Price(int car) =>
        car < Constant._vehiclePrices.Length ? Constant._vehiclePrices[car].ToString("N0") + " COINS" : "LOCKED";

    private static void Face(Button b, Sprite? face)
    {
        if (face != null && b.GetComponent<Image>() is { } img) img.sprite = face;
    }
}
