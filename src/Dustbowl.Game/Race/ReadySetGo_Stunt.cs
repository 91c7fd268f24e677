using Dustbowl.Engine;

namespace Dustbowl.Game.Race;

/// <summary>The start count-down: the intro camera's three moves, "3", "2", "1", "Go!" and the start lights.</summary>
public sealed class ReadySetGo_Stunt : Behaviour
{
    public GameObject? Target1, Target2, Player;
    public GameObject? Camera;
    public GameObject? KMHLabel;
    public bool isRival_mode;
}
