/*
 * Stores the level on the current Runtime, then hands the same value to the device backend.
 */
namespace Dustbowl.Engine;

/// <summary>Graphics quality levels; the desktop renderer decides what each level costs.</summary>
public static class QualitySettings
{
    public static readonly string[] names = { "Very Low", "Low", "Medium", "High", "Very High", "Ultra" };

    public static int GetQualityLevel() => Runtime.Require().QualityLevel;

    public static void SetQualityLevel(int level, bool applyExpensiveChanges = true)
    {
        // Pulls stray levels to the nearest end, so -3 becomes 0 and 9 becomes 5.
        level = Math.Clamp(level, 0, names.Length - 1);
        Runtime rt = Runtime.Require();
        rt.QualityLevel = level;
        rt.DeviceBackend.ApplyQuality(level, applyExpensiveChanges);
    }
}
