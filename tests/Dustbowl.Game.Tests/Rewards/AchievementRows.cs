/*
 * Builds achievement rows for the tests and answers what a row is showing. Row makes the component
 * and fills in its goal, reward and child objects through Child, and the three predicates read
 * back which of those children are active. Row does not run the check itself: the caller calls
 * CheckForUpdates once the stored progress is ready.
 */
using Dustbowl.Engine;
using Dustbowl.Game.Profile;
using Dustbowl.Game.Rewards;

namespace Dustbowl.Game.Tests.Rewards;

/// <summary>Achievement rows built as a list's content would hold them, each with its medal, button, tick, dot and labels.</summary>
internal static class AchievementRows
{
    /// <summary>
    /// The numbers change meaning with the kind: level is the bike for MaxSpeedInLevel, and count
    /// is the bike for UnlockCar and CompleteLevelWithTruck. Without a list the row has no parent,
    /// so its place among siblings means nothing.
    /// </summary>
    public static AchievementModel Row(AchievementType kind, int mode = 0, int level = 1, int count = 0, int coins = 500,
        Transform? list = null)
    {
        var go = new GameObject(kind + " row");
        if (list != null) go.transform.SetParent(list, false);
        AchievementModel row = go.AddComponent<AchievementModel>();
        row.achievementType = kind;
        row.mode = (ModeType)mode;
        row.levelNo = level;
        row.countNumber = count;
        row.rewardedCoinsNumber = coins;
        row.rewardDetailsString = "goal of " + kind;
        // The medal, button, tick and dot start hidden, so one that is active later was switched
        // on by the row.
        row.medalInner = Child(go, "Medal", false);
        row.collectBtn = Child(go, "Collect", false);
        row.collectedTick = Child(go, "Tick", false);
        row.notificationDot = Child(go, "Dot", false);
        row.rewardedCoinsCount = Child(go, "Coins", true).AddComponent<Text>();
        row.rewardedDetails = Child(go, "Details", true).AddComponent<Text>();
        row.progressText = Child(go, "Progress", true).AddComponent<Text>();
        return row;
    }

    private static GameObject Child(GameObject parent, string name, bool shown)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        go.SetActive(shown);
        return go;
    }

    public static bool ShowsCollect(AchievementModel row) => row.collectBtn!.activeSelf && row.notificationDot!.activeSelf && !row.collectedTick!.activeSelf;

    /// <summary>
    /// The medal must be hidden as well. The dot is left out, so a test that cares about it asserts
    /// it separately.
    /// </summary>
    public static bool ShowsTick(AchievementModel row) => row.collectedTick!.activeSelf && !row.collectBtn!.activeSelf && !row.medalInner!.activeSelf;

    public static bool Untouched(AchievementModel row) => !row.collectBtn!.activeSelf && !row.collectedTick!.activeSelf && !row.notificationDot!.activeSelf;
}
