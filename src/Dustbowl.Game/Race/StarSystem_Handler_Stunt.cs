using Dustbowl.Engine;

namespace Dustbowl.Game.Race;

/// <summary>The stars of the race's completion dialog, from the player's finishing place, and the race coin counter.</summary>
public sealed class StarSystem_Handler_Stunt : Behaviour
{
    public int currentPos;
    public int coinsEarned;
    /// <summary>Each star: child 0 the filled star, child 1 the empty one.</summary>
    public GameObject? star1, star2, star3;
    public GameObject? coinsText;
}
