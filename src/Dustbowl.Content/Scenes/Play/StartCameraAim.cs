using Dustbowl.Engine;
using Dustbowl.Game;

namespace Dustbowl.Content.Scenes.Play;

/// <summary>A count-down camera keeps the player's bike in the middle of its shot from wherever it was put.</summary>
public sealed class StartCameraAim : Behaviour
{
    protected override void LateUpdate()
    {
        GameObject? player = LevelLoader.instance?.PlayerCar;
        if (!player.Alive()) return;
        var target = player!.transform.position + new System.Numerics.Vector3(0f, 0.8f, 0f);
        var to = target - transform.position;
        if (to.LengthSquared() < 1e-4f) return;
        transform.rotation = Rotation.LookRotation(System.Numerics.Vector3.Normalize(to), System.Numerics.Vector3.UnitY);
    }
}
