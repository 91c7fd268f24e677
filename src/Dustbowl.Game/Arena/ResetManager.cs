using Dustbowl.Engine;

namespace Dustbowl.Game.Arena;

/// <summary>A reset point: the last one the player drove through is where the arena reset puts the vehicle.</summary>
public sealed class ResetManager : Behaviour
{
    public static ResetManager? instance;

    internal static void ResetStatics() => instance = null;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("Player")) instance = this;
    }

    protected override void OnDestroy()
    {
        // A point of an unloaded scene must not be where the next scene resets to.
        if (instance == this) instance = null;
    }
}
