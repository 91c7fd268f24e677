using Dustbowl.Engine;
using Dustbowl.Game.Profile;
using Dustbowl.Vehicles;

namespace Dustbowl.Game.Race;

// The ways out of a race (restart, home, next) and the manual respawn.
public sealed partial class Gameplay_Script_Handler_Stunt
{
    /// <summary>Restart: the same race again, by reloading this scene.</summary>
    public void restart_game_play()
    {
        Click();
        Time.timeScale = 1f;
        if (player.Alive()) destroyCars();
        SceneManager.LoadScene(SceneManager.GetActiveScene().name);
        BannerSwap();
    }

    /// <summary>Home: straight to the main menu, not through the loading scene.</summary>
    public void home()
    {
        Click();
        Time.timeScale = 1f;
        Constant.CurrentScene = Constant.HomeScreen;
        SceneManager.LoadScene(Constant.HomeScreen);
        BannerSwap();
    }

    /// <summary>The levels whose successor the menu shows in the same list.</summary>
    public static bool NextStaysInList(int level) => level is 1 or 2 or 4 or 5 or 7 or 8;

    /// <summary>Next: back to the main menu, which opens the off-road level list.</summary>
    public void next_button_pressed()
    {
        Constant.Isnext = true;
        Click();
        Sounds?.Stop_levelFail_Or_CompleteSound();
        int level = selectedLevel_Prefs;
        bool sameList = NextStaysInList(level);
        if (sameList) RaceRecords.MarkNextInList(level + 1);
        else RaceRecords.MarkNextNewList();
        Time.timeScale = 1f;
        Constant.CurrentScene = Constant.HomeScreen;
        SceneManager.LoadScene(Constant.HomeScreen);
        if (!sameList) RaceRecords.MarkGpNext();
        BannerSwap();
    }

    /// <summary>The respawn button: back to the last checkpoint, only when the bike is nearly still.</summary>
    public void Respawn()
    {
        CarController? car = PlayerCar;
        if (car != null) car.ResetCarC(RespawnPoint);
    }
}
