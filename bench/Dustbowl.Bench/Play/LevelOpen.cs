using Dustbowl.Engine;
using Dustbowl.Game.Arena;
using Dustbowl.Game.Profile;

namespace Dustbowl.Bench;

/// <summary>
/// Opens a level on the headless host the way the menu does, for the benches and the tests that play one:
/// the menu's choices (mode, level, the mode's scene), the scene, then through the count-down (races) to the
/// objective dialog.
/// </summary>
public static class LevelOpen
{
    /// <summary>How long a level may take to bring up its objective dialog, in game seconds.</summary>
    public const double ObjectiveWithinSeconds = 20;

    /// <summary>Makes the menu's choices for level <paramref name="level"/> of mode <paramref name="mode"/> and loads its scene.</summary>
    public static void Load(HeadlessHost host, int mode, int level)
    {
        Constant.modeID = mode;
        Constant.Selected_Level = level;
        Constant.CurrentScene = Constant.SceneOfMode(mode);
        host.LoadScene(Constant.CurrentScene);
    }

    /// <summary>Steps until the objective dialog shows (at most <see cref="ObjectiveWithinSeconds"/>); true when it does.</summary>
    public static bool ToObjective(HeadlessHost host)
    {
        host.StepUntil(ObjectiveShown, maxFrames: (int)(ObjectiveWithinSeconds / host.FrameTime));
        return ObjectiveShown();
    }

    private static bool ObjectiveShown() => GamePlayHud.gph?.Objectivedialog?.activeSelf == true;
}
