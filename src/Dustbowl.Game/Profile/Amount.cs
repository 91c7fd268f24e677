using Dustbowl.Engine;

namespace Dustbowl.Game.Profile;

/// <summary>
/// Sums of stored amounts (coins, stars, unlock counts) stop at the ends of the int range instead of
/// wrapping: a full purse stays full, and a damaged count far below zero cannot turn into a huge one.
/// </summary>
public static class Amount
{
    public static int Add(int a, int b)
    {
        long sum = (long)a + b;
        return sum > int.MaxValue ? int.MaxValue : sum < int.MinValue ? int.MinValue : (int)sum;
    }

    public static int Subtract(int a, int b)
    {
        long difference = (long)a - b;
        return difference > int.MaxValue ? int.MaxValue : difference < int.MinValue ? int.MinValue : (int)difference;
    }

    public static int Add(int a, int b, int c) => Add(Add(a, b), c);

    /// <summary>Adds to the stored whole number at <paramref name="key"/> (missing: <paramref name="defaultValue"/>) and returns the new value.</summary>
    public static int AddStored(string key, int amount, int defaultValue)
    {
        int value = Add(Prefs.GetInt(key, defaultValue), amount);
        Prefs.SetInt(key, value);
        return value;
    }
}
