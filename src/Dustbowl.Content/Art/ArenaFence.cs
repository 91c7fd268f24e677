using System.Numerics;
using Dustbowl.Engine;

namespace Dustbowl.Content.Art;

/// <summary>
/// A straight run of derby wall in the look of <see cref="ArenaWalls"/>: concrete blocks about two metres
/// long with red and white caps and tyre buffers on the inside, so walls of any outline can be drawn.
/// </summary>
public static class ArenaFence
{
    /// <summary>
    /// A run whose inside face goes from <paramref name="from"/> to <paramref name="to"/> (their heights are
    /// ignored); the blocks stand from <paramref name="baseY"/> to <paramref name="topY"/> and are
    /// <paramref name="thickness"/> deep towards <paramref name="outward"/>.
    /// </summary>
    public static void Run(MeshBuilder b, Vector3 from, Vector3 to, Vector3 outward, float baseY, float topY, float thickness,
        float buffersFromY)
    {
        Vector3 along = new(to.X - from.X, 0f, to.Z - from.Z);
        float length = along.Length();
        if (length < 0.2f) return;
        along /= length;
        outward = new Vector3(outward.X, 0f, outward.Z).NormalizedOrZero();
        Quaternion turn = Rotation.LookRotation(along, Vector3.UnitY);
        int blocks = Math.Max(1, (int)MathF.Round(length / 2f));
        float block = length / blocks;
        float height = topY - baseY;
        for (int i = 0; i < blocks; i++)
        {
            Vector3 foot = new Vector3(from.X, 0f, from.Z) + along * (block * (i + 0.5f)) + outward * (thickness * 0.5f);
            Color32 body = (i & 1) == 0 ? LevelPalette.Concrete : LevelPalette.ConcreteDark;
            Matrix4x4 place = ArtParts.Place(foot, turn);
            b.AddBox(new Vector3(0f, baseY + height * 0.45f, 0f), new Vector3(thickness, height * 0.9f, block - 0.06f), body, place);
            Color32 cap = (i & 1) == 0 ? Palette.PaintRed : Palette.PaintWhite;
            b.AddBox(new Vector3(0f, topY - height * 0.05f, 0f), new Vector3(thickness * 1.04f, height * 0.1f, block - 0.06f), cap, place);
            if ((i & 1) == 1 && buffersFromY < topY - 0.6f)
            {
                Vector3 tyre = foot - outward * (thickness * 0.5f + 0.12f) + new Vector3(0f, buffersFromY + 0.45f, 0f);
                b.AddCylinder(tyre, outward, 0.34f, 0.24f, 8, Palette.Rubber);
            }
        }
    }

    /// <summary>A timber post with a red cap where two runs meet.</summary>
    public static void Post(MeshBuilder b, Vector3 at, float topY, float thickness)
    {
        var foot = new Vector3(at.X, 0f, at.Z);
        b.AddBox(foot + new Vector3(0f, topY * 0.52f, 0f), new Vector3(thickness * 1.4f, topY * 1.04f, thickness * 1.4f), Palette.WoodDark);
        b.AddBox(foot + new Vector3(0f, topY * 1.05f, 0f), new Vector3(thickness * 1.6f, 0.08f, thickness * 1.6f), Palette.PaintRed);
    }
}
