using Dustbowl.Content.Audio;
using Dustbowl.Vehicles;

namespace Dustbowl.Content.Scenes.OffRoad;

/// <summary>What the off-road scene hands the race HUD builder: its driving buttons, its sounds and the race's numbers.</summary>
public sealed class RaceHudSetup
{
    /// <summary>The driving buttons the on-screen pad and the nitro button press (also driven by keys and gamepad).</summary>
    public required DrivingButtons drivingButtons { get; init; }

    /// <summary>The finish banner's whoosh and cheer; the shared set when not given.</summary>
    public GameSounds? sounds { get; init; }

    /// <summary>Racers on the grid, the player included: one place badge, one map blip and one results row each.</summary>
    public int racers { get; init; } = 6;

    public int laps { get; init; } = 2;

    /// <summary>The track's name on the loading overlay, "Track 3" or a name of its own.</summary>
    public string trackName { get; init; } = "";

    /// <summary>The track's length as the loading overlay shows it, "2.4 km".</summary>
    public string trackLength { get; init; } = "";
}
