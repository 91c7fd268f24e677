using System.Numerics;
using Dustbowl.Content.Art;
using Dustbowl.Engine;

namespace Dustbowl.Content.Levels;

/// <summary>
/// Everything round a track that is not its surface or edges: the start and finish gantries, the walls
/// closing both ends, floodlight towers, a grandstand at the finish, props along the way, and the desert
/// with its mesas.
/// </summary>
internal static class TrackDressing
{
    public const float StartArchAt = 16f;
    // Masts close enough that wherever a bike is, the nearest two or three light the track round it.
    private const float LightSpacing = 45f;
    private const float LightReach = 90f;

    public static void Build(LevelKit kit, TrackDesign design, List<TrackSample> s, float finishAt)
    {
        MeshBuilder b = kit.Art.Builder;
        TrackSample start = TrackPlan.At(s, StartArchAt), finish = TrackPlan.At(s, finishAt);
        FinishArch.Build(b, start.Position, start.Forward, start.Width, chequered: false);
        FinishArch.Build(b, finish.Position, finish.Forward, finish.Width, chequered: true);
        EndWall(kit, design, s[0], -s[0].Forward, "BackWall");
        EndWall(kit, design, s[^1], s[^1].Forward, "EndWall");
        if (design.Theme != TrackTheme.Stunt) Stand(kit, design, finish);
        Lights(kit, design, s);
        Props(kit, design, s);
    }

    /// <summary>A tyre wall across the track, just past its end.</summary>
    private static void EndWall(LevelKit kit, TrackDesign design, in TrackSample end, Vector3 outward, string name)
    {
        // The wall covers the edges too, leaving no slot beside the road. A span of 13 gives
        // (int)(13 / 0.9) = 14 stacks, centred from -6.05 to 5.65 across; the box below spans the
        // full width, including the part too narrow for another stack.
        float span = end.Width + TrackEdges.Thickness(design.Theme) * 2f;
        Vector3 middle = end.Position + outward * 0.6f;
        int stacks = (int)(span / 0.9f);
        for (int i = 0; i < stacks; i++)
            ArenaProps.TyreStack(kit.Art.Builder, middle + end.Right * (-span * 0.5f + 0.45f + i * 0.9f), 3, (i & 1) == 0);
        kit.Box(name, middle + new Vector3(0f, 0.5f, 0f), new Vector3(span, 2.2f, 1f), Rotation.Euler(0f, end.Heading, 0f), 0.5f);
    }

    private static void Stand(LevelKit kit, TrackDesign design, in TrackSample finish)
    {
        float beyond = TrackEdges.Thickness(design.Theme) + 2.5f;
        Vector3 front = TrackGeometry.Edge(finish, 1, beyond) - finish.Forward * 4f;
        Grandstand.Build(kit.Art.Builder, front, finish.Forward, finish.Right, 26f, 4, finish.Position.Y + 1.3f, design.Seed * 11, true);
        // The tier count 4 and the length 26 must match the arguments given to Grandstand.Build,
        // or the box no longer fits the seats. The extra 90 degrees of yaw turns the box's depth
        // away from the track.
        float depth = 4 * Grandstand.TierDepth;
        kit.Box("Stand", front + finish.Right * (depth * 0.5f) + new Vector3(0f, 2.4f, 0f), new Vector3(26f, 4.8f, depth),
            Rotation.Euler(0f, finish.Heading + 90f, 0f));
    }

    private static void Lights(LevelKit kit, TrackDesign design, List<TrackSample> s)
    {
        // From the start grid to the run-off past the finish, evenly, no further apart than the spacing.
        float first = 8f, last = s[^1].Distance - 8f;
        int masts = Math.Max(2, (int)MathF.Ceiling((last - first) / LightSpacing) + 1);
        float step = (last - first) / (masts - 1);
        for (int n = 0; n < masts; n++)
        {
            float d = first + n * step;
            TrackSample at = TrackPlan.At(s, d);
            // Over a stunt track's gap, the mast stands by the deck just before it.
            for (float back = 3f; !at.HasSurface && back < 30f; back += 3f) at = TrackPlan.At(s, d - back);
            int side = (n & 1) == 0 ? 1 : -1;
            Vector3 foot = TrackGeometry.Edge(at, side, TrackEdges.Thickness(design.Theme) + 3f) with { Y = 0f };
            // Aimed across at the track beside the mast, with a wide cone, each lamp lights the way both behind
            // and ahead of it until the pool of the next mast begins.
            Vector3 aim = at.Position;
            float height = at.Position.Y + 11f;
            Vector3 head = FloodlightMast.Build(kit.Art.Builder, kit.Glow.Builder, foot, height, aim);
            kit.Spot("Floodlight" + (n + 1), head, aim, LightReach, 150f, 1.5f);
        }
    }

    /// <summary>Hay and tyres round the outside of bends, flags on the straights, rocks and scrub further out.</summary>
    private static void Props(LevelKit kit, TrackDesign design, List<TrackSample> s)
    {
        var noise = new ValueNoise(design.Seed * 19 + 7);
        float beyond = TrackEdges.Thickness(design.Theme) + 1.6f;
        bool ground = design.Theme != TrackTheme.Stunt;
        // The first and last six samples are left out, which keeps props off the track's two ends.
        for (int k = 6; k + 6 < s.Count; k += 4)
        {
            TrackSample a = s[k];
            // Up on an earth bank the desert floor is out of reach.
            if (a.Position.Y > 0.4f) continue;
            MeshBuilder b = kit.Art.Builder;
            if (ground && MathF.Abs(a.Bend) > 0.4f)
            {
                // Outside of the bend: opposite the way it turns.
                int outside = a.Bend > 0f ? -1 : 1;
                Vector3 at = TrackGeometry.Edge(a, outside, beyond) with { Y = 0f };
                if (design.Theme == TrackTheme.Mud) ArenaProps.HayBale(b, at, a.Heading);
                else ArenaProps.TyreStack(b, at, 2, true, 0.04f);
            }
            else if (ground && (k % 24) == 10)
            {
                // Flags fall on k = 10, 34, 58 and so on; k / 24 steps through the colours, and
                // since 24 is three times 8, the k & 8 test below swaps sides each time.
                Color32 cloth = LevelPalette.Shirts[(k / 24) % LevelPalette.Shirts.Length];
                ArenaProps.Flag(b, TrackGeometry.Edge(a, (k & 8) == 0 ? 1 : -1, beyond) with { Y = 0f }, cloth, a.Heading + 90f);
            }
            // Further out, on the desert floor.
            int side = noise.Hash(k, 1) < 0.5f ? -1 : 1;
            float out2 = beyond + 4f + noise.Hash(k, 2) * 18f;
            Vector3 far = TrackGeometry.Edge(a, side, out2) with { Y = -LevelGround.Sink };
            float pick = noise.Hash(k, 3);
            // Picks of 0.65 and above place nothing, which leaves open ground between rocks and
            // scrub.
            if (pick < 0.3f) ArenaProps.Rock(b, far, 0.4f + noise.Hash(k, 4) * 1.4f, k * 0.618f);
            else if (pick < 0.65f) ArenaProps.Scrub(b, far, 0.5f + noise.Hash(k, 5) * 0.6f, k * 0.37f);
        }
    }

    /// <summary>The desert round the whole track: flat near it, rising into dunes further away.</summary>
    public static void Ground(LevelKit kit, TrackDesign design, List<TrackSample> s, Bounds extent)
    {
        const float margin = 420f;
        var min = new Vector2(extent.min.X - margin, extent.min.Z - margin);
        var max = new Vector2(extent.max.X + margin, extent.max.Z + margin);
        // Every sample is stamped before Spread runs, and Spread comes before LevelGround reads
        // the field.
        var field = new ClearanceField(min, max, 10f);
        foreach (TrackSample a in s)
            field.Stamp(new Vector2(a.Position.X, a.Position.Z), a.Width * 0.5f + 3f);
        field.Spread();
        float flat = design.Theme == TrackTheme.Stunt ? 40f : 26f;
        var ground = new LevelGround(field.Sample, flat, 12f, design.Seed * 5 + 1);
        ground.Build(kit.Art.Builder, min, max, 56);
        Vector3 middle = extent.center;
        // On the longer axis the radius reaches 357 m past the track's extent, 63 m inside the
        // ground's edge.
        float radius = MathF.Max(extent.extents.X, extent.extents.Z) + margin * 0.85f;
        GameObject mesas = ArtParts.Part("Mesas", kit.Scenery, DesertTerrain.BuildMesas(radius, 11), kit.ArtMaterial);
        mesas.transform.localPosition = new Vector3(middle.X, 0f, middle.Z);
    }
}
