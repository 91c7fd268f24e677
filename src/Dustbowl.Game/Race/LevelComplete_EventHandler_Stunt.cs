using Dustbowl.Engine;

namespace Dustbowl.Game.Race;

/// <summary>The finish line: the first racer over it decides the race; it also keeps the finishing table.</summary>
public sealed class LevelComplete_EventHandler_Stunt : Behaviour
{
    public string[] AINames = { "Harry", "Ronny", "Johnny" };
    public GameObject? levelCompleteCamera;
    public bool isStats = true;
    public GameObject? Last_Anim;
    public bool IsLastAnimation;
}
