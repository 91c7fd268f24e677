using Dustbowl.Engine;

namespace Dustbowl.Content.Levels;

/// <summary>
/// A pair of arrow boards before a bend that a passing player swaps for another pair: the trigger across the
/// road and the four boards (the first two shown at the start, the last two hidden).
/// </summary>
public sealed class OffRoadArrowSwitch
{
    public OffRoadArrowSwitch(LevelZone zone, GameObject[] arrows)
    {
        Zone = zone;
        Arrows = arrows;
    }

    public LevelZone Zone { get; }
    public IReadOnlyList<GameObject> Arrows { get; }
}
