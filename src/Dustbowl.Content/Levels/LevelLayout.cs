using System.Numerics;
using Dustbowl.Engine;
using Dustbowl.Game.World;
using Dustbowl.Vehicles;

namespace Dustbowl.Content.Levels;

/// <summary>
/// One built level: the root object holding its static geometry (meshes, colliders, props, lights), and the
/// markers the level's game components are attached to, all children of <see cref="Root"/>. A level is
/// built at the world origin, unturned.
/// </summary>
public sealed class LevelLayout
{
    public LevelLayout(int mode, int level, string name, GameObject root, Transform spawn)
    {
        Mode = mode;
        Level = level;
        Name = name;
        Root = root;
        Spawn = spawn;
    }

    public int Mode { get; }
    /// <summary>1-based level number within the mode.</summary>
    public int Level { get; }
    public string Name { get; }
    public GameObject Root { get; }

    /// <summary>The player's start: a righted vehicle placed here faces the transform's +Z.</summary>
    public Transform Spawn { get; }

    /// <summary>
    /// Opponent starts. In an arena the first <c>Waves[0]</c> are the first wave; the rest are the extra
    /// opponents switched on with later waves, in order. In a race, the opponent (or pace vehicle) start.
    /// </summary>
    public List<Transform> EnemyStarts { get; } = new();

    /// <summary>Waypoints a race opponent follows, from the start through the finish; empty in arenas.</summary>
    public List<Vector3> EnemyPath { get; } = new();
    public bool EnemyPathLoops { get; set; }
    /// <summary>The same line as a path component under the root, ready for a race driver.</summary>
    public WaypointPath? EnemyWaypoints { get; set; }
    /// <summary>Top speed in km/h the opponent of this race is tuned for (jumps are cleared at it).</summary>
    public float PaceSpeed { get; set; }

    /// <summary>The finish line's trigger volume (races only).</summary>
    public LevelZone? Finish { get; set; }
    /// <summary>Points a fallen or stuck vehicle is put back at, in order along the way.</summary>
    public List<LevelZone> ResetPoints { get; } = new();
    public List<LevelZone> Checkpoints { get; } = new();
    /// <summary>A vehicle whose position is below this height has fallen out of the level.</summary>
    public float FallPlaneY { get; set; }

    /// <summary>
    /// Enemies to destroy in each wave of an arena (the level's wave task); every wave after the first
    /// brings one vehicle out of the garage plus the next extra starts of <see cref="EnemyStarts"/>.
    /// </summary>
    public int[] Waves { get; set; } = Array.Empty<int>();

    /// <summary>
    /// The up-and-over door of the enemy garage, hanging from its top edge; turned from its shut pose (its
    /// local rotation, unturned) to <see cref="GarageDoorOpenRotation"/> it lies open under the roof, clear
    /// of the doorway.
    /// </summary>
    public Transform? GarageDoor { get; set; }
    public Quaternion GarageDoorOpenRotation { get; set; } = Quaternion.Identity;
    /// <summary>Where a garage vehicle waits inside, facing out through the door.</summary>
    public Transform? GarageInside { get; set; }
    /// <summary>Where a garage vehicle has driven out to, in the arena, facing the middle.</summary>
    public Transform? GarageExit { get; set; }
    /// <summary>A camera pose looking at the garage door from the arena.</summary>
    public Transform? GarageCamera { get; set; }

    /// <summary>Free floor spots for drums, boxes and pick-ups placed later.</summary>
    public List<Vector3> HazardSpots { get; } = new();

    /// <summary>A night level: the layout carries floodlights.</summary>
    public bool Floodlights { get; set; }

    /// <summary>The whirlpool of a whirlpool arena.</summary>
    public WhirlpoolVortex? Vortex { get; set; }

    /// <summary>A box round everything drivable (cameras, mini-maps, previews).</summary>
    public Bounds Extent { get; set; }
}
