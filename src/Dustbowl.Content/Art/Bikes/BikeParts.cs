using Dustbowl.Engine;

namespace Dustbowl.Content.Art.Bikes;

/// <summary>A built garage bike model and the pieces its upgrades switch: the wheels and the armor and body-kit models.</summary>
internal sealed class BikeParts
{
    public BikeParts(GameObject root, Transform[] wheels, GameObject[] armour, GameObject[] bodyKits)
    {
        Root = root;
        Wheels = wheels;
        Armour = armour;
        BodyKits = bodyKits;
    }

    public GameObject Root { get; }
    /// <summary>Front left, front right, rear left, rear right; child k of each is tyre part k.</summary>
    public Transform[] Wheels { get; }
    public GameObject[] Armour { get; }
    public GameObject[] BodyKits { get; }
}
