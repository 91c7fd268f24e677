using System.Globalization;
using Dustbowl.Engine;
using Dustbowl.Game.Profile;

namespace Dustbowl.Content.Levels;

/// <summary>
/// The level layouts of the five arena-family modes: ten each of arena demolition (mode 0), the whirlpool
/// arena (1), the death race (2), the stunt race (3) and the mud race (4), built from their tables.
/// </summary>
public static class LevelLayouts
{
    public const int LevelsPerMode = 10;

    /// <summary>The modes of the level run have layouts (<see cref="GameMode.ArenaFamily"/>), ten each.</summary>
    public static bool Exists(int mode, int level) => GameModes.Of(mode).ArenaFamily && level >= 1 && level <= LevelsPerMode;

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
        return (ModeType)mode switch
        {
            ModeType.DemolitionMode => ArenaBuilder.Build(mode, level, ArenaLevels.Tables[i]),
            ModeType.WhirlpoolMode => ArenaBuilder.Build(mode, level, WhirlpoolLevels.Tables[i]),
            ModeType.DeathRaceMode => TrackBuilder.Build(mode, level, DeathRaceLevels.Tables[i]),
            ModeType.StuntsMode => TrackBuilder.Build(mode, level, StuntLevels.Tables[i]),
            ModeType.MudRacingMode => TrackBuilder.Build(mode, level, MudLevels.Tables[i]),
            _ => Missing(mode, level),
        };
    }

    /// <summary>A mode of the level run whose level tables were never added here.</summary>
    private static LevelLayout? Missing(int mode, int level)
    {
        Debug.LogWarning($"Mode {mode} has no level tables; level {level} was not built.");
        return null;
    }

    /// <summary>The name of a level's root object, e.g. "Level_2_7" for death race level 7.</summary>
    public static string RootName(int mode, int level) =>
        "Level_" + mode.ToString(CultureInfo.InvariantCulture) + "_" + level.ToString(CultureInfo.InvariantCulture);
}
