using System.Numerics;
using Dustbowl.Engine;

namespace Dustbowl.Content.Art;

/// <summary>Meshes of the hazards, built once and shared: hazards never dent, so one copy serves them all.</summary>
public static class HazardMeshes
{
    public const float PlankThickness = 0.05f;
    public const float PostWidth = 0.07f;

    private static readonly Color32 DrumRed = new(178, 34, 28);
    private static readonly Color32 DrumRedDark = new(128, 24, 20);
    private static readonly Color32 StripeYellow = new(236, 188, 28);
    private static readonly Color32 StripeBlack = new(28, 26, 24);

    private static Mesh? s_drum, s_crate, s_plank, s_lid, s_post;

    /// <summary>A red steel drum standing on y = 0: rolled rims, two ribs, a band of slanted hazard stripes, a lid with a bung.</summary>
    public static Mesh Drum()
    {
        if (s_drum != null) return s_drum;
        const float radius = HazardProps.DrumRadius, height = HazardProps.DrumHeight;
        var b = new MeshBuilder();
        const int sides = 18;
        b.AddCylinder(new Vector3(0f, height * 0.5f, 0f), Vector3.UnitY, radius, height - 0.04f, sides, DrumRed);
        // Rolled rims top and bottom, and two ribs.
        foreach (float y in new[] { 0.02f, height - 0.02f })
            b.AddCylinder(new Vector3(0f, y, 0f), Vector3.UnitY, radius + 0.012f, 0.04f, sides, Palette.Steel);
        foreach (float y in new[] { height * 0.3f, height * 0.7f })
            b.AddCylinder(new Vector3(0f, y, 0f), Vector3.UnitY, radius + 0.008f, 0.025f, sides, DrumRedDark);
        Stripes(b, radius + 0.004f, height * 0.42f, height * 0.58f, 16);
        // The lid's bung and a small warning diamond near the top.
        b.AddCylinder(new Vector3(radius * 0.45f, height + 0.005f, 0f), Vector3.UnitY, 0.04f, 0.03f, 8, Palette.SteelLight);
        b.AddBox(Vector3.Zero, new Vector3(0.12f, 0.12f, 0.01f), StripeYellow,
            ArtParts.Place(new Vector3(0f, height * 0.82f, -(radius + 0.006f)), Rotation.Euler(0f, 0f, 45f)));
        return s_drum = b.ToMesh("ExplosiveDrum");
    }

    /// <summary>Yellow and black bands around the drum, each leaning like warning tape.</summary>
    private static void Stripes(MeshBuilder b, float radius, float y0, float y1, int count)
    {
        float lean = MathF.PI * 2f / count * 0.6f;
        for (int i = 0; i < count; i++)
        {
            float a0 = MathF.PI * 2f * i / count, a1 = MathF.PI * 2f * (i + 1) / count;
            Vector3 p0 = Around(a0, y0, radius), p1 = Around(a1, y0, radius);
            Vector3 q0 = Around(a0 + lean, y1, radius), q1 = Around(a1 + lean, y1, radius);
            Color32 c = (i & 1) == 0 ? StripeYellow : StripeBlack;
            Vector3 outward = Around((a0 + a1) * 0.5f + lean * 0.5f, 0f, 1f);
            // Wound to face out whichever way the angles run.
            if (Vector3.Dot(Vector3.Cross(q0 - p0, q1 - p0), outward) >= 0f) b.AddQuad(p0, q0, q1, p1, c);
            else b.AddQuad(p0, p1, q1, q0, c);
        }
    }

    private static Vector3 Around(float angle, float y, float radius) => new(MathF.Sin(angle) * radius, y, MathF.Cos(angle) * radius);

    /// <summary>A plank crate standing on y = 0: planked faces inside a darker frame, with a diagonal brace on each side.</summary>
    public static Mesh Crate()
    {
        if (s_crate != null) return s_crate;
        const float size = HazardProps.CrateSize;
        var b = new MeshBuilder();
        float h = size * 0.5f;
        var centre = new Vector3(0f, h, 0f);
        b.AddBox(centre, new Vector3(size - 0.02f, size - 0.02f, size - 0.02f), Palette.Wood);
        // Plank seams: thin dark strips across each side face.
        for (int k = 1; k < 4; k++)
        {
            float y = size * k / 4f;
            b.AddBox(new Vector3(0f, y, 0f), new Vector3(size - 0.01f, 0.012f, size - 0.01f), Palette.WoodDark);
        }
        // The frame: twelve edges.
        float e = PostWidth;
        for (int sx = -1; sx <= 1; sx += 2)
            for (int sz = -1; sz <= 1; sz += 2)
                b.AddBox(new Vector3(sx * (h - e * 0.5f), h, sz * (h - e * 0.5f)), new Vector3(e, size, e), Palette.WoodDark);
        foreach (float y in new[] { e * 0.5f, size - e * 0.5f })
        {
            for (int s = -1; s <= 1; s += 2)
            {
                b.AddBox(new Vector3(0f, y, s * (h - e * 0.5f)), new Vector3(size, e, e), Palette.WoodDark);
                b.AddBox(new Vector3(s * (h - e * 0.5f), y, 0f), new Vector3(e, e, size), Palette.WoodDark);
            }
        }
        // Diagonal braces on the four sides.
        for (int s = -1; s <= 1; s += 2)
        {
            float f = s * (h + 0.004f);
            // Thin across the face, wide along it.
            b.AddBeam(new Vector3(-h + e, e, f), new Vector3(h - e, size - e, f), 0.02f, 0.06f, Palette.WoodDark);
            b.AddBeam(new Vector3(f, e, -h + e), new Vector3(f, size - e, h - e), 0.02f, 0.06f, Palette.WoodDark);
        }
        return s_crate = b.ToMesh("WoodBox");
    }

    /// <summary>Half a side panel: two planks' width, with a splintered end.</summary>
    public static Mesh Plank()
    {
        if (s_plank != null) return s_plank;
        const float size = HazardProps.CrateSize;
        var b = new MeshBuilder();
        b.AddBox(new Vector3(-0.04f, 0f, 0f), new Vector3(size - 0.1f, size * 0.45f, PlankThickness), Palette.Wood);
        b.AddBox(new Vector3(size * 0.44f, 0.05f, 0f), new Vector3(0.1f, size * 0.25f, PlankThickness), Palette.Wood);
        b.AddBox(new Vector3(0f, 0f, PlankThickness * 0.5f + 0.005f), new Vector3(size - 0.2f, 0.012f, 0.01f), Palette.WoodDark);
        return s_plank = b.ToMesh("CratePlank");
    }

    /// <summary>The lid, cracked across.</summary>
    public static Mesh Lid()
    {
        if (s_lid != null) return s_lid;
        const float size = HazardProps.CrateSize;
        var b = new MeshBuilder();
        b.AddBox(new Vector3(-size * 0.22f, 0f, 0f), new Vector3(size * 0.5f, size * 0.9f, PlankThickness), Palette.Wood);
        b.AddBox(Vector3.Zero, new Vector3(size * 0.4f, size * 0.8f, PlankThickness), Palette.Wood,
            ArtParts.Place(new Vector3(size * 0.26f, -0.03f, 0f), Rotation.Euler(0f, 0f, -6f)));
        return s_lid = b.ToMesh("CrateLid");
    }

    /// <summary>A corner post of the frame.</summary>
    public static Mesh Post()
    {
        if (s_post != null) return s_post;
        const float size = HazardProps.CrateSize;
        var b = new MeshBuilder();
        b.AddBox(Vector3.Zero, new Vector3(PostWidth, size, PostWidth), Palette.WoodDark);
        return s_post = b.ToMesh("CratePost");
    }
}
