namespace Dustbowl.Game.Rewards;

public sealed partial class DailyBonus
{
    /// <summary>What a calendar day pays.</summary>
    public enum BonusType
    {
        Coins = 0,
        Truck = 1,
    }
}
