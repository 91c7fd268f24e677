using Dustbowl.Engine;
using Dustbowl.Game.Menus;
using Dustbowl.Game.Profile;
using Dustbowl.Game.Services;

namespace Dustbowl.Content.Scenes.MainMenu;

/// <summary>
/// The level selection's watch-a-video button: a finished rewarded video opens the next level of the mode
/// on screen and has that panel's cards decide again, so the new one animates open. The whirlpool, death
/// race and stunt race cards go through the menu's own video operations (pointed at the open panel); the
/// other modes open the level the same way through the menu's level unlock. With every level of the mode open
/// the button takes no presses.
/// </summary>
public sealed class LevelVideoUnlock : Behaviour
{
    public MainMenuScript? menu;
    /// <summary>The level panels' card containers, by mode id.</summary>
    public levelContainer?[] containers = Array.Empty<levelContainer?>();

    private Action? _reward;

    protected override void OnEnable() => Refresh();

    /// <summary>Asks for a rewarded video; the level opens only when it has been watched.</summary>
    public void Offer()
    {
        if (!HasLevelToOpen(Constant.modeID)) return;
        AdsUtility.showRewardedVideo(_reward ??= Rewarded);
    }

    /// <summary>Opens the next level of the selected mode.</summary>
    public void Rewarded()
    {
        int mode = Constant.modeID;
        if (!menu.Alive() || !HasLevelToOpen(mode)) return;
        levelContainer? panel = (uint)mode < (uint)containers.Length ? containers[mode] : null;
        LevelCardKind cards = GameModes.Of(mode).Cards;
        switch (cards)
        {
            case LevelCardKind.DeadlyLevelButton:
            case LevelCardKind.DeathRaceLevelButton:
            case LevelCardKind.StuntRaceLevelButton:
                if (panel.Alive()) menu.AllLevels = panel;
                if (cards == LevelCardKind.DeadlyLevelButton) menu.VideoWatchedForNextLevelDeadly();
                else if (cards == LevelCardKind.DeathRaceLevelButton) menu.VideoWatchedForNextLevelDeathRace();
                else menu.VideoWatchedForNextLevelStuntRace();
                break;
            default:
                menu.UnlockNextLevel();
                if (!panel.Alive()) break;
                if (cards == LevelCardKind.LevelButton) panel.RefreshLevelIntractability();
                else if (cards == LevelCardKind.OffRoadRacingLevelButton) panel.RefreshLevelIntractabilityOffroadRace();
                else Replay(panel.gameObject);
                break;
        }
        Refresh();
    }

    /// <summary>The mud race's cards have no refresh of their own: showing them again runs their sequence again.</summary>
    private static void Replay(GameObject cards)
    {
        if (!cards.activeSelf) return;
        cards.SetActive(false);
        cards.SetActive(true);
    }

    private void Refresh()
    {
        Button? button = GetComponent<Button>();
        if (button != null) button.interactable = HasLevelToOpen(Constant.modeID);
    }

    private static bool HasLevelToOpen(int mode) =>
        (uint)mode < (uint)Constant.currentLevel.Length && Constant.currentLevel[mode] < levelContainer.CardCount;
}
