namespace Dustbowl.Game.Profile;

/// <summary>
/// The modes played through the level loader and the gameplay HUD, by their stored mode id. Off-road racing
/// (mode id 5) has no member: the menus and its own race name it by number (<see cref="GameModes.OffRoadRacingMode"/>).
/// </summary>
public enum ModeType
{
    DemolitionMode = 0,
    WhirlpoolMode = 1,
    DeathRaceMode = 2,
    StuntsMode = 3,
    MudRacingMode = 4,
}
