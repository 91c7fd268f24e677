using System.Globalization;
using Dustbowl.Engine;
using Dustbowl.Game.Rewards;

namespace Dustbowl.Content.Scenes.MainMenu;

/// <summary>
/// Draws the calendar's state on its tiles (claimed, today's, locked), keeps the CLAIM button to the day on offer
/// and counts down to the next day. The text changes once a second, so the dialog allocates nothing in between.
/// </summary>
internal sealed class DailyGiftView : Behaviour
{
    public const string ReadyText = "TODAY'S GIFT IS READY";
    public const string NextText = "NEXT GIFT IN ";
    public const string WaitText = "A NEW WEEK OF GIFTS IS ON ITS WAY";

    public DailyBonus? daily;
    public Button? claim;
    public Text? countDown;
    public GameObject?[] claimedMarks = Array.Empty<GameObject?>();
    public GameObject?[] lockedMarks = Array.Empty<GameObject?>();
    public GameObject?[] todayMarks = Array.Empty<GameObject?>();

    private long _shownSecond = long.MinValue;
    private int _shownState = -1;

    protected override void OnEnable()
    {
        _shownState = -1;
        Refresh();
    }

    protected override void Update() => Refresh();

    private void Refresh()
    {
        if (daily == null) return;
        bool offering = daily.IsOffering;
        if (claim != null) claim.interactable = offering;
        for (int i = 0; i < daily.dailyBonuses.Length; i++)
        {
            bool today = offering && i == daily.currentBonus;
            bool claimed = !today && daily.IsClaimed(i);
            Show(todayMarks, i, today);
            Show(claimedMarks, i, claimed);
            Show(lockedMarks, i, !today && !claimed);
        }
        if (countDown == null) return;
        if (offering)
        {
            if (_shownState != 0) countDown.text = ReadyText;
            _shownState = 0;
            return;
        }
        if (!daily.TryTimeToNextDay(out TimeSpan left))
        {
            if (_shownState != 1) countDown.text = WaitText;
            _shownState = 1;
            return;
        }
        if (left < TimeSpan.Zero) left = TimeSpan.Zero;
        long second = (long)left.TotalSeconds;
        if (_shownState == 2 && second == _shownSecond) return;
        _shownState = 2;
        _shownSecond = second;
        // Under a day as a rule; a longer wait (a reset about to happen) shows its hours in full.
        countDown.text = NextText + (left.TotalHours >= 24
            ? ((long)left.TotalHours).ToString(CultureInfo.InvariantCulture) + "h"
            : CountDown.Text(left));
    }

    private static void Show(GameObject?[] marks, int i, bool shown)
    {
        if (i < marks.Length && marks[i] is { } m && m.activeSelf != shown) m.SetActive(shown);
    }
}
