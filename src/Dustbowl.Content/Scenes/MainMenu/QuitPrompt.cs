using System.Numerics;
using Dustbowl.Content.Art;
using Dustbowl.Engine;
using Dustbowl.Game.Menus;
using static Dustbowl.Content.Scenes.MainMenu.MenuWidgets;
using static Dustbowl.Content.Ui.UiWidgets;

namespace Dustbowl.Content.Scenes.MainMenu;

/// <summary>
/// The question the title's way out asks (<c>quitPrompt</c>): QUIT THE GAME? with YES, which ends the
/// game, and NO, which the focus starts on and the back key presses, so a stray Escape never quits.
/// </summary>
internal static class QuitPrompt
{
    public static void Build(MenuLayers layers, MainMenuSprites art, MainMenuScript menu)
    {
        RectTransform layer = layers.Quit;
        Dimmer(layer, "Shade", 0.55f);
        Action close = Toggle(layer.gameObject, false);
        RectTransform panel = Dialog(layer, art, "Quit Panel", new Vector2(560f, 300f), "QUIT THE GAME?", close, out _);
        Pop(panel, 0.8f, 0.3f);
        Button(panel, "Yes", "YES", Bottom, new Vector2(-120f, 36f), new Vector2(200f, 80f), art.SandButton, UiArt.Ink, 30, () =>
        {
            Click();
            menu.application_quit();
        });
        Button no = Button(panel, "No", "NO", Bottom, new Vector2(120f, 36f), new Vector2(200f, 80f), art.AccentButton, UiArt.Cream, 30, close);
        no.focusFirst = true;
        no.isBackButton = true;
    }
}
