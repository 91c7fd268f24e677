using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Dustbowl.Engine;

/// <summary>
/// Static triangle-mesh geometry (arena floors, tracks, ramps) from <see cref="sharedMesh"/> or the object's
/// MeshFilter. Triangles collide from their front side (clockwise seen from the front, as the renderer draws them).
/// Only for objects with no Rigidbody above them: moving bodies need convex shapes.
/// </summary>
public sealed class MeshCollider : Collider
{
    private Mesh? _sharedMesh;

    public Mesh? sharedMesh
    {
        get => _sharedMesh ?? GetComponent<MeshFilter>()?.sharedMesh;
        set
        {
            _sharedMesh = value;
            ShapeChanged();
        }
    }

    internal override bool CanJoinBody => false;

    internal override object? ShapeSource => sharedMesh;

    internal override int ShapeSourceVersion => sharedMesh?.version ?? 0;

    internal override ShapeFrame StaticFrame()
    {
        Transform t = transform;
        return new ShapeFrame(t.position, t.rotation);
    }

    internal override void BuildShapes(in ShapeFrame frame, List<RigidBodyShape> output)
    {
        Mesh? mesh = sharedMesh;
        if (mesh == null || mesh.triangles.Length < 3 || mesh.vertexCount < 3)
        {
            if (!_warnedUnplaceable) Debug.LogWarning($"MeshCollider on '{name}' has no mesh with triangles; it collides with nothing.");
            _warnedUnplaceable = true;
            return;
        }
        Vector3[] source = mesh.vertices;
        int[] indices = mesh.triangles;
        int usable = indices.Length - indices.Length % 3;
        for (int i = 0; i < usable; i++)
        {
            if ((uint)indices[i] < (uint)source.Length) continue;
            Debug.LogWarning($"MeshCollider on '{name}': mesh '{mesh.name}' has a triangle index out of range; it collides with nothing.");
            return;
        }
        Matrix4x4 toWorld = transform.localToWorldMatrix;
        var vertices = new JVector[source.Length];
        for (int i = 0; i < source.Length; i++)
            vertices[i] = frame.ToLocalPoint(Vector3.Transform(source[i], toWorld)).ToJ();
        var triangles = new TriangleMesh(vertices, indices.AsSpan(0, usable), true);
        int count = triangles.Indices.Length;
        for (int i = 0; i < count; i++) output.Add(new TriangleShape(triangles, i));
    }
}
