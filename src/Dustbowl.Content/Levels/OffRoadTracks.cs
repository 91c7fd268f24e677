using System.Globalization;
using Dustbowl.Engine;

namespace Dustbowl.Content.Levels;

/// <summary>The ten off-road racing tracks (levels 1 to 10), built from their tables at the world origin.</summary>
public static class OffRoadTracks
{
    public static int Count => OffRoadLevels.Count;

    public static bool Exists(int level) => level >= 1 && level <= Count;

    /// <summary>Builds track <paramref name="level"/>; for a level that does not exist it logs a warning and returns null.</summary>
    public static OffRoadLayout? Build(int level)
    {
        foreach (OffRoadLayout? step in BuildSteps(level))
            if (step != null) return step;
        return null;
    }

    /// <summary>
    /// The same build in steps, for a loading screen: null after each step (a module at a time) and the
    /// finished layout last. For a level that does not exist it logs a warning and yields nothing.
    /// </summary>
    public static IEnumerable<OffRoadLayout?> BuildSteps(int level)
    {
        if (!Exists(level))
        {
            Debug.LogWarning($"There is no off-road track {level}; nothing was built.");
            return Array.Empty<OffRoadLayout?>();
        }
        return OffRoadBuilder.Steps(level, OffRoadLevels.Design(level));
    }

    /// <summary>The name of a track's root object, e.g. "OffRoad_3".</summary>
    public static string RootName(int level) => "OffRoad_" + level.ToString(CultureInfo.InvariantCulture);
}
