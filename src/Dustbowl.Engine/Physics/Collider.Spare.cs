using System.Numerics;
using Jitter2.Collision.Shapes;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Dustbowl.Engine;

// Shapes and a static body kept while the collider is off (or its body is), so switching a culled object back
// on puts the same Jitter objects back instead of building new ones.
public abstract partial class Collider
{
    /// <summary>Bumped whenever a setter changes the shape, so kept shapes built before no longer fit.</summary>
    internal int _shapeVersion;

    private readonly List<RigidBodyShape> _spareShapes = new(1);
    private bool _hasSpare;
    private Rigidbody? _spareFor;
    private int _spareGeneration;
    private int _spareVersion;
    private object? _spareSource;
    private int _spareSourceVersion;
    private bool _spareTrigger;
    private Vector3 _spareScale, _spareRelPosition;
    private Quaternion _spareRelRotation = Quaternion.Identity;

    // A static body taken out of play with its shapes removed; it goes back when the collider is static again.
    private JBody? _spareBody;
    private PhysicsWorld? _spareBodyWorld;

    /// <summary>What the shapes are made from beyond the setters (a mesh), and that source's edit count.</summary>
    internal virtual object? ShapeSource => null;

    internal virtual int ShapeSourceVersion => 0;

    /// <summary>
    /// Keeps the shapes just taken off a Jitter body (<paramref name="body"/>'s, or the static one when null), with
    /// what they were built for; <see cref="_shapes"/> is left empty.
    /// </summary>
    internal void KeepShapes(Rigidbody? body, int generation)
    {
        if (_shapes.Count == 0) return;
        _spareShapes.Clear();
        for (int i = 0; i < _shapes.Count; i++) _spareShapes.Add(_shapes[i]);
        _shapes.Clear();
        _hasSpare = true;
        _spareFor = body;
        _spareGeneration = generation;
        _spareVersion = _shapeVersion;
        _spareSource = ShapeSource;
        _spareSourceVersion = ShapeSourceVersion;
        _spareTrigger = isTrigger;
        _spareScale = _builtScale;
        _spareRelPosition = _relPosition;
        _spareRelRotation = _relRotation;
    }

    /// <summary>True when the kept shapes were built for that body (null: static) and nothing they depend on changed.</summary>
    internal bool SpareFits(Rigidbody? body, int generation, Vector3 relPosition, Quaternion relRotation)
    {
        if (!_hasSpare || !ReferenceEquals(_spareFor, body) || _spareVersion != _shapeVersion) return false;
        if (!ReferenceEquals(_spareSource, ShapeSource) || _spareSourceVersion != ShapeSourceVersion) return false;
        if (Vector3.DistanceSquared(transform.lossyScale, _spareScale) > 1e-10f) return false;
        if (body == null) return true;
        return _spareGeneration == generation && _spareTrigger == isTrigger &&
            Vector3.DistanceSquared(relPosition, _spareRelPosition) <= 1e-10f &&
            MathF.Abs(Quaternion.Dot(relRotation, _spareRelRotation)) >= 0.9999999f;
    }

    /// <summary>Moves the kept shapes back into <see cref="_shapes"/>.</summary>
    internal void RestoreShapes()
    {
        for (int i = 0; i < _spareShapes.Count; i++) _shapes.Add(_spareShapes[i]);
        _builtScale = _spareScale;
        _relPosition = _spareRelPosition;
        _relRotation = _spareRelRotation;
        DropSpareShapes();
    }

    internal void DropSpareShapes()
    {
        _spareShapes.Clear();
        _hasSpare = false;
        _spareFor = null;
        _spareSource = null;
    }

    internal void KeepStaticBody(JBody body, PhysicsWorld world)
    {
        RemoveSpareBody();
        _spareBody = body;
        _spareBodyWorld = world;
    }

    /// <summary>The kept static body, if it belongs to <paramref name="world"/>; it is no longer kept.</summary>
    internal JBody? TakeStaticBody(PhysicsWorld world)
    {
        if (_spareBody == null) return null;
        if (!ReferenceEquals(_spareBodyWorld, world) || !_spareBody.IsValid)
        {
            RemoveSpareBody();
            return null;
        }
        JBody body = _spareBody;
        _spareBody = null;
        _spareBodyWorld = null;
        return body;
    }

    /// <summary>For good: the kept static body leaves its world and the kept shapes are let go.</summary>
    internal void ReleaseSpareBody()
    {
        RemoveSpareBody();
        DropSpareShapes();
    }

    private void RemoveSpareBody()
    {
        if (_spareBody != null && _spareBodyWorld != null && !_spareBodyWorld.World.IsDisposed && _spareBody.IsValid)
            _spareBodyWorld.World.Remove(_spareBody);
        _spareBody = null;
        _spareBodyWorld = null;
    }
}
