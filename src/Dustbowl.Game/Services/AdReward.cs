namespace Dustbowl.Game.Services;

/// <summary>What the service says a watched rewarded video earned; the game grants its own reward.</summary>
public sealed class AdReward
{
    public AdReward(string type, double amount)
    {
        Type = type;
        Amount = amount;
    }

    public string Type { get; }
    public double Amount { get; }
}
