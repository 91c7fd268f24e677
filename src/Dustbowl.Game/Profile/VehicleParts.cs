using Dustbowl.Engine;
using Dustbowl.Game.Garage;

namespace Dustbowl.Game.Profile;

/// <summary>The stored upgrades of the garage vehicles: which part of a category is fitted, which parts are owned.</summary>
public static class VehicleParts
{
    /// <summary>The stored fitted index as it is (0 on a new profile); the garage clamps it into its part list.</summary>
    public static int GetFitted(int vehicleID, UpgradeType type) => Prefs.GetInt(UpgradeKeys.Fitted(vehicleID, type), 0);

    public static void SetFitted(int vehicleID, UpgradeType type, int part) => Prefs.SetInt(UpgradeKeys.Fitted(vehicleID, type), part);

    /// <summary>Whether a part is owned: a stored 1, with the stock part 0 owned on a new profile.</summary>
    public static bool IsOwned(int vehicleID, UpgradeType type, int part) =>
        Prefs.GetInt(UpgradeKeys.Owned(vehicleID, type, part), part == 0 ? 1 : 0) == 1;

    public static void SetOwned(int vehicleID, UpgradeType type, int part) => Prefs.SetInt(UpgradeKeys.Owned(vehicleID, type, part), 1);
}
