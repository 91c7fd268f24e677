using Dustbowl.Game.Profile;

namespace Dustbowl.Game.Menus;

/// <summary>A level card of the death race.</summary>
public sealed class DeathRaceLevelButtonController : BorderedLevelCardController
{
    public override int Mode => (int)ModeType.DeathRaceMode;
    public override string SelectionEvent => "DeathRace_Level_Selection_Screen";
}
