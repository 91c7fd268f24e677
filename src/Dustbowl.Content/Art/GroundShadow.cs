using Dustbowl.Engine;
using Dustbowl.Game.Perf;

namespace Dustbowl.Content.Art;

/// <summary>The player's bike's blob shadow, shown only while the bike is on the ground.</summary>
public static class GroundShadow
{
    public const string Name = "Shadow";

    public static ShadowControler AddTo(GameObject bike, float halfWidth = 0.85f, float halfLength = 1.25f)
    {
        GameObject shadow = ArtParts.Part(Name, bike.transform, BlobShadow.Build(halfWidth, halfLength), BlobShadow.Material());
        ShadowControler controler = bike.AddComponent<ShadowControler>();
        controler.shadowPlaner = shadow;
        return controler;
    }
}
