/*
 * Scatters scenery along a module's samples and, when asked, adds one camera point. Positions come
 * from the cross-section helpers, and the random choices from noise seeded by the design and the
 * module index, so the same design gives the same scenery. Flags and loose scenery go into the
 * module's builders, while camera points become objects listed in the layout.
 */
using System.Numerics;
using Dustbowl.Content.Art;
using Dustbowl.Engine;

namespace Dustbowl.Content.Levels;

/// <summary>What every module carries beside its ground: flag poles by the fence, rocks and scrub further out, a camera point.</summary>
internal static class OffRoadDressing
{
    public const string CameraPointTag = "Camera_Point";

    public static void Module(OffRoadModule m, OffRoadLine line, OffRoadDesign design, OffRoadLayout layout, bool cameraPoint)
    {
        List<TrackSample> s = line.Samples;
        var noise = new ValueNoise(design.Seed * 23 + (uint)m.Index);
        int span = m.Last - m.First;
        for (int f = 1; f <= 2; f++)
        {
            int k = m.First + span * f / 3;
            // The two flags of a module stand on opposite sides: in module 0 the first is on the
            // left and the second on the right.
            int side = ((m.Index + f) & 1) == 0 ? 1 : -1;
            if (!OffRoadSection.Fenced(line, k, side) || !s[k].HasSurface) continue;
            Color32 cloth = LevelPalette.Shirts[(m.Index * 2 + f) % LevelPalette.Shirts.Length];
            Vector3 foot = OffRoadSection.Point(s[k], side, new Vector2(OffRoadSection.FenceLine(s[k].Width) + 1f, s[k].Position.Y));
            ArenaProps.Flag(m.Flags, foot, cloth, s[k].Heading + 90f);
        }
        float clear = OffRoadSection.FenceLine(design.Width) + OffRoadSection.FenceDepth + 3f;
        for (int k = m.First; k < m.Last; k += 2)
        {
            int side = noise.Hash(k, 1) < 0.5f ? -1 : 1;
            float reach = OffRoadSection.Reach(line, k, side);
            // Starts 4 m inside the edge of the modelled ground; a roll of 0.5 lands 9 m beyond
            // it.
            float out2 = reach - 4f + noise.Hash(k, 2) * 26f;
            Vector3 p = OffRoadSection.Point(s[k], side, new Vector2(out2, 0f));
            // The lap can bend back on itself, so a spot far from this stretch may still be close
            // to another.
            if (OffRoadPlaces.Clearance(line, p) < clear) continue;
            p.Y = out2 < reach ? OffRoadPlaces.GroundHeight(line, k, side, out2) - 0.05f : -LevelGround.Sink;
            float pick = noise.Hash(k, 3);
            // Below 0.35 gives a rock, below 0.8 scrub, and anything higher leaves the spot empty.
            if (pick < 0.35f) ArenaProps.Rock(m.Extras, p, 0.4f + noise.Hash(k, 4) * 1.6f, k * 0.618f);
            else if (pick < 0.8f) ArenaProps.Scrub(m.Extras, p, 0.5f + noise.Hash(k, 5) * 0.7f, k * 0.37f);
        }
        if (cameraPoint) CameraPoint(m, line, layout);
    }

    /// <summary>A viewpoint for the stadium screens beside the middle of the module, high over the fence, looking at the road ahead.</summary>
    private static void CameraPoint(OffRoadModule m, OffRoadLine line, OffRoadLayout layout)
    {
        List<TrackSample> s = line.Samples;
        int k = (m.First + m.Last) / 2;
        int side = (m.Index & 1) == 0 ? line.Outside : -line.Outside;
        // A lake side has no fence to stand behind, so the camera changes sides there.
        if (!OffRoadSection.Fenced(line, k, side)) side = -side;
        TrackSample at = s[k];
        Vector3 p = OffRoadSection.Point(at, side, new Vector2(OffRoadSection.FenceLine(at.Width) + 2f, at.Position.Y + 6f));
        int ahead = Math.Min(s.Count - 1, k + 5);
        Vector3 look = s[ahead].Position + new Vector3(0f, 1f, 0f) - p;
        Transform point = m.Place("CameraPoint" + (layout.CameraPoints.Count + 1), p, Rotation.LookRotation(Vector3.Normalize(look), Vector3.UnitY));
        point.gameObject.tag = CameraPointTag;
        layout.CameraPoints.Add(point.gameObject);
    }
}
