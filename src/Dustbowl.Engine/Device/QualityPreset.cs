namespace Dustbowl.Engine;

/// <summary>
/// Everything one graphics quality level costs: the renderer reads the picture settings, the game the view
/// distance and how often its extra cameras (mirror, stadium screens, mini-map) draw.
/// </summary>
public sealed record QualityPreset
{
    public required string Name { get; init; }
    /// <summary>Multisampling is set when the window opens: a change to or from it shows at the next start.</summary>
    public required AntiAliasing AntiAliasing { get; init; }
    /// <summary>
    /// The 3D picture's resolution against the window's: 0.75 is drawn at three quarters, then scaled up; 2 at twice
    /// the width and height, then filtered down (supersampling, the smoothest edges).
    /// </summary>
    public required float RenderScale { get; init; }
    public required DepthOfFieldQuality DepthOfField { get; init; }
    /// <summary>The full sky (sun, clouds, stars at night); otherwise a plain gradient.</summary>
    public required bool FullSky { get; init; }
    /// <summary>The gameplay camera's far clipping plane, metres.</summary>
    public required float ViewDistance { get; init; }
    /// <summary>The rear-view mirror camera draws every this many frames.</summary>
    public required int MirrorEveryFrames { get; init; }
    /// <summary>Stadium screens: their texture's width in pixels (16:9) and how often their camera draws.</summary>
    public required int ScreenTextureWidth { get; init; }
    public required int ScreenEveryFrames { get; init; }
    /// <summary>The mini-map: its square texture's size in pixels and how often it draws.</summary>
    public required int MiniMapTextureSize { get; init; }
    public required int MiniMapEveryFrames { get; init; }
}
