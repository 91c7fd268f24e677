namespace Dustbowl.Bench;

/// <summary>One scene the window bench measures: its name in the output and the game's options that open it.</summary>
public sealed record WindowBenchCase(string Name, string[] Args)
{
    /// <summary>The menu, the garage, every arena-family mode's first and last level, every off-road track, and the test scenes.</summary>
    public static List<WindowBenchCase> All()
    {
        var cases = new List<WindowBenchCase>
        {
            new("MainMenu", new[] { "--scene", "MainMenu" }),
            new("Garage", new[] { "--scene", "MainMenu", "--garage" }),
        };
        for (int mode = 0; mode <= 4; mode++)
            foreach (int level in new[] { 1, 10 })
                cases.Add(Level(mode, level));
        // Each off-road track is its own scene of modules, screens and stands: every one is measured.
        for (int level = 1; level <= 10; level++) cases.Add(Level(5, level));
        foreach (string scene in new[] { "DrivingTest", "Showcase", "UiGallery", "BikeShowroom" })
            cases.Add(new(scene, new[] { "--scene", scene }));
        return cases;
    }

    private static WindowBenchCase Level(int mode, int level) =>
        new($"mode{mode}-level{level}", new[] { "--mode", mode.ToString(), "--level", level.ToString(), "--drive" });

    /// <summary>
    /// The cases named by the comma-separated filter words (any case): a word that is a case's whole name picks
    /// that case alone (mode0-level1 is not mode0-level10), any other word every case whose name contains it.
    /// Every case for no filter.
    /// </summary>
    public static List<WindowBenchCase> Matching(List<WindowBenchCase> cases, string? filter)
    {
        if (string.IsNullOrWhiteSpace(filter)) return cases;
        string[] words = filter.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        var kept = new List<WindowBenchCase>();
        foreach (WindowBenchCase c in cases)
            foreach (string w in words)
                if (IsName(cases, w) ? c.Name.Equals(w, StringComparison.OrdinalIgnoreCase) : c.Name.Contains(w, StringComparison.OrdinalIgnoreCase))
                {
                    kept.Add(c);
                    break;
                }
        return kept;
    }

    private static bool IsName(List<WindowBenchCase> cases, string word)
    {
        foreach (WindowBenchCase c in cases)
            if (c.Name.Equals(word, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }
}
