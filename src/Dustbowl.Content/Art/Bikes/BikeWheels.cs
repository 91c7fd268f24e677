using System.Numerics;
using Dustbowl.Engine;

namespace Dustbowl.Content.Art.Bikes;

/// <summary>
/// The four wheels of a garage bike. Each wheel is an empty pivot at its hub (named as the rivals' quad
/// names them, so the controller and the damage code find them) holding one child per tyre part: child k is
/// tyre part k, tyre and rim together, and only the fitted one is shown. Tyre 0 is the stock trail tyre on a
/// plain dish, tyre 1 a deeper tread on a five-spoke alloy, tyre 2 mud claws on a beadlock with a chrome star.
/// </summary>
internal static class BikeWheels
{
    public const int TyreParts = 3;

    private static readonly Color32 Alloy = new(196, 198, 204);
    private static readonly Color32 Chrome = new(236, 238, 242);

    /// <summary>Adds the four wheel pivots under the bike and returns them in the controller's order.</summary>
    public static Transform[] Build(Transform bike, BikeDesign d, Material material)
    {
        var tyres = new Mesh[TyreParts];
        for (int k = 0; k < TyreParts; k++) tyres[k] = Tyre(d, k);
        var wheels = new Transform[4];
        for (int w = 0; w < 4; w++)
        {
            var pivot = new GameObject(QuadBikeModel.WheelNames[w]);
            pivot.transform.SetParent(bike, false);
            pivot.transform.localPosition = d.Hub(w);
            for (int k = 0; k < TyreParts; k++)
            {
                GameObject part = ArtParts.Part("Tyre" + k, pivot.transform, tyres[k], material);
                part.SetActive(k == 0);
            }
            wheels[w] = pivot.transform;
        }
        return wheels;
    }

    /// <summary>Tyre part k about its hub, axle along X; one mesh serves all four wheels.</summary>
    private static Mesh Tyre(BikeDesign d, int k)
    {
        var b = new MeshBuilder();
        float r = d.WheelRadius;
        // Sport and racer tyres run a lower tread than the rest.
        float tread = d.Kind is BikeKind.Sport or BikeKind.Racer ? 0.75f : 1f;
        float width = d.WheelWidth + 0.015f * k;
        (int lugs, float depth) = k switch
        {
            0 => (6, 0.025f),
            1 => (7, 0.035f),
            _ => (8, 0.048f),
        };
        BikeShapes.StarPrism(b, Vector3.Zero, r, r - depth * tread, lugs, width, Palette.Rubber);
        // Rim faces stand just proud of the tyre's sidewalls, the hub a little further.
        float face = width + 0.012f;
        switch (k)
        {
            case 0:
                BikeShapes.Disc(b, Vector3.Zero, r * 0.56f, 6, face, d.Rim);
                BikeShapes.Disc(b, Vector3.Zero, r * 0.14f, 4, face + 0.01f, Palette.Steel, MathF.PI / 4f);
                break;
            case 1:
                BikeShapes.StarFaces(b, Vector3.Zero, r * 0.64f, r * 0.2f, 5, face, Alloy, 0.3f);
                BikeShapes.Disc(b, Vector3.Zero, r * 0.17f, 6, face + 0.01f, d.Accent);
                break;
            default:
                BikeShapes.Disc(b, Vector3.Zero, r * 0.68f, 8, face, d.Accent);
                BikeShapes.StarFaces(b, Vector3.Zero, r * 0.6f, r * 0.27f, 6, face + 0.008f, Chrome);
                break;
        }
        return b.ToMesh("GarageTyre" + k);
    }
}
