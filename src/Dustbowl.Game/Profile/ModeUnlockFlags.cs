using Dustbowl.Engine;

namespace Dustbowl.Game.Profile;

/// <summary>
/// The main menu's record of the modes it has opened. An opened flag reads set only at a stored 1; a shown flag
/// (the opening has been animated once) at anything but 0.
/// </summary>
public static class ModeUnlockFlags
{
    public static bool OffRoadOpened => Prefs.GetInt(ProfileKeys.OffRoadUnlocked, 0) == 1;

    public static void RecordOffRoadOpened() => Prefs.SetInt(ProfileKeys.OffRoadUnlocked, 1);

    public static bool WhirlpoolOpened => Prefs.GetInt(ProfileKeys.DeadlyUnlocked, 0) == 1;

    public static bool WhirlpoolShown => Prefs.GetInt(ProfileKeys.DeadlyShown, 0) != 0;

    /// <summary>The whirlpool's opening has played to its end: it is open and needs no animation again.</summary>
    public static void RecordWhirlpoolOpened()
    {
        Prefs.SetInt(ProfileKeys.DeadlyUnlocked, 1);
        Prefs.SetInt(ProfileKeys.DeadlyShown, 1);
    }

    public static bool StuntRaceOpened => Prefs.GetInt(ProfileKeys.StuntRaceUnlocked, 0) == 1;

    public static bool StuntRaceShown => Prefs.GetInt(ProfileKeys.StuntRaceShown, 0) != 0;

    /// <summary>The stunt race's opening has played to its end: it is open and needs no animation again.</summary>
    public static void RecordStuntRaceOpened()
    {
        Prefs.SetInt(ProfileKeys.StuntRaceUnlocked, 1);
        Prefs.SetInt(ProfileKeys.StuntRaceShown, 1);
    }

    public static bool MudRaceOpened => Prefs.GetInt(ProfileKeys.MudRaceUnlocked, 0) == 1;

    public static void RecordMudRaceOpened() => Prefs.SetInt(ProfileKeys.MudRaceUnlocked, 1);
}
