using System.Numerics;
using Dustbowl.Content.Audio;
using Dustbowl.Engine;
using static Dustbowl.Content.Scenes.MainMenu.MenuWidgets;
using static Dustbowl.Content.Ui.UiWidgets;

namespace Dustbowl.Content.Scenes.MainMenu;

/// <summary>
/// The frames of the achievements list and the hourly bonus dialog: a shade and a titled panel with a
/// close button. The achievements rows are filled in by their screen; the hourly panel holds its flip cards.
/// </summary>
internal static class RewardPanels
{
    public static void Build(MenuLayers layers, MainMenuSprites art, GameSounds sounds)
    {
        Frame(layers.Achievements, art, "Achievements Panel", "ACHIEVEMENTS", new Vector2(900f, 560f));
        RectTransform hourly = Frame(layers.HourlyBonus, art, "Hourly Bonus Panel", "HOURLY BONUS", new Vector2(760f, 480f));
        HourlyCards.Build(hourly, art, sounds);
    }

    private static RectTransform Frame(RectTransform layer, MainMenuSprites art, string name, string title, Vector2 size)
    {
        Dimmer(layer, "Shade", 0.55f);
        RectTransform panel = Dialog(layer, art, name, size, title, Toggle(layer.gameObject, false), out _);
        Pop(panel, 0.8f, 0.3f);
        return panel;
    }
}
