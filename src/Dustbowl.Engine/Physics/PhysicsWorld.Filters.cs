using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Dustbowl.Engine;

// Jitter asks these, inside its step, whether two shapes may collide: layers, ignore pairs, triggers, materials.
internal sealed partial class PhysicsWorld : IBroadPhaseFilter, INarrowPhaseFilter
{
    private readonly INarrowPhaseFilter? _edgeFilter;
    private readonly HashSet<long> _ignoredPairs = new();
    // Sized for a busy body's contacts (see PhysicsWarmup.ContactsPerBody), so dropping them never grows it.
    private readonly List<Arbiter> _scratchArbiters = new(PhysicsWarmup.ContactsPerBody * 2);

    internal static long PairKey(Collider a, Collider b) =>
        a._id < b._id ? ((long)a._id << 32) | (uint)b._id : ((long)b._id << 32) | (uint)a._id;

    /// <summary>Shapes whose boxes overlap: drop pairs whose layers don't collide or that game code keeps apart.</summary>
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (Layers.AllCollide && _ignoredPairs.Count == 0) return true;
        if (proxyA is not Shape sa || proxyB is not Shape sb) return true;
        if (!TryGetOwner(sa, out Collider ca) || !TryGetOwner(sb, out Collider cb)) return true;
        if (!Layers.Collide(ca.gameObject.layer, cb.gameObject.layer)) return false;
        return _ignoredPairs.Count == 0 || !_ignoredPairs.Contains(PairKey(ca, cb));
    }

    /// <summary>
    /// Shapes that touch: a trigger notes the overlap and never pushes; a pair whose materials Jitter's own mix
    /// (the larger of the two bodies' values) would get wrong gets its contact set up with the average.
    /// </summary>
    public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB,
        ref JVector normal, ref float penetration)
    {
        if (!TryGetOwner(shapeA, out Collider ca) || !TryGetOwner(shapeB, out Collider cb))
            return _edgeFilter == null || _edgeFilter.Filter(shapeA, shapeB, ref pointA, ref pointB, ref normal, ref penetration);
        if (ca.isTrigger || cb.isTrigger)
        {
            if (penetration >= 0f) NoteTriggerOverlap(ca, cb);
            return false;
        }
        if (_edgeFilter != null && !_edgeFilter.Filter(shapeA, shapeB, ref pointA, ref pointB, ref normal, ref penetration))
            return false;
        if (!ca._materialMatchesBody || !cb._materialMatchesBody || ca.friction != cb.friction || ca.bounciness != cb.bounciness)
            PrepareMaterial(shapeA, shapeB, ca, cb);
        return true;
    }

    /// <summary>Creates the pair's arbiter before Jitter registers the contact, so a first impact bounces right.</summary>
    private void PrepareMaterial(RigidBodyShape shapeA, RigidBodyShape shapeB, Collider ca, Collider cb)
    {
        // Jitter keys its own arbiters by the smaller shape id first; use the same order so it finds this one.
        RigidBodyShape first = shapeA.ShapeId < shapeB.ShapeId ? shapeA : shapeB;
        RigidBodyShape second = ReferenceEquals(first, shapeA) ? shapeB : shapeA;
        if (World.GetArbiter(first.ShapeId, second.ShapeId, out _)) return;
        if (first.RigidBody == null || second.RigidBody == null) return;
        World.GetOrCreateArbiter(first.ShapeId, second.ShapeId, first.RigidBody, second.RigidBody, out Arbiter arbiter);
        ref ContactData data = ref arbiter.Handle.Data;
        data.Friction = (ca.friction + cb.friction) * 0.5f;
        data.Restitution = (ca.bounciness + cb.bounciness) * 0.5f;
    }

    public void SetIgnored(Collider a, Collider b, bool ignore)
    {
        if (ReferenceEquals(a, b)) return;
        IdOf(a);
        IdOf(b);
        long key = PairKey(a, b);
        if (ignore)
        {
            if (_ignoredPairs.Add(key)) DropArbiters(a, b);
        }
        else _ignoredPairs.Remove(key);
    }

    public bool IsIgnored(Collider a, Collider b)
    {
        if (a._id == 0 || b._id == 0) return false;
        return _ignoredPairs.Contains(PairKey(a, b));
    }

    /// <summary>
    /// Removes the arbiters of a collider (with one other collider, or with everything), so Jitter stops pushing
    /// at once; the pair then ends at the next step like any contact that parts.
    /// </summary>
    internal void DropArbiters(Collider c, Collider? other)
    {
        var body = c.JitterBody;
        if (body == null || c._shapes.Count == 0) return;
        _scratchArbiters.Clear();
        foreach (Arbiter arbiter in body.Contacts)
        {
            ref ContactData data = ref arbiter.Handle.Data;
            if (!OwnsShape(c, data.Key.Key1) && !OwnsShape(c, data.Key.Key2)) continue;
            if (other != null && !OwnsShape(other, data.Key.Key1) && !OwnsShape(other, data.Key.Key2)) continue;
            _scratchArbiters.Add(arbiter);
        }
        for (int i = 0; i < _scratchArbiters.Count; i++) World.Remove(_scratchArbiters[i]);
        _scratchArbiters.Clear();
    }

    /// <summary>Removes every arbiter of a Jitter body, before it is taken out of play.</summary>
    internal void DropContacts(Jitter2.Dynamics.RigidBody body)
    {
        _scratchArbiters.Clear();
        foreach (Arbiter arbiter in body.Contacts) _scratchArbiters.Add(arbiter);
        for (int i = 0; i < _scratchArbiters.Count; i++) World.Remove(_scratchArbiters[i]);
        _scratchArbiters.Clear();
    }

    private bool OwnsShape(Collider c, ulong shapeId) => TryGetOwner(shapeId, out Collider owner) && ReferenceEquals(owner, c);
}
