using Dustbowl.Engine;
using Dustbowl.Game.Arena;
using Dustbowl.Vehicles;

namespace Dustbowl.Game.Combat;

/// <summary>
/// The repair button: pressing it asks the vehicle kit to repair the player's vehicle (the level loader's). The kit
/// carries the repair out at its next physics step; health is not touched here.
/// </summary>
public sealed class RepairVehcile : Behaviour
{
    /// <summary>Pointer pressed on the button.</summary>
    public void ondownRepair()
    {
        LevelLoader? loader = LevelLoader.instance;
        GameObject? car = loader.Alive() ? loader.PlayerCar : null;
        CarController? controller = car.Alive() ? car.GetComponent<CarController>() : null;
        if (controller == null)
        {
            Debug.LogWarning("Repair button: no player vehicle with a car controller to repair.");
            return;
        }
        controller.repairRequest = true;
    }

    /// <summary>Pointer released: a repair once asked for goes ahead, so there is nothing to undo.</summary>
    public void OnUpReapiar()
    {
    }
}
