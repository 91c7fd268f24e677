using Dustbowl.Engine;

namespace Dustbowl.Content.Levels;

/// <summary>A standing spectator: the figure's root (at its feet) and its two legs, each turned about the hip.</summary>
public sealed class OffRoadPerson
{
    public OffRoadPerson(GameObject root, Transform leftLeg, Transform rightLeg)
    {
        Root = root;
        LeftLeg = leftLeg;
        RightLeg = rightLeg;
    }

    public GameObject Root { get; }
    public Transform LeftLeg { get; }
    public Transform RightLeg { get; }
}
