using System.Numerics;
using Dustbowl.Engine;
using Dustbowl.Game.Garage;
using Dustbowl.Game.Profile;
using Dustbowl.Vehicles;

namespace Dustbowl.Content.Art.Bikes;

/// <summary>
/// Where a garage camera stands to show each upgrade part: tyres from low at the front-left corner, armor
/// from ahead (higher for the roll cage), body kits from a high three-quarter view. Each viewpoint is an
/// empty child of the bike looking at the part, so it follows the bike wherever the garage puts it.
/// </summary>
internal static class BikeViewpoints
{
    public static Transform[] Build(Transform bike, BikeDesign d, UpgradeType category, int parts)
    {
        Transform group = Group(bike);
        var views = new Transform[parts];
        for (int k = 0; k < parts; k++)
        {
            (Vector3 eye, Vector3 target) = Place(d, category, k);
            var view = new GameObject("View_" + UpgradeKeys.TypeName(category) + k);
            view.transform.SetParent(group, false);
            view.transform.localPosition = eye;
            view.transform.localRotation = Rotation.LookRotation(target - eye, Vector3.UnitY);
            views[k] = view.transform;
        }
        return views;
    }

    /// <summary>The eye and the point it looks at, in the bike's space.</summary>
    public static (Vector3 eye, Vector3 target) Place(BikeDesign d, UpgradeType category, int part)
    {
        switch (category)
        {
            case UpgradeType.Tyre:
            {
                Vector3 hub = d.Hub(CarController.FrontLeft);
                return (hub + new Vector3(-1.5f, 0.2f, 1.2f), hub + new Vector3(0f, 0.05f, 0f));
            }
            case UpgradeType.Armor:
                // The roll cage stands behind the rider: look from higher up to see it over the ram.
                return part >= 2
                    ? (new Vector3(1.1f, 1.9f + d.Lift, d.AxleOffset + 2.6f), new Vector3(0f, 0.9f + d.Lift, 0.1f))
                    : (new Vector3(0.5f, 1.0f + d.Lift, d.AxleOffset + 2.6f), new Vector3(0f, 0.55f + d.Lift, d.AxleOffset + 0.3f));
            default:
                return (new Vector3(2.3f, 2.3f + d.Lift, 2.4f), new Vector3(0f, 0.75f + d.Lift, 0f));
        }
    }

    private static Transform Group(Transform bike)
    {
        Transform? existing = bike.Find("Viewpoints");
        if (existing != null) return existing;
        var group = new GameObject("Viewpoints");
        group.transform.SetParent(bike, false);
        return group.transform;
    }
}
