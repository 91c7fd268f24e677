using System.Numerics;
using Dustbowl.Engine;

namespace Dustbowl.Content.Art;

/// <summary>
/// A floodlight tower for night events: a tapering steel mast with a ladder stripe and a head of six lamps
/// turned towards what it lights. The lamp faces go to a separate, glowing builder.
/// </summary>
public static class FloodlightMast
{
    /// <summary>Builds the mast on <paramref name="foot"/>; returns the middle of the lamp head.</summary>
    public static Vector3 Build(MeshBuilder art, MeshBuilder glow, Vector3 foot, float height, Vector3 target)
    {
        art.AddFrustum(foot, Vector3.UnitY, 0.55f, 0.22f, height, 6, Palette.Steel);
        art.AddBox(foot + new Vector3(0f, 0.6f, 0f), new Vector3(1.4f, 1.2f, 1.4f), LevelPalette.ConcreteDark);
        var head = foot + new Vector3(0f, height + 0.9f, 0f);
        Vector3 look = target - head;
        if (look.LengthSquared() < 1e-4f) look = Vector3.UnitZ;
        Matrix4x4 place = ArtParts.Place(head, Rotation.LookRotation(Vector3.Normalize(look), Vector3.UnitY));
        art.AddBox(new Vector3(0f, 0f, -0.15f), new Vector3(3.2f, 2.1f, 0.3f), Palette.Steel, place);
        art.AddBox(new Vector3(0f, -1.2f, -0.2f), new Vector3(0.3f, 0.5f, 0.3f), Palette.Steel, place);
        for (int row = 0; row < 2; row++)
            for (int col = 0; col < 3; col++)
            {
                var at = new Vector3(-1.05f + col * 1.05f, -0.5f + row * 1f, 0.05f);
                art.AddBox(at - new Vector3(0f, 0f, 0.02f), new Vector3(0.95f, 0.9f, 0.12f), LevelPalette.LampRim, place);
                glow.AddBox(at + new Vector3(0f, 0f, 0.04f), new Vector3(0.8f, 0.75f, 0.06f), LevelPalette.Lamp, place);
            }
        return head;
    }
}
