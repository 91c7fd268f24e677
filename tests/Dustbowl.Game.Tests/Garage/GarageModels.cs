using System.Numerics;
using Dustbowl.Engine;
using Dustbowl.Game.Garage;
using Dustbowl.Vehicles;

namespace Dustbowl.Game.Tests.Garage;

/// <summary>
/// Small garage vehicles built in code: a root with a <see cref="Vehicle"/>, one mesh object and one
/// viewpoint per part, and (optionally) a car controller whose four wheels carry one rim child per tyre part.
/// Part i of every category adds (0.1, 0.05, 0.02) × (i + 1) to acceleration, health and top speed unless
/// the caller gives other stats.
/// </summary>
internal static class GarageModels
{
    public static readonly int[] ThreeParts = { 0, 800, 1500 };
    public static readonly int[] TwoParts = { 0, 900 };
    public static readonly int[] OnePart = { 0 };

    public static VehicleStats DefaultStats(UpgradeType type, int part) =>
        new() { acceleration = 0.1f * (part + 1), health = 0.05f * (part + 1), topSpeed = 0.02f * (part + 1) };

    /// <summary>Builds a vehicle model, inactive unless <paramref name="activate"/>: the garage shows it.</summary>
    public static Vehicle Model(int id, int[]? tyres = null, int[]? armor = null, int[]? body = null,
        Func<UpgradeType, int, VehicleStats>? stats = null, Func<UpgradeType, int, bool>? hasView = null,
        bool wheels = true, bool activate = false, Transform? parent = null)
    {
        var root = new GameObject("Bike " + id);
        root.SetActive(false);
        if (parent != null) root.transform.SetParent(parent, false);
        Vehicle v = root.AddComponent<Vehicle>();
        v.vehicleID = id;
        v.tyreUpgrades = Parts(root.transform, UpgradeType.Tyre, tyres ?? ThreeParts, stats, hasView);
        v.armorUpgrades = Parts(root.transform, UpgradeType.Armor, armor ?? ThreeParts, stats, hasView);
        v.bodyUpgrades = Parts(root.transform, UpgradeType.Body, body ?? TwoParts, stats, hasView);
        if (wheels) AddWheels(root, v.tyreUpgrades.Length);
        if (activate) root.SetActive(true);
        return v;
    }

    /// <summary>Where the viewpoint of a part sits, so a test can tell viewpoints apart.</summary>
    public static Vector3 ViewPosition(UpgradeType type, int part) => new(part + 1.5f, (int)type + 1f, -3f);
    public static Vector3 ViewAngles(UpgradeType type, int part) => new(10f + 5f * (int)type, 40f + 30f * part, 0f);

    private static Upgrade[] Parts(Transform root, UpgradeType type, int[] costs, Func<UpgradeType, int, VehicleStats>? stats,
        Func<UpgradeType, int, bool>? hasView)
    {
        var parts = new Upgrade[costs.Length];
        for (int i = 0; i < costs.Length; i++)
        {
            var mesh = new GameObject(type + " " + i);
            mesh.transform.SetParent(root, false);
            Transform? view = null;
            if (hasView?.Invoke(type, i) ?? true)
            {
                var viewObject = new GameObject(type + " View " + i);
                viewObject.transform.SetParent(root, false);
                viewObject.transform.SetPositionAndRotation(ViewPosition(type, i),
                    Rotation.Euler(ViewAngles(type, i).X, ViewAngles(type, i).Y, ViewAngles(type, i).Z));
                view = viewObject.transform;
            }
            parts[i] = new Upgrade
            {
                upgradeMesh = mesh,
                cameraTransform = view,
                upgradeCost = costs[i],
                vehicleStats = (stats ?? DefaultStats)(type, i),
            };
        }
        return parts;
    }

    private static readonly string[] WheelNames = { "Wheel FL", "Wheel FR", "Wheel RL", "Wheel RR" };

    private static void AddWheels(GameObject root, int rims)
    {
        CarController controller = root.AddComponent<CarController>();
        var wheels = new Transform[4];
        for (int w = 0; w < 4; w++)
        {
            var wheel = new GameObject(WheelNames[w]);
            wheel.transform.SetParent(root.transform, false);
            for (int k = 0; k < rims; k++) new GameObject("Rim " + k).transform.SetParent(wheel.transform, false);
            wheels[w] = wheel.transform;
        }
        controller.wheelTransformFL = wheels[0];
        controller.wheelTransformFR = wheels[1];
        controller.wheelTransformRL = wheels[2];
        controller.wheelTransformRR = wheels[3];
    }

    /// <summary>The index of the one shown rim on each wheel (−1 none, −2 more than one).</summary>
    public static int[] ShownRims(Vehicle v)
    {
        CarController c = v.GetComponent<CarController>()!;
        var shown = new int[4];
        for (int w = 0; w < 4; w++)
        {
            Transform wheel = c.GetWheelTransform(w)!;
            shown[w] = -1;
            for (int k = 0; k < wheel.childCount; k++)
                if (wheel.GetChild(k).gameObject.activeSelf) shown[w] = shown[w] == -1 ? k : -2;
        }
        return shown;
    }

    /// <summary>The index of the one shown part mesh of a category (−1 none, −2 more than one).</summary>
    public static int ShownPart(Vehicle v, UpgradeType type)
    {
        Upgrade[] list = v.Upgrades(type);
        int shown = -1;
        for (int i = 0; i < list.Length; i++)
            if (list[i].upgradeMesh!.activeSelf) shown = shown == -1 ? i : -2;
        return shown;
    }

    /// <summary>Every upgrade key of vehicles 0..vehicles-1 and parts 0..parts-1 the profile holds, spelled out by hand.</summary>
    public static List<string> UpgradeKeysStored(int vehicles, int parts)
    {
        var found = new List<string>();
        for (int id = 0; id < vehicles; id++)
            foreach (UpgradeType type in new[] { UpgradeType.Tyre, UpgradeType.Armor, UpgradeType.Body })
            {
                string fitted = "VEHICLE_" + id + type + "_UPGRADE_ID";
                if (Prefs.HasKey(fitted)) found.Add(fitted);
                for (int p = 0; p < parts; p++)
                    if (Prefs.HasKey(fitted + "_" + p)) found.Add(fitted + "_" + p);
            }
        return found;
    }
}
