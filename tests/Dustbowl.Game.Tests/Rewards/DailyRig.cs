using Dustbowl.Engine;
using Dustbowl.Game.Rewards;

namespace Dustbowl.Game.Tests.Rewards;

/// <summary>
/// One run of the game with a seven-day calendar (100, 200 ... 600 coins, bike 3 on the last day) in a small menu
/// scene. A test "launches" the game again by making a new rig on the same profile at a later moment.
/// </summary>
internal sealed class DailyRig : IDisposable
{
    public const int Days = 7;
    public const int LastDayBike = 3;
    public static readonly DateTime Start = new(2026, 3, 10, 9, 0, 0, DateTimeKind.Local);

    private readonly GameFixture _game;

    public DailyRig(MemoryPreferenceStore profile, DateTime at)
    {
        _game = new GameFixture(prefs: profile);
        Host.Clock.Set(at);
        Host.Runtime.Scenes.Registry.Register("Daily", Build);
        Host.LoadScene("Daily");
    }

    public HeadlessHost Host => _game.Host;
    public DailyBonus Daily { get; private set; } = null!;
    public GameObject Dialog { get; private set; } = null!;
    public GameObject Cross { get; private set; } = null!;
    public Text DaysLeft { get; private set; } = null!;
    public GameObject BikeWon { get; private set; } = null!;

    public static int Coins(int day) => 100 * (day + 1);

    public Button Day(int i) => Daily.dailyBonuses[i].bonusButton!;

    /// <summary>The days whose buttons take a press.</summary>
    public int[] Open()
    {
        var open = new List<int>();
        for (int i = 0; i < Days; i++)
            if (Day(i).interactable) open.Add(i);
        return open.ToArray();
    }

    /// <summary>Lets the calendar decide (it waits a second after the menu starts, and a second more after a reset).</summary>
    public DailyRig Settle()
    {
        Host.StepSeconds(2.2);
        return this;
    }

    private void Build()
    {
        new GameObject("Time").AddComponent<TimeManagement>();
        var holder = new GameObject("Daily Bonus");
        Daily = holder.AddComponent<DailyBonus>();
        Dialog = new GameObject("Dialog");
        Dialog.SetActive(false);
        Cross = new GameObject("Cross");
        Cross.transform.SetParent(Dialog.transform, false);
        Cross.SetActive(false);
        DaysLeft = new GameObject("Days Left").AddComponent<Text>();
        DaysLeft.transform.SetParent(Dialog.transform, false);
        BikeWon = new GameObject("Bike Won");
        BikeWon.SetActive(false);
        var days = new DailyBonus.Bonus[Days];
        for (int i = 0; i < Days; i++)
        {
            var go = new GameObject("Day " + (i + 1));
            go.transform.SetParent(Dialog.transform, false);
            go.AddComponent<RectTransform>();
            Button b = go.AddComponent<Button>();
            int day = i;
            b.onClick.AddListener(() => Daily.GiveBonus(day));
            bool last = i == Days - 1;
            days[i] = new DailyBonus.Bonus
            {
                bonusType = last ? DailyBonus.BonusType.Truck : DailyBonus.BonusType.Coins,
                integer = last ? LastDayBike : Coins(i),
                bonusButton = b,
            };
        }
        Daily.dailyBonusUIObject = Dialog;
        Daily.crossButton = Cross;
        Daily.remainingDaysText = new Text?[] { DaysLeft };
        Daily.unlockedDialog = new GameObject?[] { BikeWon };
        Daily.dailyBonuses = days;
    }

    public void Dispose() => _game.Dispose();
}
