using System.Numerics;
using Dustbowl.Engine;

namespace Dustbowl.Content.Art;

/// <summary>Single faces wound to face a chosen way, whichever order their corners come in.</summary>
public static class Faces
{
    /// <summary>A quad a-b-c-d (corners in order round it) whose front looks along <paramref name="normal"/>.</summary>
    public static void Quad(MeshBuilder b, Vector3 a, Vector3 bq, Vector3 c, Vector3 d, Vector3 normal, Color32 colour)
    {
        if (Vector3.Dot(Vector3.Cross(bq - a, c - a), normal) < 0f) (bq, d) = (d, bq);
        b.AddQuad(a, bq, c, d, colour);
    }

    /// <summary>
    /// A ground cell as two facing-up triangles, each coloured at its middle; the diagonal alternates with
    /// <paramref name="flip"/> so the facets of a grid do not all lean one way.
    /// </summary>
    public static void GroundCell(MeshBuilder b, Vector3 a, Vector3 bq, Vector3 c, Vector3 d, bool flip, Func<Vector3, Color32> colour)
    {
        if (!flip)
        {
            Triangle(b, a, bq, c, Vector3.UnitY, colour((a + bq + c) / 3f));
            Triangle(b, a, c, d, Vector3.UnitY, colour((a + c + d) / 3f));
        }
        else
        {
            Triangle(b, bq, c, d, Vector3.UnitY, colour((bq + c + d) / 3f));
            Triangle(b, bq, d, a, Vector3.UnitY, colour((bq + d + a) / 3f));
        }
    }

    public static void Triangle(MeshBuilder b, Vector3 a, Vector3 bt, Vector3 c, Vector3 normal, Color32 colour)
    {
        if (Vector3.Dot(Vector3.Cross(bt - a, c - a), normal) < 0f) (bt, c) = (c, bt);
        b.AddTriangle(a, bt, c, colour);
    }

    /// <summary>A rectangle centred at <paramref name="centre"/>, spanned by two half-axes, facing <paramref name="normal"/>.</summary>
    public static void Rect(MeshBuilder b, Vector3 centre, Vector3 halfRight, Vector3 halfUp, Vector3 normal, Color32 colour) =>
        Quad(b, centre - halfRight - halfUp, centre - halfRight + halfUp, centre + halfRight + halfUp, centre + halfRight - halfUp,
            normal, colour);
}
