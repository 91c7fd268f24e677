using Dustbowl.Engine;
using Dustbowl.Game.Profile;
using Dustbowl.Vehicles;

namespace Dustbowl.Game.Garage;

/// <summary>
/// The upgrade parts of one garage vehicle (tyres, armor, body), which of them the player owns and which
/// one of each category is fitted (kept in the profile), the fitted parts shown on the model, and the
/// owned parts' stats summed for the garage's bars. Purchases go strictly in list order, one at a time.
/// </summary>
public sealed class Vehicle : Behaviour
{
    /// <summary>The vehicle that became active most recently: the one the garage screens work on.</summary>
    public static Vehicle? currentVehicle;

    internal static void ResetStatics() => currentVehicle = null;

    /// <summary>The vehicle's number in the upgrade keys.</summary>
    public int vehicleID;
    /// <summary>Parts in purchase order; entry 0 is the stock part, owned from the start.</summary>
    public Upgrade[] tyreUpgrades = Array.Empty<Upgrade>();
    public Upgrade[] armorUpgrades = Array.Empty<Upgrade>();
    public Upgrade[] bodyUpgrades = Array.Empty<Upgrade>();
    /// <summary>Viewpoint of the part shown last by <see cref="ShowUpgrade"/>; absent when it has none.</summary>
    public Transform? cameraTransform;

    // Categories whose damaged stored index has been reported, so the garage's refreshes log it once.
    private int _warnedDamaged;

    /// <summary>Fitted tyre (rim) index; a damaged stored value reads clamped into the list.</summary>
    public int CurrentRimUpgrade
    {
        get => FittedIndex(UpgradeType.Tyre);
        set => VehicleParts.SetFitted(vehicleID, UpgradeType.Tyre, value);
    }

    public int CurrentArmorUpgrade
    {
        get => FittedIndex(UpgradeType.Armor);
        set => VehicleParts.SetFitted(vehicleID, UpgradeType.Armor, value);
    }

    public int CurrentBodyUpgrade
    {
        get => FittedIndex(UpgradeType.Body);
        set => VehicleParts.SetFitted(vehicleID, UpgradeType.Body, value);
    }

    public int GetRimUpgradeCost() => NextCost(UpgradeType.Tyre);
    public int GetArmorUpgradeCost() => NextCost(UpgradeType.Armor);
    public int GetBodyUpgradeCost() => NextCost(UpgradeType.Body);

    public float Acceleration => SumOwned(StatKind.Acceleration);
    public float Health => SumOwned(StatKind.Health);
    public float TopSpeed => SumOwned(StatKind.TopSpeed);

    /// <summary>The parts of a category; an unknown category has none.</summary>
    public Upgrade[] Upgrades(UpgradeType upgrade) => upgrade switch
    {
        UpgradeType.Tyre => tyreUpgrades ?? Array.Empty<Upgrade>(),
        UpgradeType.Armor => armorUpgrades ?? Array.Empty<Upgrade>(),
        UpgradeType.Body => bodyUpgrades ?? Array.Empty<Upgrade>(),
        _ => Array.Empty<Upgrade>(),
    };

    /// <summary>The fitted index of a category, read from the profile and clamped into the list so a
    /// damaged profile (negative or past the end) still shows and prices a real part.</summary>
    public int FittedIndex(UpgradeType upgrade)
    {
        int stored = VehicleParts.GetFitted(vehicleID, upgrade);
        int last = Upgrades(upgrade).Length - 1;
        if (last < 0) return 0;
        if (stored >= 0 && stored <= last) return stored;
        int bit = 1 << ((int)upgrade & 31);
        if ((_warnedDamaged & bit) == 0)
        {
            _warnedDamaged |= bit;
            Debug.LogWarning($"Vehicle {vehicleID}: stored {upgrade} index {stored} is outside 0..{last}; using {Math.Clamp(stored, 0, last)}.");
        }
        return Math.Clamp(stored, 0, last);
    }

    public bool IsUnlocked(UpgradeType upgradeType, int upgradeID) => VehicleParts.IsOwned(vehicleID, upgradeType, upgradeID);

    public void UnlockUpgrade(UpgradeType upgradeType, int upgradeID) => VehicleParts.SetOwned(vehicleID, upgradeType, upgradeID);

    /// <summary>At least two parts, and the fitted one is inside the list.</summary>
    public bool isUpgradable(UpgradeType upgradeType)
    {
        int count = Upgrades(upgradeType).Length;
        return count >= 2 && FittedIndex(upgradeType) < count;
    }

    /// <summary>
    /// Shows part <paramref name="upgradeID"/> of a category (−1: the fitted one) and takes its viewpoint.
    /// The rims on the wheels always follow the fitted tyre, whatever part is passed.
    /// </summary>
    public void ShowUpgrade(UpgradeType upgrade, int upgradeID)
    {
        if (upgradeID == -1) upgradeID = FittedIndex(upgrade);
        if (upgrade == UpgradeType.Tyre) ShowFittedRims();

        Upgrade[] list = Upgrades(upgrade);
        for (int i = 0; i < list.Length; i++)
        {
            Upgrade? entry = list[i];
            if (entry == null) continue;
            if (entry.upgradeMesh.Alive()) entry.upgradeMesh.SetActive(i == upgradeID);
            if (i == upgradeID) cameraTransform = entry.cameraTransform;
        }
    }

    /// <summary>
    /// Buys the next part of a category with coins (index −1) or grants part <paramref name="index"/> for free.
    /// False when there is no next part, too few coins, or the granted part is not in the list.
    /// </summary>
    public bool BuyUpgrade(UpgradeType upgrade, int index)
    {
        Upgrade[] list = Upgrades(upgrade);
        if (index != -1)
        {
            // Granting a part the vehicle does not have would report a success that changed nothing visible.
            if (index < 0 || index >= list.Length)
            {
                Debug.LogWarning($"Vehicle {vehicleID}: no {upgrade} part {index} to grant.");
                return false;
            }
            UnlockUpgrade(upgrade, index);
            ShowUpgrade(upgrade, index);
            return true;
        }

        int next = FittedIndex(upgrade) + 1;
        if (next >= list.Length || list[next] == null) return false;
        if (!Constant.TrySpendCoins(list[next].upgradeCost)) return false;

        VehicleParts.SetFitted(vehicleID, upgrade, next);
        UnlockUpgrade(upgrade, next);
        ShowUpgrade(upgrade, next);
        return true;
    }

    protected override void OnEnable()
    {
        currentVehicle = this;
        ShowUpgrade(UpgradeType.Armor, CurrentArmorUpgrade);
        ShowUpgrade(UpgradeType.Body, CurrentBodyUpgrade);
        ShowUpgrade(UpgradeType.Tyre, CurrentRimUpgrade);
    }

    protected override void OnDestroy()
    {
        // A destroyed model must not stay the garage's vehicle across a scene change.
        if (ReferenceEquals(currentVehicle, this)) currentVehicle = null;
    }

    private int NextCost(UpgradeType upgrade)
    {
        Upgrade[] list = Upgrades(upgrade);
        int next = FittedIndex(upgrade) + 1;
        if (next >= list.Length || list[next] == null) return -1;
        return list[next].upgradeCost;
    }

    /// <summary>Child k of every wheel is rim k; only the fitted one shows.</summary>
    private void ShowFittedRims()
    {
        CarController? controller = GetComponent<CarController>();
        if (controller == null) return;
        Transform? frontLeft = controller.wheelTransformFL;
        if (frontLeft == null) return;

        int fitted = CurrentRimUpgrade;
        int tyreCount = Upgrades(UpgradeType.Tyre).Length;
        for (int k = 0; k < frontLeft.childCount && k < tyreCount; k++)
        {
            bool show = k == fitted;
            for (int w = 0; w < 4; w++)
            {
                Transform? wheel = controller.GetWheelTransform(w);
                if (wheel != null && k < wheel.childCount) wheel.GetChild(k).gameObject.SetActive(show);
            }
        }
    }

    private enum StatKind { Acceleration, Health, TopSpeed }

    private float SumOwned(StatKind kind)
    {
        float sum = 0f;
        for (int t = 0; t <= (int)UpgradeType.Body; t++)
        {
            var type = (UpgradeType)t;
            Upgrade[] list = Upgrades(type);
            for (int i = 0; i < list.Length; i++)
            {
                Upgrade? entry = list[i];
                if (entry == null || !IsUnlocked(type, i)) continue;
                VehicleStats stats = entry.vehicleStats ?? EmptyStats;
                sum += kind switch
                {
                    StatKind.Acceleration => stats.acceleration,
                    StatKind.Health => stats.health,
                    _ => stats.topSpeed,
                };
            }
        }
        return sum;
    }

    private static readonly VehicleStats EmptyStats = new();
}
