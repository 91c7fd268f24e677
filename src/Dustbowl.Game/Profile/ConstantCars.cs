using Dustbowl.Engine;

namespace Dustbowl.Game.Profile;

// The bike choices kept in the profile.
public static partial class Constant
{
    /// <summary>The bike the garage's GO picked: the one the levels load (0 on a new profile).</summary>
    public static int GetSelectedCarNo() => Prefs.GetInt(SelectedCarNo, 0);

    public static void SetSelectedCarNo(int vehicle) => Prefs.SetInt(SelectedCarNo, vehicle);

    /// <summary>The owned bike last shown in the garage (0 on a new profile); the arena's spawner reads it.</summary>
    public static int GetSelectedCar() => Prefs.GetInt(SelectedCar, 0);

    public static void SetSelectedCar(int vehicle) => Prefs.SetInt(SelectedCar, vehicle);
}
