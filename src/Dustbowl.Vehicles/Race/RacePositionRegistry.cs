using Dustbowl.Engine;

namespace Dustbowl.Vehicles;

/// <summary>
/// Ranks the racers in <see cref="racers"/> every frame while enabled: by lap, then checkpoint, then distance
/// along the path, and writes each one's <see cref="RacePosition.position"/> (0 = first). Racers that are
/// gone or switched off are left out. Sits on the object tagged "PositionSystem".
/// </summary>
public sealed class RacePositionRegistry : Behaviour
{
    private readonly List<RacePosition> _order = new(8);

    /// <summary>The racers, in the order they were added; the game fills this.</summary>
    public List<RacePosition> racers { get; } = new();

    /// <summary>The path racers are measured along (each racer may name its own instead).</summary>
    public WaypointPath? path { get; set; }

    /// <summary>The racers from first to last, as of the last update.</summary>
    public IReadOnlyList<RacePosition> standings => _order;

    public RacePosition? leader => _order.Count > 0 ? _order[0] : null;

    protected override void Update() => Rank();

    /// <summary>Measures and ranks now (the frame does this on its own).</summary>
    public void Rank()
    {
        _order.Clear();
        for (int i = 0; i < racers.Count; i++)
        {
            RacePosition? r = racers[i];
            if (!r.Alive() || !r.isActiveAndEnabled || _order.Contains(r)) continue;
            r.Track(path);
            _order.Add(r);
        }
        // Insertion sort: a handful of racers, nearly in order from the last frame, and no allocation.
        for (int i = 1; i < _order.Count; i++)
        {
            RacePosition r = _order[i];
            int j = i - 1;
            while (j >= 0 && RacePosition.IsAhead(r, _order[j]))
            {
                _order[j + 1] = _order[j];
                j--;
            }
            _order[j + 1] = r;
        }
        for (int i = 0; i < _order.Count; i++) _order[i].position = i;
    }
}
