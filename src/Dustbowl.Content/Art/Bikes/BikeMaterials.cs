using Dustbowl.Engine;

namespace Dustbowl.Content.Art.Bikes;

/// <summary>
/// The three materials one garage bike is drawn with: bare parts in their vertex colours, panels in the team
/// colour (so the vertex colours only shade it), and glowing lamps.
/// </summary>
internal sealed class BikeMaterials
{
    public BikeMaterials(Color teamColour)
    {
        Neutral = ArtParts.VertexColored("Bike");
        Paint = ArtParts.VertexColored("BikePaint", teamColour);
        Lamp = new Material(new Color(1f, 0.96f, 0.82f), "Headlight")
        {
            vertexColors = false,
            emission = new Color(0.9f, 0.85f, 0.6f),
        };
    }

    public Material Neutral { get; }
    public Material Paint { get; }
    public Material Lamp { get; }
}
