using System.Numerics;
using Dustbowl.Engine;
using Dustbowl.Game.Combat;
using Dustbowl.Vehicles;

namespace Dustbowl.Content.Art;

/// <summary>
/// Makes a quad bike from <see cref="QuadBikePrefab"/> fight: a damage probe on its front bumper (the part
/// that rams other bikes) and collision denting on its bodywork. The wheels and the rider never dent.
/// </summary>
public static class VehicleProbes
{
    public const string BumperProbeName = "FrontBumperProbe";
    /// <summary>Health a bumper ram takes.</summary>
    public const float BumperDamage = 5f;
    /// <summary>Deepest dent on a bike, in metres: the kit's default suits a car, a bike is about half as big.</summary>
    public const float BikeMaximumDamage = 0.15f;

    /// <summary>
    /// The bodywork that dents, by the model's part names: the merged frame (with seat, bars and racks), panels
    /// and lamps.
    /// </summary>
    public static readonly string[] DentedParts = { "Chassis", "Body", "Headlight" };

    /// <summary>Adds the bumper probe and the denting (once; a bike that has them keeps what it has).</summary>
    public static EnemyDamage Add(GameObject bike)
    {
        EnemyDamage? existing = bike.GetComponent<EnemyDamage>();
        if (existing != null) return existing;

        // Just ahead of the bumper bar and as wide as the guards, so a ram meets the probe before the chassis;
        // its underside level with the chassis box, so it never drags on the ground.
        var probe = new GameObject(BumperProbeName);
        probe.transform.SetParent(bike.transform, false);
        probe.transform.localPosition = new Vector3(0f, 0.58f, 1.04f);
        BoxCollider shape = probe.AddComponent<BoxCollider>();
        shape.size = new Vector3(0.72f, 0.26f, 0.14f);
        shape.friction = 0.35f;
        probe.AddComponent<ProbesDamage>().damage = BumperDamage;

        EnemyDamage damage = bike.AddComponent<EnemyDamage>();
        damage.useDamage = true;
        damage.maximumDamage = BikeMaximumDamage;
        CarController? car = bike.GetComponent<CarController>();
        if (car != null)
        {
            damage.FrontLeftWheelTransform = car.wheelTransformFL;
            damage.FrontRightWheelTransform = car.wheelTransformFR;
            damage.RearLeftWheelTransform = car.wheelTransformRL;
            damage.RearRightWheelTransform = car.wheelTransformRR;
        }
        damage.deformableMeshFilters = Bodywork(bike);
        return damage;
    }

    /// <summary>The bike's body parts in the model's order, wherever they were regrouped under the bike.</summary>
    private static MeshFilter?[] Bodywork(GameObject bike)
    {
        MeshFilter[] all = bike.GetComponentsInChildren<MeshFilter>(includeInactive: true);
        var parts = new List<MeshFilter?>(DentedParts.Length);
        foreach (string part in DentedParts)
        {
            for (int i = 0; i < all.Length; i++)
            {
                if (all[i].name != part) continue;
                parts.Add(all[i]);
                break;
            }
        }
        if (parts.Count == 0) Debug.LogWarning($"VehicleProbes: '{bike.name}' has none of the quad bike's body parts to dent.");
        return parts.ToArray();
    }
}
