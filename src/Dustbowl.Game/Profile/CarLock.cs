using Dustbowl.Engine;

namespace Dustbowl.Game.Profile;

/// <summary>
/// Vehicle ownership in the profile: "CarLock" + vehicle number holds 1 once the vehicle is owned;
/// vehicle 0 is owned from the start. Daily and achievement rewards write the same key.
/// </summary>
public static class CarLock
{
    public const string Prefix = "CarLock";

    public static string Key(int vehicle) => Prefix + vehicle;

    /// <summary>The stored flag, with vehicle 0 reading 1 on a new profile.</summary>
    public static int Read(int vehicle) => Prefs.GetInt(Key(vehicle), vehicle == 0 ? 1 : 0);

    public static void Unlock(int vehicle) => Prefs.SetInt(Key(vehicle), 1);

    /// <summary>The coin price of a vehicle, or −1 when the price table has no entry for it.</summary>
    public static int Price(int vehicle)
    {
        int[] prices = Constant._vehiclePrices;
        if (vehicle >= 0 && vehicle < prices.Length) return prices[vehicle];
        Debug.LogWarning($"Vehicle {vehicle} has no price (the table has {prices.Length}); it cannot be bought.");
        return -1;
    }
}
