using Dustbowl.Game.Profile;

namespace Dustbowl.Content.Scenes.Menus;

/// <summary>How the menu screens name each mode id (the mode table's titles; "" for an unknown mode).</summary>
public static class ModeTitles
{
    public static string Of(int mode) => GameModes.Of(mode).Title;
}
