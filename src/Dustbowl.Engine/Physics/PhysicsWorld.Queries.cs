/*
 * Answers rays, sphere casts and overlap tests by searching the dynamic tree and turning the
 * proxies it finds back into colliders through TryGetOwner. The casts start in BeginQuery, which
 * refuses unusable input, catches the scene up and sets the mask and trigger flag that Accept
 * reads; OverlapSphere does the same for itself. Raycast and SphereCast let the tree pick the
 * nearest hit, while RaycastAll and OverlapSphere gather candidates into a shared list and test
 * the real shapes one by one. Because these fields are shared, one query must finish before the
 * next begins.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Dustbowl.Engine;

// Ray, sphere and overlap queries over Jitter's dynamic tree. The filters are made once and read the current
// query's mask from fields, so a query allocates nothing.
internal sealed partial class PhysicsWorld
{
    private readonly DynamicTree.RayCastFilterPre _rayPre;
    private readonly DynamicTree.RayCastFilterPost _rayPost;
    private readonly DynamicTree.SweepCastFilterPre _sweepPre;
    private readonly DynamicTree.SweepCastFilterPost _sweepPost;
    /// <summary>
    /// Cleared before and after use by RaycastAll and OverlapSphere, so it does not hold on to
    /// proxies between queries.
    /// </summary>
    private readonly List<IDynamicTreeProxy> _candidates = new(64);
    private int _queryMask;
    private bool _queryTriggers;
    /// <summary>
    /// Goes up by one per OverlapSphere; a collider that carries the current number is already in
    /// the results.
    /// </summary>
    private int _queryStamp;

    /// <summary>
    /// A proxy without a known collider is refused, so the tree goes on to what lies behind it.
    /// </summary>
    private bool AcceptProxy(IDynamicTreeProxy proxy) =>
        proxy is Shape shape && TryGetOwner(shape, out Collider c) && Accept(c);

    /// <summary>
    /// The layer picks one bit: layer 3 is tested against 1 &lt;&lt; 3 = 8, so a mask of 8 accepts
    /// it and a mask of 4 does not.
    /// </summary>
    private bool Accept(Collider c) => (_queryMask & (1 << (c.gameObject.layer & 31))) != 0 && (_queryTriggers || !c.isTrigger);

    // A ray that starts inside a collider does not hit it (so a wheel's ray can start inside its own body).
    private static bool AcceptRayHit(DynamicTree.RayCastResult hit) => hit.Lambda > 0f;

    // Nor does a sphere cast hit what the sphere already overlaps.
    private static bool AcceptSweepHit(DynamicTree.SweepCastResult hit) => hit.Lambda > 0f;

    /// <summary>
    /// On false the caller returns its empty result. The direction may have any usable length: (0,
    /// 0, 5) becomes (0, 0, 1), which makes lambda a distance in world units.
    /// </summary>
    private bool BeginQuery(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, bool includeTriggers, out Vector3 unit)
    {
        unit = default;
        // NaN needs its own test because NaN <= 0 is false; positive infinity passes and means no
        // limit.
        if (_disposed || !origin.IsFinite() || !direction.IsFinite() || float.IsNaN(maxDistance) || maxDistance <= 0f) return false;
        float length = direction.Length();
        if (length < 1e-12f) return false;
        unit = direction / length;
        SyncForQuery();
        _queryMask = layerMask;
        _queryTriggers = includeTriggers;
        return true;
    }

    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask, bool includeTriggers)
    {
        hit = default;
        if (!BeginQuery(origin, direction, maxDistance, layerMask, includeTriggers, out Vector3 unit)) return false;
        JVector o = origin.ToJ(), d = unit.ToJ();
        // Infinity takes the overload without a length limit; both calls fill the same out
        // variables.
        bool found = float.IsPositiveInfinity(maxDistance)
            ? World.DynamicTree.RayCast(o, d, _rayPre, _rayPost, out IDynamicTreeProxy? proxy, out JVector normal, out float lambda)
            : World.DynamicTree.RayCast(o, d, maxDistance, _rayPre, _rayPost, out proxy, out normal, out lambda);
        if (!found || proxy is not Shape shape || !TryGetOwner(shape, out Collider c)) return false;
        hit = new RaycastHit(origin + unit * lambda, normal.ToNumerics(), lambda, c);
        return true;
    }

    /// <summary>
    /// Gives one entry per shape hit, so a collider of several shapes can appear more than once.
    /// </summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, List<RaycastHit> results, float maxDistance, int layerMask, bool includeTriggers)
    {
        results.Clear();
        if (!BeginQuery(origin, direction, maxDistance, layerMask, includeTriggers, out Vector3 unit)) return 0;
        JVector o = origin.ToJ(), d = unit.ToJ();
        _candidates.Clear();
        var sink = new ProxySink(_candidates);
        // This finds boxes along the endless ray and applies no filter, so mask, triggers and
        // length are checked in the loop.
        World.DynamicTree.Query(ref sink, in o, in d);
        for (int i = 0; i < _candidates.Count; i++)
        {
            if (_candidates[i] is not RigidBodyShape shape || !TryGetOwner(shape, out Collider c) || !Accept(c))
                continue;
            // With a maxDistance of 10, hits at 0 and at exactly 10 are both left out.
            if (!shape.RayCast(in o, in d, out JVector normal, out float lambda) || lambda <= 0f || lambda >= maxDistance) continue;
            results.Add(new RaycastHit(origin + unit * lambda, normal.ToNumerics(), lambda, c));
        }
        _candidates.Clear();
        // Candidates arrive in tree order, so they need sorting; hits at equal distance end up in
        // no fixed order.
        results.Sort(RaycastHitDistanceComparer.Instance);
        return results.Count;
    }

    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask, bool includeTriggers)
    {
        hit = default;
        if (!float.IsFinite(radius) || radius <= 0f) return false;
        if (!BeginQuery(origin, direction, maxDistance, layerMask, includeTriggers, out Vector3 unit)) return false;
        JVector o = origin.ToJ(), d = unit.ToJ();
        bool found = float.IsPositiveInfinity(maxDistance)
            ? World.DynamicTree.SweepCastSphere(radius, in o, in d, _sweepPre, _sweepPost,
                out IDynamicTreeProxy? proxy, out _, out JVector pointB, out JVector normal, out float lambda)
            : World.DynamicTree.SweepCastSphere(radius, in o, in d, maxDistance, _sweepPre, _sweepPost,
                out proxy, out _, out pointB, out normal, out lambda);
        if (!found || proxy is not Shape shape || !TryGetOwner(shape, out Collider c)) return false;
        // Jitter's sweep normal points from the sphere to what it hit; ours points out of the hit surface.
        hit = new RaycastHit(pointB.ToNumerics(), -normal.ToNumerics().NormalizedOrZero(), lambda, c);
        return true;
    }

    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask, bool includeTriggers)
    {
        results.Clear();
        if (_disposed || !center.IsFinite() || !float.IsFinite(radius) || radius < 0f) return 0;
        SyncForQuery();
        _queryMask = layerMask;
        _queryTriggers = includeTriggers;
        _queryStamp++;
        var extent = new Vector3(radius);
        // Centre (1, 2, 3) with radius 2 gives a box from (-1, 0, 1) to (3, 4, 5). Its corners
        // reach past the sphere, hence the exact test below.
        var box = new JBoundingBox((center - extent).ToJ(), (center + extent).ToJ());
        _candidates.Clear();
        var sink = new ProxySink(_candidates);
        World.DynamicTree.Query(ref sink, in box);
        // Radius 0 is allowed and tests a point, as a sphere of radius 1e-6.
        var sphere = SupportPrimitives.CreateSphere(MathF.Max(radius, 1e-6f));
        JQuaternion identity = JQuaternion.Identity;
        JVector position = center.ToJ();
        for (int i = 0; i < _candidates.Count; i++)
        {
            if (_candidates[i] is not RigidBodyShape shape || shape.RigidBody == null) continue;
            if (!TryGetOwner(shape, out Collider c) || c._queryStamp == _queryStamp || !Accept(c)) continue;
            JQuaternion orientation = shape.RigidBody.Orientation;
            JVector bodyPosition = shape.RigidBody.Position;
            if (!NarrowPhase.Overlap(in sphere, in shape, in identity, in orientation, in position, in bodyPosition)) continue;
            // Stamped only after a real overlap, so if one shape misses, the collider's other
            // shapes still get their turn.
            c._queryStamp = _queryStamp;
            results.Add(c);
        }
        _candidates.Clear();
        return results.Count;
    }
}
