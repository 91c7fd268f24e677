using Dustbowl.Engine;
using Dustbowl.Game.Profile;
using Dustbowl.Game.Services;

namespace Dustbowl.Game.Arena;

// The three ways out of a level, all through the loading scene: restart, main menu, next level.
public sealed partial class GamePlayHud
{
    /// <summary>From this mirrored count of open levels on, "next" returns to the mode selection.</summary>
    public const int NextStaysInSceneBelow = 3;

    public void OnRestartPressed()
    {
        Click();
        CustomAnalytics.logDesignEvent("Level_ReStart" + Constant.Selected_Level);
        Time.timeScale = 1f;
        Show(PauseDialog, false);
        Constant.Selected_Level = SelectedLevel;
        KeepThisScene();
        SceneManager.LoadScene(Constant.LoadingScreen);
        BannersAfterLeaving();
    }

    public void OnHomePressed()
    {
        Click();
        CustomAnalytics.logDesignEvent("Back_To_MainMenu");
        Time.timeScale = 1f;
        Show(PauseDialog, false);
        Constant.CurrentScene = Constant.HomeScreen;
        SceneManager.LoadScene(Constant.LoadingScreen);
        BannersAfterLeaving();
    }

    public void OnNextPressed()
    {
        Click();
        int mode = Constant.modeID;
        Constant.Selected_Level = SelectedLevel + 1;
        Time.timeScale = 1f;
        if (IsMode(mode) && Constant.currentLevel[mode] < NextStaysInSceneBelow)
        {
            Constant.currentLevel[mode]++;
            KeepThisScene();
        }
        else
        {
            Constant.Isnext = true;
            Constant.CurrentScene = Constant.HomeScreen;
        }
        SceneManager.LoadScene(Constant.LoadingScreen);
        BannersAfterLeaving();
    }

    private static void BannersAfterLeaving()
    {
        AdsUtility.hideBigBanner();
        AdsUtility.showBanner();
    }

    /// <summary>The loading scene reopens <see cref="Constant.CurrentScene"/>; a scene opened directly has none yet.</summary>
    private void KeepThisScene()
    {
        if (string.IsNullOrEmpty(Constant.CurrentScene)) Constant.CurrentScene = gameObject.scene.name;
    }
}
