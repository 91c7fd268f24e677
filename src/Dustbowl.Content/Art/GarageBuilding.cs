using System.Numerics;
using Dustbowl.Engine;

namespace Dustbowl.Content.Art;

/// <summary>
/// The enemy garage of a derby arena: a corrugated shed whose front stands in the arena wall, with a wide
/// door framed in hazard stripes and a red and white sign band, and an up-and-over door built apart so it
/// can swing open.
/// </summary>
public static class GarageBuilding
{
    public const float Width = 10f;
    public const float Depth = 12f;
    public const float Height = 5.4f;
    public const float DoorWidth = 5.6f;
    public const float DoorHeight = 3.8f;
    public const float WallThickness = 0.3f;

    /// <summary>
    /// The shed with its front face's bottom middle at <paramref name="front"/> and the rest of it towards
    /// <paramref name="back"/>; its floor is at the height of <paramref name="front"/>.
    /// </summary>
    public static void Shell(MeshBuilder b, Vector3 front, Vector3 back)
    {
        Matrix4x4 place = ArtParts.Place(front, Rotation.LookRotation(Flat(back), Vector3.UnitY));
        float h = Height, w = Width, d = Depth, t = WallThickness;
        // Floor slab, side walls with a lighter band, back wall, roof.
        b.AddBox(new Vector3(0f, -0.1f, d * 0.5f), new Vector3(w, 0.2f, d), Palette.Shade(LevelPalette.ConcreteDark, 0.7f), place);
        for (int s = -1; s <= 1; s += 2)
        {
            b.AddBox(new Vector3(s * (w - t) * 0.5f, h * 0.5f, d * 0.5f), new Vector3(t, h, d), LevelPalette.Corrugated, place);
            for (int r = 1; r < 6; r++)
                b.AddBox(new Vector3(s * (w * 0.5f + 0.01f), h * r / 6f, d * 0.5f), new Vector3(0.04f, 0.08f, d), LevelPalette.CorrugatedDark, place);
        }
        b.AddBox(new Vector3(0f, h * 0.5f, d - t * 0.5f), new Vector3(w, h, t), LevelPalette.Corrugated, place);
        b.AddBox(new Vector3(0f, h + 0.12f, d * 0.5f), new Vector3(w + 0.6f, 0.24f, d + 0.6f), LevelPalette.Rust, place);
        // Front: the pieces round the door opening.
        float side = (w - DoorWidth) * 0.5f;
        for (int s = -1; s <= 1; s += 2)
        {
            b.AddBox(new Vector3(s * (DoorWidth * 0.5f + side * 0.5f), h * 0.5f, t * 0.5f), new Vector3(side, h, t), LevelPalette.Corrugated, place);
            Stripes(b, new Vector3(s * (DoorWidth * 0.5f + 0.15f), 0f, -0.02f), DoorHeight, place);
        }
        float lintel = h - DoorHeight;
        b.AddBox(new Vector3(0f, DoorHeight + lintel * 0.5f, t * 0.5f), new Vector3(DoorWidth, lintel, t), LevelPalette.Corrugated, place);
        // Sign band over the door.
        int panels = 8;
        for (int i = 0; i < panels; i++)
        {
            float x = -w * 0.45f + w * 0.9f * (i + 0.5f) / panels;
            Color32 c = (i & 1) == 0 ? Palette.PaintRed : Palette.PaintWhite;
            b.AddBox(new Vector3(x, DoorHeight + lintel * 0.55f, -0.06f), new Vector3(w * 0.9f / panels, lintel * 0.5f, 0.08f), c, place);
        }
        // A lamp box over the door.
        b.AddBox(new Vector3(0f, DoorHeight + 0.25f, -0.3f), new Vector3(0.8f, 0.2f, 0.4f), Palette.Steel, place);
    }

    /// <summary>
    /// The door panel, hanging down from its pivot on the top edge (the mesh's origin), slats across it,
    /// facing -Z (out of the garage).
    /// </summary>
    public static Mesh Door()
    {
        var b = new MeshBuilder();
        int slats = 8;
        float slat = DoorHeight / slats;
        for (int i = 0; i < slats; i++)
        {
            Color32 c = (i & 1) == 0 ? LevelPalette.Rust : LevelPalette.RustDark;
            b.AddBox(new Vector3(0f, -slat * (i + 0.5f), 0f), new Vector3(DoorWidth - 0.1f, slat - 0.03f, 0.12f), c);
        }
        b.AddBox(new Vector3(0f, -DoorHeight * 0.55f, -0.08f), new Vector3(0.9f, 0.12f, 0.06f), Palette.SteelLight);
        return b.ToMesh("GarageDoor");
    }

    private static void Stripes(MeshBuilder b, Vector3 foot, float height, Matrix4x4 place)
    {
        int bands = 8;
        for (int i = 0; i < bands; i++)
        {
            Color32 c = (i & 1) == 0 ? LevelPalette.HazardYellow : LevelPalette.HazardBlack;
            b.AddBox(foot + new Vector3(0f, height * (i + 0.5f) / bands, 0f), new Vector3(0.3f, height / bands, 0.06f), c, place);
        }
    }

    private static Vector3 Flat(Vector3 v) => new Vector3(v.X, 0f, v.Z).NormalizedOrZero();
}
