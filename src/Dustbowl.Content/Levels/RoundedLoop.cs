using System.Numerics;

namespace Dustbowl.Content.Levels;

/// <summary>
/// The centre line of a rounded-rectangle race loop on flat ground: it starts in the middle of the near
/// straight (z = centre - halfDepth) heading +X and runs anticlockwise seen from above.
/// </summary>
public static class RoundedLoop
{
    public static List<Vector3> Points(Vector3 centre, float halfWidth, float halfDepth, float cornerRadius, float spacing = 6f)
    {
        float r = MathF.Min(cornerRadius, MathF.Min(halfWidth, halfDepth));
        float sx = halfWidth - r, sz = halfDepth - r;
        var points = new List<Vector3>();
        void Straight(Vector2 from, Vector2 to, bool includeEnd)
        {
            float length = Vector2.Distance(from, to);
            int steps = Math.Max(1, (int)MathF.Ceiling(length / spacing));
            for (int i = 0; i < steps + (includeEnd ? 1 : 0); i++)
            {
                Vector2 p = Vector2.Lerp(from, to, i / (float)steps);
                points.Add(centre + new Vector3(p.X, 0f, p.Y));
            }
        }
        void Corner(Vector2 middle, float fromDegrees)
        {
            // Nine points round a quarter turn (the ends belong to the straights).
            for (int i = 1; i < 9; i++)
            {
                float a = (fromDegrees + i * 10f) * MathF.PI / 180f;
                points.Add(centre + new Vector3(middle.X + MathF.Cos(a) * r, 0f, middle.Y + MathF.Sin(a) * r));
            }
        }
        // Angles measured from +X towards +Z.
        Straight(new Vector2(0f, -halfDepth), new Vector2(sx, -halfDepth), false);
        points.Add(centre + new Vector3(sx, 0f, -halfDepth));
        Corner(new Vector2(sx, -sz), -90f);
        Straight(new Vector2(halfWidth, -sz), new Vector2(halfWidth, sz), true);
        Corner(new Vector2(sx, sz), 0f);
        Straight(new Vector2(sx, halfDepth), new Vector2(-sx, halfDepth), true);
        Corner(new Vector2(-sx, sz), 90f);
        Straight(new Vector2(-halfWidth, sz), new Vector2(-halfWidth, -sz), true);
        Corner(new Vector2(-sx, -sz), 180f);
        Straight(new Vector2(-sx, -halfDepth), new Vector2(0f, -halfDepth), false);
        return points;
    }
}
