using System.Numerics;

namespace Dustbowl.Engine;

/// <summary>One piece to merge: its name, its mesh, the material it is drawn with, and where it sits in the merged mesh's space.</summary>
public readonly record struct MeshPart(string Name, Mesh Mesh, Material Material, Matrix4x4 Place)
{
    /// <summary>A piece that already sits in the merged mesh's space.</summary>
    public MeshPart(string name, Mesh mesh, Material material) : this(name, mesh, material, Matrix4x4.Identity) { }
}
