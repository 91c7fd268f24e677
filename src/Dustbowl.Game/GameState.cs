using Dustbowl.Game.Arena;
using Dustbowl.Game.Audio;
using Dustbowl.Game.Garage;
using Dustbowl.Game.Menus;
using Dustbowl.Game.Profile;
using Dustbowl.Game.Race;
using Dustbowl.Game.Rewards;
using Dustbowl.Game.Services;
using Dustbowl.Game.World;

namespace Dustbowl.Game;

/// <summary>
/// Everything the game keeps in statics between scenes, put back to how the application's start finds it:
/// the choices carried from scene to scene, the outside addresses, the installed services and the
/// "current one" of each scene's singletons. Each owner resets its own; this only calls them all.
/// Call it with no engine running (before a host starts, after it is disposed): the scene objects are
/// not touched, only the game's references to them are forgotten.
/// </summary>
public static class GameState
{
    public static void ResetAll()
    {
        Constant.ResetRuntime();
        Constant.ResetAddresses();
        GameServices.Reset();

        CarSelectionScript.ResetStatics();
        Vehicle.ResetStatics();
        MainMenuScript.ResetStatics();
        levelContainer.ResetStatics();
        SoundManager_Script.ResetStatics();
        SoundManager_Script_Stunt.ResetStatics();

        GamePlayHud.ResetStatics();
        LevelLoader.ResetStatics();
        PlayerSpawner.ResetStatics();
        ResetManager.ResetStatics();
        CoinAnimationManager.ResetStatics();
        RadarSystem.ResetStatics();
        Passenger.ResetStatics();

        Gameplay_Script_Handler_Stunt.ResetStatics();
        Player_NPC_Spawner_Stunt.ResetStatics();
        RespawnCheckPoint_Stunt.ResetStatics();

        TimeManagement.ResetStatics();
        DailyNotification.ResetStatics();
        HourlyBonus.ResetStatics();
        DayUnlock.ResetStatics();
    }
}
