using System.Numerics;
using BenchmarkDotNet.Attributes;
using Dustbowl.Engine;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Dustbowl.Bench.Suites;

/// <summary>
/// One physics step of an arena: a large static ground box, nine 1350 kg bike-sized boxes (five resting, four
/// pushed to and fro so they keep sliding) and the 36 downward rays of their wheels (four per box) each step, at
/// the game's 0.0334 s fixed step. "Engine" is a whole headless frame that runs exactly one fixed step through our
/// physics layer; "BareJitter" drives a Jitter2 world with the same bodies, the same substeps (two of 0.0167 s)
/// and the same rays directly, as the floor our wrapper is measured against.
/// </summary>
[MemoryDiagnoser]
public class PhysicsBenchmarks
{
    private const float FixedStep = 0.0334f;
    private const int Bikes = 9;
    private const float BikeMass = 1350f;
    private const float PushAcceleration = 9f;
    private const int PushPeriod = 60;
    private const float RayLength = 1f;
    private static readonly Vector3 BikeSize = new(1.5f, 1f, 2.2f);

    private HeadlessHost? _host;
    private BareWorld? _bare;

    private static Vector3 BikeStart(int i) => new(i % 3 * 6f - 6f, 0.5f, i / 3 * 6f - 6f);

    private static bool Pushed(int i) => i % 2 == 1;

    /// <summary>The wheel points under a bike's body, in its own frame: inside the box, just above its bottom face.</summary>
    private static Vector3 Wheel(int w) => new(w % 2 == 0 ? -0.6f : 0.6f, -0.3f, w < 2 ? 0.9f : -0.9f);

    [GlobalSetup(Target = nameof(Engine))]
    public void SetupEngine()
    {
        _host = new HeadlessHost();
        _host.Runtime.TimeState.fixedDeltaTime = FixedStep;
        var ground = new GameObject("Ground");
        ground.transform.position = new Vector3(0f, -1f, 0f);
        ground.AddComponent<BoxCollider>().size = new Vector3(200f, 2f, 200f);
        for (int i = 0; i < Bikes; i++)
        {
            var bike = new GameObject("Bike" + i);
            bike.transform.position = BikeStart(i);
            bike.AddComponent<BoxCollider>().size = BikeSize;
            Rigidbody rb = bike.AddComponent<Rigidbody>();
            rb.mass = BikeMass;
            bike.AddComponent<WheelRays>().Pushed = Pushed(i);
        }
        _host.Step(SimHarness.WarmupFrames, FixedStep);
    }

    [GlobalSetup(Target = nameof(BareJitter))]
    public void SetupBare()
    {
        _bare = new BareWorld();
        for (int i = 0; i < SimHarness.WarmupFrames; i++) _bare.Step();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host?.Dispose();
        _bare?.Dispose();
    }

    [Benchmark]
    public void Engine() => _host!.Runtime.Frame(FixedStep);

    [Benchmark(Baseline = true)]
    public void BareJitter() => _bare!.Step();

    /// <summary>What a bike's wheels and throttle ask of the engine each fixed step.</summary>
    private sealed class WheelRays : Behaviour
    {
        public bool Pushed;
        public int Grounded;
        private Rigidbody? _body;
        private int _steps;

        protected override void Awake() => _body = GetComponent<Rigidbody>();

        protected override void FixedUpdate()
        {
            Rigidbody rb = _body!;
            Vector3 p = rb.position;
            Quaternion r = rb.rotation;
            Vector3 down = Vector3.Transform(-Vector3.UnitY, r);
            int grounded = 0;
            for (int w = 0; w < 4; w++)
                if (Physics.Raycast(p + Vector3.Transform(Wheel(w), r), down, out RaycastHit _, RayLength)) grounded++;
            Grounded = grounded;
            if (Pushed)
            {
                float sign = _steps++ / PushPeriod % 2 == 0 ? 1f : -1f;
                rb.AddForce(new Vector3(sign * PushAcceleration * BikeMass, 0f, 0f));
            }
        }
    }

    /// <summary>The same arena in a Jitter2 world with nothing of ours in between.</summary>
    private sealed class BareWorld : IDisposable
    {
        private readonly World _world = new();
        private readonly JBody[] _bikes = new JBody[Bikes];
        private readonly DynamicTree.RayCastFilterPre _pre = static proxy => proxy is RigidBodyShape;
        private readonly DynamicTree.RayCastFilterPost _post = static hit => hit.Lambda > 0f;
        private int _steps;
        public int Grounded;

        public BareWorld()
        {
            JBody ground = _world.CreateRigidBody();
            ground.AddShape(new BoxShape(200f, 2f, 200f));
            ground.Position = new JVector(0f, -1f, 0f);
            ground.MotionType = MotionType.Static;
            ground.Friction = 0.6f;
            for (int i = 0; i < Bikes; i++)
            {
                JBody bike = _world.CreateRigidBody();
                bike.AddShape(new BoxShape(BikeSize.X, BikeSize.Y, BikeSize.Z));
                Vector3 start = BikeStart(i);
                bike.Position = new JVector(start.X, start.Y, start.Z);
                bike.SetMassInertia(BikeMass);
                bike.Friction = 0.6f;
                bike.Damping = (0f, 0.05f * 0.0167f / (1f + 0.05f * 0.0167f));
                _bikes[i] = bike;
            }
        }

        public void Step()
        {
            int grounded = 0;
            for (int i = 0; i < Bikes; i++)
            {
                JBody bike = _bikes[i];
                JQuaternion q = bike.Orientation;
                JVector p = bike.Position;
                JVector down = JVector.Transform(new JVector(0f, -1f, 0f), in q);
                for (int w = 0; w < 4; w++)
                {
                    Vector3 local = Wheel(w);
                    JVector origin = p + JVector.Transform(new JVector(local.X, local.Y, local.Z), in q);
                    if (_world.DynamicTree.RayCast(origin, down, RayLength, _pre, _post, out _, out _, out _)) grounded++;
                }
                if (Pushed(i))
                {
                    // The throttle as a velocity change over the coming step, as our layer applies forces
                    // (Jitter's own AddForce would land a step late).
                    float sign = _steps / PushPeriod % 2 == 0 ? 1f : -1f;
                    bike.Velocity += new JVector(sign * PushAcceleration * FixedStep, 0f, 0f);
                }
            }
            _steps++;
            Grounded = grounded;
            _world.Step(FixedStep / 2f, false);
            _world.Step(FixedStep / 2f, false);
        }

        public void Dispose() => _world.Dispose();
    }
}
