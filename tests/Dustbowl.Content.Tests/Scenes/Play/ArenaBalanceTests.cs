using Dustbowl.Bench;
using Xunit;

namespace Dustbowl.Content.Tests.Scenes.Play;

/// <summary>
/// The first arena is a fair first fight: the bench's pilot, who only aims at the nearest opponent, wins it on
/// the starting bike within three minutes. A few seeded runs, the same every time; the full table over twenty
/// runs per level comes from the bench's arena-play.
/// </summary>
public class ArenaBalanceTests
{
    private const float FirstBowlLimit = 180f;

    [Fact]
    public void The_pilot_wins_the_first_arena_on_the_starting_bike_within_three_minutes_on_most_seeds()
    {
        var registry = GameScenes.CreateRegistry();
        var results = new List<ArenaPlayResult>();
        foreach (int seed in new[] { 1, 2, 3 })
            results.Add(ArenaPlayRun.Play(registry, mode: 0, level: 1, vehicle: 0, seed, timeLimit: FirstBowlLimit));

        string table = string.Join("\n", results);
        Assert.True(results.Count(r => r.Won) >= 2, $"the first arena was lost on most seeds:\n{table}");
        foreach (ArenaPlayResult r in results)
            if (r.Won) Assert.True(r.HealthLeft > 0f && r.Wrecked == r.Total, $"a win that is not one:\n{table}");
    }
}
