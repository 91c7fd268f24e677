/*
 * Creates one track's materials in the constructor and hands out those same instances through
 * get-only properties. The name prefixes each material's own name, and the seed goes into the
 * crowd, banner and ripple pictures. Art, glow and water take their colours from the mesh's
 * vertices, while the crowd, banner and stream take theirs from a texture.
 */
using Dustbowl.Content.Art;
using Dustbowl.Engine;

namespace Dustbowl.Content.Levels;

/// <summary>The few materials one off-road track draws with, shared by all its modules so their draws batch.</summary>
internal sealed class OffRoadMaterials
{
    public OffRoadMaterials(string name, uint seed)
    {
        Art = ArtParts.VertexColored(name + "Art");
        Glow = new Material(Color.white, name + "Glow") { vertexColors = true, lit = false };
        Water = new Material(Color.white, name + "Water") { vertexColors = true, lit = false, transparent = true };
        Crowd = new Material(Color.white, name + "Audience") { vertexColors = false, lit = true };
        // All frames share one seed, and frame 0 must be in the list before the next line shows
        // it.
        for (int frame = 0; frame < 3; frame++) CrowdFrames.Add(OffRoadTextures.Crowd(frame, seed));
        Crowd.mainTexture = CrowdFrames[0];
        Screen = new Material(Color.white, name + "Screen") { vertexColors = false, lit = false, emission = new Color(0.1f, 0.1f, 0.1f) };
        Banner = new Material(Color.white, name + "Banner") { vertexColors = false, lit = true, mainTexture = OffRoadTextures.Banner(seed) };
        // See-through by its tint's 0.85 alpha, since it ignores vertex colours.
        Stream = new Material(new Color(1f, 1f, 1f, 0.85f), name + "Stream")
        {
            vertexColors = false,
            lit = false,
            transparent = true,
            mainTexture = OffRoadTextures.Ripples(seed),
        };
    }

    public Material Art { get; }
    public Material Glow { get; }
    public Material Water { get; }
    public Material Crowd { get; }
    public List<Texture2D> CrowdFrames { get; } = new();
    public Material Screen { get; }
    public Material Banner { get; }
    /// <summary>Rippled water whose texture scrolls.</summary>
    public Material Stream { get; }
}
