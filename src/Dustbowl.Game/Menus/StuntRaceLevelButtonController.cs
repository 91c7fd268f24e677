using Dustbowl.Game.Profile;

namespace Dustbowl.Game.Menus;

/// <summary>A level card of the stunt race (no newest-level frame).</summary>
public sealed class StuntRaceLevelButtonController : LevelCardController
{
    public override int Mode => (int)ModeType.StuntsMode;
    public override string SelectionEvent => "StuntRace_Level_Selection_Screen";
}
