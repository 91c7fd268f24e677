using System.Numerics;
using Dustbowl.Engine;

namespace Dustbowl.Content.Art;

/// <summary>Small helpers for putting procedural meshes into the scene graph.</summary>
public static class ArtParts
{
    /// <summary>A material that shows the mesh's vertex colours, tinted by <paramref name="tint"/>.</summary>
    public static Material VertexColored(string name, Color? tint = null) =>
        new(tint ?? Color.white, name) { vertexColors = true, lit = true };

    /// <summary>A child object drawing a mesh, placed in its parent's space.</summary>
    public static GameObject Part(string name, Transform? parent, Mesh mesh, Material material, Vector3 localPosition = default)
    {
        var go = new GameObject(name);
        if (parent != null) go.transform.SetParent(parent, false);
        go.transform.localPosition = localPosition;
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        go.AddComponent<MeshRenderer>().sharedMaterial = material;
        return go;
    }

    /// <summary>A rotation then a translation, as a mesh-builder transform.</summary>
    public static Matrix4x4 Place(Vector3 position, Quaternion rotation, Vector3? scale = null) =>
        Matrix4x4.CreateScale(scale ?? Vector3.One) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
}
