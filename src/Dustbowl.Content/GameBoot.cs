using Dustbowl.Content.Art;
using Dustbowl.Engine;
using Dustbowl.Game.Services;

namespace Dustbowl.Content;

/// <summary>
/// What a run of the game sets up once, before its first scene: the local ad and analytics services in
/// the game's own look. Consent comes later in the flow; until then ads start non-personalised.
/// </summary>
public static class GameBoot
{
    public static void Start(bool adsEnabled)
    {
        GameServices.Install(adsEnabled, new HouseAdLook
        {
            Panel = Sprite.Create(UiArt.Panel(UiArt.PanelFill, UiArt.PanelEdge), UiArt.PanelSlice),
            Button = Sprite.Create(UiArt.Button(UiArt.Accent), UiArt.ButtonSlice),
        });
    }
}
