using System.Numerics;
using Dustbowl.Engine;

namespace Dustbowl.Content.Art;

/// <summary>
/// The parts of a model that never move against each other, gathered and put into the scene merged: one
/// child per material, named after the first part of that material, so the model costs one draw a material.
/// </summary>
internal sealed class MergedParts
{
    private readonly List<MeshPart> _parts = new();

    public void Add(string name, Mesh mesh, Material material) => _parts.Add(new MeshPart(name, mesh, material));

    public void Add(string name, Mesh mesh, Material material, Vector3 localPosition) =>
        _parts.Add(new MeshPart(name, mesh, material, Matrix4x4.CreateTranslation(localPosition)));

    /// <summary>Puts the merged parts under <paramref name="parent"/>, in the parent's space.</summary>
    public void Build(Transform parent, string meshName)
    {
        foreach (MergedMesh merged in MeshMerge.Combine(_parts, meshName))
            ArtParts.Part(merged.FirstPartName, parent, merged.Mesh, merged.Material);
        _parts.Clear();
    }
}
