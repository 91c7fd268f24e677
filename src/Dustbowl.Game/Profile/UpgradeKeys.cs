using Dustbowl.Game.Garage;

namespace Dustbowl.Game.Profile;

/// <summary>
/// The profile keys of a vehicle's upgrades: "VEHICLE_" + id + type name + "_UPGRADE_ID" holds the fitted
/// part, and the same + "_" + part index holds 1 when that part is owned. Saved profiles contain these.
/// </summary>
public static class UpgradeKeys
{
    public static string Fitted(int vehicleID, UpgradeType type) =>
        "VEHICLE_" + vehicleID + TypeName(type) + "_UPGRADE_ID";

    public static string Owned(int vehicleID, UpgradeType type, int partIndex) =>
        Fitted(vehicleID, type) + "_" + partIndex;

    /// <summary>The enum member's name as it appears in the keys, without the enum's boxing.</summary>
    public static string TypeName(UpgradeType type) => type switch
    {
        UpgradeType.Tyre => "Tyre",
        UpgradeType.Armor => "Armor",
        UpgradeType.Body => "Body",
        _ => ((int)type).ToString(System.Globalization.CultureInfo.InvariantCulture),
    };
}
