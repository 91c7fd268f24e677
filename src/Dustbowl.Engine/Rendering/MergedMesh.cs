namespace Dustbowl.Engine;

/// <summary>
/// What <see cref="MeshMerge.Combine"/> made of the pieces of one material: the mesh, the material, and the
/// name of the first piece in it (a merged object keeps the name its first piece had).
/// </summary>
public sealed record MergedMesh(Mesh Mesh, Material Material, string FirstPartName);
