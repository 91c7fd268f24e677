using System.Numerics;
using Dustbowl.Content.Art;
using Dustbowl.Engine;
using Dustbowl.Game.Menus;
using static Dustbowl.Content.Scenes.MainMenu.MenuWidgets;
using static Dustbowl.Content.Ui.UiWidgets;

namespace Dustbowl.Content.Scenes.MainMenu;

/// <summary>The rate-us prompt (<c>rateUs</c>): five stars, a line asking for a rating, YES and LATER.</summary>
internal static class RateUsPrompt
{
    public static void Build(MenuLayers layers, MainMenuSprites art, MainMenuScript menu)
    {
        RectTransform layer = layers.RateUs;
        Dimmer(layer, "Shade", 0.5f);
        RectTransform panel = Dialog(layer, art, "Rate Us Panel", new Vector2(640f, 380f), "ENJOYING DUSTBOWL?", menu.RateUsLater, out _);
        Pop(panel, 0.8f, 0.3f);
        for (int i = 0; i < 5; i++)
        {
            float size = i == 2 ? 70f : 58f;
            Picture(Place(panel, "Star " + (i + 1), Centre, new Vector2((i - 2) * 74f, 52f), new Vector2(size, size)), art.Star);
        }
        Text line = Label(panel, "Line", "Tell other riders what you think of the game!", Centre, new Vector2(0f, -18f), new Vector2(560f, 60f), 22,
            UiArt.Cream, bold: false);
        line.horizontalOverflow = HorizontalWrapMode.Wrap;
        Button(panel, "Yes", "RATE NOW", Bottom, new Vector2(-130f, 28f), new Vector2(230f, 80f), art.AccentButton, UiArt.Cream, 28, menu.RateUs);
        Button(panel, "Later", "LATER", Bottom, new Vector2(130f, 28f), new Vector2(230f, 80f), art.SandButton, UiArt.Ink, 28, menu.RateUsLater);
    }
}
