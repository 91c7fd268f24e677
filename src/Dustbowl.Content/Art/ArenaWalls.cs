using System.Numerics;
using Dustbowl.Engine;

namespace Dustbowl.Content.Art;

/// <summary>
/// Derby barriers: a square of chunky concrete blocks with red and white painted caps, dark tyres bolted
/// along the inside as buffers, and a timber post at every corner. Drawn as one mesh; colliders are the
/// scene's business.
/// </summary>
public static class ArenaWalls
{
    private static readonly Color32 Concrete = new(168, 160, 148);
    private static readonly Color32 ConcreteDark = new(132, 124, 114);

    /// <summary>Four walls whose inner faces stand <paramref name="halfSize"/> from the centre.</summary>
    public static void Square(MeshBuilder b, Vector3 centre, float halfSize, float height, float thickness)
    {
        for (int side = 0; side < 4; side++)
        {
            Quaternion turn = Rotation.Euler(0f, side * 90f, 0f);
            Matrix4x4 place = ArtParts.Place(centre, turn);
            Wall(b, halfSize, height, thickness, place);
        }
        for (int c = 0; c < 4; c++)
        {
            float x = (c & 1) == 0 ? -1f : 1f, z = c < 2 ? -1f : 1f;
            var at = centre + new Vector3(x * (halfSize + thickness * 0.5f), 0f, z * (halfSize + thickness * 0.5f));
            b.AddBox(at + new Vector3(0f, height * 0.65f, 0f), new Vector3(thickness * 1.5f, height * 1.3f, thickness * 1.5f), Palette.WoodDark);
            b.AddBox(at + new Vector3(0f, height * 1.32f, 0f), new Vector3(thickness * 1.7f, 0.08f, thickness * 1.7f), Palette.PaintRed);
        }
    }

    /// <summary>One wall along +X at z = +halfSize (before the turn), blocks about two metres long.</summary>
    private static void Wall(MeshBuilder b, float halfSize, float height, float thickness, Matrix4x4 place)
    {
        float length = halfSize * 2f;
        int blocks = Math.Max(1, (int)MathF.Round(length / 2f));
        float block = length / blocks;
        float z = halfSize + thickness * 0.5f;
        for (int i = 0; i < blocks; i++)
        {
            float x = -halfSize + block * (i + 0.5f);
            Color32 body = (i & 1) == 0 ? Concrete : ConcreteDark;
            b.AddBox(new Vector3(x, height * 0.45f, z), new Vector3(block - 0.06f, height * 0.9f, thickness), body, place);
            Color32 cap = (i & 1) == 0 ? Palette.PaintRed : Palette.PaintWhite;
            b.AddBox(new Vector3(x, height * 0.95f, z), new Vector3(block - 0.06f, height * 0.1f, thickness * 1.04f), cap, place);
            // A tyre buffer on the inside face of every other block.
            if ((i & 1) == 1)
                b.AddCylinder(new Vector3(x, height * 0.35f, halfSize - 0.12f), Vector3.UnitZ, 0.34f, 0.24f, 10, Palette.Rubber, place);
        }
    }
}
