using Dustbowl.Game.Profile;

namespace Dustbowl.Game.Menus;

/// <summary>A level card of the whirlpool arena, which reports under the arena's event name.</summary>
public sealed class DeadlyLevelButtonController : BorderedLevelCardController
{
    public override int Mode => (int)ModeType.WhirlpoolMode;
    public override string SelectionEvent => "Arena_Level_Selection_Screen";
}
