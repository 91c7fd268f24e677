namespace Dustbowl.Game.Garage;

/// <summary>
/// The three upgrade categories of a garage vehicle. The member names are written into the saved
/// upgrade keys ("VEHICLE_3Armor_UPGRADE_ID"), so never rename one.
/// </summary>
public enum UpgradeType
{
    Tyre = 0,
    Armor = 1,
    Body = 2,
}
