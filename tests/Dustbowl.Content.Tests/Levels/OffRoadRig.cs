using System.Numerics;
using Dustbowl.Content.Levels;
using Dustbowl.Engine;
using Dustbowl.Game.Tests;
using Dustbowl.Vehicles;
using Xunit;

namespace Dustbowl.Content.Tests.Levels;

/// <summary>A built off-road track on the headless host at the race's 30 Hz physics step, and helpers to read it.</summary>
internal sealed class OffRoadRig : IDisposable
{
    private readonly GameFixture _game;

    public OffRoadRig(int level)
    {
        _game = new GameFixture();
        Host.FrameTime = LevelRig.Step;
        Host.Runtime.MakeCurrent();
        Time.fixedDeltaTime = LevelRig.Step;
        BehaviourPresets.selected = BehaviourPresets.Fun;
        Layout = OffRoadTracks.Build(level) ?? throw new InvalidOperationException($"no off-road track {level}");
        Host.Step();
    }

    public HeadlessHost Host => _game.Host;
    public OffRoadLayout Layout { get; }

    /// <summary>Distance along the racing line of a point's nearest spot on it.</summary>
    public float Along(Vector3 p)
    {
        int segment = -1;
        return Layout.Path.Project(p, ref segment, out _);
    }

    /// <summary>What the road is straight below a point, if anything, within a reach.</summary>
    public static Collider? Below(Vector3 p, float reach) =>
        LevelRig.GroundBelow(p, reach, out RaycastHit hit) ? hit.collider : null;

    /// <summary>Whether a collider is the road collider of a module.</summary>
    public static bool IsRoad(Collider? c) => c != null && c.gameObject.name == "Road_Collider";

    public void Dispose() => _game.Dispose();
}

/// <summary>The levels the off-road tests run over.</summary>
public static class OffRoadCases
{
    public static TheoryData<int> Levels()
    {
        var data = new TheoryData<int>();
        for (int level = 1; level <= OffRoadTracks.Count; level++) data.Add(level);
        return data;
    }
}
