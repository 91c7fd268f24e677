using System.Numerics;
using Dustbowl.Engine;
using Dustbowl.Game;

namespace Dustbowl.Content.Scenes.Play;

/// <summary>
/// A count-down camera keeps the player's bike in the middle of its shot from wherever it was put. One with
/// <see cref="placeAroundPlayer"/> also puts itself at <see cref="offset"/> in the bike's own frame each time
/// it comes on, for races whose controller leaves the cameras where the scene made them.
/// </summary>
public sealed class StartCameraAim : Behaviour
{
    public bool placeAroundPlayer;
    /// <summary>Metres right, up and ahead of the bike.</summary>
    public Vector3 offset;

    protected override void OnEnable()
    {
        if (!placeAroundPlayer) return;
        GameObject? player = LevelLoader.instance?.PlayerCar;
        if (!player.Alive()) return;
        Transform bike = player!.transform;
        transform.position = bike.position + Vector3.Transform(offset, bike.rotation);
        Aim(bike.position);
    }

    protected override void LateUpdate()
    {
        GameObject? player = LevelLoader.instance?.PlayerCar;
        if (!player.Alive()) return;
        Aim(player!.transform.position);
    }

    private void Aim(Vector3 bike)
    {
        Vector3 to = bike + new Vector3(0f, 0.8f, 0f) - transform.position;
        if (to.LengthSquared() < 1e-4f) return;
        transform.rotation = Rotation.LookRotation(Vector3.Normalize(to), Vector3.UnitY);
    }
}
