using System.Numerics;
using Dustbowl.Content.Art;
using Dustbowl.Content.Levels;
using Dustbowl.Engine;
using Dustbowl.Game.Arena;
using Dustbowl.Game.Combat;
using Dustbowl.Game.Profile;
using Dustbowl.Vehicles;

namespace Dustbowl.Content.Scenes.Play;

/// <summary>
/// The level templates of the gameplay scenes: a level layout with its game parts attached — the wave
/// task with its opponents and garage, the finish and fail triggers, reset points and the fall guard.
/// </summary>
public static class PlayLevels
{
    public const int LevelsPerMode = 10;

    /// <summary>The ten templates of a mode, level 1 first.</summary>
    public static Prefab[] Templates(int mode)
    {
        var list = new Prefab[LevelsPerMode];
        for (int i = 0; i < LevelsPerMode; i++)
        {
            int level = i + 1;
            list[i] = new Prefab(LevelLayouts.RootName(mode, level), () => Build(mode, level));
        }
        return list;
    }

    /// <summary>Where the player starts in each level when the level has no spawn point.</summary>
    public static Vector3[] StartPositions(int mode)
    {
        var list = new Vector3[LevelsPerMode];
        for (int i = 0; i < LevelsPerMode; i++) list[i] = new Vector3(0f, 0.5f, 0f);
        return list;
    }

    public static GameObject Build(int mode, int level)
    {
        LevelLayout layout = LevelLayouts.Build(mode, level)
            ?? throw new InvalidOperationException($"no layout for level {level} of mode {mode}");
        GameObject root = layout.Root;
        LevelBaseTask task = root.AddComponent<LevelBaseTask>();
        task.spawnPosition = layout.Spawn;
        GameMode row = GameModes.Of(mode);
        if (row.IsArena) ArenaWaves(layout, task, level);
        else RaceOpponents(layout, task, row);
        Triggers(layout, mode);
        if (row.IsArena) Hazards(layout);
        FallGuard guard = root.AddComponent<FallGuard>();
        guard.fallPlaneY = layout.FallPlaneY;
        guard.wrecks = row.FallWrecks;
        // Arena opponents out of reach are put back in the fight, where no drain wrecks them first.
        if (row.IsArena && !row.FallWrecks)
        {
            OpponentReturn back = root.AddComponent<OpponentReturn>();
            back.fallPlaneY = layout.FallPlaneY;
            back.returnPoints = layout.EnemyStarts.ToArray();
        }
        return root;
    }

    private static void ArenaWaves(LevelLayout layout, LevelBaseTask task, int level)
    {
        int[] waves = WavesFor(layout.Waves, level);
        task.WaveTask = waves;
        task.EnemyWaves = Math.Max(1, waves.Length);
        int first = waves.Length > 0 ? Math.Max(0, waves[0]) : 0;
        int start = 0;
        var firstWave = new List<GameObject?>();
        for (; start < first && start < layout.EnemyStarts.Count; start++)
            firstWave.Add(Hunter(layout, layout.EnemyStarts[start], start, layout.Root.transform, active: false));
        task.EnemyObject = firstWave.ToArray();

        // Each later wave: one opponent out of the garage, the rest at the next free starts.
        var garage = new List<GameObject?>();
        var extra2 = new List<GameObject?>();
        var extra3 = new List<GameObject?>();
        int index = first;
        for (int w = 1; w < waves.Length; w++)
        {
            garage.Add(GarageRig(layout, index++));
            List<GameObject?> extras = w == 1 ? extra2 : extra3;
            for (int k = 1; k < waves[w] && start < layout.EnemyStarts.Count; k++, start++)
                extras.Add(Hunter(layout, layout.EnemyStarts[start], index++, layout.Root.transform, active: false));
        }
        task.CarAnimation = garage.ToArray();
        task.carsWave2 = extra2.ToArray();
        task.carsWave3 = extra3.ToArray();
        task.TotalEnemies = Sum(waves);
        if (layout.GarageDoor != null)
        {
            GarageDoorAnimator door = layout.Root.AddComponent<GarageDoorAnimator>();
            door.enabled = false;
            door.door = layout.GarageDoor;
            door.openOffset = Vector3.Zero;
            door.openEuler = Rotation.ToEuler(layout.GarageDoorOpenRotation);
            task.GarageDoorAnimation = door;
        }
        if (layout.GarageCamera != null) task.GarageCamera = GarageCamera(layout.GarageCamera);
        task.startingFireworks = Fireworks.Build(layout.Root.transform, LaunchPoints(layout));
    }

    /// <summary>
    /// Early levels show their second-wave extras again with every later wave, so a wave after the second
    /// can only bring its garage opponent there: its count is held to what can be met.
    /// </summary>
    private static int[] WavesFor(int[] waves, int level)
    {
        var copy = (int[])waves.Clone();
        if (level <= LevelBaseTask.LastEarlyLevel)
            for (int w = 2; w < copy.Length; w++) copy[w] = Math.Min(copy[w], 1);
        return copy;
    }

    private static int Sum(int[] values)
    {
        int total = 0;
        foreach (int v in values) total += Math.Max(0, v);
        return total;
    }

    private static GameObject Hunter(LevelLayout layout, Transform at, int index, Transform parent, bool active)
    {
        GameObject bike = PlayVehicles.Rival(index);
        bike.transform.SetParent(parent, false);
        bike.transform.SetPositionAndRotation(at.position + new Vector3(0f, 0.05f, 0f), at.rotation);
        ArenaDriver driver = bike.AddComponent<ArenaDriver>();
        driver.maxSpeed = 55f + Math.Min(30f, layout.Level * 3f);
        PlayVehicles.SetBumperDamage(bike, HunterBumperDamage(layout.Level));
        bike.SetActive(active);
        return bike;
    }

    /// <summary>
    /// Hunters hit 0.2 harder bowl by bowl up to the fifth and 0.3 harder past it, where the waves stop growing:
    /// from the sixth bowl on a wave is four hunters, then a garage run with one more, then the garage run (the
    /// open Twin Hills and Colosseum bring one more with it), so the bowls step up through harder hits rather
    /// than through more hunters at once. Measured with the bench's arena-play pilot on the starting bike, the
    /// wins fall from about seven in ten in the fifth bowl to about one in five in the tenth; the strongest bike
    /// wins the tenth four times in five.
    /// </summary>
    private static float HunterBumperDamage(int level) =>
        2.5f + 0.2f * Math.Min(level, LastGentleLevel) + 0.3f * Math.Max(0, level - LastGentleLevel);

    /// <summary>The last bowl whose hunters still hit only 0.2 harder than the one before.</summary>
    private const int LastGentleLevel = 5;

    private static GameObject? GarageRig(LevelLayout layout, int index)
    {
        if (layout.GarageInside == null) return null;
        var rig = new GameObject("GarageRun" + (index + 1));
        rig.transform.SetParent(layout.Root.transform, false);
        rig.transform.SetPositionAndRotation(layout.GarageInside.position, layout.GarageInside.rotation);
        GameObject bike = PlayVehicles.Rival(index);
        bike.transform.SetParent(rig.transform, false);
        bike.transform.localPosition = new Vector3(0f, 0.05f, 0f);
        bike.AddComponent<ArenaDriver>().maxSpeed = 60f + Math.Min(30f, layout.Level * 3f);
        PlayVehicles.SetBumperDamage(bike, HunterBumperDamage(layout.Level));
        // Not counted until the garage sequence lets it loose.
        bike.GetComponent<HealthScript>()!.enabled = false;
        GarageDriveOut drive = rig.AddComponent<GarageDriveOut>();
        if (layout.GarageExit != null)
        {
            Vector3 way = layout.GarageExit.position - layout.GarageInside.position;
            drive.driveOffset = Vector3.Transform(way, Quaternion.Conjugate(layout.GarageInside.rotation));
        }
        rig.SetActive(false);
        return rig;
    }

    /// <summary>Rockets go up behind the arena's four corners, where the crowd can see them.</summary>
    private static Vector3[] LaunchPoints(LevelLayout layout)
    {
        Bounds e = layout.Extent;
        Vector3 c = e.center, h = e.extents;
        float y = e.min.Y;
        return new[]
        {
            new Vector3(c.X - h.X, y, c.Z + h.Z), new Vector3(c.X + h.X, y, c.Z + h.Z),
            new Vector3(c.X + h.X, y, c.Z - h.Z), new Vector3(c.X - h.X, y, c.Z - h.Z),
        };
    }

    private static GameObject GarageCamera(Transform pose)
    {
        var cam = new GameObject("GarageCamera");
        cam.transform.SetParent(pose, false);
        Camera c = cam.AddComponent<Camera>();
        c.fieldOfView = 55f;
        c.nearClipPlane = 0.3f;
        c.farClipPlane = 1200f;
        c.depth = 5f;
        cam.SetActive(false);
        return cam;
    }

    private static void RaceOpponents(LevelLayout layout, LevelBaseTask task, GameMode mode)
    {
        var rivals = new List<GameObject?>();
        for (int i = 0; i < layout.EnemyStarts.Count; i++)
        {
            Transform at = layout.EnemyStarts[i];
            GameObject bike = PlayVehicles.Rival(i);
            bike.transform.SetParent(layout.Root.transform, false);
            bike.transform.SetPositionAndRotation(at.position + new Vector3(0f, 0.05f, 0f), at.rotation);
            RaceDriver driver = bike.AddComponent<RaceDriver>();
            driver.path = layout.EnemyWaypoints;
            driver.maxSpeed = layout.PaceSpeed > 0f ? layout.PaceSpeed : 80f;
            driver.laneOffset = i % 2 == 0 ? 1.5f : -1.5f;
            // After a count-down (death and stunt races) the opponents' bodies are released when the race starts;
            // the other races (the mud race) switch them on.
            if (mode.CountDown) bike.GetComponent<Rigidbody>()!.isKinematic = true;
            else bike.SetActive(false);
            rivals.Add(bike);
        }
        task.EnemyObject = rivals.ToArray();
        // The race is decided at the finish; wrecking every rival ends it too.
        task.WaveTask = new[] { Math.Max(1, rivals.Count) };
        task.EnemyWaves = 1;
        task.TotalEnemies = rivals.Count;
    }

    /// <summary>
    /// The arena's free spots, in turn: explosive drums, wooden boxes, and now and then a shield or a boost,
    /// so every bowl has something to smash and something to grab.
    /// </summary>
    private static void Hazards(LevelLayout layout)
    {
        Transform parent = layout.Root.transform;
        for (int i = 0; i < layout.HazardSpots.Count; i++)
        {
            GameObject prop = (i % 6) switch
            {
                0 or 3 => HazardProps.Drum(),
                1 or 4 => HazardProps.WoodBox(),
                2 => PickupProps.Shield().Instantiate(),
                _ => PickupProps.Boost().Instantiate(),
            };
            prop.transform.SetParent(parent, false);
            prop.transform.position = layout.HazardSpots[i];
        }
    }

    private static void Triggers(LevelLayout layout, int mode)
    {
        if (layout.Finish != null)
        {
            GameObject finish = layout.Finish.AddTrigger("FinishTrigger");
            finish.AddComponent<LevelCompleteTriger>().isSkidding = true;
            finish.AddComponent<LevelFailTriger>();
        }
        foreach (LevelZone reset in layout.ResetPoints)
            reset.AddTrigger("ResetPoint").AddComponent<ResetManager>();
    }
}
