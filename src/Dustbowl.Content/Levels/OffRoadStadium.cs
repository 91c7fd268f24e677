/*
 * Adds crowd stands and giant screens to a track module. Both methods start from a sample of the
 * line, step out past the fence on the given side and build upwards from world height zero. Their
 * solid parts and the crowd go into the module's shared builders, so they must run before its
 * Finish turns those into meshes; a screen's picture becomes its own object at once. Each records
 * its result in the layout, whose list counts number the next stand or screen.
 */
using System.Numerics;
using Dustbowl.Content.Art;
using Dustbowl.Engine;

namespace Dustbowl.Content.Levels;

/// <summary>
/// The stadium parts along an off-road track: crowd stands beyond the fence (concrete tiers, the crowd
/// drawn as faces of the shared audience picture, a "Sound-Audience" point in the middle) and giant
/// screens on posts ("Details" / holder / "Screen": the picture face on its frame).
/// </summary>
internal static class OffRoadStadium
{
    private const float TierDepth = 0.95f;
    private const float TierRise = 0.55f;
    /// <summary>One crowd face spans this much of a tier: the picture's figures a seat each.</summary>
    private const float CrowdSpan = OffRoadTextures.CrowdFigures * 0.8f;
    public const float ScreenWidth = 8f;
    /// <summary>
    /// Keeps a 16:9 picture: a width of 8 gives a height of 4.5.
    /// </summary>
    public const float ScreenHeight = ScreenWidth * 9f / 16f;

    /// <summary>Beyond the fence's solid, with a step of room.</summary>
    public static float FrontLine(float width) => OffRoadSection.FenceLine(width) + OffRoadSection.FenceDepth + 1f;

    /// <summary>
    /// Here seats counts crowd faces per tier, not single figures, so the stand's length is seats
    /// times CrowdSpan.
    /// </summary>
    public static void Stand(OffRoadModule m, OffRoadLine line, int k, int side, int tiers, int seats, OffRoadLayout layout)
    {
        TrackSample s = line.Samples[k];
        float length = seats * CrowdSpan;
        Vector3 away = s.Right * side, along = s.Forward;
        Vector3 front = OffRoadSection.Point(s, side, new Vector2(FrontLine(s.Width), 0f));
        float floor = s.Position.Y + 0.8f;
        // Local z points away from the road and local x runs along it, so box sizes below read as
        // length, height, depth. It turns about the origin, and each box is moved into place
        // afterwards.
        Matrix4x4 turn = ArtParts.Place(Vector3.Zero, Rotation.LookRotation(away, Vector3.UnitY));
        for (int t = 0; t < tiers; t++)
        {
            float top = floor + t * TierRise;
            // Each tier is a full block from height zero to its top, hence the centre at half of
            // top; no gap can show beneath it.
            Vector3 middle = front + away * (TierDepth * (t + 0.5f)) + new Vector3(0f, top * 0.5f, 0f);
            Color32 tone = (t & 1) == 0 ? LevelPalette.Concrete : LevelPalette.ConcreteDark;
            m.Art.AddBox(Vector3.Zero, new Vector3(length, top, TierDepth), tone, turn * Matrix4x4.CreateTranslation(middle));
            for (int i = 0; i < seats; i++)
            {
                // Faces are centred on the stand and meet edge to edge: with 4 seats their middles
                // lie at -1.5, -0.5, 0.5 and 1.5 spans. The 0.5 lift equals the half height, so
                // they stand on the tier.
                Vector3 at = front + away * (TierDepth * (t + 0.3f)) + along * (-length * 0.5f + CrowdSpan * (i + 0.5f))
                    + new Vector3(0f, top + 0.5f, 0f);
                OffRoadTextures.Picture(m.Crowd, at, -away, CrowdSpan * 0.5f, 0.5f);
            }
        }
        float back = floor + (tiers - 1) * TierRise;
        float depth = tiers * TierDepth;
        // The extra 0.15 is half the wall's thickness, so its inner face touches the last tier.
        Vector3 rear = front + away * (depth + 0.15f) + new Vector3(0f, (back + 2f) * 0.5f, 0f);
        m.Art.AddBox(Vector3.Zero, new Vector3(length + 0.6f, back + 2f, 0.3f), LevelPalette.ConcreteDark, turn * Matrix4x4.CreateTranslation(rear));
        for (int e = -1; e <= 1; e += 2)
        {
            Vector3 end = front + along * (e * (length * 0.5f + 0.15f)) + away * (depth * 0.5f) + new Vector3(0f, (back + 1.4f) * 0.5f, 0f);
            m.Art.AddBox(Vector3.Zero, new Vector3(0.3f, back + 1.4f, depth), LevelPalette.ConcreteDark, turn * Matrix4x4.CreateTranslation(end));
        }
        // A roof on posts over the top rows.
        float roofY = back + 3.4f;
        for (int i = 0; i <= 3; i++)
        {
            Vector3 foot = front + away * (depth + 0.1f) + along * (-length * 0.5f + length * i / 3f);
            m.Art.AddBox(foot + new Vector3(0f, roofY * 0.5f, 0f), new Vector3(0.3f, roofY, 0.3f), Palette.Steel);
        }
        // Reaches from 0.3 in front of the first tier to a little behind the rear posts.
        Vector3 roof = front + away * (depth * 0.55f) + new Vector3(0f, roofY, 0f);
        m.Art.AddBox(Vector3.Zero, new Vector3(length + 1f, 0.2f, depth * 1.1f + 0.6f), LevelPalette.SteelBlue,
            turn * Matrix4x4.CreateTranslation(roof));

        // Read before the add below, so the first stand is 1 and numbers run on across modules
        // sharing the layout.
        int n = layout.AudienceSounds.Count + 1;
        Transform stand = m.Place("Stand" + n, front, Rotation.LookRotation(away, Vector3.UnitY));
        Transform sound = m.Place("Sound-Audience", front + away * (depth * 0.5f) + new Vector3(0f, floor + 2f, 0f), Quaternion.Identity, stand);
        layout.AudienceSounds.Add(sound.gameObject);
    }

    public static void Screen(OffRoadModule m, OffRoadLine line, int k, int side, OffRoadMaterials materials, OffRoadLayout layout)
    {
        TrackSample s = line.Samples[k];
        Vector3 foot = OffRoadSection.Point(s, side, new Vector2(FrontLine(s.Width) + 2f, 0f));
        // Turned to racers coming up the road, a little across it.
        Vector3 facing = Vector3.Normalize(-s.Forward * 0.8f - s.Right * side);
        float bottom = s.Position.Y + 3f;
        Vector3 centre = foot + new Vector3(0f, bottom + ScreenHeight * 0.5f, 0f);
        Vector3 across = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, -facing));
        for (int e = -1; e <= 1; e += 2)
        {
            // The posts stand 3.4 either side of the middle and behind the picture, and their tops
            // run up into the frame.
            Vector3 post = foot + across * (e * (ScreenWidth * 0.5f - 0.6f)) - facing * 0.4f;
            m.Art.AddBox(post + new Vector3(0f, (bottom + 0.4f) * 0.5f, 0f), new Vector3(0.4f, bottom + 0.4f, 0.4f), Palette.Steel);
        }
        // The frame's front ends 0.05 behind the centre and the picture sits 0.02 before it, which
        // keeps the two surfaces from flickering through each other.
        Matrix4x4 frame = ArtParts.Place(centre - facing * 0.25f, Rotation.LookRotation(facing, Vector3.UnitY));
        m.Art.AddBox(Vector3.Zero, new Vector3(ScreenWidth + 0.6f, ScreenHeight + 0.6f, 0.4f), Palette.RubberDeep, frame);

        // A module's later screens reuse the same holder object.
        Transform details = m.Object.transform.Find("Details") ?? m.Child("Details");
        int n = layout.ScreenFaces.Count + 1;
        Transform holder = m.Place("GiantScreen" + n, centre, Rotation.LookRotation(facing, Vector3.UnitY), details);
        var face = new MeshBuilder();
        OffRoadTextures.Picture(face, Vector3.Zero, Vector3.UnitZ, ScreenWidth * 0.5f, ScreenHeight * 0.5f);
        GameObject screen = ArtParts.Part("Screen", holder, face.ToMesh("Screen"), materials.Screen, new Vector3(0f, 0f, 0.02f));
        layout.ScreenFaces.Add(screen.GetComponent<MeshRenderer>()!);
    }
}
