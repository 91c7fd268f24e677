using Dustbowl.Game.Profile;

namespace Dustbowl.Desktop;

/// <summary>
/// Starting straight in a level from the command line: the same choices the menus make (mode, level,
/// the garage's vehicle), so restart, next and home behave exactly as after a menu launch. An owned bike
/// becomes the chosen one, as the garage's GO would make it; a locked bike is ridden but not kept, so the
/// command line never hands out a bike the profile has not bought.
/// </summary>
public sealed record LevelStart(int Mode, int Level, int? Vehicle)
{
    /// <summary>Every mode of the mode table, off-road racing (the last) included.</summary>
    public const int FirstMode = (int)ModeType.DemolitionMode;
    public const int LastMode = GameModes.Count - 1;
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
        Constant.rideVehicle = -1;
        if (Vehicle is not int v) return;
        if (CarLock.Read(v) != 0) Constant.SetSelectedCarNo(v);
        else Constant.rideVehicle = v;
    }
}
