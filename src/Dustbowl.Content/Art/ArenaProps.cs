using System.Numerics;
using Dustbowl.Engine;

namespace Dustbowl.Content.Art;

/// <summary>
/// Props of a dirt practice ground, each added to a mesh builder so a whole set of static scenery
/// draws in one call: plank ramps, tyre stacks, hay bales, rocks, scrub and marker flags. Every prop
/// stands on the ground height it is given.
/// </summary>
public static class ArenaProps
{
    /// <summary>A plank ramp rising towards its +Z end, with side rails and cross battens.</summary>
    public static void Ramp(MeshBuilder b, Vector3 foot, float yawDegrees, float width, float length, float height)
    {
        Matrix4x4 place = ArtParts.Place(foot, Rotation.Euler(0f, yawDegrees, 0f));
        b.AddWedge(new Vector3(0f, height * 0.5f, 0f), new Vector3(width, height, length), Palette.Wood, place);
        float slope = MathF.Atan2(height, length) * Mathf.Rad2Deg;
        int battens = Math.Max(2, (int)(length / 0.6f));
        for (int i = 1; i < battens; i++)
        {
            float t = i / (float)battens;
            var at = new Vector3(0f, height * t + 0.02f, -length * 0.5f + length * t);
            b.AddBox(Vector3.Zero, new Vector3(width * 0.98f, 0.04f, 0.08f), Palette.WoodDark,
                ArtParts.Place(at, Rotation.Euler(-slope, 0f, 0f)) * place);
        }
        for (int s = -1; s <= 1; s += 2)
        {
            b.AddBeam(new Vector3(s * width * 0.5f, 0.06f, -length * 0.5f), new Vector3(s * width * 0.5f, height + 0.06f, length * 0.5f),
                0.12f, 0.12f, Palette.WoodDark, place);
            // Posts under the high end.
            b.AddBox(new Vector3(s * (width * 0.5f - 0.1f), height * 0.5f, length * 0.5f - 0.12f), new Vector3(0.16f, height, 0.16f),
                Palette.WoodDark, place);
        }
    }

    /// <summary>A stack of tyres, every other one painted, as track markers and crash barriers.</summary>
    public static void TyreStack(MeshBuilder b, Vector3 foot, int count, bool painted, float lean = 0f)
    {
        const float radius = 0.42f, thickness = 0.26f;
        for (int i = 0; i < count; i++)
        {
            Color32 c = painted && (i & 1) == 0 ? Palette.PaintWhite : Palette.Rubber;
            var centre = foot + new Vector3(MathF.Sin(i * 1.7f) * lean, thickness * (i + 0.5f), MathF.Cos(i * 2.3f) * lean);
            b.AddCylinder(centre, Vector3.UnitY, radius, thickness, 12, c);
            // The dark hole in the middle shows from above.
            b.AddCylinder(centre + new Vector3(0f, thickness * 0.5f, 0f), Vector3.UnitY, radius * 0.52f, 0.012f, 10, Palette.RubberDeep);
        }
    }

    /// <summary>A straw bale lying on the ground, turned by a yaw.</summary>
    public static void HayBale(MeshBuilder b, Vector3 foot, float yawDegrees)
    {
        Matrix4x4 place = ArtParts.Place(foot, Rotation.Euler(0f, yawDegrees, 0f));
        b.AddBox(new Vector3(0f, 0.3f, 0f), new Vector3(1.2f, 0.6f, 0.62f), Palette.Hay, place);
        b.AddBox(new Vector3(-0.3f, 0.3f, 0f), new Vector3(0.04f, 0.62f, 0.64f), Palette.HayDark, place);
        b.AddBox(new Vector3(0.3f, 0.3f, 0f), new Vector3(0.04f, 0.62f, 0.64f), Palette.HayDark, place);
    }

    /// <summary>A faceted boulder: a squashed, turned low-poly ball half sunk in the dirt.</summary>
    public static void Rock(MeshBuilder b, Vector3 foot, float size, float seed)
    {
        var scale = new Vector3(1f + Frac(seed * 3.1f) * 0.6f, 0.55f + Frac(seed * 5.7f) * 0.4f, 0.8f + Frac(seed * 7.3f) * 0.5f);
        Quaternion turn = Rotation.Euler(Frac(seed * 2.3f) * 20f - 10f, Frac(seed * 9.1f) * 360f, Frac(seed * 4.9f) * 16f - 8f);
        Color32 c = Palette.Lerp(Palette.RockDark, Palette.RockWarm, Frac(seed * 6.7f));
        b.AddSphere(Vector3.Zero, size, 7, 4, c, ArtParts.Place(foot + new Vector3(0f, size * scale.Y * 0.35f, 0f), turn, scale));
    }

    /// <summary>A dry bush: two or three lumpy blobs, olive to straw.</summary>
    public static void Scrub(MeshBuilder b, Vector3 foot, float size, float seed)
    {
        int blobs = 2 + (int)(Frac(seed * 3.3f) * 2f);
        for (int i = 0; i < blobs; i++)
        {
            float a = i * 2.4f + seed;
            var at = foot + new Vector3(MathF.Cos(a) * size * 0.45f, size * (0.35f + 0.15f * i), MathF.Sin(a) * size * 0.45f);
            Color32 c = Palette.Lerp(Palette.ScrubDark, i == blobs - 1 ? Palette.ScrubDry : Palette.ScrubOlive, Frac(seed * 5.1f + i));
            b.AddSphere(Vector3.Zero, size * (0.55f - 0.08f * i), 5, 3, c,
                ArtParts.Place(at, Rotation.Euler(0f, a * 40f, 0f), new Vector3(1f, 0.75f, 1f)));
        }
    }

    /// <summary>A marker pole with a pennant, seen from both sides.</summary>
    public static void Flag(MeshBuilder b, Vector3 foot, Color32 cloth, float yawDegrees)
    {
        Matrix4x4 place = ArtParts.Place(foot, Rotation.Euler(0f, yawDegrees, 0f));
        b.AddCylinder(new Vector3(0f, 1.6f, 0f), Vector3.UnitY, 0.035f, 3.2f, 6, Palette.PaintWhite, place);
        Vector3 top = new(0f, 3.1f, 0f), low = new(0f, 2.35f, 0f), tip = new(0.95f, 2.8f, 0.08f);
        b.AddTriangle(top, tip, low, cloth, place);
        b.AddTriangle(top, low, tip, Palette.Shade(cloth, 0.8f), place);
    }

    /// <summary>
    /// A pair of tyre ruts along a path over the ground: dark strips a little above it, one per wheel
    /// line, <paramref name="gauge"/> apart.
    /// </summary>
    public static void Ruts(MeshBuilder b, IReadOnlyList<Vector2> path, float gauge, float width, Func<float, float, float> height)
    {
        const float lift = 0.03f;
        for (int i = 0; i + 1 < path.Count; i++)
        {
            Vector2 p0 = path[i], p1 = path[i + 1];
            Vector2 s0 = Side(path, i), s1 = Side(path, i + 1);
            for (int w = -1; w <= 1; w += 2)
            {
                Vector2 c0 = p0 + s0 * (w * gauge * 0.5f), c1 = p1 + s1 * (w * gauge * 0.5f);
                Vector3 V(Vector2 c, Vector2 side, float k)
                {
                    Vector2 q = c + side * (k * width * 0.5f);
                    return new Vector3(q.X, height(q.X, q.Y) + lift, q.Y);
                }
                Vector3 a = V(c0, s0, -1f), bq = V(c1, s1, -1f), c = V(c1, s1, 1f), d = V(c0, s0, 1f);
                // Wound to face up whichever way the path runs.
                if (Vector3.Cross(bq - a, c - a).Y < 0f) (bq, d) = (d, bq);
                Color32 tone = Palette.Shade(Palette.Rut, 0.92f + 0.16f * Frac(i * 0.37f + w * 0.21f));
                b.AddQuad(a, bq, c, d, tone);
            }
        }
    }

    private static Vector2 Side(IReadOnlyList<Vector2> path, int i)
    {
        Vector2 from = path[Math.Max(0, i - 1)], to = path[Math.Min(path.Count - 1, i + 1)];
        Vector2 dir = to - from;
        if (dir.LengthSquared() < 1e-8f) return Vector2.UnitX;
        dir = Vector2.Normalize(dir);
        return new Vector2(dir.Y, -dir.X);
    }

    private static float Frac(float v) => v - MathF.Floor(v);
}
