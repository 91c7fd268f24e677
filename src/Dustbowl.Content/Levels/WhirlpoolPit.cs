using System.Numerics;
using Dustbowl.Content.Art;
using Dustbowl.Engine;
using Dustbowl.Game.World;

namespace Dustbowl.Content.Levels;

/// <summary>
/// The middle of a whirlpool arena: a square of flat apron in the floor's hole, a funnel sloping down to
/// an open drain over a dark pit, the turning swirl drawn over it, and the <see cref="WhirlpoolVortex"/>
/// that pulls bodies in.
/// </summary>
internal static class WhirlpoolPit
{
    public const float DrainRadius = 2.4f;
    /// <summary>The catch floor under the drain; a body down here has fallen out of the arena.</summary>
    public const float PitFloorY = -14f;
    private const int Segments = 32;
    private const int FunnelRings = 4;

    /// <summary>Half the side of the square hole the floor leaves for the pit: grid-aligned, just wider than the core.</summary>
    public static float HoleHalf(VortexDesign v, float cell) => cell * (MathF.Ceiling((v.Core + 0.8f) / cell - 0.5f) + 0.5f);

    public static float Depth(VortexDesign v) => (v.Core - DrainRadius) * 0.75f;

    public static WhirlpoolVortex Build(LevelKit kit, VortexDesign v, float holeHalf)
    {
        float depth = Depth(v);
        var b = new MeshBuilder();
        for (int i = 0; i < Segments; i++)
        {
            float a0 = MathF.PI * 2f * i / Segments, a1 = MathF.PI * 2f * (i + 1) / Segments;
            // Apron: from the square's edge to the funnel's rim, flat.
            Quad(b, SquarePoint(a0, holeHalf), SquarePoint(a1, holeHalf), Polar(v.Core, a1, 0f), Polar(v.Core, a0, 0f), Palette.DirtMid);
            for (int k = 0; k < FunnelRings; k++)
            {
                float t0 = k / (float)FunnelRings, t1 = (k + 1) / (float)FunnelRings;
                float r0 = Mathf.Lerp(v.Core, DrainRadius, t0), r1 = Mathf.Lerp(v.Core, DrainRadius, t1);
                float y0 = -depth * VortexArt.Profile(t0), y1 = -depth * VortexArt.Profile(t1);
                Quad(b, Polar(r0, a0, y0), Polar(r0, a1, y0), Polar(r1, a1, y1), Polar(r1, a0, y1),
                    Palette.Lerp(Palette.DirtDark, Palette.Rut, t1));
            }
        }
        kit.Surface("WhirlpoolPit", b.ToMesh("WhirlpoolPit"), 1f, 0.8f, kit.ArtMaterial);

        // Seen through the drain: a black throat and a black floor far below.
        VortexArt.Throat(kit.Glow.Builder, DrainRadius, -depth, -PitFloorY - depth);
        kit.Glow.Builder.AddCylinder(new Vector3(0f, PitFloorY + 0.05f, 0f), Vector3.UnitY, DrainRadius + 4f, 0.1f, 16, new Color32(10, 8, 6, 255));

        var vortexObject = new GameObject("Vortex");
        vortexObject.transform.SetParent(kit.Root.transform, false);
        WhirlpoolVortex vortex = vortexObject.AddComponent<WhirlpoolVortex>();
        vortex.radius = v.Radius;
        vortex.coreRadius = v.Core;
        vortex.ringPull = v.RingPull;
        vortex.spinDegreesPerSecond = v.Spin;

        var swirl = new MeshBuilder();
        VortexArt.Ring(swirl, v.Core, v.Radius, 3);
        VortexArt.Funnel(swirl, v.Core, DrainRadius, depth, 3);
        GameObject visual = ArtParts.Part("Swirl", vortexObject.transform, swirl.ToMesh("Swirl"), kit.ArtMaterial);
        vortex.visual = visual.transform;
        return vortex;
    }

    private static void Quad(MeshBuilder b, Vector3 a, Vector3 bq, Vector3 c, Vector3 d, Color32 colour)
    {
        Vector3 n = Vector3.Cross(bq - a, c - a);
        Faces.Quad(b, a, bq, c, d, n.Y >= 0f ? n : -n, colour);
    }

    private static Vector3 Polar(float r, float a, float y) => new(MathF.Sin(a) * r, y, MathF.Cos(a) * r);

    /// <summary>Where a ray from the middle at bearing <paramref name="a"/> meets the square's edge.</summary>
    private static Vector3 SquarePoint(float a, float half)
    {
        float s = MathF.Sin(a), c = MathF.Cos(a);
        float t = half / MathF.Max(MathF.Abs(s), MathF.Abs(c));
        return new Vector3(s * t, 0f, c * t);
    }
}
