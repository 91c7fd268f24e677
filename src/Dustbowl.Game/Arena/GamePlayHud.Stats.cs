using Dustbowl.Engine;
using Dustbowl.Game.Profile;
using Dustbowl.Game.Rewards;

namespace Dustbowl.Game.Arena;

// The run's statistics for the achievements: the bike's top speed while the level runs, the hits it takes,
// and what a completion leaves behind.
public sealed partial class GamePlayHud
{
    /// <summary>This run's top speed and hits taken.</summary>
    public LevelRunStats RunStats { get; } = new();

    /// <summary>A blow to the player's bike, from whatever dealt it.</summary>
    public void PlayerTookHit(float damage) => RunStats.TookHit(damage);

    private void SampleRun()
    {
        if (isCloseObjective && !level_complete_call) RunStats.Sample(CurrentPlayer());
    }

    private void StoreRunCompletion(int mode)
    {
        if (!int.TryParse(LevelText, out int level)) return;
        // Hits are dealt and taken in the arena family only.
        RunStats.StoreCompletion(mode, level, RiddenVehicle(), GameModes.Of(mode).ArenaFamily);
    }

    /// <summary>The bike the loader spawned (a trial ride's included), else the garage's choice.</summary>
    private static int RiddenVehicle()
    {
        LevelLoader? loader = LevelLoader.instance;
        return loader.Alive() ? loader.vehicle : Constant.GetSelectedCarNo();
    }

    private void StoreRunSpeed() => RunStats.StoreSpeed(RiddenVehicle());
}
