using Dustbowl.Engine;

namespace Dustbowl.Vehicles;

/// <summary>The vehicle kit's per-runtime settings (the selected handling preset), kept with the running engine.</summary>
internal sealed class VehicleSettings : IEngineSystem
{
    public int selectedPreset = BehaviourPresets.Fun;

    public static VehicleSettings? Find() => Runtime.Current?.GetSystem<VehicleSettings>();

    public static VehicleSettings For(Runtime runtime)
    {
        VehicleSettings? settings = runtime.GetSystem<VehicleSettings>();
        if (settings == null)
        {
            settings = new VehicleSettings();
            runtime.AddSystem(settings);
        }
        return settings;
    }
}
