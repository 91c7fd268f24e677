using Dustbowl.Engine;

namespace Dustbowl.Game.Profile;

/// <summary>The ad network's marks in the profile.</summary>
public static class AdFlags
{
    /// <summary>A level has started: the mark reads 1 from then on.</summary>
    public static void MarkChartBoastPart() => Prefs.SetInt(ProfileKeys.ChartBoastPart, 1);

    /// <summary>The race's ways to the menu that move on to a new list clear the mark.</summary>
    public static void ClearChartBoastPart() => Prefs.SetInt(ProfileKeys.ChartBoastPart, 0);
}
