using Dustbowl.Engine;
using Dustbowl.Game.Profile;
using Dustbowl.Vehicles;

namespace Dustbowl.Game.Arena;

/// <summary>
/// The simpler spawner some scenes use instead of the <see cref="LevelLoader"/>: places the vehicle stored
/// under "SelectedCar" at the selected level's spawn point and points the chase camera at it.
/// </summary>
public sealed class PlayerSpawner : Behaviour
{
    public static PlayerSpawner? instance;

    internal static void ResetStatics() => instance = null;

    /// <summary>Vehicle templates; entry V is vehicle V.</summary>
    public Prefab[] _player_cars = Array.Empty<Prefab>();
    /// <summary>Spawn points; entry L-1 is level L.</summary>
    public Transform[] _spawnPos = Array.Empty<Transform>();
    public int selectedCar;
    public int selectedLevel;
    public ChaseCamera? chaseCamera;

    protected override void Awake()
    {
        instance = this;
        selectedCar = Constant.GetSelectedCar();
        selectedLevel = Constant.Selected_Level;
        Debug.Log("selected level is: " + selectedLevel);
        SpawnPlayer(selectedCar);
        chaseCamera?.AcquireTarget();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Creates vehicle <paramref name="SelectedCar"/> at the selected level's spawn point.</summary>
    public GameObject? SpawnPlayer(int SelectedCar)
    {
        int car = LevelLoader.ClampIndex(SelectedCar, _player_cars.Length, "vehicle " + SelectedCar, "vehicle templates");
        int spot = LevelLoader.ClampIndex(selectedLevel - 1, _spawnPos.Length, "level " + selectedLevel, "spawn points");
        if (car < 0 || spot < 0 || !_spawnPos[spot].Alive()) return null;
        Transform at = _spawnPos[spot];
        return Instantiate(_player_cars[car], at.position, at.rotation);
    }
}
