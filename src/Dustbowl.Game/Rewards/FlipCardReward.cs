namespace Dustbowl.Game.Rewards;

/// <summary>The face a flip card shows once turned.</summary>
public enum FlipCardReward
{
    LessMoney = 0,
    Money = 1,
    MoreMoney = 2,
}
