using Dustbowl.Engine;

namespace Dustbowl.Game.Services;

/// <summary>
/// The look of the house-ad overlays. The host may hand in the game's own sliced panel and button
/// sprites; without them the panels are flat colours with an outline.
/// </summary>
public sealed class HouseAdLook
{
    public Sprite? Panel { get; init; }
    public Sprite? Button { get; init; }

    public Color Backdrop { get; init; } = new(0.03f, 0.025f, 0.02f, 0.8f);
    public Color PanelColor { get; init; } = new(0.17f, 0.125f, 0.1f, 0.97f);
    public Color Edge { get; init; } = new(0.83f, 0.7f, 0.52f);
    public Color Accent { get; init; } = new(0.93f, 0.46f, 0.13f);
    public Color Title { get; init; } = new(0.97f, 0.93f, 0.83f);
    public Color Body { get; init; } = new(0.88f, 0.82f, 0.72f);
    public Color Muted { get; init; } = new(0.66f, 0.6f, 0.52f);
    public Color ButtonText { get; init; } = new(0.16f, 0.11f, 0.09f);
    public Color Track { get; init; } = new(0.08f, 0.06f, 0.05f);

    public static readonly HouseAdLook Default = new();
}
