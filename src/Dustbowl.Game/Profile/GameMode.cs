namespace Dustbowl.Game.Profile;

/// <summary>One row of <see cref="GameModes"/>: what the game knows about a mode beyond its number.</summary>
public sealed record GameMode
{
    /// <summary>The mode id as stored and as written into keys; -1 for the row of an unknown mode.</summary>
    public required int Id { get; init; }

    /// <summary>The scene the loading screen opens for the mode.</summary>
    public required string Scene { get; init; }

    /// <summary>The stored key of the mode's unlocked-level count; null for an unknown mode.</summary>
    public required string? UnlockKey { get; init; }

    /// <summary>The mode's name at the end of the level events (User_Started_LevelNo_4DeathRaceMode).</summary>
    public required string AnalyticsName { get; init; }

    /// <summary>The event the mode's button logs when it opens the level panel; null logs none.</summary>
    public string? SelectEvent { get; init; }

    /// <summary>How the menus name the mode.</summary>
    public required string Title { get; init; }

    public required LevelCardKind Cards { get; init; }

    /// <summary>Played through the level loader and the gameplay HUD, with level layouts of its own (modes 0 to 4).</summary>
    public bool ArenaFamily { get; init; }

    /// <summary>An arena: waves of hunters out of a garage, hazards to smash, the radar. Otherwise a race to a finish.</summary>
    public bool IsArena { get; init; }

    /// <summary>
    /// The level starts with the count-down and its cameras; the rivals wait on the grid and their bodies are let go
    /// when the objective closes (other races switch their rivals on then).
    /// </summary>
    public bool CountDown { get; init; }

    /// <summary>Wrecks the player may come back from before the failure screen.</summary>
    public int Respawns { get; init; }

    /// <summary>Below the level's fall plane a bike is wrecked (the whirlpool's drain) rather than put back.</summary>
    public bool FallWrecks { get; init; }

    /// <summary>The objective puts the night sky up whatever the level; otherwise the level decides.</summary>
    public bool NightSky { get; init; }

    public float MusicVolume { get; init; } = 1f;

    /// <summary>The result screen shows the level time where the others count the opponents destroyed.</summary>
    public bool TimedResult { get; init; }
}
