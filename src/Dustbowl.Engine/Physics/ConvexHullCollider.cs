using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Dustbowl.Engine;

/// <summary>
/// The convex hull of a set of local-space points, or of a mesh's vertices. Interior points are harmless; the hull
/// is found from the outermost ones, so a few dozen points are plenty for a collision shape.
/// </summary>
public sealed class ConvexHullCollider : Collider
{
    private Vector3[] _points = Array.Empty<Vector3>();
    private Mesh? _mesh;

    /// <summary>Local-space points; assigning them replaces any mesh.</summary>
    public Vector3[] points
    {
        get => _points;
        set
        {
            _points = value ?? Array.Empty<Vector3>();
            _mesh = null;
            ShapeChanged();
        }
    }

    /// <summary>A mesh whose vertices make the hull; assigning it replaces any points.</summary>
    public Mesh? mesh
    {
        get => _mesh;
        set
        {
            _mesh = value;
            if (value != null) _points = Array.Empty<Vector3>();
            ShapeChanged();
        }
    }

    internal override object? ShapeSource => (object?)_mesh ?? _points;

    internal override int ShapeSourceVersion => _mesh?.version ?? 0;

    internal override ShapeFrame StaticFrame()
    {
        Transform t = transform;
        return new ShapeFrame(t.position, t.rotation);
    }

    internal override void BuildShapes(in ShapeFrame frame, List<RigidBodyShape> output)
    {
        Vector3[] source = _mesh?.vertices ?? _points;
        if (source.Length < 4)
        {
            if (!_warnedUnplaceable) Debug.LogWarning($"ConvexHullCollider on '{name}' has {source.Length} points; it needs at least 4.");
            _warnedUnplaceable = true;
            return;
        }
        Transform t = transform;
        Matrix4x4 toWorld = t.localToWorldMatrix;
        var vertices = new JVector[source.Length];
        for (int i = 0; i < source.Length; i++)
            vertices[i] = frame.ToLocalPoint(Vector3.Transform(source[i], toWorld)).ToJ();
        output.Add(new PointCloudShape(vertices));
    }
}
