using Dustbowl.Engine;
using Dustbowl.Game.Race;

namespace Dustbowl.Game.Arena;

/// <summary>A checkpoint: records where the player passed, for the race controllers' respawn.</summary>
public sealed class CheckPoint : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        Gameplay_Script_Handler_Stunt? race = Gameplay_Script_Handler_Stunt.gsh;
        if (race.Alive()) race.RespawnPoint = transform;
        GamePlayHud? hud = GamePlayHud.gph;
        if (hud.Alive()) hud.RespawnPoint = other.transform;
    }
}
