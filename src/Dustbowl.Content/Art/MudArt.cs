using System.Numerics;
using Dustbowl.Engine;

namespace Dustbowl.Content.Art;

/// <summary>
/// Wet mud: dark brown faces with glossy light streaks where the surface catches the light, and puddles,
/// flat see-through pools that mirror a dim sky with a bright glint near their edge.
/// </summary>
public static class MudArt
{
    /// <summary>The colour of a mud face: <paramref name="wet"/> 0..1 darkens it, <paramref name="sheen"/> 0..1 adds a glossy streak.</summary>
    public static Color32 Surface(float wet, float sheen)
    {
        Color32 c = Palette.Lerp(LevelPalette.MudWet, LevelPalette.MudDark, wet);
        if (sheen > 0.62f) c = Palette.Lerp(c, LevelPalette.MudSheen, (sheen - 0.62f) * 2.6f);
        return c;
    }

    /// <summary>
    /// An irregular puddle lying on a surface whose height at a point <paramref name="height"/> gives; it sits
    /// just above the highest ground it covers, so no bump pokes through it.
    /// </summary>
    public static void Puddle(MeshBuilder b, Vector3 centre, float radiusX, float radiusZ, float yawDegrees, uint seed,
        Func<float, float, float> height)
    {
        const int points = 10;
        var noise = new ValueNoise(seed);
        Quaternion turn = Rotation.Euler(0f, yawDegrees, 0f);
        Span<Vector3> rim = stackalloc Vector3[points];
        float top = height(centre.X, centre.Z);
        for (int i = 0; i < points; i++)
        {
            float a = MathF.PI * 2f * i / points;
            float wobble = 0.75f + noise.Hash(i, 3) * 0.45f;
            Vector3 local = new(MathF.Sin(a) * radiusX * wobble, 0f, MathF.Cos(a) * radiusZ * wobble);
            rim[i] = centre + Vector3.Transform(local, turn);
            top = MathF.Max(top, height(rim[i].X, rim[i].Z));
        }
        float y = top + 0.03f;
        var middle = new Vector3(centre.X, y, centre.Z);
        for (int i = 0; i < points; i++)
        {
            Vector3 a = rim[i] with { Y = y }, c = rim[(i + 1) % points] with { Y = y };
            Faces.Triangle(b, middle, a, c, Vector3.UnitY, LevelPalette.Puddle);
            // A glint on the far side of the pool.
            if (i == 2 || i == 3)
            {
                Vector3 inA = Vector3.Lerp(middle, a, 0.7f) + new Vector3(0f, 0.004f, 0f);
                Vector3 inC = Vector3.Lerp(middle, c, 0.7f) + new Vector3(0f, 0.004f, 0f);
                Faces.Quad(b, inA, Vector3.Lerp(middle, a, 0.9f) + new Vector3(0f, 0.004f, 0f),
                    Vector3.Lerp(middle, c, 0.9f) + new Vector3(0f, 0.004f, 0f), inC, Vector3.UnitY, LevelPalette.PuddleGlint);
            }
        }
    }
}
