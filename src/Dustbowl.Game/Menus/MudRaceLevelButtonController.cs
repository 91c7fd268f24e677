using Dustbowl.Game.Profile;

namespace Dustbowl.Game.Menus;

/// <summary>A level card of the mud race (no newest-level frame).</summary>
public sealed class MudRaceLevelButtonController : LevelCardController
{
    public override int Mode => (int)ModeType.MudRacingMode;
    public override string SelectionEvent => "MudRace_Level_Selection_Screen";
}
