/*
 * Play wraps PlayOnce in game resets, and PlayOnce opens the level through LevelOpen, then
 * alternates pilot and host steps until an outcome is known. The outcome, elapsed time, health and
 * wreck count are read from the live game objects before the host is disposed. Wrecked turns the
 * level's wave counters into a total, and Trace writes an occasional snapshot when a writer is
 * given.
 */
using System.Globalization;
using Dustbowl.Content;
using Dustbowl.Engine;
using Dustbowl.Game.Arena;
using Dustbowl.Game.Combat;
using Dustbowl.Game.Profile;
using Dustbowl.Game.Services;
using Dustbowl.Vehicles;

namespace Dustbowl.Bench;

/// <summary>
/// Plays one arena level headless with the <see cref="ArenaPilot"/> at the wheel, as the menu would start it
/// (ads off, the chosen garage bike, a seeded game), until the level is won, the bike is wrecked or the time
/// runs out.
/// </summary>
public static class ArenaPlayRun
{
    public const float DefaultTimeLimit = 300f;
    private const int TraceEvery = 120;

    public static ArenaPlayResult Play(SceneRegistry registry, int mode, int level, int vehicle, int seed,
        double frameTime = HeadlessHost.DefaultFrameTime, float timeLimit = DefaultTimeLimit, TextWriter? trace = null)
    {
        // Each run starts as a newly started game does and leaves nothing behind for the next.
        GameBoot.Reset();
        try
        {
            return PlayOnce(registry, mode, level, vehicle, seed, frameTime, timeLimit, trace);
        }
        finally
        {
            // Runs after PlayOnce has disposed its host, and also when it throws, so a failed run
            // can't pass its static state on to the next.
            GameBoot.Reset();
        }
    }

    private static ArenaPlayResult PlayOnce(SceneRegistry registry, int mode, int level, int vehicle, int seed,
        double frameTime, float timeLimit, TextWriter? trace)
    {
        using var host = new HeadlessHost(registry, seed: seed);
        host.FrameTime = frameTime;
        host.Runtime.MakeCurrent();
        GameServices.Install(adsEnabled: false);
        // The bike, like the mode and level set by LevelOpen.Load, is chosen before the scene
        // loads.
        Constant.SetSelectedCarNo(vehicle);
        LevelOpen.Load(host, mode, level);
        LevelOpen.ToObjective(host);
        GamePlayHud hud = GamePlayHud.gph ?? throw new InvalidOperationException("the level has no arena controller");
        // May be null; the run still plays, but reports 0 wrecked of 0.
        LevelBaseTask? task = LevelLoader.instance?.levelObject?.GetComponent<LevelBaseTask>();
        hud.CloseObjectiveDialog();

        var pilot = new ArenaPilot(host.Input);
        // Both the time limit and the reported seconds count from the level's own start time, not
        // from the creation of the host.
        float start = hud.gameStartTime;
        // Stands unless the loop finds a win or a wreck, so leaving it on the time limit needs no
        // assignment.
        string outcome = "timeout";
        HealthScript? health = null;
        while (true)
        {
            GameObject? player = LevelLoader.instance?.PlayerCar;
            health = player != null ? player.GetComponent<HealthScript>() : null;
            // Tested before the wreck, so a frame in which both hold counts as a win.
            if (hud.level_complete_call) { outcome = "win"; break; }
            // A missing player or health component also ends the run as wrecked. Health of exactly
            // 0 is still alive, matching the test in ArenaPilot.Nearest.
            if (health == null || health.currentHealth < 0f || health.show_fail_once) { outcome = "wrecked"; break; }
            if (Time.time - start > timeLimit) break;
            // The keys are set before the host steps, so the frame about to run sees them. The
            // player is not null here, because health came from it.
            pilot.Step(player!, (float)frameTime);
            host.Step();
            // Counted in frames, so the spacing follows the frame time: at 0.02 s a line appears
            // every 2.4 game seconds.
            if (trace != null && Time.frameCount % TraceEvery == 0) Trace(trace, Time.time - start, player!, health, pilot);
        }
        pilot.Release();
        float seconds = Time.time - start;
        // Health can end below zero, so it is clamped first: -5 of 200 gives 0, and 50 of 200
        // gives 25.
        float left = health != null && health.startingHealth > 0f ? MathF.Max(0f, health.currentHealth) / health.startingHealth * 100f : 0f;
        int total = task?.TotalEnemies ?? 0;
        int wrecked = Wrecked(task, total);
        return new ArenaPlayResult(seed, outcome == "win", outcome, seconds, left, wrecked, total);
    }

    /// <summary>Opponents wrecked so far: those of the waves already cleared and the current wave's.</summary>
    private static int Wrecked(LevelBaseTask? task, int total)
    {
        if (task == null) return 0;
        // A finished level reports the full total without consulting the wave counters.
        if (task.isLevelComplete || GamePlayHud.gph?.level_complete_call == true) return total;
        int done = 0;
        for (int w = 0; w < task.index && w < task.WaveTask.Length; w++) done += task.WaveTask[w];
        // EnemyTaskLevelBase is subtracted as what remains of the current wave. With waves of 3
        // and 4, index 1 and 3 remaining, the result is 3 + (4 - 3) = 4.
        if (task.index < task.WaveTask.Length) done += task.WaveTask[task.index] - Constant.EnemyTaskLevelBase;
        return done;
    }

    /// <summary>One line of where everyone is: the player, its aim and every opponent.</summary>
    private static void Trace(TextWriter to, float seconds, GameObject player, HealthScript health, ArenaPilot pilot)
    {
        var line = new System.Text.StringBuilder();
        CarController? car = player.GetComponent<CarController>();
        line.Append(CultureInfo.InvariantCulture,
            $"t={seconds:0.0} player={Flat(player.transform.position)} hp={health.currentHealth:0} kmh={car?.speed ?? 0f:0} aim={pilot.target?.name ?? "-"}");
        foreach (GameObject enemy in GameObject.FindGameObjectsWithTag("Enemy"))
        {
            HealthScript? h = enemy.GetComponent<HealthScript>();
            // "/off" marks opponents whose health component is missing or disabled, which the
            // pilot does not aim at.
            line.Append(CultureInfo.InvariantCulture,
                $" {enemy.name}={Flat(enemy.transform.position)}/hp{h?.currentHealth ?? 0f:0}{(h != null && h.enabled ? "" : "/off")}");
        }
        to.WriteLine(line.ToString());
    }

    private static string Flat(System.Numerics.Vector3 p) => string.Create(CultureInfo.InvariantCulture, $"({p.X:0.0},{p.Y:0.0},{p.Z:0.0})");
}
