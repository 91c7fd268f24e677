using System.Collections;
using System.Runtime.CompilerServices;
using Dustbowl.Engine;
using Dustbowl.Game.Profile;
using Dustbowl.Game.UiAnim;

namespace Dustbowl.Game.Menus;

// Which modes the saved progress opens, and the short animations that open their buttons.
public sealed partial class MainMenuScript
{
    /// <summary>Completed levels (beyond the first) across arena, whirlpool and death race that open off-road racing.</summary>
    public const int OffRoadNeeds = 3;
    /// <summary>Completed levels across arena, death race and off-road that open the whirlpool.</summary>
    public const int WhirlpoolNeeds = 7;
    /// <summary>The stunt race opens once the stored counts of arena, whirlpool and death race add up to this.</summary>
    public const int StuntRaceNeeds = 8;

    public const float OffRoadUnlockSeconds = 3f;
    public const float ModeUnlockLeadSeconds = 2f;
    public const float ModeUnlockAnimationSeconds = 1f;

    private const int Arena = (int)ModeType.DemolitionMode, Whirlpool = (int)ModeType.WhirlpoolMode, DeathRace = (int)ModeType.DeathRaceMode;

    private static int U(int mode) => Constant.GetUnlockedLevels(mode);

    /// <summary>Levels completed beyond the first across three modes; a damaged count cannot wrap round into a large one.</summary>
    private static int Done(int a, int b, int c) =>
        Amount.Add(Amount.Subtract(U(a), 1), Amount.Subtract(U(b), 1), Amount.Subtract(U(c), 1));

    /// <summary>Off-road racing: once enough levels are done it stays open; each visit animates its overlay again.</summary>
    private void OffRoadRule()
    {
        if (Done(Arena, Whirlpool, DeathRace) >= OffRoadNeeds) ModeUnlockFlags.RecordOffRoadOpened();
        if (ModeUnlockFlags.OffRoadOpened) StartSequence(OffRoadUnlock());
    }

    private void WhirlpoolRule()
    {
        if (ModeUnlockFlags.WhirlpoolShown)
        {
            OpenButtonAbove(deadlyLocked);
            Show(deadlyLocked, false);
            return;
        }
        if (Done(Arena, DeathRace, GameModes.OffRoadRacingMode) < WhirlpoolNeeds) return;
        StartSequence(DeadlyModeUnlocked());
        if (ModeUnlockFlags.WhirlpoolOpened) Show(deadlyLocked, false);
    }

    private void StuntRaceRule()
    {
        if (ModeUnlockFlags.StuntRaceShown)
        {
            OpenButtonAbove(stuntraceLocked);
            Show(stuntraceLocked, false);
            return;
        }
        // The stored counts themselves, one each more than the levels done: five completed levels in all.
        if (Amount.Add(U(Arena), U(Whirlpool), U(DeathRace)) < StuntRaceNeeds) return;
        StartSequence(StuntRaceModeUnlocked());
        if (ModeUnlockFlags.StuntRaceOpened) Show(stuntraceLocked, false);
    }

    private IEnumerator OffRoadUnlock()
    {
        GameObject? overlay = Offroadracingmode_button;
        if (overlay.Alive() && overlay.GetComponentInChildren<SpriteAnimation>(true) is { } padlock) padlock.enabled = true;
        yield return new WaitForSecondsRealtime(OffRoadUnlockSeconds);
        Button? button = Offroadracingmode_button_mode.Alive() ? Offroadracingmode_button_mode.GetComponent<Button>() : null;
        if (button != null) button.interactable = true;
        else Report(nameof(Offroadracingmode_button_mode) + "'s button");
        Show(Offroadracingmode_button, false);
    }

    private IEnumerator DeadlyModeUnlocked() => ModeUnlock(deadlyLocked, ModeUnlockFlags.RecordWhirlpoolOpened, nameof(deadlyLocked));

    private IEnumerator StuntRaceModeUnlocked() => ModeUnlock(stuntraceLocked, ModeUnlockFlags.RecordStuntRaceOpened, nameof(stuntraceLocked));

    /// <summary>
    /// Animates a mode's lock open on real time and only then records it, so leaving the menu half way
    /// stores nothing and the animation plays again on the next visit.
    /// </summary>
    private IEnumerator ModeUnlock(GameObject? overlay, Action recordOpened, string field)
    {
        yield return new WaitForSecondsRealtime(ModeUnlockLeadSeconds);
        if (overlay.Alive() && overlay.transform.childCount > 0
            && overlay.transform.GetChild(0).GetComponent<SpriteAnimation>() is { } padlock)
        {
            padlock.enabled = true;
        }
        yield return new WaitForSecondsRealtime(ModeUnlockAnimationSeconds);
        OpenButtonAbove(overlay, field);
        Show(overlay, false, field);
        recordOpened();
    }

    /// <summary>Makes the button on a lock overlay's parent interactable.</summary>
    private void OpenButtonAbove(GameObject? overlay, [CallerArgumentExpression(nameof(overlay))] string field = "")
    {
        Transform? parent = overlay.Alive() ? overlay.transform.parent : null;
        Button? button = parent?.GetComponent<Button>();
        if (button != null) button.interactable = true;
        else Report(field + "'s parent button");
    }

    /// <summary>Runs a timed step on the controller; a hidden menu cannot run one, so it is skipped with a warning.</summary>
    private void StartSequence(IEnumerator routine)
    {
        if (isActiveAndEnabled) StartCoroutine(routine);
        else Debug.LogWarning($"MainMenuScript on '{name}' is not active; a timed menu step was skipped.");
    }
}
