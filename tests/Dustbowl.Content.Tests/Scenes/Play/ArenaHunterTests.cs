using Dustbowl.Content.Art;
using Dustbowl.Content.Scenes.Play;
using Dustbowl.Engine;
using Dustbowl.Game.Arena;
using Dustbowl.Game.Combat;
using Dustbowl.Game.Tests;
using Xunit;

namespace Dustbowl.Content.Tests.Scenes.Play;

/// <summary>
/// The arena's difficulty curve in its built levels: later bowls never bring softer hunters or more of them at
/// once than a player can be asked to fight. How often the curve is won is measured by the bench's arena-play.
/// </summary>
public class ArenaHunterTests
{
    private const int MostAtOnce = 4;

    [Fact]
    public void Every_bowl_s_hunters_hit_harder_than_the_last_and_no_wave_brings_more_than_four()
    {
        using var game = new GameFixture();
        game.Host.Runtime.MakeCurrent();
        float previous = 0f;
        for (int level = 1; level <= PlayLevels.LevelsPerMode; level++)
        {
            GameObject root = PlayLevels.Build(0, level);
            LevelBaseTask task = root.GetComponent<LevelBaseTask>()!;
            Assert.All(task.WaveTask, w => Assert.InRange(w, 1, MostAtOnce));

            var hits = new List<float>();
            foreach (ProbesDamage probe in root.GetComponentsInChildren<ProbesDamage>(true))
                if (probe.name == VehicleProbes.BumperProbeName && probe.transform.parent?.CompareTag("Enemy") == true)
                    hits.Add(probe.damage);
            Assert.Equal(task.TotalEnemies, hits.Count);
            // One bowl's hunters all hit alike, and harder than the bowl before.
            Assert.All(hits, h => Assert.Equal(hits[0], h));
            Assert.True(hits[0] > previous, $"bowl {level}'s hunters hit {hits[0]}, no harder than bowl {level - 1}'s {previous}");
            Assert.True(hits[0] < PlayVehicles.PlayerBumperDamage / 2f, $"bowl {level}'s hunters hit {hits[0]}, as hard as the player");
            previous = hits[0];
            EngineObject.Destroy(root);
        }
    }
}
