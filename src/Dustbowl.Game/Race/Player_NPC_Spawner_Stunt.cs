using Dustbowl.Engine;
using Dustbowl.Game.Arena;
using Dustbowl.Game.Profile;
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

    /// <summary>The player's bike once spawned.</summary>
    public GameObject? playerCar { get; private set; }

    internal static void ResetStatics() => instance = null;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Start()
    {
        if (!instance.Alive()) instance = this;
        // A bike ridden for one run from the command line, else the garage's choice.
        selectedCar_Number = Constant.rideVehicle >= 0 ? Constant.rideVehicle : Constant.GetSelectedCarNo();
        Gameplay_Script_Handler_Stunt? race = Gameplay_Script_Handler_Stunt.gsh;
        if (!race.Alive()) race = null;
        if (race != null) race.RespawnPoint = spawnPositions_Player;
        GamePlayHud? hud = GamePlayHud.gph;
        if (hud.Alive()) hud.RespawnPoint = spawnPositions_Player;

        SpawnPlayer(race);
        SpawnOpponents();
    }

    private void SpawnPlayer(Gameplay_Script_Handler_Stunt? race)
    {
        Prefab? template = (uint)selectedCar_Number < (uint)playerCars.Length ? playerCars[selectedCar_Number] : null;
        if (template == null || !spawnPositions_Player.Alive())
        {
            Debug.LogWarning($"The race has no bike {selectedCar_Number} or no start point for it; the player is not spawned.");
            return;
        }
        GameObject bike = Instantiate(template, spawnPositions_Player.position, spawnPositions_Player.rotation);
        playerCar = bike;
        if (mainCamera.Alive() && mainCamera.GetComponent<ChaseCamera>() is { } chase) chase.SetPlayerVehicle(bike);
        // The driving buttons may have started before the bike existed and found nothing to drive.
        DrivingButtons? buttons = FindObjectOfType<DrivingButtons>();
        if (buttons.Alive()) buttons.SetVehicle(bike.GetComponent<CarController>());
        if (race == null) return;
        if (bike.GetComponent<PositionDisplay>() is { } display) display.image = race.positionImage;
        if (race.depthOfField.Alive()) race.depthOfField.SetFocus(bike.transform);
        race.player = bike;
    }

    private void SpawnOpponents()
    {
        int missing = 0;
        for (int i = 0; i < npcCars.Length; i++)
        {
            if (i == selectedCar_Number || npcCars[i] == null) continue;
            Transform? at = i < spawnPositions_NPC.Length ? spawnPositions_NPC[i] : null;
            if (!at.Alive())
            {
                missing++;
                continue;
            }
            GameObject rival = Instantiate(npcCars[i]!, at.position, at.rotation);
            // The opponents wait for the start signal, whatever their template says.
            if (rival.GetComponent<RaceDriver>() is { } driver) driver.enabled = false;
        }
        if (missing > 0) Debug.LogWarning($"The race has no start point for {missing} opponent(s); they are left out.");
    }
}
