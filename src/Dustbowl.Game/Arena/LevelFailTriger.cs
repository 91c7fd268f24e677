using Dustbowl.Engine;
using Dustbowl.Game.Profile;

namespace Dustbowl.Game.Arena;

/// <summary>The finish seen from the opponent's side: an enemy arriving first fails the level.</summary>
public sealed class LevelFailTriger : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Enemy") || Constant.islevelComplete) return;
        Debug.Log("***************************");
        GamePlayHud? hud = GamePlayHud.gph;
        if (hud.Alive()) hud.ShowFailedDialog();
    }
}
