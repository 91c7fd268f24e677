using System.Numerics;
using Dustbowl.Content.Art;
using Dustbowl.Engine;

namespace Dustbowl.Content.Levels;

/// <summary>
/// What keeps vehicles on a track: concrete barriers with painted caps along a death race, timber fences
/// along a mud race, steel guard rails where a stunt deck has them. Each side is one run of solid boxes,
/// a few stretches long, following the track up and down.
/// </summary>
internal static class TrackEdges
{
    /// <summary>
    /// A box is straight from its first sample to its last, so a higher number saves colliders but
    /// cuts further across bends. Three stretches are at most about 9 m.
    /// </summary>
    private const int StretchesPerBox = 3;

    /// <summary>
    /// The earth banks in TrackSurfaces start this far beyond the road's edge, so a change here
    /// moves them too.
    /// </summary>
    public static float Thickness(TrackTheme theme) => theme switch
    {
        TrackTheme.Stunt => 0.3f,
        TrackTheme.Mud => 0.5f,
        _ => 0.7f,
    };

    public static float Height(TrackTheme theme) => theme == TrackTheme.Stunt ? 1.05f : 1.15f;

    public static void Build(LevelKit kit, TrackDesign design, List<TrackSample> s)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            // First sample of the box being gathered, or -1 while none is open.
            int groupStart = -1;
            for (int k = 0; k + 1 < s.Count; k++)
            {
                if (!Edged(design, s[k]))
                {
                    // The last edged stretch ended at s[k], so the open box closes there and does
                    // not reach into the unedged stretch.
                    if (groupStart >= 0) Collider(kit, design.Theme, s[groupStart], s[k], side, groupStart);
                    groupStart = -1;
                    continue;
                }
                Draw(kit.Art.Builder, design.Theme, s[k], s[k + 1], side, k);
                if (groupStart < 0) groupStart = k;
                // A box opened at sample 0 closes when k is 2, at sample 3, and the next one opens
                // at 3, so neighbours share a sample.
                if (k + 1 - groupStart < StretchesPerBox) continue;
                Collider(kit, design.Theme, s[groupStart], s[k + 1], side, groupStart);
                groupStart = -1;
            }
            // Closes a box of one or two stretches left open at the end of the track.
            if (groupStart >= 0) Collider(kit, design.Theme, s[groupStart], s[^1], side, groupStart);
        }
    }

    private static bool Edged(TrackDesign design, in TrackSample a) =>
        a.HasSurface && (design.Theme != TrackTheme.Stunt || a.Has(TrackFeature.Rails));

    /// <summary>
    /// How far out from a ground track, and how high, its edge stops a bike: well beyond the fence or barrier
    /// drawn. A bike at full speed moves near two metres a physics step and can be deep in the edge when the
    /// contact is found; a thin or low box then lets it out the quickest way, through the far side or over
    /// the top, and it carries on. Deep and tall, the quickest way out is back onto the track. A stunt deck's
    /// rails stay as drawn: beside them is only air a jumping bike may come down through.
    /// </summary>
    public static float SolidDepth(TrackTheme theme) => theme == TrackTheme.Stunt ? Thickness(theme) : 4f;

    /// <inheritdoc cref="SolidDepth"/>
    public static float SolidHeight(TrackTheme theme) => theme == TrackTheme.Stunt ? Height(theme) : 3.5f;

    private static void Collider(LevelKit kit, TrackTheme theme, in TrackSample a, in TrackSample c, int side, int index)
    {
        float t = SolidDepth(theme), h = SolidHeight(theme);
        Vector3 ea = TrackGeometry.Edge(a, side, t * 0.5f), ec = TrackGeometry.Edge(c, side, t * 0.5f);
        Vector3 along = ec - ea;
        float length = along.Length();
        if (length < 0.1f) return;
        // Reaching below the surface as well, so nothing slips under where the ground dips.
        const float below = 0.6f;
        Vector3 middle = (ea + ec) * 0.5f + new Vector3(0f, (h - below) * 0.5f, 0f);
        kit.Box((side < 0 ? "EdgeL" : "EdgeR") + index, middle, new Vector3(t, h + below, length + 0.5f),
            Rotation.LookRotation(along / length, Vector3.UnitY), 0.25f);
    }

    private static void Draw(MeshBuilder b, TrackTheme theme, in TrackSample a, in TrackSample c, int side, int k)
    {
        float t = Thickness(theme), h = Height(theme);
        Vector3 ia = TrackGeometry.Edge(a, side), ic = TrackGeometry.Edge(c, side);
        Vector3 oa = TrackGeometry.Edge(a, side, t), oc = TrackGeometry.Edge(c, side, t);
        Vector3 outward = a.Right * side;
        var top = new Vector3(0f, h, 0f);
        var foot = new Vector3(0f, -0.15f, 0f);
        switch (theme)
        {
            case TrackTheme.Stunt:
            {
                // A post every other sample, a red and white rail along the top and a steel one lower down.
                if ((k & 1) == 0) b.AddBox((ia + oa) * 0.5f + new Vector3(0f, h * 0.5f, 0f), new Vector3(0.14f, h, 0.14f), Palette.Steel);
                Color32 rail = (k & 1) == 0 ? Palette.PaintRed : Palette.PaintWhite;
                Plank(b, ia, ic, oa, oc, h - 0.3f, h, outward, rail);
                Plank(b, ia, ic, oa, oc, h * 0.4f, h * 0.4f + 0.12f, outward, Palette.SteelLight);
                break;
            }
            case TrackTheme.Mud:
            {
                if ((k & 1) == 0) b.AddBox((ia + oa) * 0.5f + new Vector3(0f, h * 0.5f, 0f), new Vector3(0.2f, h + 0.1f, 0.2f), Palette.WoodDark);
                for (int r = 0; r < 2; r++)
                {
                    // The boards span 0.35 to 0.61 and 0.85 to 1.11, under the post tops at 1.2.
                    float y = 0.35f + r * 0.5f;
                    Color32 plank = ((k + r) & 1) == 0 ? Palette.Wood : Palette.Shade(Palette.Wood, 0.85f);
                    Plank(b, ia, ic, oa, oc, y, y + 0.26f, outward, plank);
                }
                break;
            }
            default:
            {
                // Testing bit 2 changes colours every two stretches: 0 and 1 alike, then 2 and 3.
                Color32 body = (k & 2) == 0 ? LevelPalette.Concrete : LevelPalette.ConcreteDark;
                Color32 cap = (k & 2) == 0 ? Palette.PaintRed : Palette.PaintWhite;
                // Bend is in degrees per metre, so this takes in turns with a radius under about
                // 95 m, either way.
                if (MathF.Abs(a.Bend) > 0.6f) body = Palette.Rubber;
                Faces.Quad(b, ia + foot, ic + foot, ic + top, ia + top, -outward, body);
                Faces.Quad(b, ia + top, ic + top, oc + top, oa + top, Vector3.UnitY, cap);
                Faces.Quad(b, oa + foot, oc + foot, oc + top, oa + top, outward, Palette.Shade(body, 0.85f));
                break;
            }
        }
    }

    /// <summary>A board along one stretch between two heights: its inner face, its top and its outer face.</summary>
    private static void Plank(MeshBuilder b, Vector3 ia, Vector3 ic, Vector3 oa, Vector3 oc, float low, float high, Vector3 outward,
        Color32 colour)
    {
        var lo = new Vector3(0f, low, 0f);
        var hi = new Vector3(0f, high, 0f);
        // The board fills the middle 30% of the edge's thickness: 0.15 m of a 0.5 m fence.
        Vector3 ma = Vector3.Lerp(ia, oa, 0.35f), mc = Vector3.Lerp(ic, oc, 0.35f);
        Vector3 na = Vector3.Lerp(ia, oa, 0.65f), nc = Vector3.Lerp(ic, oc, 0.65f);
        Faces.Quad(b, ma + lo, mc + lo, mc + hi, ma + hi, -outward, colour);
        Faces.Quad(b, ma + hi, mc + hi, nc + hi, na + hi, Vector3.UnitY, Palette.Shade(colour, 1.08f));
        Faces.Quad(b, na + lo, nc + lo, nc + hi, na + hi, outward, Palette.Shade(colour, 0.85f));
    }
}
