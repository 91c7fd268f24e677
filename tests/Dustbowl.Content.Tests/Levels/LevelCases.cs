using Dustbowl.Content.Levels;
using Xunit;

namespace Dustbowl.Content.Tests.Levels;

/// <summary>The (mode, level) pairs the layouts are tested over.</summary>
public static class LevelCases
{
    public static TheoryData<int, int> All() => Modes(0, 1, 2, 3, 4);

    public static TheoryData<int, int> Arenas() => Modes(0, 1);

    public static TheoryData<int, int> Races() => Modes(2, 3, 4);

    public static TheoryData<int, int> Whirlpools() => Modes(1);

    /// <summary>The races that open on a count-down seen through their start cameras.</summary>
    public static TheoryData<int, int> CountDownRaces() => Modes(2, 3);

    private static TheoryData<int, int> Modes(params int[] modes)
    {
        var data = new TheoryData<int, int>();
        foreach (int mode in modes)
            for (int level = 1; level <= LevelLayouts.LevelsPerMode; level++)
                data.Add(mode, level);
        return data;
    }
}
