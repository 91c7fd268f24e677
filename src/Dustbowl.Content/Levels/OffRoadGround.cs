/*
 * Walks a module's samples and turns each stretch, from sample k to k + 1, into road or trench,
 * side ground, fence and water. Build drives this, filling the module's mesh builders; the last
 * stretch ends on the next module's first sample, so the two meet. Road and ground shapes are
 * added twice, once to Road or Grass and once to Art, and the pairs must keep matching outlines.
 * Water gathers over several stretches before Scrolling makes it an object. Solids makes a
 * separate pass at the end, because one fence box covers several stretches.
 */
using System.Numerics;
using Dustbowl.Content.Art;
using Dustbowl.Engine;

namespace Dustbowl.Content.Levels;

/// <summary>
/// The drivable part of one module: its road (collider and painted dirt, kickers and landings), the ground
/// beside it (verges, slopes, lake shores and beds, ravine floors and walls), the fences with their solids,
/// and the water of its lakes and ravine streams.
/// </summary>
internal static class OffRoadGround
{
    /// <summary>
    /// Each box is a straight chord between two samples, so a larger number would cut further
    /// across the fence line in a bend.
    /// </summary>
    private const int StretchesPerFence = 3;
    private const float FenceHeight = 1.2f;
    private const float SolidHeight = 3.5f;
    /// <summary>
    /// Shared by the trench's side walls, floor and end faces, which meet at their edges because
    /// they drop by the same amount.
    /// </summary>
    private const float TrenchDepth = 4.5f;

    public static void Build(OffRoadModule m, OffRoadLine line, OffRoadDesign design, OffRoadMaterials materials, OffRoadLayout layout)
    {
        List<TrackSample> s = line.Samples;
        // The seed leaves out the module index and k counts along the whole lap, so the shading
        // runs on across the joins between modules.
        var noise = new ValueNoise(design.Seed * 17 + 3);
        Span<Vector2> a = stackalloc Vector2[OffRoadSection.Points];
        Span<Vector2> c = stackalloc Vector2[OffRoadSection.Points];
        MeshBuilder? stream = null;
        for (int k = m.First; k < m.Last; k++)
        {
            TrackSample p = s[k], q = s[k + 1];
            if (p.HasSurface) Road(m, design, p, q, k, noise);
            else Trench(m, design, line, k, ref stream);
            for (int side = -1; side <= 1; side += 2)
            {
                OffRoadSection.Across(line, k, side, a);
                OffRoadSection.Across(line, k + 1, side, c);
                // Band 0 is the verge. Over a gap it is left out, and the trench floor takes its
                // place lower down.
                int from = p.HasSurface ? 0 : 1;
                for (int i = from; i + 1 < OffRoadSection.Points; i++)
                {
                    Vector3 a0 = OffRoadSection.Point(p, side, a[i]), a1 = OffRoadSection.Point(p, side, a[i + 1]);
                    Vector3 c0 = OffRoadSection.Point(q, side, c[i]), c1 = OffRoadSection.Point(q, side, c[i + 1]);
                    if (!p.HasSurface && i == 1)
                    {
                        // Over a ravine the verge falls away: its wall stands on the fence line.
                        Vector3 drop = new(0f, -TrenchDepth, 0f);
                        Faces.Quad(m.Grass, a0, c0, c0 + drop, a0 + drop, -p.Right * side, Palette.RubberDeep);
                        Faces.Quad(m.Art, a0, c0, c0 + drop, a0 + drop, -p.Right * side, Palette.Shade(design.Theme.Slope, 0.7f));
                    }
                    Color32 colour = Shade(design, i == 0 ? design.Theme.Verge : design.Theme.Slope, noise, k, side, i);
                    // A band with either edge less than 0.3 m above the water, or below it, gets
                    // the dark shore colour instead of verge or slope.
                    if (a[i].Y < OffRoadSection.WaterLevel + 0.3f || a[i + 1].Y < OffRoadSection.WaterLevel + 0.3f)
                        colour = Palette.Shade(design.Theme.Road, 0.6f);
                    Faces.Quad(m.Grass, a0, c0, c1, a1, Vector3.UnitY, colour);
                    Faces.Quad(m.Art, a0, c0, c1, a1, Vector3.UnitY, colour);
                }
                if (OffRoadSection.Fenced(line, k, side)) DrawFence(m, design, p, q, side, k);
            }
            Lake(m, line, k, materials, layout);
        }
        if (stream != null) Scrolling(m, "RavineStream", stream, materials.Stream, layout);
        Solids(m, line, design);
    }

    private static Color32 Shade(OffRoadDesign design, Color32 c, ValueNoise noise, int k, int side, int band)
    {
        // A noise sample of 0.5 gives a factor of 0.99. The side term shifts the lookup, so that
        // left and right do not mirror each other; wet ground is darkened to 0.78 before this
        // factor.
        float f = 0.92f + 0.14f * noise.Sample(k * 0.21f + side * 7.3f, band * 0.9f);
        return Palette.Shade(design.Wet ? Palette.Shade(c, 0.78f) : c, f);
    }

    private static void Road(OffRoadModule m, OffRoadDesign design, in TrackSample p, in TrackSample q, int k, ValueNoise noise)
    {
        // One plain quad covers the full width here, while the painted version below is split into
        // bands for the ruts.
        Faces.Quad(m.Road, TrackGeometry.Edge(p, -1), TrackGeometry.Edge(q, -1), TrackGeometry.Edge(q, 1), TrackGeometry.Edge(p, 1),
            Vector3.UnitY, Palette.DirtPacked);
        Color32 dirt = design.Wet ? Palette.Shade(design.Theme.Road, 0.75f) : design.Theme.Road;
        float shade = 0.94f + 0.1f * noise.Sample(p.Distance / 24f, 0.5f);
        // The parity of k alternates the colours from stretch to stretch, which stripes the
        // kickers yellow and black and the landings light and dark.
        Color32 surface = p.Stretch switch
        {
            TrackStretch.Kicker => (k & 1) == 0 ? LevelPalette.HazardYellow : LevelPalette.HazardBlack,
            TrackStretch.Landing => Palette.Shade(dirt, (k & 1) == 0 ? 1.12f : 0.95f),
            _ => Palette.Shade(dirt, shade),
        };
        float half = p.Width * 0.5f;
        // The racing line's two worn ruts, darker than the dirt either side.
        float[] bands = { -half, -3.2f, -1.8f, 1.8f, 3.2f, half };
        for (int i = 0; i + 1 < bands.Length; i++)
        {
            bool rut = i == 1 || i == 3;
            Color32 colour = rut && p.Stretch == TrackStretch.Road ? Palette.Shade(surface, 0.82f) : surface;
            Vector3 l0 = TrackGeometry.Across(p, bands[i]), l1 = TrackGeometry.Across(q, bands[i]);
            Vector3 r0 = TrackGeometry.Across(p, bands[i + 1]), r1 = TrackGeometry.Across(q, bands[i + 1]);
            Faces.Quad(m.Art, l0, l1, r1, r0, Vector3.UnitY, colour);
        }
    }

    /// <summary>A ravine's floor under the gap, the stream along it and the faces of the kicker and landing.</summary>
    private static void Trench(OffRoadModule m, OffRoadDesign design, OffRoadLine line, int k, ref MeshBuilder? stream)
    {
        List<TrackSample> s = line.Samples;
        TrackSample p = s[k], q = s[k + 1];
        float reach = OffRoadSection.FenceLine(p.Width);
        var down = new Vector3(0f, -TrenchDepth, 0f);
        Vector3 pl = TrackGeometry.Across(p, -reach) + down, pr = TrackGeometry.Across(p, reach) + down;
        Vector3 ql = TrackGeometry.Across(q, -reach) + down, qr = TrackGeometry.Across(q, reach) + down;
        Color32 floor = Palette.Shade(design.Theme.Slope, 0.55f);
        Faces.Quad(m.Grass, pl, ql, qr, pr, Vector3.UnitY, floor);
        Faces.Quad(m.Art, pl, ql, qr, pr, Vector3.UnitY, floor);
        // Created at the first gap stretch and handed back by reference, so the module's later gap
        // stretches add to the same mesh and a module without a ravine gets none.
        stream ??= new MeshBuilder();
        var lift = new Vector3(0f, 0.35f, 0f);
        // The water lies 0.35 m above the floor and covers the middle 60 percent of its width.
        Vector3 sl = TrackGeometry.Across(p, -reach * 0.6f) + down + lift, sr = TrackGeometry.Across(p, reach * 0.6f) + down + lift;
        Vector3 tl = TrackGeometry.Across(q, -reach * 0.6f) + down + lift, tr = TrackGeometry.Across(q, reach * 0.6f) + down + lift;
        stream.AddQuad(sl, sr, tr, tl, new Color32(255, 255, 255, 255));
        // The kicker's and the landing's faces where the road stops over the gap.
        if (k == 0 || s[k - 1].HasSurface) Face(m, p, -p.Forward, reach, design);
        // With samples 40 to 43 lacking a surface, stretch 40 draws the near face because 39 has
        // road, and stretch 43 the far face because 44 has. Stretches between draw neither.
        if (q.HasSurface || k + 2 >= s.Count) Face(m, q, q.Forward, reach, design);
    }

    private static void Face(OffRoadModule m, in TrackSample at, Vector3 facing, float reach, OffRoadDesign design)
    {
        Vector3 l = TrackGeometry.Across(at, -reach), r = TrackGeometry.Across(at, reach);
        var down = new Vector3(0f, -TrenchDepth, 0f);
        // Callers pass the direction away from the gap, so negating it turns both end faces
        // towards the inside of the ravine.
        Faces.Quad(m.Grass, l, r, r + down, l + down, -facing, Palette.RubberDeep);
        Faces.Quad(m.Art, l, r, r + down, l + down, -facing, Palette.Shade(design.Theme.Slope, 0.65f));
    }

    /// <summary>Water lying over a lake's bed beside this stretch.</summary>
    private static void Lake(OffRoadModule m, OffRoadLine line, int k, OffRoadMaterials materials, OffRoadLayout layout)
    {
        TrackSample p = line.Samples[k], q = line.Samples[k + 1];
        float wp = line.LakeAt(p.Distance, out int side), wq = line.LakeAt(q.Distance, out _);
        // Water is drawn as soon as either end of the stretch reaches 0.2, so the strip includes
        // the stretches where the lake fades in and out.
        if (wp < 0.2f && wq < 0.2f) return;
        float half = p.Width * 0.5f;
        // In these section points X is the distance out from the centre line and Y a world height,
        // so the water stays level however the road rises or falls.
        var level = new Vector2(0f, OffRoadSection.WaterLevel);
        Vector3 a0 = OffRoadSection.Point(p, side, level + new Vector2(half + OffRoadSection.WaterFrom, 0f));
        Vector3 a1 = OffRoadSection.Point(p, side, level + new Vector2(half + OffRoadSection.WaterTo, 0f));
        Vector3 c0 = OffRoadSection.Point(q, side, level + new Vector2(half + OffRoadSection.WaterFrom, 0f));
        Vector3 c1 = OffRoadSection.Point(q, side, level + new Vector2(half + OffRoadSection.WaterTo, 0f));
        m.Lake ??= new MeshBuilder();
        Faces.Quad(m.Lake, a0, c0, c1, a1, Vector3.UnitY, new Color32(255, 255, 255, 255));
        // Closes the strip at the module's last stretch or when the lake fades out two samples on.
        // The first test also keeps k + 2 within the samples. If the strip stays open, the reading
        // at k + 2 is at least 0.2, so the next stretch draws water and comes back to this test;
        // no strip is left without its mesh.
        if (k + 2 >= m.Last + 1 || line.LakeAt(line.Samples[k + 2].Distance, out _) < 0.2f)
        {
            Scrolling(m, "LakeWater", m.Lake, materials.Stream, layout);
            m.Lake = null;
        }
    }

    private static void Scrolling(OffRoadModule m, string name, MeshBuilder b, Material material, OffRoadLayout layout)
    {
        GameObject go = ArtParts.Part(name, m.Object.transform, b.ToMesh(name), material);
        // The builder holds world positions, so the part must sit at the world origin although it
        // hangs under the module.
        go.transform.position = Vector3.Zero;
        layout.ScrollingFaces.Add(go.GetComponent<MeshRenderer>()!);
    }

    /// <summary>Timber rails on posts along the fence line; red and white boards round the bends.</summary>
    private static void DrawFence(OffRoadModule m, OffRoadDesign design, in TrackSample p, in TrackSample q, int side, int k)
    {
        if (!p.HasSurface) return;
        float line = OffRoadSection.FenceLine(p.Width);
        Vector3 a = TrackGeometry.Across(p, side * line), c = TrackGeometry.Across(q, side * line);
        var up = new Vector3(0f, FenceHeight, 0f);
        // The absolute value treats left and right bends alike. This choice affects looks alone,
        // since the collision boxes come from Solids.
        if (MathF.Abs(p.Bend) > 0.6f)
        {
            Color32 board = (k & 1) == 0 ? Palette.PaintRed : Palette.PaintWhite;
            Faces.Quad(m.Art, a, c, c + up, a + up, -p.Right * side, board);
            Faces.Quad(m.Art, a + up, c + up, c + up + p.Right * (side * 0.3f), a + up + p.Right * (side * 0.3f), Vector3.UnitY,
                Palette.Shade(board, 0.85f));
            return;
        }
        // Posts stand at even samples and the rails span every stretch. The box is centred 0.6 m
        // up and 1.3 m tall, so it reaches from 0.05 m below the road's height to 1.25 m above.
        if ((k & 1) == 0) m.Art.AddBox(a + new Vector3(0f, FenceHeight * 0.5f, 0f), new Vector3(0.18f, FenceHeight + 0.1f, 0.18f), Palette.WoodDark);
        Color32 rail = design.Theme.Fence;
        m.Art.AddBeam(a + new Vector3(0f, 0.45f, 0f), c + new Vector3(0f, 0.45f, 0f), 0.1f, 0.22f, rail);
        m.Art.AddBeam(a + new Vector3(0f, 1f, 0f), c + new Vector3(0f, 1f, 0f), 0.1f, 0.22f, Palette.Shade(rail, 0.88f));
    }

    /// <summary>
    /// The fences' solids: boxes a few stretches long reaching well out from the fence line and up above it,
    /// so a bike deep in one at speed is pushed back onto the track, never out through the far side.
    /// </summary>
    private static void Solids(OffRoadModule m, OffRoadLine line, OffRoadDesign design)
    {
        List<TrackSample> s = line.Samples;
        for (int side = -1; side <= 1; side += 2)
        {
            int start = -1;
            // Runs one step past the last stretch, where fenced is forced to false, so that a box
            // still open at the module's end gets closed.
            for (int k = m.First; k <= m.Last; k++)
            {
                bool fenced = k < m.Last && OffRoadSection.Fenced(line, k, side);
                // Closing comes before opening, so that the next box can start at the sample where
                // this one ends. Seven fenced stretches from sample 10 give boxes 10 to 13, 13 to
                // 16 and 16 to 17.
                if (start >= 0 && (!fenced || k - start >= StretchesPerFence))
                {
                    Solid(m, s[start], s[k], side, start, design);
                    start = -1;
                }
                if (fenced && start < 0) start = k;
            }
        }
    }

    private static void Solid(OffRoadModule m, in TrackSample a, in TrackSample c, int side, int index, OffRoadDesign design)
    {
        // Half the depth is added because the box is placed by its centre; its inner face then
        // lies on the fence line.
        float out0 = OffRoadSection.FenceLine(design.Width) + OffRoadSection.FenceDepth * 0.5f;
        Vector3 ea = TrackGeometry.Across(a, side * out0), ec = TrackGeometry.Across(c, side * out0);
        Vector3 along = ec - ea;
        float length = along.Length();
        // A near-zero length would give no usable direction for the division and rotation below.
        if (length < 0.1f) return;
        const float below = 0.6f;
        // Centred 1.45 m up and 4.1 m tall, the box reaches from 0.6 m below the road's height to
        // 3.5 m above it.
        Vector3 middle = (ea + ec) * 0.5f + new Vector3(0f, (SolidHeight - below) * 0.5f, 0f);
        // The extra 0.5 m of length carries each end 0.25 m past its sample, so neighbouring boxes
        // overlap and leave no slit at the join.
        m.Fence((side < 0 ? "FenceL" : "FenceR") + index, middle, new Vector3(OffRoadSection.FenceDepth, SolidHeight + below, length + 0.5f),
            Rotation.LookRotation(along / length, Vector3.UnitY));
    }
}
