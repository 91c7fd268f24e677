namespace Dustbowl.Engine;

/// <summary>
/// The sky behind everything: a gradient from horizon to zenith with an optional sun disc and stars,
/// or a texture wrapped around the view, turned by <see cref="rotation"/> degrees about the vertical.
/// </summary>
public sealed class SkyMaterial
{
    public string name { get; set; } = "Sky";
    public Color zenithColor { get; set; } = new(0.25f, 0.5f, 0.85f);
    public Color horizonColor { get; set; } = new(0.78f, 0.86f, 0.95f);
    public Color groundColor { get; set; } = new(0.45f, 0.38f, 0.3f);
    public float sunSize { get; set; } = 0.04f;
    public Color sunColor { get; set; } = new(1f, 0.95f, 0.8f);
    /// <summary>0 = no stars; 1 = a dense night sky.</summary>
    public float starDensity { get; set; }
    public Texture? texture { get; set; }
    public float rotation { get; set; }

    public static SkyMaterial Day() => new() { name = "Day" };

    public static SkyMaterial Night() => new()
    {
        name = "Night",
        zenithColor = new Color(0.02f, 0.03f, 0.1f),
        horizonColor = new Color(0.08f, 0.12f, 0.25f),
        groundColor = new Color(0.05f, 0.05f, 0.07f),
        sunSize = 0.02f,
        sunColor = new Color(0.85f, 0.88f, 1f),
        starDensity = 0.8f,
    };

    public SkyMaterial Clone() => (SkyMaterial)MemberwiseClone();
}
