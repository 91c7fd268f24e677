using System.Numerics;
using Dustbowl.Engine;
using static Dustbowl.Content.Scenes.MainMenu.MenuWidgets;
using static Dustbowl.Content.Ui.UiWidgets;

namespace Dustbowl.Content.Scenes.MainMenu;

/// <summary>
/// The frames of the achievements list and the hourly bonus dialog: a shade and a titled panel with a
/// close button. Their rows and flip cards are filled in by the reward screens.
/// </summary>
internal static class RewardPanels
{
    public static void Build(MenuLayers layers, MainMenuSprites art)
    {
        Frame(layers.Achievements, art, "Achievements Panel", "ACHIEVEMENTS", new Vector2(900f, 560f));
        Frame(layers.HourlyBonus, art, "Hourly Bonus Panel", "HOURLY BONUS", new Vector2(760f, 480f));
    }

    private static void Frame(RectTransform layer, MainMenuSprites art, string name, string title, Vector2 size)
    {
        Dimmer(layer, "Shade", 0.55f);
        RectTransform panel = Dialog(layer, art, name, size, title, Toggle(layer.gameObject, false), out _);
        Pop(panel, 0.8f, 0.3f);
    }
}
