using System.Numerics;
using Dustbowl.Content.Art.Bikes;
using Dustbowl.Engine;
using Dustbowl.Vehicles;

namespace Dustbowl.Content.Art;

/// <summary>
/// A drivable quad bike: the procedural model with a chassis and rider collider, a 1350 kg body, four
/// suspension wheels under the model's wheels, the car controller driving them and the camera views. The
/// player's bike is tagged "Player". Tuned for a lively, forgiving ride on dirt: soft enough to soak up
/// landings, stiff enough to stay flat through turns. A garage bike of another size and weight keeps those
/// proportions: the springs and dampers scale with its mass, the travel with its wheels, the colliders with
/// its body.
/// </summary>
public static class QuadBikePrefab
{
    public const float Mass = 1350f;
    public const float SuspensionDistance = 0.25f;
    public const float TargetPosition = 0.45f;
    public const float Spring = 42000f;
    public const float Damper = 4200f;

    /// <summary>A prefab of a bike in one team colour (the player's when <paramref name="player"/> is set).</summary>
    public static Prefab Create(Color teamColour, bool player, string? name = null) =>
        new(name ?? (player ? "PlayerQuadBike" : "QuadBike"), () => Build(teamColour, player));

    public static GameObject Build(Color teamColour, bool player) =>
        Fit(QuadBikeModel.Build(teamColour), player, QuadBikeModel.WheelRadius, QuadBikeModel.TrackHalfWidth,
            QuadBikeModel.AxleOffset, 0f, Mass);

    /// <summary>A garage bike of its own design, with that design's engine, brakes and top speed.</summary>
    public static GameObject Build(BikeDesign design, bool player) => Fit(BikeModel.Build(design).Root, design, player);

    /// <summary>Makes a built garage bike model drivable with its design's size, weight and tuning.</summary>
    internal static GameObject Fit(GameObject model, BikeDesign design, bool player)
    {
        GameObject bike = Fit(model, player, design.WheelRadius, design.TrackHalfWidth, design.AxleOffset, design.Lift, design.Mass);
        CarController car = bike.GetComponent<CarController>()!;
        car.engineTorque = design.EngineTorque;
        car.maxSpeed = design.MaxSpeed;
        car.brakeTorque = design.BrakeTorque;
        return bike;
    }

    private static GameObject Fit(GameObject bike, bool player, float wheelRadius, float trackHalfWidth, float axleOffset,
        float lift, float mass)
    {
        bike.name = player ? "PlayerQuadBike" : "QuadBike";
        if (player) bike.tag = "Player";
        Transform t = bike.transform;
        // Against the stock quad: 1 for every ratio on the stock bike itself.
        float across = trackHalfWidth / QuadBikeModel.TrackHalfWidth;
        float along = axleOffset / QuadBikeModel.AxleOffset;
        float weight = mass / Mass;
        float travel = wheelRadius / QuadBikeModel.WheelRadius;

        // Chassis box over the wheels (so walls meet the body, not the tyres) and a box for the rider.
        var chassis = bike.AddComponent<BoxCollider>();
        chassis.center = new Vector3(0f, 0.68f + lift, 0f);
        chassis.size = new Vector3(1.22f * across, 0.42f, 2.0f * along);
        chassis.friction = 0.35f;
        var rider = bike.AddComponent<BoxCollider>();
        rider.center = new Vector3(0f, 1.28f + lift, -0.12f);
        rider.size = new Vector3(0.52f, 0.78f, 0.62f);
        rider.friction = 0.35f;

        var rb = bike.AddComponent<Rigidbody>();
        rb.mass = mass;
        rb.angularDrag = 0.1f;
        rb.interpolation = RigidbodyInterpolation.Interpolate;
        if (player) rb.collisionDetectionMode = CollisionDetectionMode.Continuous;

        CarController car = bike.AddComponent<CarController>();
        car.centerOfMass = new Vector3(0f, 0.55f + lift, 0.02f * along);
        float suspension = SuspensionDistance * travel;
        for (int i = 0; i < 4; i++)
        {
            float x = (i & 1) == 0 ? -trackHalfWidth : trackHalfWidth;
            float z = i < 2 ? axleOffset : -axleOffset;
            // The model's hub height is where the wheel settles, so the collider's top of travel sits above it.
            float top = wheelRadius + suspension * (1f - TargetPosition);
            var mount = new GameObject("WheelCollider_" + QuadBikeModel.WheelNames[i].Substring(6));
            mount.transform.SetParent(t, false);
            mount.transform.localPosition = new Vector3(x, top, z);
            WheelCollider wheel = mount.AddComponent<WheelCollider>();
            wheel.radius = wheelRadius;
            wheel.suspensionDistance = suspension;
            wheel.targetPosition = TargetPosition;
            wheel.spring = Spring * weight;
            wheel.damper = Damper * weight;
            wheel.mass = 18f * travel;
            Transform? visual = t.Find(QuadBikeModel.WheelNames[i]);
            switch (i)
            {
                case CarController.FrontLeft: car.wheelColliderFL = wheel; car.wheelTransformFL = visual; break;
                case CarController.FrontRight: car.wheelColliderFR = wheel; car.wheelTransformFR = visual; break;
                case CarController.RearLeft: car.wheelColliderRL = wheel; car.wheelTransformRL = visual; break;
                default: car.wheelColliderRR = wheel; car.wheelTransformRR = visual; break;
            }
        }
        bike.AddComponent<CameraConfiguration>();
        return bike;
    }
}
