namespace Dustbowl.Game.Profile;

/// <summary>
/// The table of modes, one row per mode id. Code that behaves differently per mode reads its row here rather
/// than testing the number; a mode id outside the table reads <see cref="Unknown"/>, whose values are the
/// fallbacks the game has always had (the main menu's scene, no unlock key, no title).
/// </summary>
public static class GameModes
{
    public const int Count = 6;

    /// <summary>Off-road racing has no <see cref="ModeType"/> member; the menus and its race use the number.</summary>
    public const int OffRoadRacingMode = 5;

    private static readonly GameMode[] Rows =
    {
        new()
        {
            Id = (int)ModeType.DemolitionMode, Scene = Constant.GameplayScreen, UnlockKey = Constant.level,
            AnalyticsName = "ArenaMode", Title = "ARENA DEMOLITION", Cards = LevelCardKind.LevelButton,
            ArenaFamily = true, IsArena = true,
        },
        new()
        {
            Id = (int)ModeType.WhirlpoolMode, Scene = Constant.DeadlyScreen, UnlockKey = Constant.deadlyUnlockedLevels,
            AnalyticsName = "WhirlPoolMode", SelectEvent = "DeadlyMode_Select", Title = "WHIRLPOOL ARENA",
            Cards = LevelCardKind.DeadlyLevelButton, ArenaFamily = true, IsArena = true, Respawns = 4, FallWrecks = true,
            NightSky = true,
        },
        new()
        {
            Id = (int)ModeType.DeathRaceMode, Scene = Constant.DeathRaceScreen, UnlockKey = Constant.deathraceUnlockedLevels,
            AnalyticsName = "DeathRaceMode", SelectEvent = "DeathMode_Select", Title = "DEATH RACE",
            Cards = LevelCardKind.DeathRaceLevelButton, ArenaFamily = true, CountDown = true, NightSky = true,
        },
        new()
        {
            Id = (int)ModeType.StuntsMode, Scene = Constant.StuntRaceScreen, UnlockKey = Constant.stuntraceUnlockedLevels,
            AnalyticsName = "StuntRaceMode", SelectEvent = "StuntRaceMode_Select", Title = "STUNT RACE",
            Cards = LevelCardKind.StuntRaceLevelButton, ArenaFamily = true, CountDown = true, NightSky = true,
            MusicVolume = 0.25f, TimedResult = true,
        },
        new()
        {
            Id = (int)ModeType.MudRacingMode, Scene = Constant.MudRaceScreen, UnlockKey = Constant.mudraceUnlockedLevels,
            AnalyticsName = "MudRaceMode", SelectEvent = "MudRaceMode_Select", Title = "MUD RACE",
            Cards = LevelCardKind.MudRaceLevelButton, ArenaFamily = true, NightSky = true, TimedResult = true,
        },
        new()
        {
            Id = OffRoadRacingMode, Scene = Constant.OffRoadRacing, UnlockKey = Constant.OffRoadRacingUnlockedLevels,
            AnalyticsName = "", Title = "OFF-ROAD RACE", Cards = LevelCardKind.OffRoadRacingLevelButton,
        },
    };

    /// <summary>What a mode id outside the table reads (its cards, like any card of no known mode, are off-road ones).</summary>
    public static readonly GameMode Unknown = new()
    {
        Id = -1,
        Scene = Constant.HomeScreen,
        UnlockKey = null,
        AnalyticsName = "",
        Title = "",
        Cards = LevelCardKind.OffRoadRacingLevelButton,
    };

    /// <summary>Every mode, in mode id order.</summary>
    public static IReadOnlyList<GameMode> All { get; } = Array.AsReadOnly(Rows);

    public static bool Exists(int mode) => (uint)mode < (uint)Rows.Length;

    /// <summary>The row of a mode id, or <see cref="Unknown"/>.</summary>
    public static GameMode Of(int mode) => Exists(mode) ? Rows[mode] : Unknown;
}
