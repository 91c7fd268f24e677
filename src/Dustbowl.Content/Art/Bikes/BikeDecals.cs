using System.Numerics;
using Dustbowl.Engine;

namespace Dustbowl.Content.Art.Bikes;

/// <summary>Flat race numbers for the number boards: seven-segment digits as single faces, cheap enough for every plate.</summary>
internal static class BikeDecals
{
    // Segments a..g: top, upper right, lower right, bottom, lower left, upper left, middle.
    private static readonly int[] Segments = { 0x3F, 0x06, 0x5B, 0x4F, 0x66, 0x6D, 0x7D, 0x07, 0x7F, 0x6F };

    /// <summary>
    /// The number (0-99) centred on a plate's face, upright along <paramref name="up"/>, readable from the side
    /// <paramref name="outward"/> faces.
    /// </summary>
    public static void Number(MeshBuilder b, Vector3 centre, Vector3 up, Vector3 outward, float height, int number, Color32 ink)
    {
        number = Math.Clamp(number, 0, 99);
        // The reader looks against the outward direction; their right is up crossed with that view.
        Vector3 right = Vector3.Normalize(Vector3.Cross(up, -outward));
        Vector3 lift = Vector3.Normalize(outward) * 0.004f;
        float digitWidth = height * 0.55f;
        if (number < 10)
        {
            Digit(b, centre + lift, right, up, outward, height, number, ink);
            return;
        }
        float gap = digitWidth * 0.62f;
        Digit(b, centre + lift - right * gap, right, up, outward, height, number / 10, ink);
        Digit(b, centre + lift + right * gap, right, up, outward, height, number % 10, ink);
    }

    private static void Digit(MeshBuilder b, Vector3 centre, Vector3 right, Vector3 up, Vector3 outward, float height,
        int digit, Color32 ink)
    {
        int mask = Segments[digit];
        float h = height * 0.5f, w = height * 0.26f, bar = height * 0.14f;
        void Bar(float x0, float y0, float x1, float y1)
        {
            Vector3 a = centre + right * x0 + up * y0, c = centre + right * x1 + up * y1;
            Vector3 p1 = centre + right * x0 + up * y1, p3 = centre + right * x1 + up * y0;
            BikeShapes.Quad(b, a, p1, c, p3, outward, ink);
        }
        if ((mask & 0x01) != 0) Bar(-w, h - bar, w, h);
        if ((mask & 0x02) != 0) Bar(w - bar, 0f, w, h);
        if ((mask & 0x04) != 0) Bar(w - bar, -h, w, 0f);
        if ((mask & 0x08) != 0) Bar(-w, -h, w, -h + bar);
        if ((mask & 0x10) != 0) Bar(-w, -h, -w + bar, 0f);
        if ((mask & 0x20) != 0) Bar(-w, 0f, -w + bar, h);
        if ((mask & 0x40) != 0) Bar(-w, -bar * 0.5f, w, bar * 0.5f);
    }
}
