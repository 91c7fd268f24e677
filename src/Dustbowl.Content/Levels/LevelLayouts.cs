using System.Globalization;
using Dustbowl.Engine;

namespace Dustbowl.Content.Levels;

/// <summary>
/// The level layouts of the five arena-family modes: ten each of arena demolition (mode 0), the whirlpool
/// arena (1), the death race (2), the stunt race (3) and the mud race (4), built from their tables.
/// </summary>
public static class LevelLayouts
{
    public const int ModeCount = 5;
    public const int LevelsPerMode = 10;

    public static bool Exists(int mode, int level) => mode >= 0 && mode < ModeCount && level >= 1 && level <= LevelsPerMode;

    /// <summary>
    /// Builds level <paramref name="level"/> (1-based) of a mode at the world origin; for a mode or level that
    /// does not exist it logs a warning and returns null.
    /// </summary>
    public static LevelLayout? Build(int mode, int level)
    {
        if (!Exists(mode, level))
        {
            Debug.LogWarning($"There is no level {level} in mode {mode}; nothing was built.");
            return null;
        }
        int i = level - 1;
        return mode switch
        {
            0 => ArenaBuilder.Build(mode, level, ArenaLevels.Tables[i]),
            1 => ArenaBuilder.Build(mode, level, WhirlpoolLevels.Tables[i]),
            2 => TrackBuilder.Build(mode, level, DeathRaceLevels.Tables[i]),
            3 => TrackBuilder.Build(mode, level, StuntLevels.Tables[i]),
            _ => TrackBuilder.Build(mode, level, MudLevels.Tables[i]),
        };
    }

    /// <summary>The name of a level's root object, e.g. "Level_2_7" for death race level 7.</summary>
    public static string RootName(int mode, int level) =>
        "Level_" + mode.ToString(CultureInfo.InvariantCulture) + "_" + level.ToString(CultureInfo.InvariantCulture);
}
