using System.Numerics;
using Dustbowl.Engine;
using Dustbowl.Game.Arena;

namespace Dustbowl.Content.Scenes.Play;

/// <summary>
/// A count-down camera keeps the player's bike in the middle of its shot. Each time it comes on it takes up its
/// shot: at <see cref="offset"/> in the bike's own frame with <see cref="placeAroundPlayer"/> (for races whose
/// controller leaves the cameras where the scene made them), else where the race's controller moved it; and
/// from there it lands where it sees the bike from over the bike's deck, clear of rails, rivals and drops.
/// </summary>
public sealed class StartCameraAim : Behaviour
{
    public bool placeAroundPlayer;
    /// <summary>Metres right, up and ahead of the bike.</summary>
    public Vector3 offset;

    private readonly StartShotLanding _landing = new();

    protected override void OnEnable()
    {
        GameObject? player = LevelLoader.instance?.PlayerCar;
        if (!player.Alive()) return;
        Transform bike = player.transform;
        Vector3 wanted = placeAroundPlayer ? bike.position + Vector3.Transform(offset, bike.rotation) : transform.position;
        transform.position = _landing.Land(bike, wanted, player.GetComponent<Rigidbody>());
        Aim(bike.position);
    }

    protected override void LateUpdate()
    {
        GameObject? player = LevelLoader.instance?.PlayerCar;
        if (!player.Alive()) return;
        Aim(player.transform.position);
    }

    private void Aim(Vector3 bike)
    {
        Vector3 to = bike + new Vector3(0f, StartShotLanding.LookHeight, 0f) - transform.position;
        if (to.LengthSquared() < 1e-4f) return;
        transform.rotation = Rotation.LookRotation(Vector3.Normalize(to), Vector3.UnitY);
    }
}
