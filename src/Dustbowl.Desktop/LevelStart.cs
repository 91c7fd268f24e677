using Dustbowl.Engine;
using Dustbowl.Game;

namespace Dustbowl.Desktop;

/// <summary>
/// Starting straight in a level from the command line: the same choices the menus make (mode, level,
/// the garage's vehicle), so restart, next and home behave exactly as after a menu launch.
/// </summary>
public sealed record LevelStart(int Mode, int Level, int? Vehicle)
{
    public const int FirstMode = 0;
    public const int LastMode = 4;
    public const int LevelsPerMode = 10;
    public const int VehicleCount = 6;

    public string Scene => Constant.SceneOfMode(Mode);

    /// <summary>Makes the menus' choices; call once the profile is open, before the scene loads.</summary>
    public void Apply()
    {
        Constant.modeID = Mode;
        Constant.Selected_Level = Level;
        Constant.CurrentScene = Scene;
        Constant.Isnext = false;
        for (int m = 0; m < Constant.ModeCount; m++) Constant.currentLevel[m] = Constant.GetUnlockedLevels(m);
        if (Vehicle is int v) Prefs.SetInt(Constant.SelectedCarNo, v);
    }
}
