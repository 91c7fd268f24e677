/*
 * Sets up a headless world with a floor and one vortex, for tests that need no built level. The
 * constructor makes its runtime current before creating objects, then takes one step. Callers add
 * bodies with Ball, advance time with Run and must dispose it.
 */
using System.Numerics;
using Dustbowl.Engine;
using Dustbowl.Game.Tests;
using Dustbowl.Game.World;

namespace Dustbowl.Content.Tests.Levels;

/// <summary>A flat floor with a vortex of radius 14 and core 5.5 at the origin.</summary>
internal sealed class VortexGround : IDisposable
{
    private readonly GameFixture _game = new();

    public VortexGround()
    {
        Host.Runtime.MakeCurrent();
        Time.fixedDeltaTime = LevelRig.Step;
        var floor = new GameObject("Floor");
        // The box is 2 m thick and centred at -1, so its top lies at height 0.
        floor.transform.position = new Vector3(0f, -1f, 0f);
        floor.AddComponent<BoxCollider>().size = new Vector3(200f, 2f, 200f);
        Vortex = new GameObject("Vortex").AddComponent<WhirlpoolVortex>();
        Vortex.radius = 14f;
        Vortex.coreRadius = 5.5f;
        Vortex.rimPull = 0.8f;
        Vortex.ringPull = 3.4f;
        Vortex.corePull = 24f;
        Host.Step();
    }

    public HeadlessHost Host => _game.Host;
    public WhirlpoolVortex Vortex { get; }

    /// <summary>
    /// With a radius of 0.5, a ball placed at height 0.5 just rests on the floor.
    /// </summary>
    public Rigidbody Ball(Vector3 at)
    {
        var go = new GameObject("Ball");
        go.transform.position = at;
        go.AddComponent<SphereCollider>().radius = 0.5f;
        Rigidbody rb = go.AddComponent<Rigidbody>();
        rb.mass = 40f;
        return rb;
    }

    public void Run(float seconds) => Host.StepSeconds(seconds);

    public void Dispose() => _game.Dispose();
}
