namespace Dustbowl.Game.Rewards;

/// <summary>The kind of an achievement row. The names are part of the stored "collected" keys; never rename one.</summary>
public enum AchievementType
{
    CompleteLevel = 0,
    UnlockCar = 1,
    StarsCollected = 2,
    CompleteLevelInTime = 3,
    MaxSpeedInLevel = 4,
    CompleteLevelWithHit = 5,
    CompleteLevelWithoutHit = 6,
    CompleteLevelWithTruck = 7,
}
