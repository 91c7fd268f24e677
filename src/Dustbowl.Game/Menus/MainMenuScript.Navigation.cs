/*
 * Moves the player between the menu's screens by switching scene objects on and off through Show.
 * No current screen is stored: each handler names just the objects it changes and the rest stay as
 * they were, so a new screen must be hidden by the handlers that leave it. Play leads to the mode
 * buttons, which go through OpenMode; that sets Constant.modeID, which loadGameplayScene later
 * turns into a scene, while LevelSelectionManager shows the matching level panel.
 */
using Dustbowl.Engine;
using Dustbowl.Game.Profile;
using Dustbowl.Game.Services;

namespace Dustbowl.Game.Menus;

// Moving between the menu's screens.
public sealed partial class MainMenuScript
{
    /// <summary>
    /// Start also calls this when Constant.Isnext is set, so that way into the menu repeats the
    /// click, the event and the unlock rules.
    /// </summary>
    public void Play()
    {
        CustomAnalytics.logDesignEvent("PlayBTN");
        Click();
        Show(ModeSelection, true);
        Show(menuCanvas, false);
        WhirlpoolRule();
        StuntRaceRule();
        // Only reads the flag; counting the completed levels is left to OffRoadRule, which
        // OnEnable runs.
        if (ModeUnlockFlags.OffRoadOpened) StartSequence(OffRoadUnlock());
    }

    public void SingleMode() => OpenMode((int)ModeType.DemolitionMode);
    public void DeadlyMode() => OpenMode((int)ModeType.WhirlpoolMode);
    public void DeathRaceMode() => OpenMode((int)ModeType.DeathRaceMode);
    public void StuntRaceMode() => OpenMode((int)ModeType.StuntsMode);
    public void MudRaceMode() => OpenMode((int)ModeType.MudRacingMode);
    public void OffRoadRacing() => OpenMode(GameModes.OffRoadRacingMode);

    /// <summary>
    /// The mode number doubles as the index into episodes, so the panels must stand there in mode
    /// order.
    /// </summary>
    private void OpenMode(int mode)
    {
        Click();
        Constant.modeID = mode;
        LevelSelectionManager(mode);
        Show(levelSelection, true);
        Show(ModeSelection, false);
        AdsUtility.showAd(false);
        if (GameModes.Of(mode).SelectEvent is { } selectedEvent) CustomAnalytics.logDesignEvent(selectedEvent);
    }

    public void MultiMode()
    {
        Click();
        CustomAnalytics.logDesignEvent("Multiplayer_Select");
    }

    public void ShowLevelSelection()
    {
        Click();
        Show(levelSelection, true);
        LevelSelectionManager((int)ModeType.DemolitionMode);
        BannerSwap();
    }

    public void OnEpisode1Click() => HideLevelSelection();
    public void OnEpisode2Click() => HideLevelSelection();
    public void OnEpisode3Click() => HideLevelSelection();

    private void HideLevelSelection()
    {
        Click();
        Show(levelSelection, false);
    }

    public void BackToMainMenu()
    {
        Show(mmStuff, true);
        Show(menuCanvas, true);
        Show(ModeSelection, false);
        Show(garage_cheppy, false);
    }

    /// <summary>
    /// Undoes the car selection part of activeCarSelection; mmStuff and menuCanvas are left alone,
    /// and BackToMainMenu shows them again.
    /// </summary>
    public void BackToModeSelection()
    {
        Show(ModeSelection, true);
        Show(CarSelectionStuff, false);
        Show(carSelectionCanvas, false);
        Show(Garge, false);
        Show(garage_cheppy, false);
    }

    /// <summary>From a level card to the car selection, leaving the level panels behind.</summary>
    public void activeCarSelection()
    {
        Show(CarSelectionStuff, true);
        Show(carSelectionCanvas, true);
        Show(Garge, true);
        Show(mmStuff, false);
        Show(menuCanvas, false);
        Show(levelSelection, false);
        // One past the last index matches no panel: with six panels, index 6 hides 0 to 5.
        LevelSelectionManager(episodes.Length);
        Show(garage_cheppy, true);
    }

    public void LoadVehicleSelection()
    {
        Show(mmStuff, false);
        Show(menuCanvas, false);
        Show(VehicleSelection, true);
        BannerSwap();
    }

    public void UnLoadVehicleSelection()
    {
        BackFromGarage();
        BannerSwap();
    }

    public void BackFromGarage()
    {
        Click();
        Show(mainBackground, true);
        Show(mmStuff, true);
        Show(menuCanvas, true);
        Show(carSelectionCanvas, false);
        Show(Garge, false);
        Show(VehicleSelection, false);
    }

    /// <summary>
    /// Changes no panel; clearing Isnext keeps the next Start of the menu from going straight to
    /// Play.
    /// </summary>
    public void OnBackPressed()
    {
        Click();
        Constant.Isnext = false;
    }

    public void application_quit() => Application.Quit();

    /// <summary>Shows panel <paramref name="index"/> alone; an index past the last panel hides them all.</summary>
    public void LevelSelectionManager(int index)
    {
        GameObject?[] panels = episodes ?? Array.Empty<GameObject?>();
        for (int i = 0; i < panels.Length; i++)
        {
            GameObject? panel = panels[i];
            // Each gap is reported under its own index, such as episodes[2], so one missing panel
            // does not silence the warning for another.
            if (panel.Alive()) panel.SetActive(i == index);
            else Report("episodes[" + i + "]");
        }
    }
}
