using System.Numerics;
using Dustbowl.Content.Levels;
using Dustbowl.Engine;
using Xunit;

namespace Dustbowl.Content.Tests.Levels;

/// <summary>
/// The ground is coloured face by face; what a driver must never see is a whole row of faces turning lighter or
/// darker at once, which reads as a hard straight seam across the view when the bike runs along the grid.
/// </summary>
public class GroundSeamTests
{
    // A step this big between two faces shows; the dirt's own patches make some, here and there.
    private const float SeamStep = 0.12f;
    // Steps at more than this share of the faces along one grid line, all the same way, draw a line.
    private const float MostSeamShare = 0.6f;
    private const float MostStretchStep = 0.03f;

    [Theory]
    [MemberData(nameof(LevelCases.Arenas), MemberType = typeof(LevelCases))]
    public void No_row_of_arena_floor_faces_turns_lighter_or_darker_all_at_once(int mode, int level)
    {
        using var rig = new LevelRig(mode, level);
        Mesh floor = Drawn(rig.Layout.Root, "Floor");
        // The floor's cells across the middle, where its grid lines run straight across the view of a bike heading along z.
        var cells = new Dictionary<(float x, float z), (float sum, int count)>();
        Faces(floor, (min, top, brightness) =>
        {
            // Level floor only: banks and mounds shade with their height and slope anyway.
            if (MathF.Abs(min.X) > 10f || top > 0.01f) return;
            var key = (MathF.Round(min.X, 2), MathF.Round(min.Z, 2));
            cells.TryGetValue(key, out var c);
            cells[key] = (c.sum + brightness, c.count + 1);
        });
        var xs = new SortedSet<float>();
        var zs = new SortedSet<float>();
        foreach (var key in cells.Keys)
        {
            xs.Add(key.x);
            zs.Add(key.z);
        }
        float worst = 0f, worstZ = 0f;
        float? lastZ = null;
        foreach (float z in zs)
        {
            if (lastZ is float below)
            {
                int up = 0, down = 0, columns = 0;
                foreach (float x in xs)
                {
                    if (!cells.TryGetValue((x, below), out var a) || !cells.TryGetValue((x, z), out var b)) continue;
                    float from = a.sum / a.count, to = b.sum / b.count;
                    float step = (to - from) / MathF.Max(from, to);
                    columns++;
                    if (step > SeamStep) up++;
                    else if (step < -SeamStep) down++;
                }
                float share = columns < 5 ? 0f : Math.Max(up, down) / (float)columns;
                if (share > worst) (worst, worstZ) = (share, z);
            }
            lastZ = z;
        }
        Assert.True(worst < MostSeamShare,
            $"arena {level} of mode {mode}: {worst:P0} of the faces along z = {worstZ} turn {SeamStep:P0} lighter or darker at once");
    }

    [Theory]
    [MemberData(nameof(LevelCases.Races), MemberType = typeof(LevelCases))]
    public void Neighbouring_stretches_of_a_track_surface_change_shade_only_a_little(int mode, int level)
    {
        using var rig = new LevelRig(mode, level);
        List<Color32?> shades = StretchShades(rig.Layout);
        int compared = 0;
        for (int i = 1; i < shades.Count; i++)
        {
            if (shades[i] is not Color32 b || shades[i - 1] is not Color32 a) continue;
            // Kickers, landings and decks change material on purpose; only shades of one colour are compared.
            if (!SameHue(a, b)) continue;
            float step = MathF.Abs(Brightness(b) - Brightness(a)) / MathF.Max(Brightness(a), Brightness(b));
            compared++;
            Assert.True(step < MostStretchStep, $"level {level} of mode {mode}: stretch {i} steps by {step:P1}");
        }
        Assert.True(compared > 20, $"only {compared} stretches compared");
    }

    private static Mesh Drawn(GameObject root, string name)
    {
        foreach (MeshFilter f in root.GetComponentsInChildren<MeshFilter>(true))
            if (f.gameObject.name == name && f.sharedMesh != null && f.GetComponent<MeshRenderer>() != null) return f.sharedMesh;
        throw new InvalidOperationException("no drawn " + name);
    }

    /// <summary>Each triangle's lowest corner (the corner of the cell it belongs to), its highest point and its brightness.</summary>
    private static void Faces(Mesh mesh, Action<Vector3, float, float> each)
    {
        Vector3[] v = mesh.vertices;
        Color32[] c = mesh.colors32;
        int[] t = mesh.triangles;
        for (int i = 0; i + 2 < t.Length; i += 3)
        {
            Vector3 a = v[t[i]], b = v[t[i + 1]], d = v[t[i + 2]];
            float brightness = Brightness(c[t[i]]);
            each(Vector3.Min(a, Vector3.Min(b, d)), MathF.Max(a.Y, MathF.Max(b.Y, d.Y)), brightness);
        }
    }

    /// <summary>
    /// The drawn brightness of each stretch of the running surface, between one centre-line point and the next:
    /// the top face of the scenery right under a point a third of the way along, a metre off the centre (none on mud,
    /// which is drawn on its own, nor where the line crosses a gap).
    /// </summary>
    private static List<Color32?> StretchShades(LevelLayout layout)
    {
        var up = new List<(Vector3 a, Vector3 b, Vector3 c, Color32 colour)>();
        foreach (MeshFilter f in layout.Root.GetComponentsInChildren<MeshFilter>(true))
        {
            if (!f.gameObject.name.StartsWith("Art", StringComparison.Ordinal) || f.sharedMesh == null) continue;
            Matrix4x4 m = f.transform.localToWorldMatrix;
            Mesh mesh = f.sharedMesh;
            Vector3[] v = mesh.vertices;
            Color32[] c = mesh.colors32;
            int[] t = mesh.triangles;
            for (int i = 0; i + 2 < t.Length; i += 3)
            {
                Vector3 a = Vector3.Transform(v[t[i]], m), b = Vector3.Transform(v[t[i + 1]], m), d = Vector3.Transform(v[t[i + 2]], m);
                Vector3 n = Vector3.Cross(b - a, d - a);
                if (n.LengthSquared() < 1e-8f || MathF.Abs(Vector3.Normalize(n).Y) < 0.9f) continue;
                up.Add((a, b, d, c[t[i]]));
            }
        }
        var shades = new List<Color32?>();
        List<Vector3> path = layout.EnemyPath;
        for (int i = 0; i + 1 < path.Count; i++)
        {
            Vector3 along = path[i + 1] - path[i];
            Vector3 side = Vector3.Normalize(new Vector3(along.Z, 0f, -along.X));
            Vector3 p = path[i] + along / 3f + side;
            Color32? best = null;
            // The surface lies on the centre line's height; the desert a hand's breadth under it is not it.
            float bestGap = 0.015f;
            foreach (var f in up)
            {
                if (!Inside(p, f.a, f.b, f.c, out float y)) continue;
                float gap = MathF.Abs(y - p.Y);
                if (gap < bestGap) (best, bestGap) = (f.colour, gap);
            }
            shades.Add(best);
        }
        return shades;
    }

    private static float Brightness(Color32 k) => 0.3f * k.r + 0.59f * k.g + 0.11f * k.b;

    /// <summary>Whether two colours are shades of one another (their channels in the same proportions).</summary>
    private static bool SameHue(Color32 a, Color32 b)
    {
        float ar = MathF.Max(1f, a.r), br = MathF.Max(1f, b.r);
        return MathF.Abs(a.g / ar - b.g / br) < 0.008f && MathF.Abs(a.b / ar - b.b / br) < 0.008f;
    }

    /// <summary>Whether a point lies over a triangle seen from above, and the triangle's height there.</summary>
    private static bool Inside(Vector3 p, Vector3 a, Vector3 b, Vector3 c, out float y)
    {
        y = 0f;
        float d = (b.Z - c.Z) * (a.X - c.X) + (c.X - b.X) * (a.Z - c.Z);
        if (MathF.Abs(d) < 1e-9f) return false;
        float u = ((b.Z - c.Z) * (p.X - c.X) + (c.X - b.X) * (p.Z - c.Z)) / d;
        float v = ((c.Z - a.Z) * (p.X - c.X) + (a.X - c.X) * (p.Z - c.Z)) / d;
        float w = 1f - u - v;
        if (u < 0f || v < 0f || w < 0f) return false;
        y = u * a.Y + v * b.Y + w * c.Y;
        return true;
    }
}
