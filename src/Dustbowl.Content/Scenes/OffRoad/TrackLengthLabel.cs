using System.Globalization;
using Dustbowl.Engine;
using Dustbowl.Game.World;

namespace Dustbowl.Content.Scenes.OffRoad;

/// <summary>
/// Shows a track's lap length on the loading overlay as its waypoint path measures it. It measures once the scene is
/// live, since the path gathers only the waypoints that are switched on.
/// </summary>
public sealed class TrackLengthLabel : Behaviour
{
    public Text? label;

    /// <summary>The lap in kilometres, once measured.</summary>
    public float kilometres { get; private set; }

    protected override void Start()
    {
        WayPointsControler? line = GetComponent<WayPointsControler>();
        if (line == null) return;
        line.GetWaypoints();
        // The path counts up to its last point: one more on the first closes the ring.
        if (line.waypoints.Count > 1 && line.waypoints[^1].position != line.waypoints[0].position) line.AddWayPoint(line.waypoints[0]);
        kilometres = line.Kilometros();
        if (label != null) label.text = "LENGTH  " + kilometres.ToString("0.0", CultureInfo.InvariantCulture) + " km a lap";
    }
}
