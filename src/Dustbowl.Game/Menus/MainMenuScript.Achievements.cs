using Dustbowl.Engine;
using Dustbowl.Game.Rewards;

namespace Dustbowl.Game.Menus;

// The achievements list: every row checks itself against the stored progress as the menu opens.
public sealed partial class MainMenuScript
{
    public AchievementModel?[] achievementModels = Array.Empty<AchievementModel?>();

    /// <summary>Asks every row to check its goal; a goal reached while the menu is open shows the next time it opens.</summary>
    public void CheckAchievements()
    {
        for (int i = 0; i < achievementModels.Length; i++)
        {
            AchievementModel? row = achievementModels[i];
            if (row.Alive()) row.CheckForUpdates();
        }
    }
}
