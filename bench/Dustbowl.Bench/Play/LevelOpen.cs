using Dustbowl.Engine;
using Dustbowl.Game.Arena;
using Dustbowl.Game.Profile;
using Dustbowl.Game.Race;

namespace Dustbowl.Bench;

/// <summary>
/// Opens a level on the headless host the way the menu does, for the benches and the tests that play one:
/// the menu's choices (mode, level, the mode's scene), the scene, then through the count-down (arena-family races) to the
/// objective dialog, which the off-road race shows before its count-down.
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

    /// <summary>In the off-road race, steps through its count-down to "Go!" (the start belongs to the warm-up); elsewhere nothing.</summary>
    public static void ToRaceStart(HeadlessHost host)
    {
        host.StepUntil(() => Gameplay_Script_Handler_Stunt.gsh?.player?.GetComponent<Dustbowl.Vehicles.CarController>()?.enabled != false,
            maxFrames: (int)(ObjectiveWithinSeconds / host.FrameTime));
    }

    /// <summary>Presses the objective's OK, on whichever controller the level has.</summary>
    public static void CloseObjective()
    {
        GamePlayHud.gph?.CloseObjectiveDialog();
        Gameplay_Script_Handler_Stunt? race = Gameplay_Script_Handler_Stunt.gsh;
        if (race != null && race.objective_dailoug?.activeSelf == true) race.Ok_dailoug_pressed();
    }

    private static bool ObjectiveShown() =>
        GamePlayHud.gph?.Objectivedialog?.activeSelf == true || Gameplay_Script_Handler_Stunt.gsh?.objective_dailoug?.activeSelf == true;
}
