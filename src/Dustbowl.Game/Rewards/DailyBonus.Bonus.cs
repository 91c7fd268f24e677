using Dustbowl.Engine;

namespace Dustbowl.Game.Rewards;

public sealed partial class DailyBonus
{
    /// <summary>One calendar day: coins (<see cref="integer"/> is the amount) or a bike (its garage number), and its button.</summary>
    public sealed class Bonus
    {
        public BonusType bonusType;
        public int integer;
        public Button? bonusButton;
    }
}
