namespace Dustbowl.Game.Menus;

/// <summary>A level card of the stunt race (no newest-level frame).</summary>
public sealed class StuntRaceLevelButtonController : LevelCardController
{
    public override int Mode => 3;
    public override string SelectionEvent => "StuntRace_Level_Selection_Screen";
}
