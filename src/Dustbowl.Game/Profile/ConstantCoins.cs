using Dustbowl.Engine;

namespace Dustbowl.Game.Profile;

// The coin balance: every reward and every purchase changes it through one of these, so a read and its write
// never drift apart.
public static partial class Constant
{
    /// <summary>The coin balance; a new profile reads <see cref="defaultPlayerCoins"/>.</summary>
    public static int GetCoins() => Prefs.GetInt(Coins, defaultPlayerCoins);

    /// <summary>Adds (or with a negative amount, takes) coins, stopping at the ends of the int range; returns the new balance.</summary>
    public static int AddCoins(int amount) => Amount.AddStored(Coins, amount, defaultPlayerCoins);

    /// <summary>
    /// Takes <paramref name="price"/> coins when the balance covers it and says whether it did; a balance too small
    /// is left as it is. A negative price is refused: a purchase never pays the player.
    /// </summary>
    public static bool TrySpendCoins(int price)
    {
        if (price < 0)
        {
            Debug.LogWarning("A price of " + price + " coins cannot be paid; nothing was taken.");
            return false;
        }
        int balance = GetCoins();
        if (balance < price) return false;
        Prefs.SetInt(Coins, Amount.Subtract(balance, price));
        return true;
    }
}
