using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Dustbowl.Engine;

// The body's side of the physics step: its Jitter body, the shapes of its colliders, forces, the kinematic
// follow, and the transform write-back (with interpolation). The world calls these in step order.
public sealed partial class Rigidbody
{
    internal PhysicsWorld? _world;
    internal JBody? _body;
    /// <summary>
    /// Position in the world's list of bodies, which removal uses to swap; -1 while in none.
    /// </summary>
    internal int _index = -1;
    internal readonly List<Collider> _colliders = new(2);
    internal bool _shapesDirty = true;
    internal bool _massDirty = true;
    /// <summary>Centre of mass in use, in the body's local frame; the Jitter body's position sits there.</summary>
    internal Vector3 _com;
    internal int _syncedVersion;
    /// <summary>
    /// Both are overwritten before each substep, so they hold the velocities from just before the
    /// latest one.
    /// </summary>
    internal Vector3 _preVelocity;
    internal Vector3 _preAngularVelocity;

    /// <summary>
    /// Kept apart because they scale differently: force and acceleration are multiplied by dt,
    /// impulse and velocity change are not, and only force and impulse are divided by mass.
    /// </summary>
    private Vector3 _force, _acceleration, _impulse, _deltaVelocity;
    private Vector3 _torque, _angularAcceleration, _angularImpulse, _deltaAngularVelocity;
    private bool _hasPending;

    /// <summary>
    /// _movedByScript says who leads a kinematic body: true after a MovePosition or MoveRotation
    /// request was taken up, false once the transform itself was moved.
    /// </summary>
    private bool _hasMovePosition, _hasMoveRotation, _movedByScript;
    private Vector3 _movePosition, _targetPosition;
    private Quaternion _moveRotation = Quaternion.Identity, _targetRotation = Quaternion.Identity;

    /// <summary>
    /// _prev and _curr are the origin poses after the last two fixed steps; _shown is the one last
    /// written to the transform, which with interpolation lies between them.
    /// </summary>
    private Vector3 _prevPosition, _currPosition, _shownPosition;
    private Quaternion _prevRotation = Quaternion.Identity, _currRotation = Quaternion.Identity, _shownRotation = Quaternion.Identity;

    /// <summary>
    /// A value of -1 matches no step length, so the first UpdateDamping does not return early.
    /// </summary>
    private float _dampingStep = -1f, _dampingDrag = -1f, _dampingAngular = -1f;
    private readonly List<RigidBodyShape> _scratch = new();

    /// <summary>Simulated pose drives the transform (dynamic, or kinematic moved by MovePosition).</summary>
    private bool WritesTransform => !_isKinematic || _movedByScript;

    internal void CreateBody(PhysicsWorld world)
    {
        _world = world;
        JBody b = TakeOrCreateBody(world);
        _body = b;
        b.Tag = this;
        Transform t = transform;
        Vector3 p = t.position;
        Quaternion r = t.rotation;
        _com = Vector3.Zero;
        b.Orientation = r.ToJ();
        b.Position = p.ToJ();
        b.AffectedByGravity = _useGravity;
        b.EnableCcd = _collisionDetectionMode != CollisionDetectionMode.Discrete;
        b.AllowedMotion = _freezeRotation ? MotionAxes.Linear : MotionAxes.All;
        b.MotionType = _isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (!_isKinematic)
        {
            b.Velocity = _velocity.ToJ();
            b.AngularVelocity = _angularVelocity.ToJ();
        }
        // A kept body slept while it was static; it starts awake, as a new one does.
        if (!b.IsActive) b.SetActivationState(true);
        _syncedVersion = t.version;
        _targetPosition = p;
        _targetRotation = r;
        _movedByScript = false;
        _hasMovePosition = _hasMoveRotation = false;
        _dampingStep = -1f;
        ResetHistory(p, r);
        _shapesDirty = true;
        _massDirty = true;
    }

    internal void DestroyBody()
    {
        if (_body != null && _world != null && !_world.World.IsDisposed)
        {
            // Read before the body is removed, so that CreateBody can restore them.
            _velocity = _body.Velocity.ToNumerics();
            _angularVelocity = _body.AngularVelocity.ToNumerics();
            _world.World.Remove(_body);
        }
        _body = null;
        _world = null;
        ClearPending();
    }

    /// <summary>
    /// Takes the centre of mass back off: with _com (0, 1, 0) and an unrotated body at (0, 5, 0),
    /// the origin is (0, 4, 0).
    /// </summary>
    internal Vector3 OriginPosition()
    {
        JBody b = _body!;
        return b.Position.ToNumerics() - Vector3.Transform(_com, b.Orientation.ToNumerics());
    }

    /// <summary>
    /// Setting the poses alike keeps interpolation from sweeping through the space between the old
    /// place and the new.
    /// </summary>
    internal void ResetHistory(Vector3 p, Quaternion r)
    {
        _prevPosition = _currPosition = _shownPosition = p;
        _prevRotation = _currRotation = _shownRotation = r;
    }

    /// <summary>Puts the body's colliders' shapes on it afresh and works out its centre of mass and inertia.</summary>
    internal void RebuildShapes(PhysicsWorld world)
    {
        JBody b = _body!;
        // The shapes come off as spares: if nothing they were built from changed, the same ones go back on.
        for (int i = 0; i < _colliders.Count; i++)
        {
            world.UnmapShapes(_colliders[i]);
            _colliders[i].KeepShapes(this, _shapeGeneration);
        }
        PhysicsWorld.StripShapes(b);
        bool reuse = CanReuseShapes();
        if (!reuse) _shapeGeneration++;

        Transform t = transform;
        Vector3 tp = t.position;
        Quaternion tr = t.rotation;
        Vector3 com = reuse ? _builtCom
            : _customCenterOfMass ? _centerOfMass : ColliderCentroid(new ShapeFrame(tp, tr));
        var frame = new ShapeFrame(tp + Vector3.Transform(com, tr), tr);

        float friction = 0.6f, bounciness = 0f;
        bool materialChosen = false;
        for (int i = 0; i < _colliders.Count; i++)
        {
            Collider c = _colliders[i];
            if (reuse) c.RestoreShapes();
            else c.BuildShapes(frame, c._shapes);
            for (int s = 0; s < c._shapes.Count; s++)
            {
                b.AddShape(c._shapes[s], MassInertiaUpdateMode.Preserve);
                world.MapShape(c._shapes[s], c);
            }
            // Shapes put back keep the pose they were built for, so small moves cannot add up unseen.
            if (reuse) c._syncedVersion = c.transform.version;
            else RememberPose(c);
            if (!materialChosen && !c.isTrigger)
            {
                friction = c.friction;
                bounciness = c.bounciness;
                materialChosen = true;
            }
        }
        b.Friction = friction;
        b.Restitution = bounciness;
        for (int i = 0; i < _colliders.Count; i++)
        {
            Collider c = _colliders[i];
            c._materialMatchesBody = c.friction == friction && c.bounciness == bounciness;
        }

        // Keep the body where the simulation has it; only its reference point moves to the new centre of mass.
        if (com != _com)
        {
            Quaternion r = b.Orientation.ToNumerics();
            b.Position = (b.Position.ToNumerics() + Vector3.Transform(com - _com, r)).ToJ();
            _com = com;
        }
        RememberBuild(com);
        _shapesDirty = false;
        _massDirty = true;
    }

    /// <summary>
    /// Averages the solid shapes' centres by volume: volume 1 at x = 0 and volume 3 at x = 4 give x
    /// = 12 / 4 = 3. Without solid volume the centre is the object's origin. The shapes built here
    /// are only measured, not put on the body.
    /// </summary>
    private Vector3 ColliderCentroid(in ShapeFrame frame)
    {
        float total = 0f;
        Vector3 sum = Vector3.Zero;
        for (int i = 0; i < _colliders.Count; i++)
        {
            Collider c = _colliders[i];
            if (c.isTrigger) continue;
            _scratch.Clear();
            c.BuildShapes(frame, _scratch);
            for (int s = 0; s < _scratch.Count; s++)
            {
                _scratch[s].CalculateMassInertia(out _, out JVector centre, out float volume);
                total += volume;
                sum += centre.ToNumerics() * volume;
            }
        }
        _scratch.Clear();
        return total > 1e-12f ? sum / total : Vector3.Zero;
    }

    /// <summary>Mass from <see cref="mass"/>, inertia from the solid colliders' shapes (triggers weigh nothing).</summary>
    internal void ApplyMass()
    {
        // Needs shapes from RebuildShapes: they are relative to the centre of mass, so their
        // inertias can simply be added up.
        JBody b = _body!;
        JSymmetricMatrix inertia = JSymmetricMatrix.Zero;
        float volume = 0f;
        for (int i = 0; i < _colliders.Count; i++)
        {
            Collider c = _colliders[i];
            if (c.isTrigger) continue;
            for (int s = 0; s < c._shapes.Count; s++)
            {
                c._shapes[s].CalculateMassInertia(out JSymmetricMatrix part, out _, out float v);
                inertia = JSymmetricMatrix.Add(in inertia, in part);
                volume += v;
            }
        }
        // The shapes' inertia is for a density of 1, so it is scaled to the wanted mass: mass 10
        // over volume 2 gives a factor of 5. With no volume, identity times mass keeps the body
        // able to turn.
        inertia = volume > 1e-12f
            ? JSymmetricMatrix.Multiply(in inertia, _mass / volume)
            : JSymmetricMatrix.Multiply(in JSymmetricMatrix.Identity, _mass);
        // False says that the matrix is the inertia itself and not its inverse.
        b.SetMassInertia(in inertia, _mass, false);
        _massDirty = false;
    }

    /// <summary>Notes where a collider's transform sits relative to this body, to spot later moves.</summary>
    private void RememberPose(Collider c)
    {
        Transform ct = c.transform;
        c._syncedVersion = ct.version;
        c._builtScale = ct.lossyScale;
        RelativePose(ct, out c._relPosition, out c._relRotation);
    }

    private void RelativePose(Transform ct, out Vector3 p, out Quaternion r)
    {
        Transform bt = transform;
        // A collider on the body's own object has no relative pose, so moving the object does not
        // count as moving the collider.
        if (ReferenceEquals(ct, bt))
        {
            p = Vector3.Zero;
            r = Quaternion.Identity;
            return;
        }
        // For a unit quaternion the conjugate is the inverse. With an unrotated body at x = 10, a
        // collider at x = 12 gets (2, 0, 0).
        Quaternion inv = Quaternion.Conjugate(bt.rotation);
        p = Vector3.Transform(ct.position - bt.position, inv);
        r = inv * ct.rotation;
    }

    /// <summary>Spots colliders that game code moved relative to the body (or re-parented away from it).</summary>
    internal void DetectColliderMoves(PhysicsWorld world)
    {
        for (int i = 0; i < _colliders.Count; i++)
        {
            Collider c = _colliders[i];
            Transform ct = c.transform;
            int v = ct.version;
            if (v == c._syncedVersion) continue;
            c._syncedVersion = v;
            // Now belongs elsewhere; SyncStructure takes it off this body when it works off the
            // queue.
            if (!ReferenceEquals(ct, transform) && world.FindOwner(c) != this)
            {
                world.Requeue(c);
                continue;
            }
            RelativePose(ct, out Vector3 p, out Quaternion r);
            // A new version may only mean that the whole object moved, so the relative pose
            // decides. The distance limit is squared: 1e-10 stands for 0.00001 units. The dot
            // product is taken without its sign because q and -q are the same rotation.
            if (Vector3.DistanceSquared(p, c._relPosition) > 1e-10f ||
                MathF.Abs(Quaternion.Dot(r, c._relRotation)) < 0.9999999f ||
                Vector3.DistanceSquared(ct.lossyScale, c._builtScale) > 1e-10f)
                _shapesDirty = true;
        }
    }

    /// <summary>Game code moved a dynamic body's transform: the body jumps there, keeping its velocity.</summary>
    internal void SyncTeleport()
    {
        if (_isKinematic || _body == null) return;
        Transform t = transform;
        if (t.version == _syncedVersion) return;
        Vector3 p = t.position;
        Quaternion r = t.rotation;
        _body.Orientation = r.ToJ();
        // The reverse of OriginPosition: adds the rotated centre of mass to the origin.
        _body.Position = (p + Vector3.Transform(_com, r)).ToJ();
        _syncedVersion = t.version;
        // Game code already put the transform here, so only the history has to follow.
        ResetHistory(p, r);
    }

    internal void Teleport(Vector3 p, Quaternion r)
    {
        JBody b = _body!;
        b.Orientation = r.ToJ();
        b.Position = (p + Vector3.Transform(_com, r)).ToJ();
        // Without a new target, the next follow would steer a kinematic body back to the old one.
        _targetPosition = p;
        _targetRotation = r;
        ResetHistory(p, r);
        WritePose(p, r);
    }

    /// <summary>
    /// Expects _isKinematic to hold the new value already; the branch, and SyncTeleport further
    /// down, both read it.
    /// </summary>
    private void SwitchKinematic()
    {
        JBody b = _body!;
        if (_isKinematic)
        {
            // Frozen where the simulation has it, and shown there.
            Vector3 p = OriginPosition();
            Quaternion r = b.Orientation.ToNumerics();
            b.MotionType = MotionType.Kinematic;
            b.Velocity = default;
            b.AngularVelocity = default;
            ClearPending();
            _movedByScript = false;
            _hasMovePosition = _hasMoveRotation = false;
            _targetPosition = p;
            _targetRotation = r;
            ResetHistory(p, r);
            WritePose(p, r);
        }
        else
        {
            // Released from wherever its transform put it.
            Transform t = transform;
            b.MotionType = MotionType.Dynamic;
            b.AffectedByGravity = _useGravity;
            b.Velocity = default;
            b.AngularVelocity = default;
            _movedByScript = false;
            // The complement differs from any version, 7 becoming -8, so SyncTeleport cannot
            // return early and the body takes the transform's pose.
            _syncedVersion = ~t.version;
            SyncTeleport();
            _massDirty = true;
            b.SetActivationState(true);
        }
    }

    /// <summary>Forces, the kinematic follow, and the teleport check, before the physics step of length dt.</summary>
    internal void PreStep(float dt)
    {
        if (_isKinematic)
        {
            FollowTarget(dt);
            return;
        }
        // Comes before the forces, because torque is turned through the body's orientation.
        SyncTeleport();
        if (_hasPending) ApplyPending(dt);
    }

    private void ApplyPending(float dt)
    {
        JBody b = _body!;
        float invMass = 1f / _mass;
        // With mass 2 and dt 0.02, a force of 10 adds 10 * 0.5 * 0.02 = 0.1 to the velocity, while
        // an impulse of 10 adds 5. This happens once per fixed step with the full dt, before any
        // substep.
        Vector3 dv = (_force * invMass + _acceleration) * dt + _impulse * invMass + _deltaVelocity;
        Vector3 angularImpulse = _torque * dt + _angularImpulse;
        Vector3 dw = _angularAcceleration * dt + _deltaAngularVelocity;
        if (angularImpulse != Vector3.Zero)
        {
            // Torque turns through the world-space inverse inertia: rotate in, apply the body's tensor, rotate out.
            JQuaternion q = b.Orientation;
            JVector local = JVector.ConjugatedTransform(angularImpulse.ToJ(), in q);
            JSymmetricMatrix inverse = b.InverseInertia;
            JVector spun = JVector.Transform(in local, in inverse);
            dw += JVector.Transform(in spun, in q).ToNumerics();
        }
        // Cleared before the early return, so requests that cancel out are not carried into the
        // next step.
        ClearPending();
        if (dv == Vector3.Zero && dw == Vector3.Zero) return;
        b.Velocity = (b.Velocity.ToNumerics() + dv).ToJ();
        if (!_freezeRotation) b.AngularVelocity = (b.AngularVelocity.ToNumerics() + dw).ToJ();
        // A sleeping body has to be woken, or the new velocity would not move it.
        if (!b.IsActive) b.SetActivationState(true);
    }

    private void ClearPending()
    {
        _force = _acceleration = _impulse = _deltaVelocity = Vector3.Zero;
        _torque = _angularAcceleration = _angularImpulse = _deltaAngularVelocity = Vector3.Zero;
        _hasPending = false;
    }

    /// <summary>Sets a kinematic body's velocities so the step carries it exactly onto its target pose.</summary>
    private void FollowTarget(float dt)
    {
        JBody b = _body!;
        Transform t = transform;
        // Script requests win over a moved transform. If only one of the two is pending, the other
        // target stays as it was.
        if (_hasMovePosition || _hasMoveRotation)
        {
            if (_hasMovePosition) _targetPosition = _movePosition;
            if (_hasMoveRotation) _targetRotation = _moveRotation;
            _hasMovePosition = _hasMoveRotation = false;
            _movedByScript = true;
        }
        else if (t.version != _syncedVersion)
        {
            // Here the transform leads, so PostStep will not write to it.
            _targetPosition = t.position;
            _targetRotation = t.rotation;
            _syncedVersion = t.version;
            _movedByScript = false;
        }
        Vector3 com = _targetPosition + Vector3.Transform(_com, _targetRotation);
        Vector3 offset = com - b.Position.ToNumerics();
        Quaternion from = b.Orientation.ToNumerics();
        bool still = offset.LengthSquared() < 1e-10f && MathF.Abs(Quaternion.Dot(from, _targetRotation)) > 0.99999999f;
        // An offset of 0.1 with dt 0.02 gives a speed of 5. As dt is the whole fixed step, the
        // substeps together cover the distance.
        b.Velocity = still ? default : (offset / dt).ToJ();
        b.AngularVelocity = still ? default : JitterConvert.AngularVelocity(from, _targetRotation, dt).ToJ();
    }

    /// <summary>Turns drag (per second) into Jitter's per-step damping for steps of length h.</summary>
    internal void UpdateDamping(float h)
    {
        if (h == _dampingStep && _drag == _dampingDrag && _angularDrag == _dampingAngular) return;
        _dampingStep = h;
        _dampingDrag = _drag;
        _dampingAngular = _angularDrag;
        // Drag 2 with h 0.5 gives 1 / (1 + 1) = 0.5. For drag of zero or more the result stays
        // below 1, however large the drag or step.
        float linear = _drag * h / (1f + _drag * h);
        float angular = _angularDrag * h / (1f + _angularDrag * h);
        _body!.Damping = (linear, angular);
    }

    /// <summary>
    /// Has to run before World.Step, because the solver changes the velocities in place.
    /// </summary>
    internal void Snapshot()
    {
        ref RigidBodyData d = ref _body!.Data;
        _preVelocity = d.Velocity.ToNumerics();
        _preAngularVelocity = d.AngularVelocity.ToNumerics();
    }

    /// <summary>After the step: keep the last two poses and, without interpolation, show the new one.</summary>
    internal void PostStep()
    {
        if (!WritesTransform) return;
        Vector3 p = OriginPosition();
        Quaternion r = _body!.Orientation.ToNumerics();
        // Runs once after the last substep, so the two poses are one fixed step apart, not one
        // substep.
        _prevPosition = _currPosition;
        _prevRotation = _currRotation;
        _currPosition = p;
        _currRotation = r;
        // The target becomes the pose just reached, so the next step finds nothing left to cover
        // and the body stops unless asked again.
        if (_isKinematic)
        {
            _targetPosition = p;
            _targetRotation = r;
        }
        if (_interpolation == RigidbodyInterpolation.None) ShowPose(p, r);
    }

    /// <summary>Once a frame: show the pose between the last two steps, <paramref name="alpha"/> of the way on.</summary>
    internal void Interpolate(PhysicsWorld world, float alpha)
    {
        if (_interpolation == RigidbodyInterpolation.None || !WritesTransform) return;
        DetectColliderMoves(world);
        // Game code moved the object, and its move wins over the in-between pose. A kinematic body
        // is left for FollowTarget to pick up.
        if (transform.version != _syncedVersion)
        {
            if (!_isKinematic) SyncTeleport();
            return;
        }
        // From x = 0 to x = 4 with alpha 0.25 this shows x = 1, so the picture trails the
        // simulation by up to one fixed step.
        Vector3 p = Vector3.Lerp(_prevPosition, _currPosition, alpha);
        Quaternion r = Quaternion.Slerp(_prevRotation, _currRotation, alpha);
        ShowPose(p, r);
    }

    private void ShowPose(Vector3 p, Quaternion r)
    {
        // Skips a write that would change nothing; a differing version means the transform was
        // touched, so the pose is written again.
        if (p == _shownPosition && r == _shownRotation && transform.version == _syncedVersion) return;
        WritePose(p, r);
    }

    private void WritePose(Vector3 p, Quaternion r)
    {
        // Moves game code made to child colliders must be seen before this write hides them.
        if (_world != null) DetectColliderMoves(_world);
        Transform t = transform;
        t.SetPositionAndRotation(p, r);
        _shownPosition = p;
        _shownRotation = r;
        // Read after the write, which itself changes the version.
        _syncedVersion = t.version;
        // Moving the body's transform carries child colliders along. Storing their versions keeps
        // that from looking like moves of their own.
        for (int i = 0; i < _colliders.Count; i++)
        {
            Collider c = _colliders[i];
            c._syncedVersion = c.transform.version;
        }
    }
}
