using System.Numerics;
using Dustbowl.Content.Art;
using Dustbowl.Engine;

namespace Dustbowl.Vehicles.Tests;

/// <summary>
/// A flat test ground at the game's 30 Hz physics step, with quad bikes from the game's own prefab, ramps,
/// and helpers to run the clock and measure the bikes.
/// </summary>
internal sealed class DrivingGround : IDisposable
{
    public const float FixedStep = 0.0334f;

    public DrivingGround(int preset = BehaviourPresets.Fun)
    {
        Host = new HeadlessHost { FrameTime = 1.0 / 60.0 };
        Host.Runtime.MakeCurrent();
        Host.Runtime.TimeState.fixedDeltaTime = FixedStep;
        BehaviourPresets.selected = preset;
        var floor = new GameObject("Floor");
        floor.transform.position = new Vector3(0f, -1f, 0f);
        floor.AddComponent<BoxCollider>().size = new Vector3(3000f, 2f, 3000f);
    }

    public HeadlessHost Host { get; }

    /// <summary>A bike standing at a point, its nose turned by a yaw in degrees.</summary>
    public CarController Bike(Vector3 at, float yawDegrees = 0f, bool player = false, Color? colour = null)
    {
        GameObject go = QuadBikePrefab.Build(colour ?? Color.white, player);
        go.transform.SetPositionAndRotation(at + new Vector3(0f, 0.05f, 0f), Rotation.Euler(0f, yawDegrees, 0f));
        return go.GetComponent<CarController>()!;
    }

    /// <summary>A wedge rising towards +Z of its yaw, its foot's middle at <paramref name="foot"/>.</summary>
    public void Ramp(Vector3 foot, float yawDegrees, float width, float length, float height)
    {
        var go = new GameObject("Ramp");
        go.transform.SetPositionAndRotation(foot, Rotation.Euler(0f, yawDegrees, 0f));
        float w = width * 0.5f, l = length * 0.5f;
        go.AddComponent<ConvexHullCollider>().points = new[]
        {
            new Vector3(-w, 0f, -l), new Vector3(w, 0f, -l), new Vector3(-w, 0f, l), new Vector3(w, 0f, l),
            new Vector3(-w, height, l), new Vector3(w, height, l),
        };
    }

    public void Run(float seconds) => Host.StepSeconds(seconds);

    /// <summary>Runs until the condition holds; says whether it did within the time.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds) =>
        Host.StepUntil(condition, (int)MathF.Ceiling(maxSeconds * 60f));

    /// <summary>Runs frame by frame for a while, calling back after each frame.</summary>
    public void Watch(float seconds, Action each)
    {
        int frames = (int)MathF.Ceiling(seconds * 60f);
        for (int i = 0; i < frames; i++)
        {
            Host.Step();
            each();
        }
    }

    /// <summary>How far the bike leans or pitches away from upright, in degrees.</summary>
    public static float Tilt(CarController car)
    {
        Vector3 up = Vector3.Transform(Vector3.UnitY, car.rigid!.rotation);
        return MathF.Acos(Math.Clamp(up.Y, -1f, 1f)) * Mathf.Rad2Deg;
    }

    public static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    public void Dispose() => Host.Dispose();
}
