using Dustbowl.Game.World;

namespace Dustbowl.Game.Arena;

// The radar on the player's vehicle: hidden over count-downs, the objective, pauses and result screens, shown while driving.
public sealed partial class GamePlayHud
{
    /// <summary>Shows or hides the radar when there is one (levels may have none).</summary>
    private void ShowRadar(bool shown)
    {
        RadarSystem? radar = RadarSystem.Find(CurrentPlayer());
        if (radar != null) radar.Show = shown;
    }
}
