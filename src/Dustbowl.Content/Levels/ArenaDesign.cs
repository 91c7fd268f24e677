namespace Dustbowl.Content.Levels;

/// <summary>The table of one arena level: outline, floor, stands, garage, props and enemies.</summary>
internal sealed class ArenaDesign
{
    public required string Name { get; init; }
    public ArenaShape Shape { get; init; }
    /// <summary>Half the inside width (x) and depth (z) of the walls.</summary>
    public float HalfX { get; init; }
    public float HalfZ { get; init; }
    /// <summary>Corner cut (octagon) or corner radius (stadium).</summary>
    public float Corner { get; init; } = 8f;
    /// <summary>Width of the banked rim along the walls, and how high it rises at the wall.</summary>
    public float Bank { get; init; }
    public float BankHeight { get; init; }
    public float WallHeight { get; init; } = 2.4f;
    public ArenaSide Stands { get; init; }
    public ArenaSide RoofedStands { get; init; }
    /// <summary>Where along the north wall (x) the garage stands.</summary>
    public float GarageOffset { get; init; }
    public RampDesign[] Ramps { get; init; } = Array.Empty<RampDesign>();
    public MoundDesign[] Mounds { get; init; } = Array.Empty<MoundDesign>();
    public ObstacleDesign[] Obstacles { get; init; } = Array.Empty<ObstacleDesign>();
    /// <summary>Enemies to destroy per wave.</summary>
    public required int[] Waves { get; init; }
    public int Hazards { get; init; } = 8;
    public bool Night { get; init; }
    public VortexDesign? Vortex { get; init; }
    public uint Seed { get; init; } = 1;

    /// <summary>Opponents that need a start of their own: the first wave, and each later wave's extras beside its garage vehicle.</summary>
    public int StartCount
    {
        get
        {
            int count = Waves.Length > 0 ? Waves[0] : 0;
            for (int i = 1; i < Waves.Length; i++) count += Math.Max(0, Waves[i] - 1);
            return count;
        }
    }
}
