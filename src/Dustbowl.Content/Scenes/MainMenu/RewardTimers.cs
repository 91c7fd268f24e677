using Dustbowl.Engine;
using Dustbowl.Game.Rewards;

namespace Dustbowl.Content.Scenes.MainMenu;

/// <summary>
/// The reward clocks that serve the whole run (the daily gift's and the hourly bonus's) and the daily reminder. Every menu makes a
/// set; the first set is kept across scenes and later ones remove themselves.
/// </summary>
internal static class RewardTimers
{
    public static void Create()
    {
        new GameObject("TimeManagement").AddComponent<TimeManagement>();
        new GameObject("HourlyBonus").AddComponent<HourlyBonus>();
        new GameObject("DailyNotification").AddComponent<DailyNotification>();
    }
}
