using Dustbowl.Engine;
using Dustbowl.Game.Profile;
using Dustbowl.Game.Rewards;

namespace Dustbowl.Game.Race;

// The race's statistics for the achievements: the bike's top speed from "Go!" to the finish, and the bike
// a completed race was won on. Races deal no hits, so none are stored.
public sealed partial class Gameplay_Script_Handler_Stunt
{
    /// <summary>This race's top speed.</summary>
    public LevelRunStats RunStats { get; } = new();

    private void SampleRun()
    {
        if (_goReached && !level_complete_or_fail_event) RunStats.Sample(player);
    }

    private void StoreRunCompletion(int mode, int level)
    {
        if (!raceMode) return;
        RunStats.StoreCompletion(mode, level, RiddenVehicle(), hitsCount: false);
    }

    /// <summary>The bike the spawner put on the grid, else the garage's choice.</summary>
    private static int RiddenVehicle()
    {
        Player_NPC_Spawner_Stunt? spawner = Player_NPC_Spawner_Stunt.instance;
        return spawner.Alive() ? spawner.selectedCar_Number : Constant.GetSelectedCarNo();
    }
}
