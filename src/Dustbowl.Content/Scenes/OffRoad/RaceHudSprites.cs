using Dustbowl.Content.Art;
using Dustbowl.Content.Scenes.Arena;
using Dustbowl.Content.Ui;
using Dustbowl.Engine;

namespace Dustbowl.Content.Scenes.OffRoad;

/// <summary>
/// The race HUD's own pictures on top of the shared HUD set (<see cref="ArenaHudSprites"/>): the six place badges,
/// the mini-map's blips and frame, and the nitro icon. Painted once, on the first race, and kept with the shared set.
/// </summary>
internal sealed class RaceHudSprites
{
    public const int Places = 6;

    public RaceHudSprites()
    {
        PlaceBadges = PlaceArt.Build(Places);
        Blip = Sprite.Create(UiArt.Circle(32));
        MapFrame = Sprite.Create(UiArt.Panel(new Color32(0, 0, 0, 0), UiArt.PanelEdge, radius: 10f, border: 4f), UiArt.PanelSlice);
        Nitro = Sprite.Create(HudIcons.Flame());
        Spinner = Sprite.Create(HudIcons.Spinner());
    }

    /// <summary>"1st" … "6th".</summary>
    public Sprite[] PlaceBadges { get; }
    public Sprite Blip { get; }
    public Sprite MapFrame { get; }
    public Sprite Nitro { get; }
    public Sprite Spinner { get; }
}
