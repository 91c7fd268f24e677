namespace Dustbowl.Engine;

/// <summary>Scene-wide look: sky, ambient light and fog. Each scene has its own, starting from these defaults.</summary>
public sealed class RenderSettings
{
    public SkyMaterial? skybox { get; set; } = SkyMaterial.Day();
    public Color ambientLight { get; set; } = new(0.42f, 0.42f, 0.45f);
    public bool fog { get; set; }
    public Color fogColor { get; set; } = new(0.7f, 0.72f, 0.75f);
    public FogMode fogMode { get; set; } = FogMode.Linear;
    public float fogDensity { get; set; } = 0.01f;
    public float fogStartDistance { get; set; } = 60f;
    public float fogEndDistance { get; set; } = 300f;

    public static RenderSettings current => Runtime.Require().RenderSettings;
}
