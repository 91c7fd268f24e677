using Dustbowl.Content;
using Dustbowl.Engine;
using Dustbowl.Game.Profile;
using Dustbowl.Game.Race;
using Dustbowl.Game.Services;
using Dustbowl.Vehicles;

namespace Dustbowl.Bench;

/// <summary>
/// Plays one off-road race headless, as the menu would start it (ads off, the chosen garage bike, a seeded game), with
/// a race driver at the player's wheel tuned as a player of the given skill drives: a new player brakes early and
/// keeps the nitro for the straights he is sure of; a good one carries more speed through the bends.
/// </summary>
public static class RacePlayRun
{
    public const float DefaultTimeLimit = 600f;

    public static RacePlayResult Play(SceneRegistry registry, int level, int vehicle, int seed, string skill,
        double frameTime = HeadlessHost.DefaultFrameTime, float timeLimit = DefaultTimeLimit, float speedScale = 1f)
    {
        GameBoot.Reset();
        try
        {
            return PlayOnce(registry, level, vehicle, seed, skill, frameTime, timeLimit, speedScale);
        }
        finally
        {
            GameBoot.Reset();
        }
    }

    private static RacePlayResult PlayOnce(SceneRegistry registry, int level, int vehicle, int seed, string skill, double frameTime,
        float timeLimit, float speedScale)
    {
        using var host = new HeadlessHost(registry, seed: seed);
        host.FrameTime = frameTime;
        host.Runtime.MakeCurrent();
        GameServices.Install(adsEnabled: false);
        Constant.SetSelectedCarNo(vehicle);
        LevelOpen.Load(host, GameModes.OffRoadRacingMode, level);
        host.StepUntil(() => Player_NPC_Spawner_Stunt.instance != null, maxFrames: 600);
        // Balancing: every opponent's top speed scaled, to find the tuning before it is written into the track's table.
        float[]? speeds = Player_NPC_Spawner_Stunt.instance?.npcCarsSpeed;
        if (speeds != null)
            for (int i = 0; i < speeds.Length; i++) speeds[i] *= speedScale;
        return Race(host, seed, skill, timeLimit);
    }

    /// <summary>
    /// Races the off-road level loaded in <paramref name="host"/>: through its objective, then with the scripted player
    /// from "Go!" until the race is decided or <paramref name="timeLimit"/> game seconds pass.
    /// </summary>
    public static RacePlayResult Race(HeadlessHost host, int seed, string skill, float timeLimit = DefaultTimeLimit)
    {
        if (!LevelOpen.ToObjective(host)) return new RacePlayResult(seed, false, "no-objective", 0f, 0f, 0);
        Gameplay_Script_Handler_Stunt race = Gameplay_Script_Handler_Stunt.gsh!;
        LevelOpen.CloseObjective();
        LevelComplete_EventHandler_Stunt? line = EngineObject.FindObjectOfType<LevelComplete_EventHandler_Stunt>();

        RaceDriver? pilot = null;
        float goAt = -1f;
        float limit = Time.time + timeLimit;
        while (Time.time < limit)
        {
            host.Step();
            CarController? car = race.player.Alive() ? race.player.GetComponent<CarController>() : null;
            if (car == null) return new RacePlayResult(seed, false, "no-bike", 0f, 0f, 0);
            if (goAt < 0f && car.enabled)
            {
                goAt = Time.time;
                pilot = Pilot(race, car, skill);
            }
            if (pilot != null && skill != "new") car.nitroInput = pilot.progress > 0f && Straight(race, pilot);
            bool decided = line != null && line.decided;
            if (!decided && !race.level_complete_or_fail_event) continue;
            // The player's win shows its dialog seconds later; a loss sets the result at once.
            bool won = decided && !race.level_complete_or_fail_event;
            return new RacePlayResult(seed, won, won ? "win" : "lost", goAt < 0f ? 0f : Time.time - goAt, Margin(race), pilot?.resets ?? 0);
        }
        return new RacePlayResult(seed, false, "timeout", timeLimit, Margin(race), pilot?.resets ?? 0);
    }

    private static RaceDriver Pilot(Gameplay_Script_Handler_Stunt race, CarController car, string skill)
    {
        RaceDriver pilot = car.gameObject.AddComponent<RaceDriver>();
        pilot.path = race.positionRegistry?.path;
        pilot.maxSpeed = car.maxSpeed;
        bool good = skill != "new";
        pilot.cornerGrip = good ? 9.5f : 7f;
        pilot.brakingDeceleration = good ? 7.5f : 5.5f;
        pilot.lookAheadPerSpeed = good ? 0.35f : 0.45f;
        return pilot;
    }

    /// <summary>Nothing but straight road for the next 80 m.</summary>
    private static bool Straight(Gameplay_Script_Handler_Stunt race, RaceDriver pilot)
    {
        WaypointPath? path = race.positionRegistry?.path;
        if (path == null) return false;
        System.Numerics.Vector3 a = path.DirectionAt(pilot.progress), b = path.DirectionAt(pilot.progress + 80f);
        return System.Numerics.Vector3.Dot(a, b) > 0.97f;
    }

    /// <summary>The player's lead in metres over the best opponent (negative when behind).</summary>
    private static float Margin(Gameplay_Script_Handler_Stunt race)
    {
        RacePosition? own = race.player.Alive() ? race.player.GetComponent<RacePosition>() : null;
        if (own == null) return 0f;
        float best = float.NegativeInfinity;
        foreach (GameObject? rival in race.npcCars)
            if (rival.Alive() && rival.GetComponent<RacePosition>() is { } r) best = MathF.Max(best, r.progress);
        return float.IsNegativeInfinity(best) ? 0f : own.progress - best;
    }
}
