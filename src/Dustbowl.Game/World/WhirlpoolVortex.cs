using System.Numerics;
using Dustbowl.Engine;

namespace Dustbowl.Game.World;

/// <summary>
/// The whirlpool in the middle of a whirlpool arena. Every physics step it draws each rigid body within
/// <see cref="radius"/> towards the centre and swings it round: gently at the rim, harder towards the
/// core, and overwhelmingly inside the core, so a bike at full throttle can climb out of the outer ring
/// but not out of the core. The pull is an acceleration, so a light drum is drawn in as hard as a bike.
/// It also turns the swirl's visual about the centre.
/// </summary>
public sealed class WhirlpoolVortex : Behaviour
{
    // Inside the core the pull rises over this many metres rather than in one step, so bodies do not jolt.
    private const float CoreEdge = 1.5f;
    // Closer than this to the centre the pull fades out, so a body over the drain is not shaken back and forth.
    private const float CentreFade = 1f;

    private readonly List<Collider> _nearby = new(16);
    private readonly List<Rigidbody> _seen = new(8);
    private int _pulledCount;
    private float _angle;

    /// <summary>Reach of the pull, in metres from the centre (measured flat).</summary>
    public float radius { get; set; } = 18f;
    /// <summary>Radius of the core, from which nothing drives out.</summary>
    public float coreRadius { get; set; } = 6f;
    /// <summary>Pull at the outer rim, m/s².</summary>
    public float rimPull { get; set; } = 0.8f;
    /// <summary>Pull just outside the core, m/s²: less than a bike's drive, so it can still get away.</summary>
    public float ringPull { get; set; } = 3.4f;
    /// <summary>Pull in the core, m/s²: more than any tyre can hold against.</summary>
    public float corePull { get; set; } = 24f;
    /// <summary>Sideways push round the centre, as a share of the pull, in the ring.</summary>
    public float swirl { get; set; } = 0.45f;
    /// <summary>Sideways share in the core, where the pull should win rather than fling bodies round.</summary>
    public float coreSwirl { get; set; } = 0.12f;
    /// <summary>Drag on flat speed in the core, per second, like thick water.</summary>
    public float coreDrag { get; set; } = 1.2f;
    /// <summary>Bodies further than this above or below the centre are out of reach (a jump clears it).</summary>
    public float reach { get; set; } = 8f;

    /// <summary>The swirl's visual, turned about the vertical each frame.</summary>
    public Transform? visual { get; set; }
    /// <summary>Turn of the visual; positive turns the way a positive yaw does, as the swirl pushes.</summary>
    public float spinDegreesPerSecond { get; set; } = 50f;

    /// <summary>How many bodies the last physics step pulled.</summary>
    public int pulledCount => _pulledCount;

    /// <summary>The pull in m/s² at a flat distance from the centre.</summary>
    public float PullAt(float distance)
    {
        if (!float.IsFinite(distance) || distance > radius) return 0f;
        float core = MathF.Min(coreRadius, radius);
        if (distance >= core)
        {
            float span = radius - core;
            float t = span > 1e-4f ? (distance - core) / span : 1f;
            return Mathf.Lerp(ringPull, rimPull, t);
        }
        float inside = Mathf.Clamp01((core - distance) / CoreEdge);
        float pull = Mathf.Lerp(ringPull, corePull, inside * inside * (3f - 2f * inside));
        return pull * Mathf.Clamp01(distance / CentreFade);
    }

    protected override void FixedUpdate()
    {
        _seen.Clear();
        _pulledCount = 0;
        if (radius <= 0f) return;
        Vector3 centre = transform.position;
        // A little beyond the radius, so a body whose centre is in reach is found even if its colliders are not.
        Physics.OverlapSphere(centre, radius + 2f, _nearby);
        for (int i = 0; i < _nearby.Count; i++)
        {
            Rigidbody? rb = _nearby[i].attachedRigidbody;
            if (rb == null || rb.isKinematic || _seen.Contains(rb)) continue;
            _seen.Add(rb);
            if (Pull(rb, centre)) _pulledCount++;
        }
        _nearby.Clear();
    }

    protected override void Update()
    {
        Transform? spin = visual;
        if (!spin.Alive()) return;
        _angle = Mathf.Repeat(_angle + spinDegreesPerSecond * Time.deltaTime, 360f);
        spin.localRotation = Rotation.Euler(0f, _angle, 0f);
    }

    /// <summary>Pulls one body if it is in reach; says whether it was.</summary>
    private bool Pull(Rigidbody rb, Vector3 centre)
    {
        Vector3 offset = rb.worldCenterOfMass - centre;
        if (MathF.Abs(offset.Y) > reach) return false;
        var flat = new Vector3(offset.X, 0f, offset.Z);
        float distance = flat.Length();
        float pull = PullAt(distance);
        if (pull <= 0f || distance < 1e-4f) return false;
        Vector3 inward = -flat / distance;
        // The way a positive yaw turns, round the centre.
        var round = new Vector3(-inward.Z, 0f, inward.X);
        bool inCore = distance < coreRadius;
        Vector3 push = (inward + round * (inCore ? coreSwirl : swirl)) * pull;
        if (inCore)
        {
            Vector3 v = rb.velocity;
            push -= new Vector3(v.X, 0f, v.Z) * coreDrag;
        }
        if (rb.IsSleeping()) rb.WakeUp();
        rb.AddForce(push, ForceMode.Acceleration);
        return true;
    }
}
