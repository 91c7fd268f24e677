using System.Numerics;
using Dustbowl.Engine;
using Dustbowl.Vehicles;

namespace Dustbowl.Content.Art;

/// <summary>
/// A drivable quad bike: the procedural model with a chassis and rider collider, a 1350 kg body, four
/// suspension wheels under the model's wheels, the car controller driving them and the camera views. The
/// player's bike is tagged "Player". Tuned for a lively, forgiving ride on dirt: soft enough to soak up
/// landings, stiff enough to stay flat through turns.
/// </summary>
public static class QuadBikePrefab
{
    public const float Mass = 1350f;
    public const float SuspensionDistance = 0.25f;
    public const float TargetPosition = 0.45f;

    /// <summary>A prefab of a bike in one team colour (the player's when <paramref name="player"/> is set).</summary>
    public static Prefab Create(Color teamColour, bool player, string? name = null) =>
        new(name ?? (player ? "PlayerQuadBike" : "QuadBike"), () => Build(teamColour, player));

    public static GameObject Build(Color teamColour, bool player)
    {
        GameObject bike = QuadBikeModel.Build(teamColour);
        bike.name = player ? "PlayerQuadBike" : "QuadBike";
        if (player) bike.tag = "Player";
        Transform t = bike.transform;

        // Chassis box over the wheels (so walls meet the body, not the tyres) and a box for the rider.
        var chassis = bike.AddComponent<BoxCollider>();
        chassis.center = new Vector3(0f, 0.68f, 0f);
        chassis.size = new Vector3(1.22f, 0.42f, 2.0f);
        chassis.friction = 0.35f;
        var rider = bike.AddComponent<BoxCollider>();
        rider.center = new Vector3(0f, 1.28f, -0.12f);
        rider.size = new Vector3(0.52f, 0.78f, 0.62f);
        rider.friction = 0.35f;

        var rb = bike.AddComponent<Rigidbody>();
        rb.mass = Mass;
        rb.angularDrag = 0.1f;
        rb.interpolation = RigidbodyInterpolation.Interpolate;
        if (player) rb.collisionDetectionMode = CollisionDetectionMode.Continuous;

        CarController car = bike.AddComponent<CarController>();
        car.centerOfMass = new Vector3(0f, 0.55f, 0.02f);
        for (int i = 0; i < 4; i++)
        {
            float x = (i & 1) == 0 ? -QuadBikeModel.TrackHalfWidth : QuadBikeModel.TrackHalfWidth;
            float z = i < 2 ? QuadBikeModel.AxleOffset : -QuadBikeModel.AxleOffset;
            // The model's hub height is where the wheel settles, so the collider's top of travel sits above it.
            float top = QuadBikeModel.WheelRadius + SuspensionDistance * (1f - TargetPosition);
            var mount = new GameObject("WheelCollider_" + QuadBikeModel.WheelNames[i].Substring(6));
            mount.transform.SetParent(t, false);
            mount.transform.localPosition = new Vector3(x, top, z);
            WheelCollider wheel = mount.AddComponent<WheelCollider>();
            wheel.radius = QuadBikeModel.WheelRadius;
            wheel.suspensionDistance = SuspensionDistance;
            wheel.targetPosition = TargetPosition;
            wheel.spring = 42000f;
            wheel.damper = 4200f;
            wheel.mass = 18f;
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
