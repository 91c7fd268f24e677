using Dustbowl.Engine;
using Dustbowl.Vehicles;

namespace Dustbowl.Game.Race;

/// <summary>Puts the player's garage bike and one opponent for every other garage model on the grid.</summary>
public sealed class Player_NPC_Spawner_Stunt : Behaviour
{
    public static Player_NPC_Spawner_Stunt? instance;

    public Prefab?[] playerCars = Array.Empty<Prefab?>();
    public Prefab?[] npcCars = Array.Empty<Prefab?>();
    public Transform?[] spawnPositions_NPC = Array.Empty<Transform?>();
    public Transform? spawnPositions_Player;
    public GameObject? mainCamera;
    public RacePositionRegistry? positionRegistry;
    public int selectedCar_Number;
    /// <summary>The race driver's top speed (km/h) given to the i-th opponent at "Go!".</summary>
    public float[] npcCarsSpeed = Array.Empty<float>();

    internal static void ResetStatics() => instance = null;
}
