using System.Numerics;
using Dustbowl.Engine;
using Dustbowl.Game.Arena;
using Dustbowl.Game.Combat;
using Dustbowl.Game.Profile;

namespace Dustbowl.Game.Tests.Combat;

/// <summary>
/// An arena level with enemy waves built in code: the player, a level template with its
/// <see cref="LevelBaseTask"/>, first-wave enemies (switched off, as before the objective dialog closes),
/// a garage with its camera, door and one drive-out rig per later wave, and the extra enemies of waves 2 and 3.
/// </summary>
internal sealed class WaveLevel : IDisposable
{
    private WaveLevel(ArenaRig rig) => Rig = rig;

    public ArenaRig Rig { get; }
    public HeadlessHost Host => Rig.Host;
    public LevelBaseTask Task { get; private set; } = null!;
    public HealthScript Player { get; private set; } = null!;
    public HealthScript[] FirstWave { get; private set; } = Array.Empty<HealthScript>();
    /// <summary>The drive-out enemy of each later wave (entry k − 1 for wave k).</summary>
    public HealthScript[] GarageEnemies { get; private set; } = Array.Empty<HealthScript>();
    public GameObject[] DisplayModels { get; private set; } = Array.Empty<GameObject>();
    public HealthScript[] Wave2Extras { get; private set; } = Array.Empty<HealthScript>();
    public HealthScript[] Wave3Extras { get; private set; } = Array.Empty<HealthScript>();
    public GameObject GarageCamera { get; private set; } = null!;
    public GarageDoorAnimator Door { get; private set; } = null!;

    /// <param name="waves">The level's enemy count per wave.</param>
    /// <param name="garageRigs">Drive-out rigs to build (one per later wave unless said).</param>
    public static WaveLevel Open(int[] waves, int level = 1, int firstWave = -1, int wave2Extras = 0, int wave3Extras = 0,
        int garageRigs = -1)
    {
        WaveLevel? built = null;
        ArenaRig rig = ArenaRig.Open(Constant.GameplayScreen, 0, level, r =>
        {
            built = new WaveLevel(r);
            built.Build(waves, firstWave < 0 ? Math.Max(0, waves[0]) : firstWave, wave2Extras, wave3Extras,
                garageRigs < 0 ? waves.Length - 1 : garageRigs);
        });
        return built!;
    }

    private void Build(int[] waves, int firstWave, int wave2Extras, int wave3Extras, int garageRigs)
    {
        Player = ArenaRig.Vehicle("Player Bike", "Player", 100f, Vector3.Zero);

        var template = new GameObject("Level");
        Task = template.AddComponent<LevelBaseTask>();
        Task.EnemyWaves = waves.Length;
        Task.WaveTask = waves;

        FirstWave = Enemies("Enemy", firstWave, template.transform, 10f);
        Task.EnemyObject = Objects(FirstWave);
        Wave2Extras = Enemies("Wave2 Enemy", wave2Extras, template.transform, 20f);
        Task.carsWave2 = Objects(Wave2Extras);
        Wave3Extras = Enemies("Wave3 Enemy", wave3Extras, template.transform, 30f);
        Task.carsWave3 = Objects(Wave3Extras);
        Task.TotalEnemies = firstWave + wave2Extras + wave3Extras + garageRigs;

        var garage = ArenaRig.Child("Garage", template.transform);
        garage.transform.localPosition = new Vector3(0f, 0f, 40f);
        GarageCamera = ArenaRig.Hidden("Garage Camera", garage.transform);
        GarageCamera.AddComponent<Camera>();
        Task.GarageCamera = GarageCamera;
        var door = ArenaRig.Child("Garage Door", garage.transform);
        Door = door.AddComponent<GarageDoorAnimator>();
        Door.enabled = false;
        Task.GarageDoorAnimation = Door;

        GarageEnemies = new HealthScript[garageRigs];
        DisplayModels = new GameObject[garageRigs];
        var animations = new GameObject?[garageRigs];
        for (int k = 0; k < garageRigs; k++)
        {
            GameObject animation = ArenaRig.Hidden("Garage Car " + (k + 2), garage.transform);
            animation.AddComponent<GarageDriveOut>();
            HealthScript enemy = ArenaRig.Vehicle("Garage Enemy " + (k + 2), "Enemy", 100f, Vector3.Zero, animation.transform);
            // Not a live enemy until the garage sequence lets it loose.
            enemy.enabled = false;
            GarageEnemies[k] = enemy;
            DisplayModels[k] = ArenaRig.Child("Display Model", animation.transform);
            animations[k] = animation;
        }
        Task.CarAnimation = animations;
    }

    private static HealthScript[] Enemies(string name, int count, Transform parent, float x)
    {
        var list = new HealthScript[count];
        for (int i = 0; i < count; i++)
        {
            list[i] = ArenaRig.Vehicle(name + " " + (i + 1), "Enemy", 100f, new Vector3(x, 0f, 6f * i), parent);
            list[i].gameObject.SetActive(false);
        }
        return list;
    }

    private static GameObject?[] Objects(HealthScript[] vehicles)
    {
        var objects = new GameObject?[vehicles.Length];
        for (int i = 0; i < vehicles.Length; i++) objects[i] = vehicles[i].gameObject;
        return objects;
    }

    /// <summary>Wrecks every enemy of the list with one heavy probe hit each.</summary>
    public static void Wreck(IEnumerable<HealthScript> enemies)
    {
        foreach (HealthScript enemy in enemies) enemy.Damage(1000f, true);
    }

    public void Seconds(double seconds) => Rig.Seconds(seconds);
    public void Step(int frames = 1) => Host.Step(frames);

    public void Dispose() => Rig.Dispose();
}
