namespace Dustbowl.Game.Profile;

/// <summary>Which level-card controller a mode's ten cards use (each reads its own star keys and reports its own event).</summary>
public enum LevelCardKind
{
    /// <summary>Arena demolition's <c>LevelButtonController</c>.</summary>
    LevelButton,
    DeadlyLevelButton,
    DeathRaceLevelButton,
    StuntRaceLevelButton,
    MudRaceLevelButton,
    OffRoadRacingLevelButton,
}
