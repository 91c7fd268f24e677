/*
 * Exercises the garage's upgrade rules: which part of each category is fitted, owned and shown,
 * what the next one costs, and what a purchase writes to the stored profile. Tests build a vehicle
 * through GarageModels, often seed Prefs, call the vehicle, then compare its getters, the stored
 * keys and the visible meshes. Prefs, the coin balance and Vehicle.currentVehicle are static
 * state, so each test starts from its own GameFixture. A part index of -1 means the next part when
 * buying and the fitted part when showing.
 */
using Dustbowl.Engine;
using Dustbowl.Game.Garage;
using Dustbowl.Game.Profile;
using Xunit;

namespace Dustbowl.Game.Tests.Garage;

public sealed class VehicleUpgradeTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of this class for each test case, so this field gives each case
    /// its own game and Dispose ends it before the next case of the class.
    /// </summary>
    private readonly GameFixture _game = new();

    public void Dispose() => _game.Dispose();

    private static readonly UpgradeType[] AllTypes = { UpgradeType.Tyre, UpgradeType.Armor, UpgradeType.Body };

    /// <summary>
    /// Reads are checked before the storage assertions at the end, so a getter that saved its
    /// default value would fail the test.
    /// </summary>
    [Fact]
    public void A_fresh_profile_fits_and_owns_part_0_everywhere_and_reading_writes_nothing()
    {
        Vehicle v = GarageModels.Model(2, activate: true);

        Assert.Same(v, Vehicle.currentVehicle);
        Assert.Equal(0, v.CurrentRimUpgrade);
        Assert.Equal(0, v.CurrentArmorUpgrade);
        Assert.Equal(0, v.CurrentBodyUpgrade);
        foreach (UpgradeType type in AllTypes)
        {
            Assert.True(v.IsUnlocked(type, 0), $"{type} part 0 locked");
            Assert.False(v.IsUnlocked(type, 1), $"{type} part 1 unlocked");
            Assert.Equal(0, GarageModels.ShownPart(v, type));
        }
        Assert.Equal(new[] { 0, 0, 0, 0 }, GarageModels.ShownRims(v));
        // Each cost is that of the next part, index 1, because part 0 is fitted and already owned.
        Assert.Equal(800, v.GetRimUpgradeCost());
        Assert.Equal(800, v.GetArmorUpgradeCost());
        Assert.Equal(900, v.GetBodyUpgradeCost());
        // The stock parts of the three categories.
        Assert.Equal(0.3f, v.Acceleration, 5);
        Assert.Equal(0.15f, v.Health, 5);
        Assert.Equal(0.06f, v.TopSpeed, 5);
        Assert.Empty(GarageModels.UpgradeKeysStored(6, 4));
        // The balance has no key either; asking for costs must not store the default amount.
        Assert.False(Prefs.HasKey(Constant.Coins));
    }

    /// <summary>
    /// The stored index is clamped to 0..parts-1 and the cost is then read one place further on.
    /// With three parts, -4 reads as 0 and gives 800, 1 gives 1500, and 9 reads as 2, which has no
    /// successor and gives -1. Upgradability depends on the list having more than one part, so it
    /// stays true when the last part is fitted.
    /// </summary>
    [Theory]
    // parts, stored fitted index (null: none stored), next cost, upgradable
    [InlineData(1, null, -1, false)]
    [InlineData(0, null, -1, false)]
    [InlineData(3, null, 800, true)]
    [InlineData(3, 1, 1500, true)]
    [InlineData(3, 2, -1, true)]
    // A damaged profile reads clamped into the list.
    [InlineData(3, -4, 800, true)]
    [InlineData(3, 9, -1, true)]
    public void The_next_cost_and_upgradability_follow_the_list_and_the_fitted_index(int parts, int? stored, int cost, bool upgradable)
    {
        int[] costs = GarageModels.ThreeParts[..parts];
        Vehicle v = GarageModels.Model(1, armor: costs, activate: true);
        // Stored after the model was activated, so the expected values only come out if the
        // getters read the profile when called instead of keeping a copy from activation.
        if (stored.HasValue) Prefs.SetInt("VEHICLE_1Armor_UPGRADE_ID", stored.Value);

        Assert.Equal(cost, v.GetArmorUpgradeCost());
        Assert.Equal(upgradable, v.isUpgradable(UpgradeType.Armor));
        // Math.Max keeps the range valid for an empty list, where the fitted index must read as 0.
        Assert.InRange(v.CurrentArmorUpgrade, 0, Math.Max(0, parts - 1));
        // With -1 the fitted part is shown. For an empty list the call must simply return, as
        // there is no part to compare.
        v.ShowUpgrade(UpgradeType.Armor, -1);
        if (parts > 0) Assert.Equal(Math.Clamp(stored ?? 0, 0, parts - 1), GarageModels.ShownPart(v, UpgradeType.Armor));
    }

    [Fact]
    public void A_damaged_fitted_index_is_reported_once_per_category_and_a_purchase_repairs_it()
    {
        Vehicle v = GarageModels.Model(1, activate: true);
        Prefs.SetInt("VEHICLE_1Armor_UPGRADE_ID", -4);
        Prefs.SetInt("VEHICLE_1Body_UPGRADE_ID", 9);
        // Five rounds of reads hit both bad indices repeatedly, yet the log may hold only two
        // warnings: one for armor and one for body.
        for (int i = 0; i < 5; i++)
        {
            _ = v.GetArmorUpgradeCost();
            _ = v.GetBodyUpgradeCost();
        }
        int warnings = 0;
        foreach (LogEntry e in _game.Host.Log.Entries)
            if (e.Level == LogLevel.Warning && e.Message.Contains("outside 0..")) warnings++;
        Assert.Equal(2, warnings);

        // The stored -4 counts as part 0, so the purchase fits part 1 and overwrites the bad
        // value. The stored 9 counts as the last body part, so there is nothing to buy and the 9
        // stays in the profile.
        Assert.True(v.BuyUpgrade(UpgradeType.Armor, -1));
        Assert.Equal(1, Prefs.GetInt("VEHICLE_1Armor_UPGRADE_ID"));
        Assert.False(v.BuyUpgrade(UpgradeType.Body, -1));
        Assert.Equal(9, Prefs.GetInt("VEHICLE_1Body_UPGRADE_ID"));
    }

    /// <summary>
    /// A balance equal to the cost is enough: 800 - 800 leaves 0. With no key the balance counts as
    /// 4500, so 4500 - 800 leaves 3700.
    /// </summary>
    [Theory]
    // stored balance (null: no key), whether the purchase goes through, the balance afterwards
    [InlineData(700, false, 700)]
    [InlineData(800, true, 0)]
    [InlineData(5000, true, 4200)]
    [InlineData(null, true, 3700)]
    public void Buying_the_next_part_pays_its_cost_or_changes_nothing(int? balance, bool bought, int after)
    {
        Vehicle v = GarageModels.Model(0, activate: true);
        if (balance.HasValue) Prefs.SetInt(Constant.Coins, balance.Value);

        Assert.Equal(bought, v.BuyUpgrade(UpgradeType.Armor, -1));

        Assert.Equal(after, Constant.GetCoins());
        Assert.Equal(bought ? 1 : 0, v.CurrentArmorUpgrade);
        Assert.Equal(bought, v.IsUnlocked(UpgradeType.Armor, 1));
        Assert.Equal(bought ? 1 : 0, GarageModels.ShownPart(v, UpgradeType.Armor));
        // Owned parts add up. The three stock parts give 0.1 each, 0.3 together, and armor part 1
        // adds 0.2 to make 0.5.
        Assert.Equal(bought ? 0.5f : 0.3f, v.Acceleration, 5);
        if (!bought)
        {
            // A refused purchase must leave the profile untouched, with no fitted index, no
            // ownership flag and no newly created balance.
            Assert.Empty(GarageModels.UpgradeKeysStored(1, 4));
            Assert.Equal(balance.HasValue, Prefs.HasKey(Constant.Coins));
        }
    }

    /// <summary>
    /// The two costs sit on either side of the default balance, so they pin both its amount and
    /// that spending it to exactly zero is allowed.
    /// </summary>
    [Theory]
    [InlineData(4500, true)]
    [InlineData(4501, false)]
    public void Without_a_stored_balance_the_garage_counts_4500_coins(int cost, bool bought)
    {
        Vehicle v = GarageModels.Model(0, body: new[] { 0, cost }, activate: true);

        Assert.Equal(bought, v.BuyUpgrade(UpgradeType.Body, -1));
        Assert.Equal(bought ? 0 : 4500, Constant.GetCoins());
        Assert.Equal(bought ? 1 : 0, v.CurrentBodyUpgrade);
    }

    /// <summary>
    /// Vehicle 2 is built and activated first, so a key or a mesh change that was not tied to the
    /// vehicle's own number would show up on it.
    /// </summary>
    [Fact]
    public void A_purchase_on_vehicle_3s_armor_writes_its_two_keys_and_leaves_other_vehicles_alone()
    {
        Vehicle other = GarageModels.Model(2, activate: true);
        Vehicle v = GarageModels.Model(3, activate: true);

        Assert.True(v.BuyUpgrade(UpgradeType.Armor, -1));

        // The first key holds the fitted index, the second, ending in the part number, marks part
        // 1 as owned. Both happen to be 1 here.
        Assert.Equal(new[] { "VEHICLE_3Armor_UPGRADE_ID", "VEHICLE_3Armor_UPGRADE_ID_1" }, GarageModels.UpgradeKeysStored(6, 4));
        Assert.Equal(1, Prefs.GetInt("VEHICLE_3Armor_UPGRADE_ID"));
        Assert.Equal(1, Prefs.GetInt("VEHICLE_3Armor_UPGRADE_ID_1"));
        Assert.Equal(3700, Prefs.GetInt(Constant.Coins));
        Assert.Equal(0, other.CurrentArmorUpgrade);
        Assert.False(other.IsUnlocked(UpgradeType.Armor, 1));
        Assert.Equal(0, GarageModels.ShownPart(other, UpgradeType.Armor));
    }

    [Fact]
    public void Parts_are_bought_strictly_in_order_until_the_category_is_complete()
    {
        Prefs.SetInt(Constant.Coins, 10000);
        Vehicle v = GarageModels.Model(0, activate: true);

        Assert.True(v.BuyUpgrade(UpgradeType.Armor, -1));
        Assert.True(v.BuyUpgrade(UpgradeType.Armor, -1));
        // With part 2 fitted no next part exists, so this call is refused although 7700 coins are
        // left.
        Assert.False(v.BuyUpgrade(UpgradeType.Armor, -1));

        Assert.Equal(10000 - 800 - 1500, Constant.GetCoins());
        Assert.Equal(2, v.CurrentArmorUpgrade);
        Assert.Equal(-1, v.GetArmorUpgradeCost());
        for (int p = 0; p < 3; p++) Assert.True(v.IsUnlocked(UpgradeType.Armor, p), $"armour part {p} locked");
        // Owned parts all count, not only the fitted one: 0.1 + 0.2 + 0.3 armor, 0.1 tyre, 0.1 body.
        Assert.Equal(0.8f, v.Acceleration, 5);
        Assert.Equal(0.4f, v.Health, 5);
        Assert.Equal(0.16f, v.TopSpeed, 5);
    }

    /// <summary>
    /// The rims come from the fitted tyre index, while the shown tyre part can differ from it
    /// during a preview. The test moves the two apart to prove they are separate.
    /// </summary>
    [Fact]
    public void Buying_tyre_part_2_puts_rim_2_on_all_four_wheels_and_the_rims_keep_following_the_fitted_tyre()
    {
        // More than the default balance, so that both tyre purchases can be paid for.
        Prefs.SetInt(Constant.Coins, 10000);
        Vehicle v = GarageModels.Model(0, activate: true);

        v.BuyUpgrade(UpgradeType.Tyre, -1);
        Assert.Equal(new[] { 1, 1, 1, 1 }, GarageModels.ShownRims(v));
        v.BuyUpgrade(UpgradeType.Tyre, -1);
        Assert.Equal(new[] { 2, 2, 2, 2 }, GarageModels.ShownRims(v));
        Assert.Equal(2, GarageModels.ShownPart(v, UpgradeType.Tyre));

        // Showing another tyre part moves its mesh and viewpoint, never the rims.
        v.ShowUpgrade(UpgradeType.Tyre, 0);
        Assert.Equal(new[] { 2, 2, 2, 2 }, GarageModels.ShownRims(v));
        Assert.Equal(0, GarageModels.ShownPart(v, UpgradeType.Tyre));
        Assert.Equal(GarageModels.ViewPosition(UpgradeType.Tyre, 0), v.cameraTransform!.position);
    }

    /// <summary>
    /// An explicit index takes a different path from -1: it marks that part as owned and shows it,
    /// but takes no coins, leaves the fitted index alone and does not require the parts before it.
    /// </summary>
    [Fact]
    public void A_granted_part_is_owned_and_shown_without_payment_or_refitting_and_a_part_outside_the_list_is_refused()
    {
        Vehicle v = GarageModels.Model(0, activate: true);

        Assert.True(v.BuyUpgrade(UpgradeType.Armor, 2));
        Assert.True(v.IsUnlocked(UpgradeType.Armor, 2));
        Assert.False(v.IsUnlocked(UpgradeType.Armor, 1));
        Assert.Equal(0, v.CurrentArmorUpgrade);
        Assert.Equal(2, GarageModels.ShownPart(v, UpgradeType.Armor));
        // Part 1 is not owned and adds nothing: armor 0.1 + 0.3, plus 0.1 tyre and 0.1 body, gives
        // 0.6.
        Assert.Equal(0.6f, v.Acceleration, 5);
        Assert.False(Prefs.HasKey(Constant.Coins));

        Assert.False(v.BuyUpgrade(UpgradeType.Armor, 3));
        // Only -1 stands for the next part; -2 is refused like 3, which is one past the end of the
        // list.
        Assert.False(v.BuyUpgrade(UpgradeType.Armor, -2));
        // Just the ownership flag is stored. A fitted key here would mean that the grant had also
        // refitted the vehicle.
        Assert.Equal(new[] { "VEHICLE_0Armor_UPGRADE_ID_2" }, GarageModels.UpgradeKeysStored(1, 4));
    }

    [Fact]
    public void Showing_a_part_takes_its_viewpoint_a_part_without_one_clears_it_and_one_outside_the_list_hides_all()
    {
        // Body part 1 is the only part built without a viewpoint.
        Vehicle v = GarageModels.Model(0, hasView: (t, i) => !(t == UpgradeType.Body && i == 1), activate: true);

        v.ShowUpgrade(UpgradeType.Armor, 1);
        Assert.Equal(GarageModels.ViewPosition(UpgradeType.Armor, 1), v.cameraTransform!.position);
        Assert.Equal(1, GarageModels.ShownPart(v, UpgradeType.Armor));

        v.ShowUpgrade(UpgradeType.Armor, 7);
        // ShownPart gives -1 when no part of the category is visible. The viewpoint stays that of
        // the last valid part, unlike the body case below, where a valid part without a viewpoint
        // sets it to null.
        Assert.Equal(-1, GarageModels.ShownPart(v, UpgradeType.Armor));
        Assert.Equal(GarageModels.ViewPosition(UpgradeType.Armor, 1), v.cameraTransform.position);

        v.ShowUpgrade(UpgradeType.Body, 1);
        Assert.Null(v.cameraTransform);
        Assert.Equal(1, GarageModels.ShownPart(v, UpgradeType.Body));
    }

    [Fact]
    public void Activation_shows_the_stored_fitted_parts_and_makes_the_vehicle_current()
    {
        Vehicle first = GarageModels.Model(0, activate: true);
        Prefs.SetInt("VEHICLE_1Armor_UPGRADE_ID", 2);
        Prefs.SetInt("VEHICLE_1Tyre_UPGRADE_ID", 1);
        // Built inactive, so the first vehicle must remain the current one until SetActive runs
        // the second one's activation.
        Vehicle second = GarageModels.Model(1);
        Assert.Same(first, Vehicle.currentVehicle);

        second.gameObject.SetActive(true);

        Assert.Same(second, Vehicle.currentVehicle);
        Assert.Equal(2, GarageModels.ShownPart(second, UpgradeType.Armor));
        // No body index was stored, so the category falls back to part 0.
        Assert.Equal(0, GarageModels.ShownPart(second, UpgradeType.Body));
        Assert.Equal(1, GarageModels.ShownPart(second, UpgradeType.Tyre));
        Assert.Equal(new[] { 1, 1, 1, 1 }, GarageModels.ShownRims(second));
        // The tyre is shown last, so its viewpoint is the one kept.
        Assert.Equal(GarageModels.ViewPosition(UpgradeType.Tyre, 1), second.cameraTransform!.position);
    }

    [Fact]
    public void A_vehicle_with_empty_lists_has_no_costs_no_upgrades_and_zero_stats()
    {
        Vehicle v = GarageModels.Model(5, tyres: Array.Empty<int>(), armor: Array.Empty<int>(), body: Array.Empty<int>(),
            activate: true);

        foreach (UpgradeType type in AllTypes)
        {
            Assert.False(v.isUpgradable(type), $"{type} upgradable");
            Assert.False(v.BuyUpgrade(type, -1), $"bought a {type} part");
        }
        Assert.Equal(-1, v.GetRimUpgradeCost());
        Assert.Equal(-1, v.GetArmorUpgradeCost());
        Assert.Equal(-1, v.GetBodyUpgradeCost());
        Assert.Equal(0f, v.Acceleration);
        // No list has a part to show, so activation finds no viewpoint to set.
        Assert.Null(v.cameraTransform);
        Assert.False(Prefs.HasKey(Constant.Coins));
    }
}
