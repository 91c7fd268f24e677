using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Dustbowl.Engine;

// Which collider sits on which body, and keeping Jitter's bodies and shapes in step with the scene.
internal sealed partial class PhysicsWorld
{
    private readonly List<Collider> _statics = new(64);
    private readonly List<Collider> _placeQueue = new();
    private readonly List<Collider> _scratchColliders = new();
    private readonly Dictionary<ulong, ShapeOwner> _shapeOwners = new(256);
    /// <summary>
    /// Starts at 1 because an _id of 0 means that no id has been given yet.
    /// </summary>
    private int _nextColliderId = 1;
    private int _syncedFrame = -1;
    private double _syncedFixedTime = -1;

    /// <summary>
    /// RemoveCollider leaves the id alone, so ignored pairs still apply if the collider is added
    /// again.
    /// </summary>
    internal int IdOf(Collider c)
    {
        if (c._id == 0) c._id = _nextColliderId++;
        return c._id;
    }

    /// <summary>
    /// The collider a shape was built for. A static collider is its body's tag, and so is a body's only collider
    /// by way of its Rigidbody; only bodies of several colliders need the shape table.
    /// </summary>
    private bool TryGetOwner(Shape shape, out Collider collider)
    {
        object? tag = (shape as RigidBodyShape)?.RigidBody?.Tag;
        if (tag is Collider c)
        {
            collider = c;
            return true;
        }
        if (tag is Rigidbody rb && rb._colliders.Count == 1)
        {
            collider = rb._colliders[0];
            return true;
        }
        return TryGetOwner(shape.ShapeId, out collider);
    }

    /// <summary>
    /// On a miss the out value is only a default, so the result has to be checked first.
    /// </summary>
    private bool TryGetOwner(ulong shapeId, out Collider collider)
    {
        bool found = _shapeOwners.TryGetValue(shapeId, out ShapeOwner owner);
        collider = owner.Collider;
        return found;
    }

    /// <summary>Takes every shape off a Jitter body, one by one: Jitter's ClearShapes copies the list each time.</summary>
    internal static void StripShapes(JBody body)
    {
        for (int i = body.Shapes.Count - 1; i >= 0; i--) body.RemoveShape(body.Shapes[i], MassInertiaUpdateMode.Preserve);
    }

    internal void MapShape(RigidBodyShape shape, Collider c) => _shapeOwners[shape.ShapeId] = new ShapeOwner(c, shape);

    /// <summary>
    /// Has to run before c._shapes is cleared, because the ids to remove are read from that list.
    /// </summary>
    internal void UnmapShapes(Collider c)
    {
        for (int i = 0; i < c._shapes.Count; i++) _shapeOwners.Remove(c._shapes[i].ShapeId);
    }

    /// <summary>
    /// Only queues the collider; its shapes appear at the next SyncStructure. _world is set first
    /// because Requeue turns away colliders of another world.
    /// </summary>
    public void AddCollider(Collider c)
    {
        if (_disposed || c._world == this) return;
        c._world = this;
        IdOf(c);
        c._owner = null;
        c._placed = false;
        Requeue(c);
    }

    public void RemoveCollider(Collider c)
    {
        if (c._world != this) return;
        if (_disposed)
        {
            c._world = null;
            c._owner = null;
            c._staticBody = null;
            c._shapes.Clear();
            c.ReleaseSpareBody();
            return;
        }
        EndPairsOf(c);
        Unplace(c);
        if (c._destroyQueuedNow) c.ReleaseSpareBody();
        c._world = null;
    }

    public void AddBody(Rigidbody rb)
    {
        if (_disposed || rb._world == this) return;
        // Sets rb._world, which FindOwner checks, so it has to come before the colliders look for
        // their owner.
        rb.CreateBody(this);
        rb._index = _bodies.Count;
        _bodies.Add(rb);
        // Colliders below it that were static, or on a body further up, may now belong to it.
        _scratchColliders.Clear();
        rb.gameObject.GetComponentsInChildren(_scratchColliders);
        for (int i = 0; i < _scratchColliders.Count; i++)
            if (_scratchColliders[i]._world == this) Requeue(_scratchColliders[i]);
        _scratchColliders.Clear();
    }

    public void RemoveBody(Rigidbody rb)
    {
        if (rb._world != this) return;
        if (_disposed)
        {
            rb._body = null;
            rb._world = null;
            rb._colliders.Clear();
            rb.ReleaseSpareBody();
            return;
        }
        // Switched off, the body and its colliders' shapes are kept for when it comes back; destroyed, they go.
        bool destroyed = rb._destroyQueuedNow;
        for (int i = 0; i < rb._colliders.Count; i++)
        {
            Collider c = rb._colliders[i];
            EndPairsOf(c);
            UnmapShapes(c);
            if (destroyed) c._shapes.Clear();
            else c.KeepShapes(rb, rb._shapeGeneration);
            c._owner = null;
            c._placed = false;
            Requeue(c);
        }
        rb._colliders.Clear();
        if (destroyed)
        {
            rb.DestroyBody();
            rb.ReleaseSpareBody();
        }
        else rb.ParkBody();
        int index = rb._index, last = _bodies.Count - 1;
        if ((uint)index <= (uint)last && ReferenceEquals(_bodies[index], rb))
        {
            _bodies[index] = _bodies[last];
            _bodies[index]._index = index;
            _bodies.RemoveAt(last);
        }
        rb._index = -1;
    }

    /// <summary>Asks for the collider to be placed (or its shape rebuilt) before the next step or query.</summary>
    internal void Requeue(Collider c)
    {
        // The flag keeps a collider from standing in the queue twice; SyncStructure lowers it on
        // taking the entry.
        if (c._queued || c._world != this) return;
        c._queued = true;
        _placeQueue.Add(c);
    }

    /// <summary>The nearest live body up the hierarchy, the collider's own object first.</summary>
    internal Rigidbody? FindOwner(Collider c)
    {
        for (Transform? t = c.transform; t != null; t = t.parent)
        {
            var comps = t.gameObject._components;
            // A body that is destroyed or not in this world is passed over, and the search climbs
            // on to the next one.
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is Rigidbody rb && rb._world == this && !rb._destroyed) return rb;
        }
        return null;
    }

    /// <summary>Brings placement and shapes up to date: queued colliders, moved children, moved static colliders.</summary>
    internal void SyncStructure()
    {
        if (_disposed || _stepping) return;
        // Both move checks can queue colliders, so they run before the queue is worked off.
        for (int i = 0; i < _bodies.Count; i++) _bodies[i].DetectColliderMoves(this);
        SyncStatics();
        for (int i = 0; i < _placeQueue.Count; i++)
        {
            Collider c = _placeQueue[i];
            c._queued = false;
            if (c._world != this || c._destroyed) continue;
            Rigidbody? owner = FindOwner(c);
            // Already on the right body, so only its shapes need building again. A static collider
            // goes on to Unplace and Place instead, which gives it a new body with its current
            // scale.
            if (c._placed && owner != null && owner == c._owner)
            {
                owner._shapesDirty = true;
                continue;
            }
            Unplace(c);
            Place(c, owner);
        }
        _placeQueue.Clear();
        // Comes last because placing marks bodies dirty. Shapes go before mass, since
        // RebuildShapes sets _massDirty and ApplyMass reads the new shapes.
        for (int i = 0; i < _bodies.Count; i++)
        {
            Rigidbody rb = _bodies[i];
            if (rb._shapesDirty) rb.RebuildShapes(this);
            if (rb._massDirty) rb.ApplyMass();
        }
    }

    /// <summary>
    /// Leaves teleports to each body's PreStep, which follows in the same fixed step.
    /// </summary>
    private void PrepareForStep()
    {
        SyncStructure();
        MarkSynced();
    }

    /// <summary>Before a query: catch up with what game code changed since the last step or query.</summary>
    internal void SyncForQuery()
    {
        // Casts from Jitter's step hooks (the wheels) see the world as the step has it; it cannot change mid-step.
        if (_disposed || _stepping) return;
        TimeState time = _runtime.TimeState;
        // After one sync, further queries in the same frame and fixed time skip the transform
        // checks unless a collider is queued.
        if (_syncedFrame == time.frameCount && _syncedFixedTime == time.fixedTime && _placeQueue.Count == 0) return;
        SyncStructure();
        // Follows the structure sync because a rebuild can change the centre of mass, which
        // SyncTeleport uses to place the body.
        for (int i = 0; i < _bodies.Count; i++) _bodies[i].SyncTeleport();
        MarkSynced();
    }

    private void MarkSynced()
    {
        _syncedFrame = _runtime.TimeState.frameCount;
        _syncedFixedTime = _runtime.TimeState.fixedTime;
    }

    private void Place(Collider c, Rigidbody? owner)
    {
        if (owner != null && !c.CanJoinBody)
        {
            if (!c._warnedUnplaceable)
                Debug.LogWarning($"{c.GetType().Name} on '{c.name}' is under the Rigidbody on '{owner.name}'; it only works as static geometry, so it collides with nothing.");
            c._warnedUnplaceable = true;
            c._placed = true;
            return;
        }
        c._placed = true;
        if (owner != null)
        {
            c._owner = owner;
            owner._colliders.Add(c);
            owner._shapesDirty = true;
            return;
        }
        ShapeFrame frame = c.StaticFrame();
        // A static body kept from an earlier placement comes back, with its shapes if they still fit.
        if (c.SpareFits(null, 0, default, Quaternion.Identity)) c.RestoreShapes();
        else c.BuildShapes(frame, c._shapes);
        JBody? kept = c.TakeStaticBody(this);
        JBody body = kept ?? World.CreateRigidBody();
        body.Tag = c;
        body.Orientation = frame.Rotation.ToJ();
        body.Position = frame.Position.ToJ();
        for (int i = 0; i < c._shapes.Count; i++)
        {
            body.AddShape(c._shapes[i], MassInertiaUpdateMode.Preserve);
            MapShape(c._shapes[i], c);
        }
        body.MotionType = MotionType.Static;
        if (kept == null) WarmBody(body);
        body.Friction = c.friction;
        body.Restitution = c.bounciness;
        c._materialMatchesBody = true;
        c._staticBody = body;
        c._syncedVersion = c.transform.version;
        c._builtScale = c.transform.lossyScale;
        c._staticIndex = _statics.Count;
        _statics.Add(c);
    }

    private void Unplace(Collider c)
    {
        Rigidbody? owner = c._owner;
        if (owner != null)
        {
            if (owner._body != null)
                for (int i = 0; i < c._shapes.Count; i++) owner._body.RemoveShape(c._shapes[i], MassInertiaUpdateMode.Preserve);
            UnmapShapes(c);
            if (!c._destroyQueuedNow) c.KeepShapes(owner, owner._shapeGeneration);
            owner._colliders.Remove(c);
            owner._shapesDirty = true;
            c._owner = null;
        }
        else if (c._staticBody != null)
        {
            UnmapShapes(c);
            JBody body = c._staticBody;
            if (c._destroyQueuedNow) World.Remove(body);
            else
            {
                // Out of play but kept: without shapes it meets nothing and no query finds it.
                DropContacts(body);
                PhysicsWorld.StripShapes(body);
                c.KeepShapes(null, 0);
                c.KeepStaticBody(body, this);
            }
            c._staticBody = null;
            int index = c._staticIndex, last = _statics.Count - 1;
            if ((uint)index <= (uint)last && ReferenceEquals(_statics[index], c))
            {
                _statics[index] = _statics[last];
                _statics[index]._staticIndex = index;
                _statics.RemoveAt(last);
            }
            c._staticIndex = -1;
        }
        c._shapes.Clear();
        c._placed = false;
    }

    /// <summary>Static colliders whose transform moved follow it; a new scale or a new parent body re-places them.</summary>
    private void SyncStatics()
    {
        for (int i = 0; i < _statics.Count; i++)
        {
            Collider c = _statics[i];
            Transform t = c.transform;
            int v = t.version;
            if (v == c._syncedVersion) continue;
            c._syncedVersion = v;
            // Scale is built into the shapes, so a new one needs a rebuild; a plain move just sets
            // the body's pose below.
            if (t.lossyScale != c._builtScale || FindOwner(c) != null)
            {
                Requeue(c);
                continue;
            }
            ShapeFrame frame = c.StaticFrame();
            JBody body = c._staticBody!;
            body.Orientation = frame.Rotation.ToJ();
            body.Position = frame.Position.ToJ();
        }
    }

    internal void OnMaterialChanged(Collider c)
    {
        // The body takes its material from its first solid collider, so a rebuild has to choose
        // again and refresh the _materialMatchesBody flags.
        if (c._owner != null) c._owner._shapesDirty = true;
        else if (c._staticBody != null)
        {
            c._staticBody.Friction = c.friction;
            c._staticBody.Restitution = c.bounciness;
        }
    }

    /// <summary>A collider became (or stopped being) a trigger: its contacts go and its body's mass changes.</summary>
    internal void OnTriggerSwitched(Collider c)
    {
        DropArbiters(c, null);
        if (c._owner != null) c._owner._massDirty = true;
    }
}
