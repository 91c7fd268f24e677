using Dustbowl.Engine;

namespace Dustbowl.Vehicles;

/// <summary>
/// The handling presets and the one selected for every vehicle of the running game. Preset 4 is "Fun":
/// high grip, strong stability help and quick steering. Preset 0, "Simulation", has none of the aids and a
/// high centre of mass, so it rolls over when driven hard. The selection lives with the running engine
/// (one per runtime), so tests and scenes never leak it into each other.
/// </summary>
public static class BehaviourPresets
{
    public const int Simulation = 0;
    public const int Racing = 1;
    public const int Drift = 2;
    public const int Offroad = 3;
    public const int Fun = 4;

    private static readonly DrivingBehaviour[] All =
    {
        new()
        {
            name = "Simulation", frontGrip = 1f, rearGrip = 1f, forwardGrip = 1f, slideGrip = 0.7f, handbrakeGrip = 0.55f,
            steerSpeed = 110f, steerLock = 1f, centerOfMassDrop = -0.45f, tyreForceLift = 0f, antiRoll = 0f,
        },
        new()
        {
            name = "Racing", frontGrip = 1.2f, rearGrip = 1.25f, forwardGrip = 1.15f, slideGrip = 0.85f, handbrakeGrip = 0.55f,
            steerSpeed = 200f, steerLock = 0.95f, centerOfMassDrop = 0.15f, tyreForceLift = 0.2f, antiRoll = 9000f,
            stability = 3f, airControl = 2f, yawControl = 3f, slipControl = 2f, downforce = 1.5f, tractionControl = true, antiLockBrakes = true,
        },
        new()
        {
            name = "Drift", frontGrip = 1.15f, rearGrip = 0.9f, forwardGrip = 1.1f, slideGrip = 0.8f, handbrakeGrip = 0.4f,
            steerSpeed = 230f, steerLock = 1.1f, centerOfMassDrop = 0.15f, tyreForceLift = 0.25f, antiRoll = 9000f,
            stability = 3f, airControl = 2f, downforce = 1f, antiLockBrakes = true,
        },
        new()
        {
            name = "Offroad", frontGrip = 1.05f, rearGrip = 1.1f, forwardGrip = 1.1f, slideGrip = 0.8f, handbrakeGrip = 0.5f,
            steerSpeed = 170f, steerLock = 1f, centerOfMassDrop = 0.05f, tyreForceLift = 0.1f, antiRoll = 5000f,
            stability = 1.5f, airControl = 1.5f, downforce = 0.5f, tractionControl = true,
        },
        new()
        {
            name = "Fun", frontGrip = 1.3f, rearGrip = 1.45f, forwardGrip = 1.3f, slideGrip = 0.92f, handbrakeGrip = 0.7f,
            steerSpeed = 320f, steerLock = 1.1f, centerOfMassDrop = 0.3f, tyreForceLift = 0.4f, antiRoll = 16000f,
            stability = 8f, airControl = 5f, yawControl = 10f, slipControl = 7f, downforce = 2.5f, tractionControl = true, antiLockBrakes = true,
        },
    };

    public static int Count => All.Length;

    /// <summary>The preset with this number; an unknown number gives the fun preset.</summary>
    public static DrivingBehaviour Get(int index) => (uint)index < (uint)All.Length ? All[index] : All[Fun];

    /// <summary>
    /// The preset every vehicle drives with (0 to <see cref="Count"/> - 1); unknown numbers are refused with a
    /// warning. Reads <see cref="Fun"/> until something sets it, and outside a running engine.
    /// </summary>
    public static int selected
    {
        get => VehicleSettings.Find()?.selectedPreset ?? Fun;
        set
        {
            if ((uint)value >= (uint)All.Length)
            {
                Debug.LogWarning($"There is no driving behaviour preset {value}; kept {selected}.");
                return;
            }
            Runtime? runtime = Runtime.Current;
            if (runtime == null) return;
            VehicleSettings.For(runtime).selectedPreset = value;
        }
    }

    public static DrivingBehaviour current => Get(selected);
}
