using Dustbowl.Engine;
using Dustbowl.Game.Garage;

namespace Dustbowl.Content.Art.Bikes;

/// <summary>
/// Prices and stat bars of the garage bikes' parts. The three bars of a stock bike start at about 0.3 for
/// the first bike and rise about 0.07 a bike; buying every part of a bike adds about a quarter more, so the
/// last bike fully upgraded just fills its bars. Each stat is shared out over the categories the way a player
/// expects: tyres and body kits for acceleration, armor for health, body kits and tyres for top speed. A few
/// hundredths either way give each bike its character without ever breaking the order.
/// </summary>
internal static class BikeUpgrades
{
    private const float StockFirst = 0.3f, StockStep = 0.07f;
    private const float FullFirst = 0.54f, FullStep = 0.09f;

    // Per bike: acceleration, health, top speed leanings (sport quick, farm tough, desert fast, brute tough).
    private static readonly float[,] Character =
    {
        { 0f, 0f, 0f },
        { 0.02f, -0.02f, 0.01f },
        { -0.01f, 0.02f, -0.02f },
        { 0.01f, -0.01f, 0.02f },
        { -0.02f, 0.03f, -0.01f },
        { 0f, 0f, 0f },
    };

    // How much of each stat each category carries: rows acceleration, health, top speed; columns tyre, armor, body.
    private static readonly float[,] Share =
    {
        { 0.45f, 0.15f, 0.4f },
        { 0.2f, 0.6f, 0.2f },
        { 0.35f, 0.15f, 0.5f },
    };

    // The two upgrade steps of a category split the upgrade gain 40:60.
    private static readonly float[] StepShare = { 0.4f, 0.6f };

    private static readonly float[] CategoryPrice = { 1f, 1.2f, 1.3f };

    public static Upgrade[] Build(int bike, UpgradeType category, GameObject?[] meshes, Transform[] views)
    {
        var list = new Upgrade[meshes.Length];
        for (int k = 0; k < list.Length; k++)
        {
            list[k] = new Upgrade
            {
                upgradeMesh = meshes[k],
                cameraTransform = views[k],
                upgradeCost = Cost(bike, category, k),
                vehicleStats = Stats(bike, category, k, list.Length),
            };
        }
        return list;
    }

    /// <summary>Coins for part <paramref name="part"/> of a category: nothing for the stock part, about 800 to 6000 for the rest.</summary>
    public static int Cost(int bike, UpgradeType category, int part)
    {
        if (part <= 0) return 0;
        float price = (800f + 300f * bike) * CategoryPrice[(int)category] * (part == 1 ? 1f : 2f);
        return (int)MathF.Round(price / 50f) * 50;
    }

    public static VehicleStats Stats(int bike, UpgradeType category, int part, int parts)
    {
        int c = (int)category;
        return new VehicleStats
        {
            acceleration = Contribution(bike, 0, c, part, parts),
            health = Contribution(bike, 1, c, part, parts),
            topSpeed = Contribution(bike, 2, c, part, parts),
        };
    }

    private static float Contribution(int bike, int stat, int category, int part, int parts)
    {
        float lean = Character[bike, stat];
        float stock = StockFirst + StockStep * bike + lean;
        float full = FullFirst + FullStep * bike + lean;
        float share = Share[stat, category];
        if (part == 0) return stock * share;
        // Two steps split 40:60; any other number of steps shares the gain evenly.
        float step = parts - 1 == StepShare.Length ? StepShare[part - 1] : 1f / (parts - 1);
        return (full - stock) * share * step;
    }
}
