using Dustbowl.Content.Audio;
using Dustbowl.Engine;
using Dustbowl.Vehicles;

namespace Dustbowl.Content.Scenes.Arena;

/// <summary>What a gameplay scene hands the HUD builder: its own objects, the mode it plays and its sounds.</summary>
public sealed class ArenaHudSetup
{
    /// <summary>The driving buttons the on-screen pad presses (also driven by keys and gamepad).</summary>
    public required DrivingButtons drivingButtons { get; init; }

    /// <summary>The gameplay camera that orbits the player at the finish.</summary>
    public Camera? farControl { get; init; }

    /// <summary>The three count-down cameras of the death and stunt races (inactive until the count-down).</summary>
    public GameObject?[] startCams { get; init; } = Array.Empty<GameObject?>();

    /// <summary>The scene's mini-map, hidden at the finish.</summary>
    public GameObject? minimap { get; init; }

    /// <summary>The mode this scene plays (its loader's); a timed mode shows the level time where the others count enemies.</summary>
    public int mode { get; init; }

    /// <summary>Count-down beeps, crowd and the engine rev under the count-down; the shared set when not given.</summary>
    public GameSounds? sounds { get; init; }

    public SkyMaterial? daySky { get; init; }
    public SkyMaterial? nightSky { get; init; }
}
