using Dustbowl.Engine;
using Dustbowl.Game;

namespace Dustbowl.Content.Scenes.Play;

/// <summary>
/// Puts the player back on the track after a fall off it: once the player's bike has been below the
/// level's fall plane for a moment, the level controller's reset runs (the last reset point passed, or
/// the start). Opponents recover on their own.
/// </summary>
public sealed class FallGuard : Behaviour
{
    private const float Grace = 0.6f;
    private float _below;

    public float fallPlaneY = -20f;

    protected override void Update()
    {
        GamePlayHud? hud = GamePlayHud.gph;
        GameObject? player = LevelLoader.instance?.PlayerCar;
        if (!hud.Alive() || !player.Alive() || hud!.level_complete_call)
        {
            _below = 0f;
            return;
        }
        if (player!.transform.position.Y >= fallPlaneY)
        {
            _below = 0f;
            return;
        }
        _below += Time.deltaTime;
        if (_below < Grace) return;
        _below = 0f;
        Debug.Log("The player fell off the track; putting the bike back.");
        hud.Reset();
    }
}
