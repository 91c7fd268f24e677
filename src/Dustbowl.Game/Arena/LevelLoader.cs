using System.Collections;
using System.Numerics;
using Dustbowl.Engine;
using Dustbowl.Game.Combat;
using Dustbowl.Game.Profile;
using Dustbowl.Vehicles;

namespace Dustbowl.Game.Arena;

/// <summary>
/// Builds the chosen level and the player's vehicle when an arena-family scene starts, and is the one place
/// that knows that vehicle while the level runs (<see cref="instance"/>, <see cref="PlayerCar"/>). The whirlpool
/// respawn calls <see cref="SetCar"/> again. Create it before the scene's <see cref="GamePlayHud"/>, so the
/// vehicle exists when the controller's start step looks at it.
/// </summary>
public sealed class LevelLoader : Behaviour
{
    public const float FreezeDelay = 2.5f;

    /// <summary>The mode this scene plays (scene data).</summary>
    public int modeID;
    public static LevelLoader? instance;

    internal static void ResetStatics() => instance = null;

    /// <summary>Level templates; entry L-1 is level L.</summary>
    public Prefab[] levelsArray = Array.Empty<Prefab>();
    /// <summary>Start position per level, used when the level has no spawn point.</summary>
    public Vector3[] PlayerPOs = Array.Empty<Vector3>();
    /// <summary>Player vehicle templates in garage order.</summary>
    public Prefab[] PlayerCars = Array.Empty<Prefab>();
    public ChaseCamera? chaseCamera;
    public GameObject? PlayerCar;
    public GameObject? levelObject;
    public int vehicle;
    public bool isSpawningPosition;

    // Each placement gets a number, so a freeze that was due for a replaced vehicle does not hit the new one.
    private int _placement;
    // The player drove off since the last placement: the pending freeze must not catch the moving vehicle.
    private bool _released;
    private bool _frozen;

    /// <summary>The vehicle is held still by the spawn-point freeze and waits for a pedal press.</summary>
    public bool isPlayerCarFrozen => _frozen && !_released && PlayerCar.Alive() && (Body(PlayerCar)?.isKinematic ?? false);

    protected override void Awake()
    {
        instance = this;
        vehicle = Constant.rideVehicle >= 0 ? Constant.rideVehicle : Constant.GetSelectedCarNo();
        SetLevel();
        SetCar();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Creates the selected level at the world origin.</summary>
    public void SetLevel()
    {
        int index = ClampIndex(Constant.Selected_Level - 1, levelsArray.Length, "level " + Constant.Selected_Level, "level templates");
        if (index < 0) return;
        levelObject = Instantiate(levelsArray[index], Vector3.Zero, Quaternion.Identity);
    }

    /// <summary>(Re)creates the player's vehicle at the level's spawn point or start position.</summary>
    public void SetCar()
    {
        if (PlayerCar.Alive())
        {
            // Switched off at once, so nothing finds the old vehicle by its tag before it is gone at the frame's end.
            PlayerCar.SetActive(false);
            Destroy(PlayerCar);
        }
        PlayerCar = null;
        _placement++;
        _released = false;
        _frozen = false;

        Transform? spawn = SpawnPoint();
        isSpawningPosition = spawn != null;
        Vector3 position = isSpawningPosition ? spawn!.position : GetPlayerPosition();
        Quaternion rotation = isSpawningPosition ? spawn!.rotation : Quaternion.Identity;

        int index = ClampIndex(vehicle, PlayerCars.Length, "vehicle " + vehicle, "vehicle templates");
        if (index < 0) return;
        PlayerCar = Instantiate(PlayerCars[index], position, rotation);

        ApplyModeTuning(PlayerCar);
        chaseCamera?.SetPlayerVehicle(PlayerCar);
        if (!isSpawningPosition) PlayerCar.transform.position = GetPlayerPosition();
        FindObjectOfType<DrivingButtons>()?.CollectVehicles();
        Hud()?.UpdateHeealth(1f);
        if (isSpawningPosition) StartCoroutine(DelayedKinematica());
    }

    /// <summary>The start position of the selected level.</summary>
    public Vector3 GetPlayerPosition()
    {
        int index = ClampIndex(Constant.Selected_Level - 1, PlayerPOs.Length, "level " + Constant.Selected_Level, "start positions");
        return index < 0 ? Vector3.Zero : PlayerPOs[index];
    }

    /// <summary>Freezes the vehicle just placed at a spawn point, 2.5 s of real time later.</summary>
    public IEnumerator DelayedKinematica()
    {
        GameObject? car = PlayerCar;
        int placement = _placement;
        yield return new WaitForSecondsRealtime(FreezeDelay);
        if (placement != _placement || _released || !car.Alive()) yield break;
        Rigidbody? body = Body(car);
        if (body == null) yield break;
        body.isKinematic = true;
        _frozen = true;
    }

    /// <summary>Lets the player's vehicle move under physics again (the first pedal press of a placement).</summary>
    public void ReleasePlayerCar()
    {
        _released = true;
        _frozen = false;
        if (PlayerCar.Alive() && Body(PlayerCar) is { } body) body.isKinematic = false;
    }

    private void ApplyModeTuning(GameObject car)
    {
        switch ((ModeType)Constant.modeID)
        {
            case ModeType.DeathRaceMode:
                Debug.Log("PlayerCar" + car.name);
                if (car.GetComponent<CarController>() is { } controller)
                {
                    controller.engineTorque = 6000f;
                    controller.maxSpeed = 400f;
                    controller.brakeTorque = 10000f;
                }
                break;
            case ModeType.WhirlpoolMode:
                if (car.GetComponent<HealthScript>() is { } health)
                {
                    health.startingHealth = 600f;
                    health.currentHealth = 600f;
                }
                break;
        }
    }

    private Transform? SpawnPoint()
    {
        if (!levelObject.Alive()) return null;
        LevelBaseTask? task = levelObject.GetComponentInChildren<LevelBaseTask>(true);
        Transform? spawn = task?.spawnPosition;
        return spawn.Alive() ? spawn : null;
    }

    private GamePlayHud? Hud()
    {
        GamePlayHud? hud = GamePlayHud.gph;
        return hud.Alive() ? hud : FindObjectOfType<GamePlayHud>(true);
    }

    private static Rigidbody? Body(GameObject? car) => car.Alive() ? car.GetComponent<Rigidbody>() : null;

    /// <summary>
    /// Keeps an index inside a list: out-of-range choices (a damaged profile, a level beyond the templates)
    /// take the nearest entry with a warning; an empty list gives -1.
    /// </summary>
    internal static int ClampIndex(int index, int count, string what, string list)
    {
        if (count <= 0)
        {
            Debug.LogWarning($"There are no {list} for {what}; nothing placed.");
            return -1;
        }
        if ((uint)index < (uint)count) return index;
        int clamped = Math.Clamp(index, 0, count - 1);
        Debug.LogWarning($"The choice of {what} is outside the {count} {list}; using entry {clamped + 1}.");
        return clamped;
    }
}
