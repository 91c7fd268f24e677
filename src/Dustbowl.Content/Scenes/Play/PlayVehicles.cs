using System.Numerics;
using Dustbowl.Content.Art;
using Dustbowl.Content.Art.Bikes;
using Dustbowl.Engine;
using Dustbowl.Game.Arena;
using Dustbowl.Game.Combat;
using Dustbowl.Vehicles;

namespace Dustbowl.Content.Scenes.Play;

/// <summary>
/// The bikes of the gameplay scenes: the six garage bikes the player rides (in garage order) and the
/// opponents, each with its health, wreck and smoke, and opponents with a floating health bar.
/// </summary>
public static class PlayVehicles
{
    public const int GarageCount = 6;
    public const float PlayerBumperDamage = 20f;

    /// <summary>Team colours of the garage bikes, in garage order.</summary>
    public static readonly Color[] GarageColours = Enumerable.Range(0, GarageCount).Select(GarageBikes.Colour).ToArray();

    private static readonly Color[] RivalColours =
    {
        new(0.12f, 0.52f, 0.8f), new(0.9f, 0.45f, 0.1f), new(0.2f, 0.6f, 0.6f), new(0.8f, 0.16f, 0.4f),
        new(0.42f, 0.46f, 0.2f), new(0.85f, 0.85f, 0.82f),
    };

    private static Prefab[]? s_garage;

    /// <summary>The player's bikes, one per garage slot.</summary>
    public static Prefab[] Garage()
    {
        if (s_garage != null) return s_garage;
        var list = new Prefab[GarageCount];
        for (int i = 0; i < GarageCount; i++)
        {
            int slot = i;
            list[i] = new Prefab("PlayerBike" + slot, () => Player(slot));
        }
        return s_garage = list;
    }

    private static GameObject Player(int slot)
    {
        GameObject bike = GarageBikes.Build(slot, player: true);
        bike.name = "PlayerBike" + slot;
        BikeDesign design = GarageBikes.Design(slot);
        AddHealth(bike, enemy: false);
        // Dearer bikes take more punishment, and their ram probe sits at the front of their own length.
        bike.GetComponent<HealthScript>()!.startingHealth = design.StartingHealth;
        FitBumperProbe(bike, design);
        WatchFalls(bike);
        RadarArt.AddTo(bike);
        // The player's rams hit hard, so an opponent goes down in five good hits.
        SetBumperDamage(bike, PlayerBumperDamage);
        PickupProps.ShieldBubble(bike.transform);
        PickupProps.FitBoost(bike);
        Shadow(bike, design);
        return bike;
    }

    /// <summary>The landing watch on a bike, over its four wheels.</summary>
    public static void WatchFalls(GameObject bike)
    {
        FallDetection fall = bike.AddComponent<FallDetection>();
        CarController car = bike.GetComponent<CarController>()!;
        fall.FrontLeftWheelCollider = car.wheelColliderFL;
        fall.FrontRightWheelCollider = car.wheelColliderFR;
        fall.RearLeftWheelCollider = car.wheelColliderRL;
        fall.RearRightWheelCollider = car.wheelColliderRR;
    }

    /// <summary>The blob shadow under a garage bike, stretched with its body.</summary>
    public static void Shadow(GameObject bike, BikeDesign design) =>
        GroundShadow.AddTo(bike, 0.85f * design.WidthScale, 1.25f * design.LengthScale);

    /// <summary>An opponent in a rival colour, tagged "Enemy", with its health bar floating over it.</summary>
    public static GameObject Rival(int index)
    {
        GameObject bike = QuadBikePrefab.Build(RivalColours[(index % RivalColours.Length + RivalColours.Length) % RivalColours.Length],
            player: false);
        bike.name = "Rival" + (index + 1);
        bike.tag = "Enemy";
        AddHealth(bike, enemy: true);
        return bike;
    }

    /// <summary>Health, the intact model and its wreck, smoke, the bumper probe and denting; opponents also get the floating bar.</summary>
    private static void AddHealth(GameObject bike, bool enemy)
    {
        HealthScript health = bike.AddComponent<HealthScript>();
        health.startingHealth = 100f;
        health.NotDestroyedObjects = GroupModel(bike);
        VehicleProbes.Add(bike);
        GameObject wreck = BikeWreck.Build(bike.transform);
        wreck.SetActive(false);
        health.destroyedObjects = wreck;
        GameObject smoke = SmokePuffs.Build(bike.transform, new Vector3(0f, 1.1f, 0.7f));
        smoke.SetActive(false);
        health.SmokeParticle = smoke;
        if (enemy) health.HealthBar = FloatingHealthBar.Build(bike.transform);
        health.BackCameraObject = RearView(bike.transform);
    }

    /// <summary>
    /// The rear-view mirror: a camera on the rack looking back, drawn as a strip at the top of the screen
    /// over the main view while it is switched on.
    /// </summary>
    private static GameObject RearView(Transform bike)
    {
        var eye = new GameObject("RearViewCamera");
        eye.transform.SetParent(bike, false);
        eye.transform.localPosition = new Vector3(0f, 1.9f, -0.6f);
        eye.transform.localRotation = Rotation.Euler(8f, 180f, 0f);
        Camera camera = eye.AddComponent<Camera>();
        camera.fieldOfView = 55f;
        camera.nearClipPlane = 0.3f;
        camera.farClipPlane = 600f;
        camera.rect = new Rect(0.34f, 0.8f, 0.32f, 0.18f);
        camera.depth = 3f;
        eye.SetActive(false);
        return eye;
    }

    /// <summary>Moves the bumper probe onto a garage bike's nose, stretched with its body as the chassis box is.</summary>
    private static void FitBumperProbe(GameObject bike, BikeDesign design)
    {
        Transform? probe = bike.transform.Find(VehicleProbes.BumperProbeName);
        if (probe == null) return;
        Vector3 at = probe.localPosition;
        probe.localPosition = new Vector3(at.X, at.Y + design.Lift, at.Z * design.LengthScale);
        BoxCollider? shape = probe.GetComponent<BoxCollider>();
        if (shape != null) shape.size = new Vector3(shape.size.X * design.WidthScale, shape.size.Y, shape.size.Z);
    }

    /// <summary>Sets how much health a ram with this bike's bumper takes from whatever it hits.</summary>
    public static void SetBumperDamage(GameObject bike, float damage)
    {
        Transform? probe = bike.transform.Find(VehicleProbes.BumperProbeName);
        ProbesDamage? probes = probe?.GetComponent<ProbesDamage>();
        if (probes != null) probes.damage = damage;
    }

    /// <summary>Gathers the model's pieces under one "Model" object, so a wreck can swap it out whole.</summary>
    private static GameObject GroupModel(GameObject bike)
    {
        var model = new GameObject("Model");
        Transform t = bike.transform;
        var pieces = new List<Transform>();
        for (int i = 0; i < t.childCount; i++)
        {
            Transform c = t.GetChild(i);
            if (c.GetComponent<WheelCollider>() == null) pieces.Add(c);
        }
        model.transform.SetParent(t, false);
        foreach (Transform piece in pieces) piece.SetParent(model.transform, false);
        return model;
    }
}
