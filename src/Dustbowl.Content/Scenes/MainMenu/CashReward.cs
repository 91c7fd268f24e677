/*
 * Fills the cash layer with a panel, a ring of coins and two labels, then hands the panel to Pop
 * for its entrance.
 */
using System.Numerics;
using Dustbowl.Content.Art;
using Dustbowl.Engine;
using Dustbowl.Game.Menus;
using static Dustbowl.Content.Scenes.MainMenu.MenuWidgets;
using static Dustbowl.Content.Ui.UiWidgets;

namespace Dustbowl.Content.Scenes.MainMenu;

/// <summary>The coin reward pop-up (<c>cashAnimation</c>): a ring of coins round "+1000" that pops into view.</summary>
internal static class CashReward
{
    public static void Build(MenuLayers layers, MainMenuSprites art)
    {
        RectTransform panel = Place(layers.Cash, "Reward", Centre, new Vector2(0f, 40f), new Vector2(420f, 220f));
        Picture(panel, art.Panel, null, ImageType.Sliced);
        for (int i = 0; i < 8; i++)
        {
            // Eight even steps of 45 degrees round an ellipse: coin 0 lands at (170, 0), coin 1
            // near (120, 57) and coin 2 at (0, 80). The radii keep the 46 unit coins inside the
            // 420 by 220 panel.
            float a = MathF.PI * 2f * i / 8f;
            var at = new Vector2(MathF.Cos(a) * 170f, MathF.Sin(a) * 80f);
            Picture(Place(panel, "Coin " + (i + 1), Centre, at, new Vector2(46f, 46f)), art.Coin);
        }
        // Built from the reward constant, so the shown amount follows a change to it.
        Label(panel, "Amount", "+" + MainMenuScript.RewardedVideoCoins, Centre, new Vector2(0f, 6f), new Vector2(300f, 80f), 64, UiArt.Gold);
        Label(panel, "Line", "COINS ADDED", Centre, new Vector2(0f, -50f), new Vector2(300f, 30f), 20, UiArt.Cream);
        Pop(panel, 0.4f, 0.35f);
    }
}
