using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Dustbowl.Engine;

// Contact and trigger pairs: found during the step, turned into Enter / Stay / Exit after it, and delivered to
// the behaviours of both parties.
internal sealed partial class PhysicsWorld
{
    // Sized for a busy arena up front: a pool that grows in play allocates whenever a new record of
    // simultaneous contacts is set, long after the level started.
    private const int ReservedPairs = 192;
    private readonly Dictionary<long, ColliderPair> _contactPairs = new(ReservedPairs * 2);
    private readonly Dictionary<long, ColliderPair> _triggerPairs = new(ReservedPairs);
    private readonly List<ColliderPair> _pairs = new(ReservedPairs * 2);
    private readonly Stack<ColliderPair> _pairPool = NewPairPool();
    private readonly List<ColliderPair> _retired = new(ReservedPairs);
    private readonly List<PhysicsEvent> _events = new(ReservedPairs * 2);
    private int _scanStamp;
    private bool _dispatching;

    private static Stack<ColliderPair> NewPairPool()
    {
        var pool = new Stack<ColliderPair>(ReservedPairs * 2);
        for (int i = 0; i < ReservedPairs; i++) pool.Push(new ColliderPair());
        return pool;
    }

    private ColliderPair GetPair(Dictionary<long, ColliderPair> map, Collider x, Collider y, bool trigger)
    {
        long key = PairKey(x, y);
        if (map.TryGetValue(key, out ColliderPair? pair)) return pair;
        pair = _pairPool.Count > 0 ? _pairPool.Pop() : new ColliderPair();
        bool xFirst = x._id < y._id;
        pair.Begin(xFirst ? x : y, xFirst ? y : x, key, trigger, _fixedIndex);
        map.Add(key, pair);
        pair.ListIndex = _pairs.Count;
        _pairs.Add(pair);
        return pair;
    }

    private void RemovePair(ColliderPair pair)
    {
        (pair.Trigger ? _triggerPairs : _contactPairs).Remove(pair.Key);
        int index = pair.ListIndex, last = _pairs.Count - 1;
        if ((uint)index <= (uint)last && ReferenceEquals(_pairs[index], pair))
        {
            _pairs[index] = _pairs[last];
            _pairs[index].ListIndex = index;
            _pairs.RemoveAt(last);
        }
        pair.ListIndex = -1;
        pair.Ended = true;
        _retired.Add(pair);
    }

    /// <summary>Called from the narrow phase: a trigger and another collider overlap in this step.</summary>
    private void NoteTriggerOverlap(Collider x, Collider y)
    {
        ColliderPair pair = GetPair(_triggerPairs, x, y, true);
        pair.SeenStep = _fixedIndex;
    }

    /// <summary>After each Jitter step: every arbiter with live contact points marks its collider pair as touching.</summary>
    private void ScanContacts()
    {
        _scanStamp++;
        Span<ContactData> active = World.RawData.ActiveContacts;
        for (int i = 0; i < active.Length; i++) Visit(ref active[i], true);
        Span<ContactData> inactive = World.RawData.InactiveContacts;
        for (int i = 0; i < inactive.Length; i++) Visit(ref inactive[i], false);
    }

    private void Visit(ref ContactData data, bool awake)
    {
        // A point counts if it is live now or pushed during this step: a swept (CCD) contact stops a fast body
        // short of the surface and is no longer live once the step is over.
        uint mask = data.UsageMask;
        uint slots = (mask | (mask >> 4)) & ContactData.MaskContactAll;
        if (slots == 0) return;
        if (!_shapeOwners.TryGetValue(data.Key.Key1, out ShapeOwner o1) || !_shapeOwners.TryGetValue(data.Key.Key2, out ShapeOwner o2))
            return;
        Collider c1 = o1.Collider, c2 = o2.Collider;
        if (ReferenceEquals(c1, c2) || c1.isTrigger || c2.isTrigger) return;
        ColliderPair pair = GetPair(_contactPairs, c1, c2, false);
        if (pair.ScanStamp != _scanStamp)
        {
            // Points are kept from the latest Jitter step only; a mesh's many arbiters add up within one.
            pair.ScanStamp = _scanStamp;
            pair.PointCount = 0;
        }
        if (pair.SeenStep != _fixedIndex)
        {
            pair.SeenStep = _fixedIndex;
            pair.SeenAwake = false;
        }
        pair.SeenAwake |= awake;
        pair.Grace = 0;
        bool c1IsA = ReferenceEquals(pair.A, c1);
        pair.LastShapeA = c1IsA ? o1.Shape : o2.Shape;
        pair.LastShapeB = c1IsA ? o2.Shape : o1.Shape;

        JBody? b1 = c1.JitterBody;
        Collider onBody1 = b1 != null && data.Body1.Equals(b1.Handle) ? c1 : c2;
        bool aOnBody1 = ReferenceEquals(pair.A, onBody1);
        ref RigidBodyData d1 = ref data.Body1.Data;
        ref RigidBodyData d2 = ref data.Body2.Data;
        int before = pair.PointCount;
        if ((slots & ContactData.MaskContact0) != 0) AddPoint(pair, ref data.Contact0, ref d1, ref d2, aOnBody1);
        if ((slots & ContactData.MaskContact1) != 0) AddPoint(pair, ref data.Contact1, ref d1, ref d2, aOnBody1);
        if ((slots & ContactData.MaskContact2) != 0) AddPoint(pair, ref data.Contact2, ref d1, ref d2, aOnBody1);
        if ((slots & ContactData.MaskContact3) != 0) AddPoint(pair, ref data.Contact3, ref d1, ref d2, aOnBody1);

        // The first point of this step gives the relative velocity: once when the pair begins, fresh while it stays.
        if (before == 0 && pair.PointCount > 0 && (!pair.HasEntryVelocity || pair.EnteredStep != _fixedIndex))
        {
            pair.RelativeVelocity = VelocityAt(pair.BodyB, pair.FirstPoint) - VelocityAt(pair.BodyA, pair.FirstPoint);
            pair.HasEntryVelocity = true;
        }
    }

    private static void AddPoint(ColliderPair pair, ref ContactData.Contact contact, ref RigidBodyData d1, ref RigidBodyData d2, bool aOnBody1)
    {
        JVector p1 = d1.Position + contact.RelativePosition1;
        JVector p2 = d2.Position + contact.RelativePosition2;
        Vector3 point = (p1.ToNumerics() + p2.ToNumerics()) * 0.5f;
        // Jitter's normal points from body 1 towards body 2.
        Vector3 n = contact.Normal.ToNumerics();
        pair.AddPoint(point, aOnBody1 ? n : -n);
    }

    /// <summary>A body's velocity at a point from before the Jitter step just taken; static geometry stands still.</summary>
    private static Vector3 VelocityAt(Rigidbody? rb, Vector3 point)
    {
        if (rb == null || rb._body == null) return Vector3.Zero;
        return rb._preVelocity + Vector3.Cross(rb._preAngularVelocity, point - rb._body.Position.ToNumerics());
    }

    /// <summary>After the step: each pair began, stayed or ended.</summary>
    private void FinishPairs()
    {
        for (int i = _pairs.Count - 1; i >= 0; i--)
        {
            ColliderPair pair = _pairs[i];
            if (pair.SeenStep == _fixedIndex)
            {
                if (pair.EnteredStep == _fixedIndex)
                    _events.Add(new PhysicsEvent(pair.Trigger ? PhysicsEventKind.TriggerEnter : PhysicsEventKind.CollisionEnter, pair));
                else if (!pair.Trigger && pair.SeenAwake)
                    _events.Add(new PhysicsEvent(PhysicsEventKind.CollisionStay, pair));
                continue;
            }
            // Jitter does not test sleeping or static bodies against each other: a body asleep in a trigger stays in it.
            if (pair.Trigger && pair.SeenStep >= 0 && !Awake(pair.A) && !Awake(pair.B)) continue;
            // A body a swept contact stopped a hair short of the surface settles onto it a step later; that is one touch.
            if (!pair.Trigger && pair.Grace < MaxGraceSteps && StillTouching(pair))
            {
                pair.Grace++;
                continue;
            }
            if (pair.SeenStep >= 0)
                _events.Add(new PhysicsEvent(pair.Trigger ? PhysicsEventKind.TriggerExit : PhysicsEventKind.CollisionExit, pair));
            RemovePair(pair);
        }
    }

    private const int MaxGraceSteps = 2;
    private const float TouchMargin = 0.01f;

    /// <summary>Whether the shapes that last touched are still within a centimetre of each other.</summary>
    private bool StillTouching(ColliderPair pair)
    {
        RigidBodyShape? sa = pair.LastShapeA, sb = pair.LastShapeB;
        if (sa == null || sb == null) return false;
        if (!_shapeOwners.TryGetValue(sa.ShapeId, out ShapeOwner oa) || !ReferenceEquals(oa.Shape, sa)) return false;
        if (!_shapeOwners.TryGetValue(sb.ShapeId, out ShapeOwner ob) || !ReferenceEquals(ob.Shape, sb)) return false;
        JBody? ba = sa.RigidBody, bb = sb.RigidBody;
        if (ba == null || bb == null) return false;
        JQuaternion qa = ba.Orientation, qb = bb.Orientation;
        JVector pa = ba.Position, pb = bb.Position;
        if (!NarrowPhase.Distance(in sa, in sb, in qa, in qb, in pa, in pb, out _, out _, out _, out float distance)) return true;
        return distance <= TouchMargin;
    }

    private static bool Awake(Collider c)
    {
        JBody? body = c.JitterBody;
        return body != null && body.MotionType != MotionType.Static && body.IsActive;
    }

    /// <summary>A collider left the world (disabled, destroyed, moved to another body): its pairs end now.</summary>
    private void EndPairsOf(Collider c)
    {
        for (int i = _pairs.Count - 1; i >= 0; i--)
        {
            ColliderPair pair = _pairs[i];
            if (!ReferenceEquals(pair.A, c) && !ReferenceEquals(pair.B, c)) continue;
            if (pair.SeenStep >= 0)
                _events.Add(new PhysicsEvent(pair.Trigger ? PhysicsEventKind.TriggerExit : PhysicsEventKind.CollisionExit, pair));
            RemovePair(pair);
        }
    }

    /// <summary>
    /// Delivers the waiting callbacks in order. Callbacks may disable colliders; the exits that causes are
    /// delivered in the same pass. Pairs are recycled only once every callback that could see them has run.
    /// </summary>
    private void Dispatch()
    {
        if (_dispatching) return;
        _dispatching = true;
        try
        {
            for (int i = 0; i < _events.Count; i++)
            {
                PhysicsEvent e = _events[i];
                ColliderPair pair = e.Pair;
                switch (e.Kind)
                {
                    case PhysicsEventKind.CollisionEnter:
                    case PhysicsEventKind.CollisionStay:
                    case PhysicsEventKind.CollisionExit:
                        bool withContacts = e.Kind != PhysicsEventKind.CollisionExit;
                        SendCollision(e.Kind, pair.A, pair.BodyA, pair.Describe(true, withContacts));
                        SendCollision(e.Kind, pair.B, pair.BodyB, pair.Describe(false, withContacts));
                        break;
                    default:
                        SendTrigger(e.Kind, pair.A, pair.BodyA, pair.B);
                        SendTrigger(e.Kind, pair.B, pair.BodyB, pair.A);
                        break;
                }
            }
        }
        finally
        {
            _events.Clear();
            for (int i = 0; i < _retired.Count; i++)
            {
                _retired[i].Release();
                _pairPool.Push(_retired[i]);
            }
            _retired.Clear();
            _dispatching = false;
        }
    }

    /// <summary>The body's object hears about its collider's contacts; a child collider's own object does too.</summary>
    private static void SendCollision(PhysicsEventKind kind, Collider self, Rigidbody? body, Collision collision)
    {
        GameObject own = self.gameObject;
        GameObject primary = body != null && !body._destroyed ? body.gameObject : own;
        SendCollisionTo(primary, kind, collision);
        if (!ReferenceEquals(own, primary)) SendCollisionTo(own, kind, collision);
    }

    private static void SendTrigger(PhysicsEventKind kind, Collider self, Rigidbody? body, Collider other)
    {
        GameObject own = self.gameObject;
        GameObject primary = body != null && !body._destroyed ? body.gameObject : own;
        SendTriggerTo(primary, kind, other);
        if (!ReferenceEquals(own, primary)) SendTriggerTo(own, kind, other);
    }

    private static void SendCollisionTo(GameObject go, PhysicsEventKind kind, Collision collision)
    {
        if (go._destroyed) return;
        var comps = go._components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Behaviour b || !b._enableCalled || b._destroyed) continue;
            try
            {
                if (kind == PhysicsEventKind.CollisionEnter) b.RunOnCollisionEnter(collision);
                else if (kind == PhysicsEventKind.CollisionStay) b.RunOnCollisionStay(collision);
                else b.RunOnCollisionExit(collision);
            }
            catch (Exception ex)
            {
                Debug.LogException(ex, b);
            }
        }
    }

    private static void SendTriggerTo(GameObject go, PhysicsEventKind kind, Collider other)
    {
        if (go._destroyed) return;
        var comps = go._components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Behaviour b || !b._enableCalled || b._destroyed) continue;
            try
            {
                if (kind == PhysicsEventKind.TriggerEnter) b.RunOnTriggerEnter(other);
                else b.RunOnTriggerExit(other);
            }
            catch (Exception ex)
            {
                Debug.LogException(ex, b);
            }
        }
    }
}
