/*
 * Holds the fixed table of achievement goals that AchievementsScreen turns into rows, one per
 * entry and in the same order. Entries are positional: kind, mode, level, count, coins, text, and
 * the meaning of level and count changes with the kind. The text repeats the target in words, so
 * numbers and text must be edited together.
 */
using Dustbowl.Game.Profile;
using static Dustbowl.Game.Rewards.AchievementType;

namespace Dustbowl.Content.Scenes.MainMenu;

/// <summary>
/// The achievements on offer: every kind, every mode, from a first finish to a clean sweep. The list's
/// order is the resting order; waiting rows rise above it when the menu opens.
/// </summary>
internal static class AchievementCatalog
{
    /// <summary>
    /// Plain ints because AchievementGoal takes its mode as an int, and off-road comes from
    /// GameModes while the others are cast from ModeType. AchievementsScreen casts the number back
    /// to ModeType for the model.
    /// </summary>
    private const int Demolition = (int)ModeType.DemolitionMode, Whirlpool = (int)ModeType.WhirlpoolMode,
        DeathRace = (int)ModeType.DeathRaceMode, Stunts = (int)ModeType.StuntsMode, Mud = (int)ModeType.MudRacingMode,
        OffRoad = GameModes.OffRoadRacingMode;

    /// <summary>
    /// Going by the row texts, level is a number of wins for CompleteLevel (5 with count 0 is five
    /// derbies), a bike index from 0 for MaxSpeedInLevel and a level number for the timed, hit and
    /// bike goals. Count is seconds, hits, stars, km/h or, for UnlockCar and
    /// CompleteLevelWithTruck, a bike index from 0, so 1 is the second bike. Star and garage rows
    /// carry Demolition, but their title on screen is chosen by kind.
    /// </summary>
    public static IReadOnlyList<AchievementGoal> Goals { get; } = Array.AsReadOnly(new AchievementGoal[]
    {
        new(CompleteLevel, Demolition, 1, 0, 500, "Win your first demolition derby"),
        new(CompleteLevel, Whirlpool, 1, 0, 500, "Survive the whirlpool arena once"),
        new(CompleteLevel, DeathRace, 1, 0, 500, "Finish a death race"),
        new(CompleteLevel, Stunts, 1, 0, 500, "Finish a stunt race"),
        new(CompleteLevel, Mud, 1, 0, 500, "Make it through the mud"),
        new(CompleteLevel, OffRoad, 1, 0, 500, "Finish an off-road race"),
        new(CompleteLevel, Demolition, 5, 0, 1500, "Win five demolition derbies"),
        new(CompleteLevel, OffRoad, 5, 0, 1500, "Finish five off-road tracks"),
        new(UnlockCar, Demolition, 0, 1, 1000, "Buy your second quad bike"),
        new(UnlockCar, Demolition, 0, 3, 1500, "Buy the fourth quad bike"),
        new(UnlockCar, Demolition, 0, 5, 2500, "Buy the top quad bike"),
        new(StarsCollected, Demolition, 0, 10, 500, "Collect 10 stars"),
        new(StarsCollected, Demolition, 0, 30, 1500, "Collect 30 stars"),
        new(StarsCollected, Demolition, 0, 60, 3000, "Collect 60 stars"),
        new(CompleteLevelInTime, Demolition, 1, 60, 1000, "Win derby 1 within 60 seconds"),
        new(CompleteLevelInTime, DeathRace, 2, 90, 1000, "Finish death race 2 within 90 seconds"),
        new(CompleteLevelInTime, Mud, 1, 120, 1000, "Finish mud race 1 within 2 minutes"),
        new(MaxSpeedInLevel, Demolition, 0, 60, 500, "Hit 60 km/h on your first bike"),
        new(MaxSpeedInLevel, Demolition, 2, 90, 1000, "Hit 90 km/h on the third bike"),
        new(MaxSpeedInLevel, Demolition, 5, 120, 2000, "Hit 120 km/h on the top bike"),
        new(CompleteLevelWithHit, Demolition, 1, 3, 500, "Land 3 hits while winning derby 1"),
        new(CompleteLevelWithHit, Whirlpool, 2, 5, 1000, "Land 5 hits while surviving whirlpool 2"),
        new(CompleteLevelWithHit, Demolition, 3, 10, 2000, "Land 10 hits while winning derby 3"),
        new(CompleteLevelWithoutHit, Demolition, 1, 0, 1000, "Win derby 1 without a scratch"),
        new(CompleteLevelWithoutHit, Stunts, 1, 0, 1000, "Finish stunt race 1 without a scratch"),
        new(CompleteLevelWithoutHit, DeathRace, 3, 0, 1500, "Finish death race 3 without a scratch"),
        new(CompleteLevelWithTruck, Demolition, 2, 1, 1000, "Win derby 2 on the second bike"),
        new(CompleteLevelWithTruck, OffRoad, 1, 2, 1000, "Win off-road track 1 on the third bike"),
        new(CompleteLevelWithTruck, Mud, 2, 3, 1500, "Finish mud race 2 on the fourth bike"),
    });
}
