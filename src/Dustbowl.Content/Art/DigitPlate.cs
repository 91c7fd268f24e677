using System.Numerics;
using Dustbowl.Engine;

namespace Dustbowl.Content.Art;

/// <summary>
/// A race-number board: a white plate with a dark seven-segment digit, facing -Z (towards a camera behind
/// it once turned to face the camera), for floating above a racer.
/// </summary>
public static class DigitPlate
{
    // Segments a..g of a seven-segment digit: top, upper right, lower right, bottom, lower left, upper left, middle.
    private static readonly int[] Segments = { 0x3F, 0x06, 0x5B, 0x4F, 0x66, 0x6D, 0x7D, 0x07, 0x7F, 0x6F };

    public static Mesh Build(int digit, Color32 plate)
    {
        var b = new MeshBuilder();
        const float w = 0.7f, h = 0.95f, t = 0.06f;
        b.AddBox(new Vector3(0f, 0f, 0f), new Vector3(w, h, t), plate);
        int mask = Segments[Math.Clamp(digit, 0, 9)];
        const float bar = 0.08f, sw = 0.36f, sh = 0.34f;
        float front = -t * 0.5f - 0.012f;
        void Horizontal(float y) => b.AddBox(new Vector3(0f, y, front), new Vector3(sw, bar, 0.02f), Palette.RubberDeep);
        void Vertical(float x, float y) => b.AddBox(new Vector3(x, y, front), new Vector3(bar, sh, 0.02f), Palette.RubberDeep);
        if ((mask & 0x01) != 0) Horizontal(sh);
        if ((mask & 0x02) != 0) Vertical(sw * 0.5f, sh * 0.5f);
        if ((mask & 0x04) != 0) Vertical(sw * 0.5f, -sh * 0.5f);
        if ((mask & 0x08) != 0) Horizontal(-sh);
        if ((mask & 0x10) != 0) Vertical(-sw * 0.5f, -sh * 0.5f);
        if ((mask & 0x20) != 0) Vertical(-sw * 0.5f, sh * 0.5f);
        if ((mask & 0x40) != 0) Horizontal(0f);
        return b.ToMesh("Digit" + digit);
    }
}
