/*
 * Builds a track from its design as an iterator, so that a caller can spread the work by advancing
 * it step by step. Steps samples the lap, cuts it into modules and has Plan choose which modules
 * get a stand, a screen or a pile of props. It then builds the modules in driving order, each
 * adding to one shared layout. Work that spans several modules, and the markers, follow that loop.
 * The layout is still being filled until it is itself the value yielded.
 */
using System.Numerics;
using Dustbowl.Engine;

namespace Dustbowl.Content.Levels;

/// <summary>
/// Builds an off-road track from its table, one module at a time: the centre line, then each module's ground,
/// fences, stands, screens and props, then the backdrop, then the race markers (which stand on the road).
/// </summary>
internal static class OffRoadBuilder
{
    /// <summary>
    /// A 1200 m lap divides to 7.5, rounds to 8 and is lifted to 10 modules of 120 m; a 3000 m lap
    /// is held at 16 modules of about 188 m.
    /// </summary>
    public const int MinModules = 10;
    public const int MaxModules = 16;
    public const float ModuleLength = 160f;
    public const float FallPlaneY = -5f;

    /// <summary>Yields null after each step of the build and the finished layout last.</summary>
    public static IEnumerable<OffRoadLayout?> Steps(int level, OffRoadDesign design)
    {
        var line = new OffRoadLine(design);
        var root = new GameObject(OffRoadTracks.RootName(level));
        var layout = new OffRoadLayout(level, design.Name, root)
        {
            Laps = design.Laps,
            RoadWidth = design.Width,
            FallPlaneY = FallPlaneY,
            OpponentSpeeds = (float[])design.OpponentSpeeds.Clone(),
        };
        var materials = new OffRoadMaterials(root.name, design.Seed);
        layout.AudienceMaterial = materials.Crowd;
        layout.AudienceTextures.AddRange(materials.CrowdFrames);
        Bounds extent = Extent(line);
        layout.Extent = extent;
        yield return null;

        List<OffRoadModule> modules = Modules(root.transform, line, materials);
        var stands = new Dictionary<int, (int Sample, int Tiers, int Seats)>();
        var screens = new Dictionary<int, int>();
        var settle = new Dictionary<int, int>();
        Plan(line, modules, stands, screens, settle);
        // The integer division spreads the cameras round the ring without naming a module twice:
        // with 16 modules and 14 cameras, modules 7 and 15 go without.
        int cameras = Math.Min(14, modules.Count);
        var withCamera = new HashSet<int>();
        for (int i = 0; i < cameras; i++) withCamera.Add(i * modules.Count / cameras);
        int outside = line.Outside;

        foreach (OffRoadModule m in modules)
        {
            OffRoadGround.Build(m, line, design, materials, layout);
            OffRoadDressing.Module(m, line, design, layout, withCamera.Contains(m.Index));
            if (m.Index == 0) OffRoadStart.Build(m, line, design, materials, layout);
            if (stands.TryGetValue(m.Index, out (int Sample, int Tiers, int Seats) stand))
                OffRoadStadium.Stand(m, line, stand.Sample, outside, stand.Tiers, stand.Seats, layout);
            if (screens.TryGetValue(m.Index, out int screen)) OffRoadStadium.Screen(m, line, screen, outside, materials, layout);
            if (settle.TryGetValue(m.Index, out int pile)) OffRoadProps.Settle(m, line, pile, outside, layout, (m.Index & 1) == 1);
            m.Finish();
            layout.Modules.Add(m.Object);
            yield return null;
        }
        OffRoadProps.Mover(modules, line, layout, extent);
        OffRoadBackdrop.Build(root.transform, line, design, materials, extent);
        yield return null;
        OffRoadMarkers.Place(root.transform, line, layout);
        // Reads the parent of layout.Finish, which starts out null, so this has to come after the
        // step that sets it.
        OffRoadProps.Arrows(modules, line, layout.Finish.Transform.parent!, layout);
        yield return layout;
    }

    /// <summary>The ring cut into modules of about even length, each from one sample to the next module's first.</summary>
    private static List<OffRoadModule> Modules(Transform root, OffRoadLine line, OffRoadMaterials materials)
    {
        int n = Math.Clamp((int)MathF.Round(line.Length / ModuleLength), MinModules, MaxModules);
        var cuts = new int[n + 1];
        for (int i = 0; i < n; i++) cuts[i] = line.IndexAt(line.Length * i / n);
        // Set directly, so that the ring's last stretch falls to the last module. Neighbours share
        // the sample at their cut, which lets their ground meet there.
        cuts[n] = line.Samples.Count - 1;
        var modules = new List<OffRoadModule>(n);
        for (int i = 0; i < n; i++)
        {
            Vector3 middle = line.Samples[(cuts[i] + cuts[i + 1]) / 2].Position;
            modules.Add(new OffRoadModule(i, root, middle, materials, cuts[i], cuts[i + 1]));
        }
        return modules;
    }

    /// <summary>Where the stands, screens and settling props go: spread round the lap on straight road outside the loop.</summary>
    private static void Plan(OffRoadLine line, List<OffRoadModule> modules, Dictionary<int, (int, int, int)> stands,
        Dictionary<int, int> screens, Dictionary<int, int> settle)
    {
        int outside = line.Outside;
        float length = line.Length;
        // The main stand faces the grid, across from the banners.
        stands[0] = (OffRoadPlaces.Straight(line, 40f, outside), 5, 5);
        // The extra stands divide the lap evenly and leave distance 0 to the main one: a 2400 m
        // lap gets two, sought from 800 m and 1600 m.
        int extraStands = length > 2200f ? 2 : 1;
        for (int i = 1; i <= extraStands; i++)
            Put(stands, modules, OffRoadPlaces.Straight(line, length * i / (extraStands + 1), outside), k => (k, 4, 3));
        // One more screen for each 900 m beyond the first 1000 m, held between 2 and 4: a 2000 m
        // lap gets 3, sought from 100 m, about 713 m and about 1327 m.
        int screenCount = Math.Clamp(2 + (int)((length - 1000f) / 900f), 2, 4);
        for (int i = 0; i < screenCount; i++)
            Put(screens, modules, OffRoadPlaces.Straight(line, 100f + (length - 160f) * i / screenCount, outside), k => k);
        for (int i = 0; i < 3; i++)
            Put(settle, modules, OffRoadPlaces.Straight(line, length * (0.22f + 0.27f * i), outside), k => k);
    }

    /// <summary>Into the module the sample lies in, or the next free one when that module has one already.</summary>
    private static void Put<T>(Dictionary<int, T> into, List<OffRoadModule> modules, int sample, Func<int, T> value)
    {
        int m = OffRoadProps.ModuleOf(modules, sample);
        // Each kind has its own dictionary, so a module can hold a stand and a screen but not two
        // stands. A moved entry takes the new module's middle sample, because the old sample lies
        // outside it. When no module is free, the search comes back to where it began and the
        // entry is dropped.
        for (int tries = 0; tries < modules.Count && into.ContainsKey(m); tries++)
        {
            m = (m + 1) % modules.Count;
            sample = (modules[m].First + modules[m].Last) / 2;
        }
        if (!into.ContainsKey(m)) into[m] = value(sample);
    }

    private static Bounds Extent(OffRoadLine line)
    {
        Vector3 min = line.Samples[0].Position, max = min;
        for (int k = 0; k + 1 < line.Samples.Count; k++)
        {
            TrackSample s = line.Samples[k];
            for (int side = -1; side <= 1; side += 2)
            {
                // The box has to hold the outer edge of the ground on both sides, not just the
                // centre line.
                float reach = OffRoadSection.Reach(line, k, side);
                Vector3 p = s.Position + s.Right * (side * reach);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p + new Vector3(0f, 3f, 0f));
            }
            min = Vector3.Min(min, s.Position);
            max = Vector3.Max(max, s.Position + new Vector3(0f, 3f, 0f));
        }
        // The points above are taken at road height, so the lake beds are brought into the box
        // separately.
        min.Y = MathF.Min(min.Y, OffRoadSection.LakeBed - 1.6f);
        return Bounds.FromMinMax(min, max);
    }
}
