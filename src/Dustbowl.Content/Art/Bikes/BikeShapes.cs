using System.Numerics;
using Dustbowl.Engine;

namespace Dustbowl.Content.Art.Bikes;

/// <summary>
/// The solids the garage bikes need beyond boxes and cylinders: star-shaped prisms about the X axis (a
/// knobbly tyre, the spokes of a rim), made as cheaply as the look allows since every wheel carries one per
/// tyre part.
/// </summary>
internal static class BikeShapes
{
    /// <summary>
    /// A prism about the X axis whose outline alternates between an outer and an inner radius
    /// <paramref name="points"/> times round (lugs of a tyre, arms of a star), <paramref name="width"/> long
    /// and centred on <paramref name="centre"/>, with flat end faces.
    /// </summary>
    public static void StarPrism(MeshBuilder b, Vector3 centre, float outer, float inner, int points, float width,
        Color32 colour, float phase = 0f)
    {
        int n = Math.Max(3, points) * 2;
        var half = new Vector3(width * 0.5f, 0f, 0f);
        for (int i = 0; i < n; i++)
        {
            Vector3 p0 = Outline(i, n, outer, inner, phase), p1 = Outline(i + 1, n, outer, inner, phase);
            Quad(b, centre - half + p0, centre - half + p1, centre + half + p1, centre + half + p0, Vector3.Normalize(p0 + p1), colour);
        }
        StarFaces(b, centre, outer, inner, points, width, colour, phase);
    }

    /// <summary>
    /// Only the two flat end faces of <see cref="StarPrism"/>: a rim's spokes or a disc stand a few millimetres
    /// proud of the tyre, too little for their edges to show, so they are drawn as faces alone.
    /// </summary>
    public static void StarFaces(MeshBuilder b, Vector3 centre, float outer, float inner, int points, float width,
        Color32 colour, float phase = 0f)
    {
        int n = Math.Max(3, points) * 2;
        var half = new Vector3(width * 0.5f, 0f, 0f);
        for (int i = 0; i < n; i++)
        {
            Vector3 p0 = Outline(i, n, outer, inner, phase), p1 = Outline(i + 1, n, outer, inner, phase);
            Tri(b, centre - half, centre - half + p0, centre - half + p1, -Vector3.UnitX, colour);
            Tri(b, centre + half, centre + half + p0, centre + half + p1, Vector3.UnitX, colour);
        }
    }

    /// <summary>Two flat regular polygons facing out either side of a hub, <paramref name="width"/> apart.</summary>
    public static void Disc(MeshBuilder b, Vector3 centre, float radius, int segments, float width, Color32 colour, float phase = 0f)
    {
        segments = Math.Max(3, segments);
        var half = new Vector3(width * 0.5f, 0f, 0f);
        Vector3 first = Outline(0, segments, radius, radius, phase);
        for (int i = 1; i < segments - 1; i++)
        {
            Vector3 p0 = Outline(i, segments, radius, radius, phase), p1 = Outline(i + 1, segments, radius, radius, phase);
            Tri(b, centre - half + first, centre - half + p0, centre - half + p1, -Vector3.UnitX, colour);
            Tri(b, centre + half + first, centre + half + p0, centre + half + p1, Vector3.UnitX, colour);
        }
    }

    /// <summary>Point i of the outline in the YZ plane: even points out, odd points in.</summary>
    private static Vector3 Outline(int i, int n, float outer, float inner, float phase)
    {
        float a = MathF.PI * 2f * i / n + phase;
        float r = (i & 1) == 0 ? outer : inner;
        return new Vector3(0f, MathF.Cos(a) * r, MathF.Sin(a) * r);
    }

    /// <summary>A triangle wound so its front faces <paramref name="outward"/>.</summary>
    public static void Tri(MeshBuilder b, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 outward, Color32 colour)
    {
        if (Vector3.Dot(Vector3.Cross(p1 - p0, p2 - p0), outward) < 0f) (p1, p2) = (p2, p1);
        b.AddTriangle(p0, p1, p2, colour);
    }

    /// <summary>A flat four-cornered face (corners in order round it) wound so its front faces <paramref name="outward"/>.</summary>
    public static void Quad(MeshBuilder b, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Vector3 outward, Color32 colour)
    {
        if (Vector3.Dot(Vector3.Cross(p1 - p0, p2 - p0), outward) < 0f) b.AddQuad(p0, p3, p2, p1, colour);
        else b.AddQuad(p0, p1, p2, p3, colour);
    }
}
