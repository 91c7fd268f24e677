/*
 * Bakes boxes, a beam and four cylinders into one vertex-coloured mesh. Build hangs a new object
 * with its own material under the parent, while the mesh is made on the first call and shared by
 * later wrecks.
 */
using System.Numerics;
using Dustbowl.Engine;

namespace Dustbowl.Content.Art;

/// <summary>A wrecked quad bike: a charred, crumpled frame on bent wheels, shown in place of a destroyed bike.</summary>
public static class BikeWreck
{
    private static readonly Color32 Char = new(38, 34, 32, 255);
    private static readonly Color32 Scorch = new(70, 52, 40, 255);
    private static readonly Color32 Ember = new(150, 62, 22, 255);

    private static Mesh? s_mesh;

    public static GameObject Build(Transform parent)
    {
        GameObject wreck = ArtParts.Part("Wreck", parent, Mesh(), ArtParts.VertexColored("BikeWreck"));
        return wreck;
    }

    private static Mesh Mesh()
    {
        if (s_mesh != null) return s_mesh;
        var b = new MeshBuilder();
        Matrix4x4 frame = ArtParts.Place(new Vector3(0f, 0.55f, 0f), Rotation.Euler(4f, 0f, -7f));
        b.AddBox(Vector3.Zero, new Vector3(1.05f, 0.3f, 1.8f), Char, frame);
        // The panel's own tilt comes first in the product, so it turns about the frame's origin,
        // then follows the frame's lean and lift.
        b.AddBox(new Vector3(0f, 0.25f, 0.55f), new Vector3(0.9f, 0.18f, 0.6f), Scorch,
            ArtParts.Place(Vector3.Zero, Rotation.Euler(-14f, 8f, 0f)) * frame);
        b.AddBox(new Vector3(0f, 0.3f, -0.5f), new Vector3(0.75f, 0.16f, 0.7f), Scorch, frame);
        b.AddBox(new Vector3(0.15f, 0.2f, 0.1f), new Vector3(0.3f, 0.12f, 0.3f), Ember, frame);
        // Takes no frame matrix, so its ends ignore the frame's lean and 0.55 lift.
        b.AddBeam(new Vector3(-0.3f, 0.8f, 0.7f), new Vector3(0.35f, 0.95f, 0.55f), 0.06f, 0.06f, Char);
        for (int i = 0; i < 4; i++)
        {
            // Odd i gives +X and i below 2 gives +Z, so i = 1 sits at (0.62, 0.3, 0.68), tilted 24
            // degrees.
            float x = (i & 1) == 0 ? -0.62f : 0.62f, z = i < 2 ? 0.68f : -0.68f;
            Matrix4x4 bent = ArtParts.Place(new Vector3(x, 0.3f, z), Rotation.Euler(0f, 0f, i == 1 ? 24f : -8f));
            b.AddCylinder(Vector3.Zero, Vector3.UnitX, 0.3f, 0.22f, 8, Palette.Rubber, bent);
        }
        return s_mesh = b.ToMesh("BikeWreck");
    }
}
