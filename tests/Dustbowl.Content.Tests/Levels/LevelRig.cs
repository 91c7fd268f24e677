using System.Numerics;
using Dustbowl.Content.Art;
using Dustbowl.Content.Levels;
using Dustbowl.Engine;
using Dustbowl.Game.Tests;
using Dustbowl.Vehicles;

namespace Dustbowl.Content.Tests.Levels;

/// <summary>
/// A built level on the headless host at the game's 30 Hz physics step, one step per frame, with quad bikes
/// from the game's own prefab and helpers to run the clock and look at the ground.
/// </summary>
internal sealed class LevelRig : IDisposable
{
    public const float Step = 0.0334f;

    private readonly GameFixture _game;

    public LevelRig(int mode, int level)
    {
        _game = new GameFixture();
        Host.FrameTime = Step;
        Host.Runtime.MakeCurrent();
        Time.fixedDeltaTime = Step;
        BehaviourPresets.selected = BehaviourPresets.Fun;
        Layout = LevelLayouts.Build(mode, level) ?? throw new InvalidOperationException($"no level {level} in mode {mode}");
        Host.Step();
    }

    public HeadlessHost Host => _game.Host;
    public LevelLayout Layout { get; }

    public CarController Bike(Vector3 at, Quaternion facing, bool player = false)
    {
        GameObject go = QuadBikePrefab.Build(Color.white, player);
        go.transform.SetPositionAndRotation(at, facing);
        return go.GetComponent<CarController>()!;
    }

    /// <summary>Runs until the condition holds; says whether it did within the time.</summary>
    public bool RunUntil(Func<bool> condition, float seconds) => Host.StepUntil(condition, (int)MathF.Ceiling(seconds / Step));

    // Probes go down a hair off the point asked about: the engine's ray test can slip between two faces exactly
    // on their shared edge, and track points lie on such edges by construction.
    private static readonly Vector3 ProbeOffset = new(0.137f, 0f, 0.071f);

    /// <summary>The solid ground straight below a point (within <paramref name="reach"/>), if any.</summary>
    public static bool GroundBelow(Vector3 point, float reach, out RaycastHit hit) =>
        Physics.Raycast(point + ProbeOffset, -Vector3.UnitY, out hit, reach);

    /// <summary>Solid colliders (not the level's own markers) overlapping a ball.</summary>
    public static int SolidsNear(Vector3 point, float radius)
    {
        var found = new List<Collider>();
        Physics.OverlapSphere(point, radius, found);
        return found.Count;
    }

    public void Dispose() => _game.Dispose();
}
