/*
 * Adds a whole stand to the caller's MeshBuilder as boxes, beams and flat rectangles. Build
 * flattens its directions and makes one rotation that the tiers, walls and roof slab share. It
 * lays the tiers front to back, calling Crowd for each, then closes the ends and rear and calls
 * Roof last if asked. The top tier's floor height sets the height of the walls and roof.
 */
using System.Numerics;
using Dustbowl.Engine;

namespace Dustbowl.Content.Art;

/// <summary>
/// A crowd stand: concrete tiers stepping up away from the arena, a painted rail along the front, a
/// crowd in bright shirts on every tier (flat faces turned to the action, so a full stand stays cheap) and
/// on big stands a slanted roof on posts.
/// </summary>
public static class Grandstand
{
    public const float TierDepth = 0.95f;
    public const float TierRise = 0.55f;

    /// <summary>
    /// A stand whose front edge runs through <paramref name="front"/> (on the ground) along
    /// <paramref name="along"/>, rising towards <paramref name="away"/>; its front tier's floor is at
    /// <paramref name="baseHeight"/>.
    /// </summary>
    public static void Build(MeshBuilder b, Vector3 front, Vector3 along, Vector3 away, float length, int tiers,
        float baseHeight, uint seed, bool roof)
    {
        // The two directions should be at right angles: tiers, walls and roof slab take their
        // length from the rotation built on away, while crowd, rail and posts are spread by along.
        along = Flat(along);
        away = Flat(away);
        // Boxes are centred at half their height above this zero, so they reach down to y = 0; a
        // height left in front would lift the whole stand.
        front.Y = 0f;
        Matrix4x4 place = ArtParts.Place(Vector3.Zero, Rotation.LookRotation(away, Vector3.UnitY));
        var noise = new ValueNoise(seed);
        float depth = tiers * TierDepth;
        for (int k = 0; k < tiers; k++)
        {
            // Each tier is a solid block up to its floor: with baseHeight 1, tier 2 is 2.1 high
            // and centred at y = 1.05.
            float top = baseHeight + k * TierRise;
            Vector3 middle = front + away * (TierDepth * (k + 0.5f)) + new Vector3(0f, top * 0.5f, 0f);
            Color32 tone = (k & 1) == 0 ? LevelPalette.Concrete : LevelPalette.ConcreteDark;
            b.AddBox(Vector3.Zero, new Vector3(length, top, TierDepth), tone, place * Matrix4x4.CreateTranslation(middle));
            Crowd(b, front + away * (TierDepth * (k + 0.35f)), along, away, length, top, noise, k);
        }
        float back = baseHeight + (tiers - 1) * TierRise;
        // Rail along the front, walls closing the ends and the back.
        Vector3 railY = new(0f, baseHeight + 0.9f, 0f);
        b.AddBeam(front - along * (length * 0.5f) + railY, front + along * (length * 0.5f) + railY, 0.08f, 0.08f, Palette.PaintRed);
        for (int s = -1; s <= 1; s += 2)
        {
            Vector3 end = front + along * (s * (length * 0.5f + 0.15f)) + away * (depth * 0.5f) + new Vector3(0f, (back + 1.2f) * 0.5f, 0f);
            b.AddBox(Vector3.Zero, new Vector3(0.3f, back + 1.2f, depth), LevelPalette.ConcreteDark, place * Matrix4x4.CreateTranslation(end));
        }
        // Set back by half the wall's 0.3 thickness, so it meets the last tier without overlap;
        // the extra 0.6 of length covers both end walls.
        Vector3 rear = front + away * (depth + 0.15f) + new Vector3(0f, (back + 1.6f) * 0.5f, 0f);
        b.AddBox(Vector3.Zero, new Vector3(length + 0.6f, back + 1.6f, 0.3f), LevelPalette.ConcreteDark, place * Matrix4x4.CreateTranslation(rear));
        if (roof) Roof(b, front, along, away, length, depth, back, place);
    }

    /// <summary>
    /// Each tier reads its own noise rows, tier * 7 plus 1 to 5, so tiers differ and one trait does
    /// not follow another.
    /// </summary>
    private static void Crowd(MeshBuilder b, Vector3 row, Vector3 along, Vector3 away, float length, float floor, ValueNoise noise, int tier)
    {
        const float seat = 0.8f;
        // Rounds down: a length of 10 gives 12 seats, with the spare 0.4 left at the end along
        // points to.
        int seats = (int)(length / seat);
        Vector3 facing = -away;
        for (int i = 0; i < seats; i++)
        {
            // One draw settles both ends of the range: below 0.18 the seat stays empty, above 0.88
            // its occupant waves.
            float fill = noise.Hash(i, tier * 7 + 1);
            if (fill < 0.18f) continue;
            float x = -length * 0.5f + seat * (i + 0.5f) + (noise.Hash(i, tier * 7 + 2) - 0.5f) * 0.2f;
            float tall = 0.55f + noise.Hash(i, tier * 7 + 3) * 0.14f;
            // The remainder wraps a draw of exactly 1 back to the first shirt instead of running
            // off the array.
            Color32 shirt = LevelPalette.Shirts[(int)(noise.Hash(i, tier * 7 + 4) * LevelPalette.Shirts.Length) % LevelPalette.Shirts.Length];
            Color32 skin = noise.Hash(i, tier * 7 + 5) < 0.6f ? LevelPalette.Skin : LevelPalette.SkinDark;
            Vector3 foot = row + along * x + new Vector3(0f, floor, 0f);
            Faces.Rect(b, foot + new Vector3(0f, tall * 0.5f, 0f), along * 0.23f, new Vector3(0f, tall * 0.5f, 0f), facing, shirt);
            Vector3 head = foot + new Vector3(0f, tall + 0.14f, 0f) + away * 0.02f;
            Faces.Rect(b, head, along * 0.12f, new Vector3(0f, 0.13f, 0f), facing, skin);
            // Some wave an arm.
            if (fill > 0.88f)
                Faces.Rect(b, foot + along * 0.3f + new Vector3(0f, tall + 0.25f, 0f), along * 0.05f, new Vector3(0f, 0.28f, 0f), facing, shirt);
        }
    }

    private static void Roof(MeshBuilder b, Vector3 front, Vector3 along, Vector3 away, float length, float depth, float back, Matrix4x4 place)
    {
        float frontTop = back + 3.2f, backTop = back + 2.4f;
        // At least two, because the spacing divides by posts - 1; a length of 30 gives 4 posts, 10
        // apart.
        int posts = Math.Max(2, (int)(length / 9f) + 1);
        for (int i = 0; i < posts; i++)
        {
            float x = -length * 0.5f + length * i / (posts - 1);
            Vector3 foot = front + along * x + away * (depth + 0.1f);
            b.AddBox(foot + new Vector3(0f, backTop * 0.5f, 0f), new Vector3(0.25f, backTop, 0.25f), Palette.Steel);
        }
        Vector3 lowEdge = front + away * (depth + 0.3f) + new Vector3(0f, backTop, 0f);
        Vector3 highEdge = front + away * 0.2f + new Vector3(0f, frontTop, 0f);
        Vector3 mid = (lowEdge + highEdge) * 0.5f;
        Vector3 slope = highEdge - lowEdge;
        float pitch = MathF.Atan2(slope.Y, new Vector2(slope.X, slope.Z).Length()) * Mathf.Rad2Deg;
        // Order matters: pitch about the slab's own long axis, turn to the stand's heading, then
        // move to the middle. Ten tiers give a run of 9.6 and a rise of 0.8, about 4.8 degrees.
        Matrix4x4 tilt = ArtParts.Place(Vector3.Zero, Rotation.Euler(pitch, 0f, 0f)) * place * Matrix4x4.CreateTranslation(mid);
        b.AddBox(Vector3.Zero, new Vector3(length + 1f, 0.18f, slope.Length() + 0.6f), LevelPalette.SteelBlue, tilt);
        // Supports from the top tier's back to the roof's front edge.
        for (int i = 0; i < posts; i++)
        {
            float x = -length * 0.5f + length * i / (posts - 1);
            Vector3 from = front + along * x + away * (depth + 0.1f) + new Vector3(0f, backTop, 0f);
            b.AddBeam(from, highEdge + along * x, 0.16f, 0.16f, Palette.Steel);
        }
    }

    /// <summary>
    /// Drops the height before normalising, so (3, 5, 4) becomes (0.6, 0, 0.8).
    /// </summary>
    private static Vector3 Flat(Vector3 v) => new Vector3(v.X, 0f, v.Z).NormalizedOrZero();
}
