using Dustbowl.Engine;

namespace Dustbowl.Game.Race;

/// <summary>Counts the player's contacts with the fall planes: the second offers a revive, the third fails the race.</summary>
public sealed class Plannerbehave_Stunt : Behaviour
{
    public int count;
}
