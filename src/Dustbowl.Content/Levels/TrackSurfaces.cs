using System.Numerics;
using Dustbowl.Content.Art;
using Dustbowl.Engine;

namespace Dustbowl.Content.Levels;

/// <summary>
/// The running surface of a track: flat colliders under the dirt and concrete stretches, bumpy mud that is
/// both drawn and driven on, the painted surface with kerbs, kickers and landings, and what holds it up:
/// concrete decks on pillars for a stunt track, earth banks where a ground track climbs.
/// </summary>
internal static class TrackSurfaces
{
    /// <summary>
    /// Also sets where the pillars stop, as they reach up to the underside of the deck.
    /// </summary>
    private const float DeckThickness = 0.9f;
    /// <summary>
    /// Taken from inside the road's width, not added to it: a 14 m road has 12.6 m between its
    /// kerbs.
    /// </summary>
    private const float KerbWidth = 0.7f;

    public static void Build(LevelKit kit, TrackDesign design, List<TrackSample> s)
    {
        // Counts mud and road runs together, so names go Road1, Mud2, Road3 and no number comes
        // twice.
        int run = 0;
        int i = 0;
        while (i < s.Count - 1)
        {
            if (!s[i].HasSurface)
            {
                i++;
                continue;
            }
            bool mud = s[i].Has(TrackFeature.Mud);
            // Ends on the first stretch that does not belong, which is also the sample where the
            // run's last stretch ends. The stretch at i passes the test, so j moves on by at least
            // one and the outer loop cannot stall.
            int j = i;
            while (j < s.Count - 1 && s[j].HasSurface && s[j].Has(TrackFeature.Mud) == mud) j++;
            run++;
            if (mud) new MudRun(design, s, i, j).Build(kit, "Mud" + run);
            else RoadCollider(kit, s, i, j, "Road" + run);
            i = j;
        }
        Paint(kit, design, s);
        if (design.Theme == TrackTheme.Stunt) Decks(kit, s);
        else Banks(kit, design, s);
    }

    private static void RoadCollider(LevelKit kit, List<TrackSample> s, int from, int to, string name)
    {
        // A builder of its own keeps these faces out of the drawn art, which Paint adds to
        // kit.Art.Builder.
        var b = new MeshBuilder();
        for (int k = from; k < to; k++)
        {
            // Takes each end's own width, so the collider tapers where the road narrows, and
            // covers the kerbs too.
            TrackSample a = s[k], c = s[k + 1];
            Faces.Quad(b, TrackGeometry.Edge(a, -1), TrackGeometry.Edge(c, -1), TrackGeometry.Edge(c, 1), TrackGeometry.Edge(a, 1),
                Vector3.UnitY, Palette.DirtPacked);
        }
        kit.Surface(name, b.ToMesh(name), 1f, 0.8f);
    }

    /// <summary>The drawn surface of every stretch that is not mud (mud draws itself).</summary>
    private static void Paint(LevelKit kit, TrackDesign design, List<TrackSample> s)
    {
        for (int k = 0; k + 1 < s.Count; k++)
        {
            TrackSample a = s[k], c = s[k + 1];
            if (!a.HasSurface || a.Has(TrackFeature.Mud)) continue;
            MeshBuilder b = kit.Art.Builder;
            float half = a.Width * 0.5f, inner = half - KerbWidth;
            Face(b, a, c, -inner, inner, 0f, Surface(design, a, k));
            bool bend = MathF.Abs(a.Bend) > 0.25f;
            Color32 kerb = Kerb(design.Theme, a, k, bend);
            Face(b, a, c, inner, half, 0.01f, kerb);
            Face(b, a, c, -half, -inner, 0.01f, kerb);
        }
    }

    private static Color32 Surface(TrackDesign design, in TrackSample a, int k)
    {
        // The shade drifts slowly along the way: a different shade on every stretch would put a hard line
        // across the view at every joint.
        float shade = 0.94f + 0.1f * new ValueNoise(design.Seed * 13 + 5).Sample(a.Distance / 24f, 0.5f);
        TrackTheme theme = design.Theme;
        return a.Stretch switch
        {
            TrackStretch.Kicker => ((k & 1) == 0 ? LevelPalette.HazardYellow : LevelPalette.HazardBlack),
            TrackStretch.Landing => Palette.Shade((k & 1) == 0 ? LevelPalette.Concrete : LevelPalette.ConcreteDark, shade),
            _ => theme switch
            {
                TrackTheme.Stunt => Palette.Shade(LevelPalette.ConcreteDeck, shade),
                TrackTheme.Mud => Palette.Shade(Palette.Lerp(Palette.DirtPacked, LevelPalette.MudRim, 0.4f), shade),
                _ => Palette.Shade(Palette.DirtPacked, shade),
            },
        };
    }

    private static Color32 Kerb(TrackTheme theme, in TrackSample a, int k, bool bend)
    {
        if (a.Stretch == TrackStretch.Kicker) return LevelPalette.HazardBlack;
        // Comes before the bend test, so stunt decks keep yellow and dark kerbs through their
        // turns.
        if (theme == TrackTheme.Stunt) return (k & 1) == 0 ? LevelPalette.HazardYellow : LevelPalette.ConcreteDark;
        if (bend) return (k & 1) == 0 ? Palette.PaintRed : Palette.PaintWhite;
        return theme == TrackTheme.Mud ? Palette.Shade(Palette.DirtDark, 0.9f) : Palette.Shade(Palette.DirtPacked, 0.85f);
    }

    /// <summary>A strip of one stretch between two offsets across it, a little above the surface.</summary>
    private static void Face(MeshBuilder b, in TrackSample a, in TrackSample c, float from, float to, float lift, Color32 colour)
    {
        var up = new Vector3(0f, lift, 0f);
        Faces.Quad(b, TrackGeometry.Across(a, from) + up, TrackGeometry.Across(c, from) + up, TrackGeometry.Across(c, to) + up,
            TrackGeometry.Across(a, to) + up, Vector3.UnitY, colour);
    }

    /// <summary>Deck sides, undersides, the faces at each gap, and pillars down to the desert.</summary>
    private static void Decks(LevelKit kit, List<TrackSample> s)
    {
        var down = new Vector3(0f, -DeckThickness, 0f);
        for (int k = 0; k + 1 < s.Count; k++)
        {
            TrackSample a = s[k], c = s[k + 1];
            // A gap gets no sides or underside, which leaves the deck open there.
            if (!a.HasSurface) continue;
            MeshBuilder b = kit.Art.Builder;
            for (int side = -1; side <= 1; side += 2)
            {
                Vector3 ea = TrackGeometry.Edge(a, side), ec = TrackGeometry.Edge(c, side);
                Faces.Quad(b, ea, ec, ec + down, ea + down, a.Right * side, LevelPalette.ConcreteDark);
            }
            Vector3 la = TrackGeometry.Edge(a, -1) + down, lc = TrackGeometry.Edge(c, -1) + down;
            Vector3 ra = TrackGeometry.Edge(a, 1) + down, rc = TrackGeometry.Edge(c, 1) + down;
            Faces.Quad(b, la, lc, rc, ra, -Vector3.UnitY, Palette.Shade(LevelPalette.ConcreteDark, 0.7f));
            // The deck's end faces where it stops at a gap (and at both ends of the track).
            if (k == 0 || !s[k - 1].HasSurface) End(b, a, -a.Forward, down);
            // k + 2 reaches the count only on the last stretch, where c is the track's final
            // sample.
            if (k + 2 >= s.Count || !c.HasSurface) End(b, c, c.Forward, down);
            // One pair of pillars in every five stretches, about 15 m apart. Raised also keeps the
            // deck over 1 m up, so with 0.9 m taken off the pillar's height stays above zero.
            if ((k % 5) == 2 && TrackGeometry.Raised(a)) Pillars(b, a, down);
        }
    }

    private static void End(MeshBuilder b, in TrackSample s, Vector3 facing, Vector3 down)
    {
        Vector3 l = TrackGeometry.Edge(s, -1), r = TrackGeometry.Edge(s, 1);
        Faces.Quad(b, l, r, r + down, l + down, facing, LevelPalette.HazardYellow);
    }

    private static void Pillars(MeshBuilder b, in TrackSample s, Vector3 down)
    {
        // Height of the deck's underside. The pillars stand from 0 up to it, so a deck at 6 gives
        // boxes 5.1 tall centred at 2.55.
        float bottom = s.Position.Y + down.Y;
        for (int side = -1; side <= 1; side += 2)
        {
            Vector3 top = TrackGeometry.Edge(s, side, -1.6f) + down;
            b.AddBox(new Vector3(top.X, bottom * 0.5f, top.Z), new Vector3(0.9f, bottom, 0.9f), LevelPalette.Concrete);
        }
        // The cross beam runs 0.3 m under the deck and ends 0.6 m beyond the middle of each
        // pillar.
        Vector3 l = TrackGeometry.Edge(s, -1, -1f) + down + new Vector3(0f, -0.3f, 0f);
        Vector3 r = TrackGeometry.Edge(s, 1, -1f) + down + new Vector3(0f, -0.3f, 0f);
        b.AddBeam(l, r, 0.7f, 0.6f, LevelPalette.ConcreteDark);
    }

    /// <summary>Earth banks under a ground track where it climbs above the desert floor.</summary>
    private static void Banks(LevelKit kit, TrackDesign design, List<TrackSample> s)
    {
        // Starts the slope outside the barrier or fence, which would otherwise stand over the
        // falling bank.
        float beyond = TrackEdges.Thickness(design.Theme);
        for (int k = 0; k + 1 < s.Count; k++)
        {
            TrackSample a = s[k], c = s[k + 1];
            float lift = MathF.Max(a.Position.Y, c.Position.Y);
            // Skips a stretch only if both its ends are under 0.4 m, so the foot of a climb is
            // still filled in.
            if (lift < 0.4f) continue;
            MeshBuilder b = kit.Art.Builder;
            for (int side = -1; side <= 1; side += 2)
            {
                Vector3 ea = TrackGeometry.Edge(a, side, beyond), ec = TrackGeometry.Edge(c, side, beyond);
                // The foot moves out 1.6 m for each metre of height, so a road 2 m up has its foot
                // 3.2 m further out. It sits just below zero, leaving no slit at the ground.
                Vector3 fa = TrackGeometry.Edge(a, side, beyond + a.Position.Y * 1.6f) with { Y = -0.02f };
                Vector3 fc = TrackGeometry.Edge(c, side, beyond + c.Position.Y * 1.6f) with { Y = -0.02f };
                Color32 earth = Palette.Shade((k & 1) == 0 ? Palette.DirtDark : Palette.DirtRed, 0.92f);
                Faces.Quad(b, ea, ec, fc, fa, a.Right * side + Vector3.UnitY, earth);
            }
        }
    }
}
