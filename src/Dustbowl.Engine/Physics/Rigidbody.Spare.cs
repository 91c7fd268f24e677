using System.Numerics;
using Jitter2.Dynamics;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Dustbowl.Engine;

// A body switched off keeps its Jitter body, shapeless, static and asleep, and its colliders keep their shapes;
// switched on again it takes them back. Culled track pieces come and go every few seconds, and building fresh
// Jitter objects each time is garbage in the middle of play.
public sealed partial class Rigidbody
{
    private JBody? _spareBody;
    private PhysicsWorld? _spareWorld;

    // What the shapes on the body were last built from: a new build bumps the generation, so shapes kept from
    // an older build never come back.
    internal int _shapeGeneration;
    private int _builtColliders;
    private Vector3 _builtCom;
    private bool _builtCustomCom;

    /// <summary>
    /// Takes the Jitter body out of play and keeps it: no shapes (so no contacts, triggers or query hits), still,
    /// weightless and asleep (no solver work). The velocity is kept as <see cref="DestroyBody"/> keeps it.
    /// </summary>
    internal void ParkBody()
    {
        JBody? b = _body;
        PhysicsWorld? world = _world;
        if (b != null && world != null && !world.World.IsDisposed)
        {
            _velocity = b.Velocity.ToNumerics();
            _angularVelocity = b.AngularVelocity.ToNumerics();
            world.DropContacts(b);
            PhysicsWorld.StripShapes(b);
            // Asleep rather than static: it keeps its island, which Jitter sized for it when it was new, where a
            // switch to static and back would hand it a fresh one that grows (allocates) as it meets things again.
            b.Velocity = default;
            b.AngularVelocity = default;
            b.AffectedByGravity = false;
            b.SetActivationState(false);
            ReleaseSpareBody();
            _spareBody = b;
            _spareWorld = world;
        }
        _body = null;
        _world = null;
        ClearPending();
    }

    /// <summary>The kept body if it belongs to <paramref name="world"/>, else a new one; either is this body's.</summary>
    private JBody TakeOrCreateBody(PhysicsWorld world)
    {
        JBody? b = _spareBody;
        if (b != null && ReferenceEquals(_spareWorld, world) && b.IsValid)
        {
            _spareBody = null;
            _spareWorld = null;
            return b;
        }
        ReleaseSpareBody();
        b = world.World.CreateRigidBody();
        world.WarmBody(b);
        return b;
    }

    /// <summary>For good: the kept body leaves its world.</summary>
    internal void ReleaseSpareBody()
    {
        if (_spareBody != null && _spareWorld != null && !_spareWorld.World.IsDisposed && _spareBody.IsValid)
            _spareWorld.World.Remove(_spareBody);
        _spareBody = null;
        _spareWorld = null;
    }

    /// <summary>
    /// True when the colliders on the body are exactly those of the last build, each still holding its kept
    /// shapes from it and sitting where it sat then, and the centre of mass is chosen the same way.
    /// </summary>
    private bool CanReuseShapes()
    {
        if (_colliders.Count == 0 || _colliders.Count != _builtColliders) return false;
        if (_customCenterOfMass != _builtCustomCom || (_customCenterOfMass && _centerOfMass != _builtCom)) return false;
        for (int i = 0; i < _colliders.Count; i++)
        {
            Collider c = _colliders[i];
            RelativePose(c.transform, out Vector3 p, out Quaternion r);
            if (!c.SpareFits(this, _shapeGeneration, p, r)) return false;
        }
        return true;
    }

    private void RememberBuild(Vector3 com)
    {
        _builtColliders = _colliders.Count;
        _builtCom = com;
        _builtCustomCom = _customCenterOfMass;
    }
}
