using Dustbowl.Engine;

namespace Dustbowl.Game.Arena;

/// <summary>A checkpoint: records where the player passed, for the race controllers' respawn.</summary>
public sealed class CheckPoint : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        // Setting the off-road race controller's respawn point applies only to the off-road race; it comes with that controller.
        GamePlayHud? hud = GamePlayHud.gph;
        if (hud.Alive()) hud.RespawnPoint = other.transform;
    }
}
