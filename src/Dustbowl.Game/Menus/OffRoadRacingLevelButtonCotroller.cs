using Dustbowl.Game.Profile;

namespace Dustbowl.Game.Menus;

/// <summary>A level card of off-road racing. The races store their stars under the stunt race's keys, so both modes' cards with the same number show one record.</summary>
public sealed class OffRoadRacingLevelButtonCotroller : BorderedLevelCardController
{
    public override int Mode => GameModes.OffRoadRacingMode;
    public override int StarsMode => (int)ModeType.StuntsMode;
    public override string SelectionEvent => "OffRoadRacing_Level_Selection_Screen";
}
