using Dustbowl.Game.Profile;

namespace Dustbowl.Game.Menus;

/// <summary>A level card of the arena demolition mode; it alone can also start the level straight away.</summary>
public sealed class LevelButtonController : BorderedLevelCardController
{
    public override int Mode => (int)ModeType.DemolitionMode;
    public override string SelectionEvent => "Arena_Level_Selection_Screen";

    /// <summary>Starts the level at once, with the vehicle already chosen.</summary>
    public void LoadGamePlay()
    {
        if (Menu() is { } m) m.loadGameplayScene();
    }
}
