using System.Numerics;
using Dustbowl.Engine;

namespace Dustbowl.Content.Art;

/// <summary>
/// A gantry across a track: two posts in tyre stacks and a chequered banner readable from both sides, with
/// a chequered stripe across the surface. Used for the finish (and, plain, for the start).
/// </summary>
public static class FinishArch
{
    /// <summary>The arch over the line through <paramref name="centre"/> (on the surface) across a track heading along <paramref name="forward"/>.</summary>
    public static void Build(MeshBuilder b, Vector3 centre, Vector3 forward, float width, bool chequered)
    {
        forward = new Vector3(forward.X, 0f, forward.Z).NormalizedOrZero();
        var right = new Vector3(forward.Z, 0f, -forward.X);
        float half = width * 0.5f + 1.2f;
        const float height = 6.2f;
        for (int s = -1; s <= 1; s += 2)
        {
            Vector3 foot = centre + right * (s * half);
            b.AddBox(foot + new Vector3(0f, height * 0.5f, 0f), new Vector3(0.5f, height, 0.5f), Palette.PaintWhite);
            ArenaProps.TyreStack(b, foot, 3, true);
        }
        // Banner: a row of squares, two deep, on both faces.
        int squares = (int)MathF.Max(8f, MathF.Round(half * 2f / 0.9f));
        float size = half * 2f / squares;
        for (int row = 0; row < 2; row++)
            for (int k = 0; k < squares; k++)
            {
                bool dark = chequered && ((k + row) & 1) == 1;
                Color32 c = dark ? Palette.RubberDeep : (chequered ? Palette.PaintWhite : ((k & 1) == 0 ? Palette.PaintRed : Palette.PaintWhite));
                Vector3 middle = centre + right * (-half + size * (k + 0.5f)) + new Vector3(0f, height - 0.5f - size * (row + 0.5f), 0f);
                Faces.Rect(b, middle - forward * 0.06f, right * (size * 0.5f), new Vector3(0f, size * 0.5f, 0f), -forward, c);
                Faces.Rect(b, middle + forward * 0.06f, right * (size * 0.5f), new Vector3(0f, size * 0.5f, 0f), forward, c);
            }
        // The beam the banner hangs from.
        b.AddBeam(centre - right * half + new Vector3(0f, height - 0.25f, 0f), centre + right * half + new Vector3(0f, height - 0.25f, 0f),
            0.3f, 0.3f, Palette.Steel);
        Stripe(b, centre, forward, right, width, chequered);
    }

    /// <summary>A line of squares across the surface, two rows deep.</summary>
    public static void Stripe(MeshBuilder b, Vector3 centre, Vector3 forward, Vector3 right, float width, bool chequered)
    {
        int squares = (int)MathF.Max(4f, MathF.Round(width));
        float size = width / squares;
        for (int row = 0; row < 2; row++)
            for (int k = 0; k < squares; k++)
            {
                bool dark = ((k + row) & 1) == 1;
                Color32 c = chequered ? (dark ? Palette.RubberDeep : Palette.PaintWhite) : Palette.PaintWhite;
                if (!chequered && dark) continue;
                Vector3 middle = centre + right * (-width * 0.5f + size * (k + 0.5f)) + forward * (size * (row - 0.5f)) + new Vector3(0f, 0.05f, 0f);
                Faces.Rect(b, middle, right * (size * 0.5f), forward * (size * 0.5f), Vector3.UnitY, c);
            }
    }
}
