using Dustbowl.Engine;
using Dustbowl.Game.Race;
using Dustbowl.Game.World;
using Dustbowl.Vehicles;

namespace Dustbowl.Content.Scenes.OffRoad;

/// <summary>
/// Hooks the player's bike, once the spawner has made it, to what follows it: track culling, the stadium screens'
/// camera, the place badge on the HUD and the driving buttons. Then it rests.
/// </summary>
public sealed class OffRoadLinks : Behaviour
{
    public RaceHud? hud;
    public DrivingButtons? buttons;
    public Camera_Screen? screens;
    public TrackConfig? culling;

    /// <summary>The bike everything was hooked to (none yet).</summary>
    public GameObject? linked { get; private set; }

    protected override void Update()
    {
        GameObject? player = Gameplay_Script_Handler_Stunt.gsh?.player;
        if (!player.Alive() || ReferenceEquals(player, linked)) return;
        linked = player;
        Transform t = player.transform;
        if (culling != null) culling.player = t;
        if (screens != null) screens.player = t;
        PositionDisplay? place = player.GetComponent<PositionDisplay>();
        if (place != null) hud?.ShowPlaces(place);
        CarController? car = player.GetComponent<CarController>();
        if (car != null) buttons?.SetVehicle(car);
    }
}
