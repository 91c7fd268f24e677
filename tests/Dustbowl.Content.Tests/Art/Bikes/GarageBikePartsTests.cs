/*
 * Checks the garage bikes as data and as object trees, mostly without running physics: which parts
 * they carry, what buying a part shows, and how prices, stat bars and triangle counts compare.
 * Every test opens a BikeRig for a fresh profile, then builds bikes by index with
 * GarageBikes.Build. Purchases go through Vehicle.BuyUpgrade, and AssertShows then reads the
 * object tree to see which models are active. Tyres are handled apart from armour and body parts,
 * because a tyre part is one child under each of four wheels rather than a single model.
 */
using System.Numerics;
using Dustbowl.Content.Art;
using Dustbowl.Content.Art.Bikes;
using Dustbowl.Engine;
using Dustbowl.Game.Garage;
using Dustbowl.Game.Profile;
using Dustbowl.Vehicles;
using Xunit;

namespace Dustbowl.Content.Tests.Art.Bikes;

/// <summary>The six garage bikes as the garage sees them: their parts, what fitting a part shows, prices, bars and size.</summary>
public class GarageBikePartsTests
{
    /// <summary>
    /// The stat test reads and buys in each of these categories, so a category left out here would
    /// go unbought and its price steps unchecked.
    /// </summary>
    private static readonly UpgradeType[] Categories = { UpgradeType.Tyre, UpgradeType.Armor, UpgradeType.Body };

    /// <summary>
    /// The count is written out as 6 and does not follow GarageBikes.Count; the first test asserts
    /// that the two agree. The driving tests use this list too.
    /// </summary>
    public static TheoryData<int> Bikes()
    {
        var data = new TheoryData<int>();
        for (int i = 0; i < 6; i++) data.Add(i);
        return data;
    }

    [Theory]
    [MemberData(nameof(Bikes))]
    public void Each_bike_carries_three_parts_a_category_with_models_on_the_bike_and_viewpoints_looking_at_it(int index)
    {
        using var rig = new BikeRig();
        GameObject bike = GarageBikes.Build(index, player: false);
        Vehicle vehicle = bike.GetComponent<Vehicle>()!;
        CarController car = bike.GetComponent<CarController>()!;
        Assert.Equal(index, vehicle.vehicleID);
        Assert.Equal(6, GarageBikes.Count);

        foreach (UpgradeType category in Categories)
        {
            Upgrade[] parts = vehicle.Upgrades(category);
            Assert.True(parts.Length >= 3, $"{category}: only {parts.Length} parts");
            // Part 0 is the stock part and must be free.
            Assert.Equal(0, parts[0].upgradeCost);
            for (int k = 0; k < parts.Length; k++)
            {
                // Prices must rise strictly, from 800 up to 6000. Part 1 follows a free part, so
                // its lower bound is max(800, 1) = 800; if it costs 1500, part 2 must cost 1501 to
                // 6000.
                if (k > 0) Assert.InRange(parts[k].upgradeCost, Math.Max(800, parts[k - 1].upgradeCost + 1), 6000);
                Transform view = parts[k].cameraTransform!;
                Assert.True(view != null && view.IsChildOf(bike.transform), $"{category} {k} has no viewpoint on the bike");
                // It looks at the bike from outside its body, not from within or away from it.
                Vector3 toBike = bike.transform.position + new Vector3(0f, 0.6f, 0f) - view.position;
                Assert.True(toBike.Length() > 1.5f, $"{category} {k} viewpoint is inside the bike");
                Vector3 forward = Vector3.Transform(Vector3.UnitZ, view.rotation);
                // The dot product of two unit vectors is the cosine of the angle between them, so
                // 0.85 lets the view stray about 32 degrees from a point 0.6 m above the bike's
                // origin.
                Assert.True(Vector3.Dot(forward, Vector3.Normalize(toBike)) > 0.85f, $"{category} {k} viewpoint looks away");
                // Tyre models hang under the wheels and are checked wheel by wheel below, so no
                // single upgradeMesh is asked of them.
                if (category == UpgradeType.Tyre) continue;
                GameObject model = parts[k].upgradeMesh!;
                Assert.True(model != null && model.transform.IsChildOf(bike.transform), $"{category} {k} has no model");
                Assert.True(BikeRig.Triangles(model) > 0, $"{category} {k} model is empty");
            }
        }

        // The tyre parts are the wheels' children: the pivots the controller turns carry no mesh of their own.
        for (int w = 0; w < 4; w++)
        {
            Transform wheel = car.GetWheelTransform(w)!;
            Assert.Equal(QuadBikeModel.WheelNames[w], wheel.name);
            Assert.Null(wheel.GetComponent<MeshFilter>());
            // Child k of a wheel stands for tyre part k, so the order of the children matters.
            // More children than tyres are allowed, fewer are not.
            Assert.True(wheel.childCount >= vehicle.tyreUpgrades.Length,
                $"wheel {w} has {wheel.childCount} parts for {vehicle.tyreUpgrades.Length} tyres");
            for (int k = 0; k < vehicle.tyreUpgrades.Length; k++)
                Assert.True(BikeRig.Triangles(wheel.GetChild(k).gameObject) > 0, $"wheel {w} has no tyre part {k}");
            WheelCollider collider = car.GetWheel(w)!;
            Assert.Equal(GarageBikes.Design(index).WheelRadius, collider.radius);
            // The visible wheel and its collider are separate objects. They must agree to three
            // decimals in X and Z, or the tyre would be drawn away from where it touches the
            // ground; height is not compared.
            Assert.Equal(wheel.localPosition.X, collider.transform.localPosition.X, 3);
            Assert.Equal(wheel.localPosition.Z, collider.transform.localPosition.Z, 3);
        }
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 2)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(5, 1)]
    [InlineData(5, 2)]
    public void Buying_up_to_part_k_shows_part_k_alone_in_every_category_and_a_rebuilt_bike_shows_it_too(int index, int k)
    {
        using var rig = new BikeRig();
        // Enough for the dearest case: two parts in three categories at no more than 6000 each is
        // 36000.
        Prefs.SetInt(Constant.Coins, 100000);
        GameObject bike = GarageBikes.Build(index, player: true);
        Vehicle vehicle = bike.GetComponent<Vehicle>()!;
        // With -1 no part is named, and each call must move the category on by one, so k calls end
        // at part k. With k = 0 nothing is bought and the stock parts must show.
        foreach (UpgradeType category in Categories)
            for (int step = 0; step < k; step++)
                Assert.True(vehicle.BuyUpgrade(category, -1), $"could not buy {category} {step + 1}");
        AssertShows(bike, k);

        // Another copy of the same bike (the level's, say) reads the fitted parts from the profile.
        GameObject again = GarageBikes.Build(index, player: true);
        // The second bike never had BuyUpgrade called on it, so it can show part k only if the
        // purchases were stored outside the first bike.
        AssertShows(again, k);
        // A different bike keeps its stock parts.
        AssertShows(GarageBikes.Build((index + 1) % GarageBikes.Count, player: false), 0);
    }

    /// <summary>
    /// Requires part k to be active and its siblings inactive, with k as an index where 0 is stock.
    /// Tyres are judged by their own active flag on all four wheels, the other parts by whether
    /// they are active through the whole hierarchy.
    /// </summary>
    private static void AssertShows(GameObject bike, int k)
    {
        Vehicle vehicle = bike.GetComponent<Vehicle>()!;
        CarController car = bike.GetComponent<CarController>()!;
        for (int w = 0; w < 4; w++)
        {
            Transform wheel = car.GetWheelTransform(w)!;
            for (int c = 0; c < vehicle.tyreUpgrades.Length; c++)
                Assert.True(wheel.GetChild(c).gameObject.activeSelf == (c == k), $"wheel {w}: tyre part {c} shown wrongly with {k} fitted");
        }
        foreach (Upgrade[] parts in new[] { vehicle.armorUpgrades, vehicle.bodyUpgrades })
            for (int c = 0; c < parts.Length; c++)
                Assert.True(parts[c].upgradeMesh!.activeInHierarchy == (c == k), $"{parts[c].upgradeMesh!.name} shown wrongly with {k} fitted");
    }

    [Fact]
    public void Stat_bars_and_prices_rise_bike_by_bike_and_the_last_bike_fully_upgraded_just_fills_its_bars()
    {
        using var rig = new BikeRig();
        // Rows are bikes and columns are the stats in the order Read writes them: 0 acceleration,
        // 1 health, 2 top speed.
        var stock = new float[GarageBikes.Count, 3];
        var full = new float[GarageBikes.Count, 3];
        for (int i = 0; i < GarageBikes.Count; i++)
        {
            Vehicle vehicle = GarageBikes.Build(i, player: false).GetComponent<Vehicle>()!;
            Read(vehicle, stock, i);
            // The same vehicle is read before and after these purchases, so the first Read must
            // stay ahead of the loop. Part numbers are given outright here, and the loop ends on
            // the last part of each category.
            foreach (UpgradeType category in Categories)
                for (int k = 1; k < vehicle.Upgrades(category).Length; k++)
                    Assert.True(vehicle.BuyUpgrade(category, k), $"bike {i} could not buy {category} {k}");
            Read(vehicle, full, i);
        }

        for (int s = 0; s < 3; s++)
        {
            Assert.InRange(stock[0, s], 0.25f, 0.35f);
            // Row 5 is the last of the six bikes. Its bars must come within 5% of full without
            // going over.
            Assert.InRange(full[5, s], 0.95f, 1f);
            for (int i = 0; i < GarageBikes.Count; i++)
            {
                // Upgrading must add at least 0.1 to each bar: a stock value of 0.3 needs a full
                // value between 0.4 and 1.
                Assert.InRange(full[i, s], stock[i, s] + 0.1f, 1f);
                if (i == 0) continue;
                Assert.True(stock[i, s] > stock[i - 1, s], $"bike {i} stock stat {s}: {stock[i, s]} after {stock[i - 1, s]}");
                Assert.True(full[i, s] > full[i - 1, s], $"bike {i} full stat {s}: {full[i, s]} after {full[i - 1, s]}");
            }
        }

        // The same step of the same category costs more on a dearer bike.
        Vehicle[] vehicles = Enumerable.Range(0, GarageBikes.Count)
            .Select(i => GarageBikes.Build(i, player: false).GetComponent<Vehicle>()!).ToArray();
        // Starts at part 1 because part 0 is free on each bike, and stops at part 2 because three
        // parts a category is the guaranteed minimum.
        foreach (UpgradeType category in Categories)
            for (int k = 1; k < 3; k++)
                for (int i = 1; i < vehicles.Length; i++)
                    Assert.True(vehicles[i].Upgrades(category)[k].upgradeCost > vehicles[i - 1].Upgrades(category)[k].upgradeCost,
                        $"{category} {k} of bike {i} is no dearer than bike {i - 1}'s");
    }

    private static void Read(Vehicle vehicle, float[,] into, int i)
    {
        into[i, 0] = vehicle.Acceleration;
        into[i, 1] = vehicle.Health;
        into[i, 2] = vehicle.TopSpeed;
    }

    [Theory]
    [MemberData(nameof(Bikes))]
    public void A_bike_with_every_part_stays_inside_the_triangle_budget(int index)
    {
        using var rig = new BikeRig();
        GameObject bike = GarageBikes.Build(index, player: false);
        int all = BikeRig.Triangles(bike);
        int shown = BikeRig.Triangles(bike, shownOnly: true);
        Assert.True(all < 3000, $"bike {index} has {all} triangles with every part");
        // Hidden parts count in the first figure but not in the second. With 2900 triangles in
        // all, the stock look must stay under 2030, which fails if spare parts are left switched
        // on.
        Assert.True(shown < all * 0.7f, $"bike {index} draws {shown} of its {all} triangles with only the stock parts on");
    }
}
