using Dustbowl.Engine;
using Dustbowl.Game.Race;

namespace Dustbowl.Content.Scenes.OffRoad;

/// <summary>
/// R on the keyboard and West on the pad do what the HUD's reset button does in a race: back to the last checkpoint
/// (once the bike has come to rest), not merely righted where it lies.
/// </summary>
public sealed class RaceResetKey : Behaviour
{
    protected override void Update()
    {
        if (!Input.GetKeyDown(KeyCode.R) && !Input.GetGamepadButtonDown(GamepadButton.West)) return;
        Gameplay_Script_Handler_Stunt? race = Gameplay_Script_Handler_Stunt.gsh;
        if (race.Alive() && !race.level_complete_or_fail_event && Time.timeScale > 0.5f) race.Respawn();
    }
}
