namespace Dustbowl.Engine.Tests.Prefs;

/// <summary>Game-side code that stores a value from its Update through the static Prefs door.</summary>
public sealed class CoinWriter : Behaviour
{
    public int Coins = 4321;

    protected override void Update() => Dustbowl.Engine.Prefs.SetInt("Coins", Coins);
}
