using Dustbowl.Engine;

namespace Dustbowl.Game.Race;

/// <summary>
/// Counts the player's falls into the fall planes (volumes tagged "Planer"): the first does nothing more, the
/// second offers a revive, the third and every later one fails the race. Sits on the player's bike.
/// </summary>
public sealed class Plannerbehave_Stunt : Behaviour
{
    public const string PlaneTag = "Planer";

    /// <summary>Falls since the scene was loaded; never reset within it.</summary>
    public int count;

    // A bike enters a volume once per collider of its own; one fall is one stay inside the planes.
    private int _inside;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(PlaneTag)) return;
        _inside++;
        if (_inside > 1) return;
        count++;
        Gameplay_Script_Handler_Stunt? race = Gameplay_Script_Handler_Stunt.gsh;
        if (!race.Alive() || count == 1) return;
        if (count == 2) race.Failresume();
        else race.level_fail_dailoug();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(PlaneTag) && _inside > 0) _inside--;
    }

    // Switched off, the counter hears no exits; it starts afresh when it is back on.
    protected override void OnDisable() => _inside = 0;
}
