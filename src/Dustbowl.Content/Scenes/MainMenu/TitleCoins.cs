using Dustbowl.Engine;
using Dustbowl.Game.Menus;

namespace Dustbowl.Content.Scenes.MainMenu;

/// <summary>
/// Brings the title screen's coin balance up to date each time the title shows again, so coins spent in
/// the garage or won by a video are right when the player comes back to it.
/// </summary>
public sealed class TitleCoins : Behaviour
{
    public MainMenuScript? menu;

    protected override void OnEnable()
    {
        if (menu.Alive()) menu.ShowCoins();
    }
}
