using System.Numerics;
using Dustbowl.Engine;

namespace Dustbowl.Game.World;

/// <summary>
/// An ordered path of waypoints: the active objects below this one, depth first. New waypoints can be added
/// at a tile's place, and the path's length is given in kilometres.
/// </summary>
public sealed class WayPointsControler : Behaviour
{
    public const string WaypointNamePrefix = "Waypoint ";

    public List<Transform> waypoints = new();

    /// <summary>Rebuilds <see cref="waypoints"/> from the active objects below this one, depth first, this one excluded.</summary>
    public void GetWaypoints()
    {
        waypoints.Clear();
        Collect(transform);
    }

    /// <summary>Adds a waypoint named "Waypoint N" (N the number there were) at the tile's place and turn, then rebuilds the path.</summary>
    public void AddWayPoint(Transform newTile)
    {
        if (!newTile.Alive())
        {
            Debug.LogWarning("WayPointsControler.AddWayPoint: no tile to place the waypoint at.");
            return;
        }
        var point = new GameObject(WaypointNamePrefix + waypoints.Count);
        point.transform.SetParent(transform, false);
        point.transform.SetPositionAndRotation(newTile.position, Rotation.Euler(newTile.eulerAngles));
        GetWaypoints();
    }

    /// <summary>
    /// The path's length in kilometres: the stretches between consecutive waypoints. The path is open, so a
    /// loop counts its closing stretch only when its last waypoint stands back on the first. Where a waypoint
    /// is gone, the stretch from the last waypoint to the first stands in for the missing one.
    /// </summary>
    public float Kilometros()
    {
        int n = waypoints.Count;
        double sum = 0;
        for (int i = 0; i < n - 1; i++)
        {
            Transform? a = waypoints[i];
            if (!a.Alive()) continue;
            Transform? b = waypoints[i + 1];
            if (b.Alive())
            {
                sum += Vector3.Distance(a.position, b.position);
                continue;
            }
            Transform? last = waypoints[n - 1], first = waypoints[0];
            if (last.Alive() && first.Alive()) sum += Vector3.Distance(last.position, first.position);
        }
        return (float)(sum / 1000.0);
    }

    private void Collect(Transform parent)
    {
        for (int i = 0; i < parent.childCount; i++)
        {
            Transform child = parent.GetChild(i);
            if (!child.gameObject.activeInHierarchy) continue;
            waypoints.Add(child);
            Collect(child);
        }
    }
}
