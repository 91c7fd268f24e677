/*
 * Appends one wreck to a caller's mesh builder as plain boxes and cylinders, with the seed
 * changing only how far the body leans.
 */
using System.Numerics;
using Dustbowl.Engine;

namespace Dustbowl.Content.Art;

/// <summary>A crushed, rusted car hulk from an earlier derby: a flattened body, a caved-in cabin, flat tyres.</summary>
public static class CarWreck
{
    public static readonly Vector3 Size = new(2f, 1.3f, 4.3f);

    public static void Build(MeshBuilder b, Vector3 foot, float yawDegrees, float seed)
    {
        Matrix4x4 place = ArtParts.Place(foot, Rotation.Euler(0f, yawDegrees, 0f));
        // Maps the seed to a roll from -4 up to 4 degrees: seed 1 gives Frac(3.7) = 0.7, so 0.2 *
        // 8 = 1.6.
        float lean = (Frac(seed * 3.7f) - 0.5f) * 8f;
        Matrix4x4 body = ArtParts.Place(new Vector3(0f, 0.55f, 0f), Rotation.Euler(0f, 0f, lean)) * place;
        b.AddBox(Vector3.Zero, new Vector3(1.9f, 0.7f, 4.2f), LevelPalette.Rust, body);
        b.AddBox(new Vector3(0f, 0.38f, 0.9f), new Vector3(1.85f, 0.08f, 1.6f), LevelPalette.RustDark, body);
        b.AddBox(Vector3.Zero, new Vector3(1.5f, 0.45f, 1.7f), LevelPalette.RustDark,
            ArtParts.Place(new Vector3(0f, 0.5f, -0.4f), Rotation.Euler(-6f, 0f, 4f)) * body);
        b.AddBox(new Vector3(0f, 0.1f, -2.12f), new Vector3(1.7f, 0.25f, 0.08f), Palette.SteelLight, body);
        for (int i = 0; i < 4; i++)
        {
            float x = (i & 1) == 0 ? -0.95f : 0.95f, z = i < 2 ? 1.35f : -1.35f;
            // Uses place rather than body, so the wheels stay level on the ground while the hulk
            // leans.
            b.AddCylinder(new Vector3(x, 0.26f, z), Vector3.UnitX, 0.34f, 0.26f, 8, Palette.Rubber, place);
        }
    }

    /// <summary>
    /// Floor rather than truncation keeps negative input in 0 to 1: -0.3 gives 0.7.
    /// </summary>
    private static float Frac(float v) => v - MathF.Floor(v);
}
