using Dustbowl.Engine;

namespace Dustbowl.Game.Tests.Menus;

/// <summary>Counts the collisions its object starts, so a test knows a second hit really happened.</summary>
internal sealed class CollisionCounter : Behaviour
{
    public int count;

    protected override void OnCollisionEnter(Collision collision) => count++;
}
