using System.Numerics;
using Dustbowl.Engine;

namespace Dustbowl.Content.Art;

/// <summary>
/// The pick-ups' shapes, built once and shared: a shield badge, boost chevrons, rings of small blocks, the
/// explosive drum and the round puffs of its blast. Each is centred on its own origin.
/// </summary>
internal static class PickupMeshes
{
    public static readonly Color32 ShieldCyan = new(64, 206, 255);
    public static readonly Color32 ShieldPale = new(196, 240, 255);
    public static readonly Color32 Gold = new(255, 196, 64);
    public static readonly Color32 Cream = new(250, 244, 226);
    public static readonly Color32 BoostOrange = new(255, 140, 26);
    public static readonly Color32 BoostYellow = new(255, 214, 60);
    public static readonly Color32 PadDark = new(52, 46, 42);
    public static readonly Color32 DrumRed = new(188, 44, 32);
    public static readonly Color32 HazardYellow = new(244, 196, 40);
    public static readonly Color32 Soot = new(24, 20, 18);

    private static Mesh? s_orb, s_badge, s_ring, s_beacon, s_disc, s_chevron, s_pad, s_arrows, s_drum, s_puff, s_bubble, s_band;

    /// <summary>A heater shield seen from the front (facing −Z), gold rim round a cream face, 1 m tall.</summary>
    public static Mesh Badge() => s_badge ??= Build("ShieldBadge", b =>
    {
        Prism(b, BadgeOutline(1f), 0.12f, Gold);
        Prism(b, BadgeOutline(0.7f), 0.17f, Cream);
    });

    public static Mesh Orb() => s_orb ??= Build("ShieldOrb", b => b.AddSphere(Vector3.Zero, 0.8f, 16, 10, ShieldPale));

    /// <summary>A ring of small blocks, tilted a little, that turns round the orb.</summary>
    public static Mesh Ring() => s_ring ??= Build("ShieldRing", b => BlockRing(b, 1.02f, 22, new Vector3(0.16f, 0.07f, 0.1f), Gold,
        Rotation.Euler(18f, 0f, 0f)));

    /// <summary>A tall faint cone of light from the ground: the pick-up's mark from across the arena.</summary>
    public static Mesh Beacon() => s_beacon ??= Build("ShieldBeacon", b =>
        b.AddFrustum(Vector3.Zero, Vector3.UnitY, 0.55f, 0.06f, 6f, 12, ShieldCyan, caps: false));

    /// <summary>A glowing disc on the ground, 3 m across.</summary>
    public static Mesh Disc() => s_disc ??= Build("PickupDisc", b =>
        b.AddCylinder(new Vector3(0f, 0.02f, 0f), Vector3.UnitY, 1.5f, 0.03f, 28, Color32White));

    /// <summary>One flat chevron pointing +Z, 1.8 m wide, for the boost pad.</summary>
    public static Mesh Chevron() => s_chevron ??= Build("BoostChevron", b =>
    {
        b.AddBeam(new Vector3(-0.9f, 0f, -0.45f), new Vector3(0.06f, 0f, 0.38f), 0.34f, 0.05f, Color32White);
        b.AddBeam(new Vector3(0.9f, 0f, -0.45f), new Vector3(-0.06f, 0f, 0.38f), 0.34f, 0.05f, Color32White);
    });

    /// <summary>The boost pad: a dark plate with orange rails along both sides, 3.2 m by 3.8 m.</summary>
    public static Mesh Pad() => s_pad ??= Build("BoostPad", b =>
    {
        b.AddBox(new Vector3(0f, 0.03f, 0f), new Vector3(3.2f, 0.06f, 3.8f), PadDark);
        b.AddBox(new Vector3(-1.52f, 0.06f, 0f), new Vector3(0.18f, 0.1f, 3.8f), BoostOrange);
        b.AddBox(new Vector3(1.52f, 0.06f, 0f), new Vector3(0.18f, 0.1f, 3.8f), BoostOrange);
        // Posts at the front corners, so the pad stands out of the dirt.
        for (int side = -1; side <= 1; side += 2)
        {
            b.AddCylinder(new Vector3(side * 1.52f, 0.45f, 1.75f), Vector3.UnitY, 0.07f, 0.8f, 8, PadDark);
            b.AddSphere(new Vector3(side * 1.52f, 0.9f, 1.75f), 0.13f, 8, 5, BoostYellow);
        }
    });

    /// <summary>Two thick chevrons one above the other, pointing up: "go!" to a rider driving at the pad.</summary>
    public static Mesh Arrows() => s_arrows ??= Build("BoostArrows", b =>
    {
        for (int i = 0; i < 2; i++)
        {
            float y = i * 0.55f;
            Prism(b, ChevronOutline(y, -1f), 0.18f, BoostYellow);
            Prism(b, ChevronOutline(y, 1f), 0.18f, BoostYellow);
        }
    });

    /// <summary>A red oil drum with dark rims, a yellow hazard band and a warning mark, 1.1 m tall, standing on its origin.</summary>
    public static Mesh Drum() => s_drum ??= Build("ExplosiveDrum", b =>
    {
        b.AddCylinder(new Vector3(0f, 0.55f, 0f), Vector3.UnitY, 0.42f, 1.1f, 14, DrumRed);
        Color32 rim = Palette.Shade(DrumRed, 0.55f);
        foreach (float y in new[] { 0.04f, 0.36f, 0.74f, 1.08f })
            b.AddCylinder(new Vector3(0f, y, 0f), Vector3.UnitY, 0.445f, 0.05f, 14, rim);
        b.AddCylinder(new Vector3(0f, 0.55f, 0f), Vector3.UnitY, 0.43f, 0.22f, 14, HazardYellow);
        b.AddCylinder(new Vector3(0.2f, 1.11f, 0.1f), Vector3.UnitY, 0.06f, 0.04f, 8, Palette.Steel);
        // A black warning triangle on the band, front and back.
        for (int side = -1; side <= 1; side += 2)
        {
            float z = side * 0.445f;
            var facing = new Vector3(0f, 0f, side);
            Tri(b, new Vector3(-0.1f, 0.47f, z), new Vector3(0.1f, 0.47f, z), new Vector3(0f, 0.64f, z), facing, Soot);
        }
    });

    /// <summary>A low-poly ball of unit radius: fire, smoke and the flash of a blast.</summary>
    public static Mesh Puff() => s_puff ??= Build("BlastPuff", b => b.AddSphere(Vector3.Zero, 1f, 8, 6, Color32White));

    /// <summary>The shield round a bike: an egg of light 3.6 m long.</summary>
    public static Mesh Bubble() => s_bubble ??= Build("ShieldBubble", b =>
        b.AddSphere(Vector3.Zero, 1f, 18, 12, ShieldPale, Matrix4x4.CreateScale(1.35f, 1.1f, 1.8f)));

    /// <summary>A band of blocks round the bubble's waist.</summary>
    public static Mesh Band() => s_band ??= Build("ShieldBand", b =>
        BlockRing(b, 1f, 30, new Vector3(0.2f, 0.06f, 0.06f), ShieldCyan, Matrix4x4.CreateScale(1.4f, 1f, 1.85f)));

    private static readonly Color32 Color32White = new(255, 255, 255, 255);

    private static Mesh Build(string name, Action<MeshBuilder> shape)
    {
        var b = new MeshBuilder();
        shape(b);
        return b.ToMesh(name);
    }

    /// <summary>The badge's outline in the XY plane: a flat top, straight sides, curving in to a point at the bottom.</summary>
    private static Vector2[] BadgeOutline(float scale)
    {
        const int steps = 5;
        Vector2 shoulder = new(0.4f, 0.05f), bend = new(0.38f, -0.3f), tip = new(0f, -0.5f);
        var right = new Vector2[steps];
        for (int i = 0; i < steps; i++)
        {
            float t = i / (float)steps, u = 1f - t;
            right[i] = u * u * shoulder + 2f * u * t * bend + t * t * tip;
        }
        var pts = new List<Vector2> { new(-0.4f, 0.45f), new(0.4f, 0.45f) };
        pts.AddRange(right);
        pts.Add(tip);
        for (int i = steps - 1; i >= 0; i--) pts.Add(new Vector2(-right[i].X, right[i].Y));
        for (int i = 0; i < pts.Count; i++) pts[i] *= scale;
        return pts.ToArray();
    }

    /// <summary>One arm of a chevron pointing +Y: a slanted bar from the outer low corner to the tip on the centre line.</summary>
    private static Vector2[] ChevronOutline(float forward, float side) => new[]
    {
        new Vector2(side * 0.55f, forward - 0.35f), new Vector2(0f, forward + 0.1f),
        new Vector2(0f, forward + 0.32f), new Vector2(side * 0.55f, forward - 0.13f),
    };

    /// <summary>
    /// A convex outline in the XY plane extruded to a slab of <paramref name="thickness"/> along Z, centred on Z = 0.
    /// The outline may wind either way.
    /// </summary>
    private static void Prism(MeshBuilder b, Vector2[] outline, float thickness, Color32 color, Quaternion? turn = null)
    {
        Quaternion q = turn ?? Quaternion.Identity;
        Vector3 centre = Vector3.Zero;
        foreach (Vector2 p in outline) centre += new Vector3(p.X, p.Y, 0f);
        centre /= outline.Length;
        float h = thickness * 0.5f;
        Vector3 P(Vector2 p, float z) => Vector3.Transform(new Vector3(p.X, p.Y, z), q);
        Vector3 c = Vector3.Transform(centre, q);
        Vector3 front = Vector3.Transform(-Vector3.UnitZ, q), back = -front;
        for (int i = 0; i < outline.Length; i++)
        {
            Vector2 a = outline[i], d = outline[(i + 1) % outline.Length];
            Tri(b, c + front * h, P(a, -h), P(d, -h), front, color);
            Tri(b, c + back * h, P(a, h), P(d, h), back, color);
            Vector3 edge = P(a, 0f) + P(d, 0f);
            Vector3 outward = edge * 0.5f - c;
            Tri(b, P(a, -h), P(d, -h), P(d, h), outward, color);
            Tri(b, P(a, -h), P(d, h), P(a, h), outward, color);
        }
    }

    /// <summary>Blocks spaced round a circle in the XZ plane, each turned along the circle.</summary>
    private static void BlockRing(MeshBuilder b, float radius, int count, Vector3 size, Color32 color, Matrix4x4 frame)
    {
        for (int i = 0; i < count; i++)
        {
            float a = MathF.Tau * i / count;
            Matrix4x4 place = Matrix4x4.CreateRotationY(-a) * Matrix4x4.CreateTranslation(MathF.Sin(a) * radius, 0f, MathF.Cos(a) * radius);
            b.AddBox(Vector3.Zero, size, color, place * frame);
        }
    }

    private static void BlockRing(MeshBuilder b, float radius, int count, Vector3 size, Color32 color, Quaternion tilt) =>
        BlockRing(b, radius, count, size, color, Matrix4x4.CreateFromQuaternion(tilt));

    /// <summary>A triangle wound so its front faces <paramref name="facing"/>.</summary>
    private static void Tri(MeshBuilder b, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 facing, Color32 color)
    {
        if (Vector3.Dot(Vector3.Cross(p1 - p0, p2 - p0), facing) >= 0f) b.AddTriangle(p0, p1, p2, color);
        else b.AddTriangle(p0, p2, p1, color);
    }
}
