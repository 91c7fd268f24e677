using System.Numerics;
using Jitter2;
using Jitter2.LinearMath;

namespace Dustbowl.Engine;

/// <summary>
/// One runtime's physics, over a Jitter2 world. Each fixed step, after every FixedUpdate:
///   structure (colliders joining bodies, shape rebuilds, moved static colliders) → constant forces →
///   per body: teleports, forces, kinematic follow → Jitter steps (the fixed step split into substeps of at most
///   <see cref="MaxSubstepDelta"/>), each followed by a scan of its contacts → transforms written back →
///   pairs that began, stayed or ended → collision and trigger callbacks.
/// Once a frame (after the coroutines) interpolating bodies show their in-between pose.
/// Nothing here allocates in a steady step: lists, pairs and Collision objects are reused.
/// </summary>
internal sealed partial class PhysicsWorld : IEngineSystem
{
    private readonly Runtime _runtime;
    private readonly List<Rigidbody> _bodies = new(32);
    private readonly List<ConstantForce> _constantForces = new();
    private float _maxSubstepDelta = 1f / 60f;
    private int _fixedIndex;
    private bool _disposed;
    private bool _stepping;
    private readonly Jitter2.Dynamics.RigidBody _warmStill;
    private readonly Jitter2.Dynamics.RigidBody[] _warmPartners = new Jitter2.Dynamics.RigidBody[PhysicsWarmup.MovingPerStep * PhysicsWarmup.ConnectionsPerBody];
    private readonly List<Jitter2.Dynamics.RigidBody> _joined = new(32);
    private readonly List<ulong> _warmContacts = new(32 * PhysicsWarmup.ContactsPerBody);
    private readonly List<(Jitter2.Dynamics.RigidBody, bool)> _warmed = new(PhysicsWarmup.MovingPerStep);

    public PhysicsWorld(Runtime runtime)
    {
        _runtime = runtime;
        World = new World
        {
            Gravity = new JVector(0f, -9.81f, 0f),
        };
        // Contacts solved in a fixed order: the same inputs give the same game on every run, so a seeded
        // headless run (a test, a balance measurement) plays out exactly again. It costs little here.
        World.SolveMode = SolveMode.Deterministic;
        // Keep Jitter's own edge filter for triangle meshes; ours runs first and hands over to it.
        _edgeFilter = World.NarrowPhaseFilter;
        World.NarrowPhaseFilter = this;
        World.BroadPhaseFilter = this;
        _rayPre = AcceptProxy;
        _rayPost = AcceptRayHit;
        _sweepPre = AcceptProxy;
        _sweepPost = AcceptSweepHit;
        PhysicsWarmup.Warm(World);
        // The first look-up in the pair table allocates, once a run; done here rather than at the first contact in play.
        _contactPairs.TryGetValue(0L, out _);
        _warmStill = PhysicsWarmup.CreatePartners(World, _warmPartners);
    }

    public World World { get; }
    public PhysicsLayers Layers { get; } = new();
    public int BodyCount => _bodies.Count;

    public Vector3 Gravity
    {
        get => World.Gravity.ToNumerics();
        set
        {
            if (value.IsFinite()) World.Gravity = value.ToJ();
        }
    }

    /// <summary>Longest single Jitter step; longer fixed steps are split evenly (0 or less: never split).</summary>
    public float MaxSubstepDelta
    {
        get => _maxSubstepDelta;
        set => _maxSubstepDelta = float.IsFinite(value) ? value : _maxSubstepDelta;
    }

    public int SolverIterations
    {
        get => World.SolverIterations.Item1;
        set => World.SolverIterations = (Math.Max(1, value), World.SolverIterations.Item2);
    }

    /// <summary>Solver passes inside each Jitter step (Jitter's own substeps; contacts are found once per step).</summary>
    public int SolverSubsteps
    {
        get => World.SubstepCount;
        set => World.SubstepCount = Math.Max(1, value);
    }

    public int SubstepsFor(float dt)
    {
        if (_maxSubstepDelta <= 0f) return 1;
        // A step a hair over the limit (0.0334 against 1/30) is not worth a whole extra substep.
        int n = (int)MathF.Ceiling(dt / _maxSubstepDelta - 0.02f);
        return Math.Clamp(n, 1, 16);
    }

    public void FixedStep(float dt)
    {
        if (_disposed) return;
        _fixedIndex++;
        PrepareForStep();
        for (int i = 0; i < _constantForces.Count; i++) _constantForces[i].Apply();
        for (int i = 0; i < _bodies.Count; i++) _bodies[i].PreStep(dt);

        int substeps = SubstepsFor(dt);
        float h = dt / substeps;
        for (int i = 0; i < _bodies.Count; i++) _bodies[i].UpdateDamping(h);
        for (int s = 0; s < substeps; s++)
        {
            for (int i = 0; i < _bodies.Count; i++) _bodies[i].Snapshot();
            if (_joined.Count > 0) PhysicsWarmup.Begin(World, _joined, _warmStill, _warmPartners, _warmContacts, _warmed);
            _stepping = true;
            try
            {
                World.Step(h, false);
            }
            finally
            {
                _stepping = false;
            }
            if (_warmContacts.Count > 0) PhysicsWarmup.End(World, _warmContacts, _warmed);
            ScanContacts();
        }

        for (int i = 0; i < _bodies.Count; i++) _bodies[i].PostStep();
        MarkSynced();
        FinishPairs();
        Dispatch();
    }

    /// <summary>Interpolating bodies show the pose between the last two steps, by the leftover of the frame.</summary>
    public void AfterCoroutines()
    {
        if (_disposed || _bodies.Count == 0) return;
        TimeState time = _runtime.TimeState;
        float alpha = Mathf.Clamp01((float)(time.FixedBacklog / time.fixedDeltaTime));
        for (int i = 0; i < _bodies.Count; i++) _bodies[i].Interpolate(this, alpha);
    }

    public void Shutdown()
    {
        if (_disposed) return;
        _disposed = true;
        _events.Clear();
        World.Dispose();
    }

    /// <summary>Sizes a new body's contact bookkeeping before it meets anything (see <see cref="PhysicsWarmup"/>).</summary>
    internal void WarmBody(Jitter2.Dynamics.RigidBody body) => _joined.Add(body);

    internal void AddConstantForce(ConstantForce force)
    {
        if (!_constantForces.Contains(force)) _constantForces.Add(force);
    }

    internal void RemoveConstantForce(ConstantForce force) => _constantForces.Remove(force);
}
