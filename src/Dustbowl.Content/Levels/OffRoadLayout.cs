using Dustbowl.Engine;
using Dustbowl.Vehicles;

namespace Dustbowl.Content.Levels;

/// <summary>
/// One built off-road track: the root object and everything its race scene wires. Built at the world origin;
/// every object named here lives under <see cref="Root"/>. The modules hold the track's scenery and its road,
/// fence and ground colliders; the race markers (grid, finish, checkpoints, reset zones, fall planes) lie
/// outside them, so hiding a module never switches a trigger off.
/// </summary>
public sealed class OffRoadLayout
{
    internal OffRoadLayout(int level, string name, GameObject root)
    {
        Level = level;
        Name = name;
        Root = root;
    }

    public GameObject Root { get; }
    public int Level { get; }
    public string Name { get; }
    /// <summary>Laps of a race, chosen so it lasts two to four minutes.</summary>
    public int Laps { get; internal set; }
    /// <summary>One lap along the racing line, in metres.</summary>
    public float LengthMetres { get; internal set; }
    /// <summary>The road's width from fence to fence less the verges, in metres.</summary>
    public float RoadWidth { get; internal set; }
    /// <summary>A box round everything drivable (mini-maps, previews).</summary>
    public Bounds Extent { get; internal set; }
    /// <summary>A vehicle below this height has fallen out of the track.</summary>
    public float FallPlaneY { get; internal set; }

    /// <summary>The ring of modules in driving order, each a direct child of <see cref="Root"/>.</summary>
    public List<GameObject> Modules { get; } = new();

    /// <summary>The racing line, a closed loop measured from the finish line.</summary>
    public WaypointPath Path { get; internal set; } = null!;
    /// <summary>"Waypoints": one child transform every 10 to 20 m of the line, in order.</summary>
    public GameObject Waypoints { get; internal set; } = null!;

    public Transform PlayerStart { get; internal set; } = null!;
    /// <summary>Six grid slots, one per garage bike number; the race uses all but the player's.</summary>
    public List<Transform> NpcStarts { get; } = new();

    /// <summary>The finish line's trigger across the road at distance 0.</summary>
    public LevelZone Finish { get; internal set; } = null!;
    /// <summary>The start gantry, hidden at the start signal.</summary>
    public GameObject Signal { get; internal set; } = null!;
    /// <summary>The three lamp faces of the gantry, hidden until lit.</summary>
    public List<GameObject> SignalLights { get; } = new();

    /// <summary>Count-down viewpoints: a wide shot from ahead, a side shot, then behind the player's start.</summary>
    public Transform IntroTarget1 { get; internal set; } = null!;
    public Transform IntroTarget2 { get; internal set; } = null!;
    public Transform IntroPlayer { get; internal set; } = null!;

    /// <summary>Trigger zones across the road, in order round the lap.</summary>
    public List<LevelZone> Checkpoints { get; } = new();
    public List<OffRoadResetZone> ResetZones { get; } = new();
    /// <summary>Volumes over the hazards (the scene tags them "Planer").</summary>
    public List<LevelZone> FallPlanes { get; } = new();

    /// <summary>The picture faces of the giant screens (each an object named "Screen" under "Details").</summary>
    public List<MeshRenderer> ScreenFaces { get; } = new();
    /// <summary>The objects named "Sound-Audience", one per stand.</summary>
    public List<GameObject> AudienceSounds { get; } = new();
    /// <summary>The objects tagged "Camera_Point".</summary>
    public List<GameObject> CameraPoints { get; } = new();
    /// <summary>The material every crowd face shares, and the frames it cycles through.</summary>
    public Material AudienceMaterial { get; internal set; } = null!;
    public List<Texture2D> AudienceTextures { get; } = new();

    /// <summary>Renderers whose texture scrolls (advert banners, water).</summary>
    public List<MeshRenderer> ScrollingFaces { get; } = new();
    /// <summary>Groups of loose props: each group's first child is its base, the rest are kinematic pieces ready to settle.</summary>
    public List<GameObject> SettleProps { get; } = new();
    /// <summary>A prop that may slide along world z between -15 and 15 without reaching the road.</summary>
    public GameObject Mover { get; internal set; } = null!;
    public List<OffRoadArrowSwitch> ArrowSwitches { get; } = new();
    public List<OffRoadPerson> People { get; } = new();

    /// <summary>Top speeds in km/h for the five opponents' race drivers.</summary>
    public float[] OpponentSpeeds { get; internal set; } = Array.Empty<float>();
}
