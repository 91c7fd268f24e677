using System.Numerics;
using Dustbowl.Engine;

namespace Dustbowl.Game.Menus;

/// <summary>
/// A restless loading spinner: each frame it turns by the cross product of two random vectors with
/// components in {−1, 0}, i.e. −1, 0 or +1 degree about each of its own axes.
/// </summary>
public sealed class SpinLoad : Behaviour
{
    public bool active;
    public Vector3 rand1;
    public Vector3 rand2;

    protected override void Update()
    {
        if (!active) return;
        rand1 = new Vector3(Random.Range(-1, 1), Random.Range(-1, 1), Random.Range(-1, 1));
        rand2 = new Vector3(Random.Range(-1, 1), Random.Range(-1, 1), Random.Range(-1, 1));
        transform.Rotate(Vector3.Cross(rand1, rand2));
    }
}
