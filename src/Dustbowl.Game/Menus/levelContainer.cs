using Dustbowl.Engine;
using Dustbowl.Game.Profile;

namespace Dustbowl.Game.Menus;

/// <summary>
/// The object holding one level panel's cards: moves the card strip so the newest open level of the
/// selected mode is in view, and has every card decide its state again after a level was opened.
/// </summary>
public sealed class levelContainer : Behaviour
{
    /// <summary>A panel holds this many cards.</summary>
    public const int CardCount = 10;

    private static levelContainer? s_instance;

    internal static void ResetStatics() => s_instance = null;

    /// <summary>The container that became active last, or null when none is left.</summary>
    public static levelContainer? instance => s_instance.Alive() ? s_instance : null;

    public GameObject? levelParent;
    public Transform? PositionArray;

    protected override void OnEnable()
    {
        s_instance = this;
        LevelScroller();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(s_instance, this)) s_instance = null;
    }

    /// <summary>Puts the strip on the anchor of the newest open level, clamped to the anchors there are.</summary>
    public void LevelScroller()
    {
        if (!levelParent.Alive() || !PositionArray.Alive() || PositionArray.childCount == 0)
        {
            Debug.LogWarning($"levelContainer on '{name}' has no card strip or no anchors; the strip stays where it is.");
            return;
        }
        int mode = Constant.modeID;
        int[] current = Constant.currentLevel;
        int newest = (uint)mode < (uint)current.Length ? current[mode] : 1;
        int last = PositionArray.childCount - 1;
        int anchor = Mathf.Clamp(newest - 1, 0, last);
        // A damaged profile or a panel with fewer anchors than levels must not leave the strip nowhere.
        if (anchor != newest - 1) Debug.LogWarning($"levelContainer on '{name}': no anchor for level {newest}; using anchor {anchor + 1}.");
        levelParent.transform.position = PositionArray.GetChild(anchor).position;
    }

    public void RefreshLevelIntractability() => Refresh<LevelButtonController>();
    public void RefreshLevelIntractabilityDeadly() => Refresh<DeadlyLevelButtonController>();
    public void RefreshLevelIntractabilityDeathRace() => Refresh<DeathRaceLevelButtonController>();
    public void RefreshLevelIntractabilityStuntRace() => Refresh<StuntRaceLevelButtonController>();
    public void RefreshLevelIntractabilityOffroadRace() => Refresh<OffRoadRacingLevelButtonCotroller>();

    /// <summary>Has the first ten children's cards of one mode run their unlock step again.</summary>
    private void Refresh<T>() where T : LevelCardController
    {
        int count = Math.Min(CardCount, transform.childCount);
        if (count < CardCount)
            Debug.LogWarning($"levelContainer on '{name}' holds {transform.childCount} cards, not {CardCount}; refreshing those there are.");
        for (int i = 0; i < count; i++)
        {
            T? card = transform.GetChild(i).GetComponent<T>();
            if (card != null) card.refreshLevel();
            else Debug.LogWarning($"levelContainer on '{name}': child {i} has no {typeof(T).Name}.");
        }
    }
}
