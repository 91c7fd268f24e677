/*
 * Builds the levels one at a time and checks what a race needs from them: usable starting places,
 * the right lighting, a clean refusal of unknown levels, and ten layouts that differ. The tests
 * over real levels go through LevelRig, which builds the layout and steps the host once before
 * anything is measured, so ray and overlap probes run against a stepped world. Each rig is
 * disposed before the next is made. The test for unknown levels uses GameFixture directly, because
 * LevelRig throws when the build returns null.
 */
using System.Numerics;
using Dustbowl.Content.Levels;
using Dustbowl.Engine;
using Dustbowl.Game.Profile;
using Dustbowl.Game.Tests;
using Xunit;

namespace Dustbowl.Content.Tests.Levels;

public class LevelLayoutTests
{
    [Theory]
    [MemberData(nameof(LevelCases.All), MemberType = typeof(LevelCases))]
    public void Every_start_stands_upright_on_solid_ground_with_room_for_a_bike(int mode, int level)
    {
        using var rig = new LevelRig(mode, level);
        LevelLayout layout = rig.Layout;
        Assert.Equal(mode, layout.Mode);
        Assert.Equal(level, layout.Level);
        Assert.Same(layout.Root.transform, layout.Spawn.parent);
        Assert.NotEmpty(layout.EnemyStarts);

        var starts = new List<Transform> { layout.Spawn };
        starts.AddRange(layout.EnemyStarts);
        foreach (Transform start in starts)
        {
            Vector3 p = start.position;
            // The probe starts half a metre above the start and reaches 3.5 m, so it finds ground
            // from 0.5 m over the start to 3 m under it. The range below is tighter on one side: a
            // start may be sunk 5 cm at most.
            Assert.True(LevelRig.GroundBelow(p + new Vector3(0f, 0.5f, 0f), 3.5f, out RaycastHit hit), $"{start.name} at {p} has no ground under it");
            float above = p.Y - hit.point.Y;
            Assert.InRange(above, -0.05f, 3f);
            // The ball spans 0.3 m to 1.7 m above the start, so level ground at its foot is not
            // counted as an obstacle.
            Assert.Equal(0, LevelRig.SolidsNear(p + new Vector3(0f, 1f, 0f), 0.7f));
            // The up vector's height is the cosine of the tilt, so 0.99 allows about 8 degrees.
            Assert.True(Vector3.Transform(Vector3.UnitY, start.rotation).Y > 0.99f, $"{start.name} is not upright");
            Assert.True(p.Y > layout.FallPlaneY + 1f, $"{start.name} at {p.Y:F1} m, the fall plane at {layout.FallPlaneY:F1} m");
            foreach (Transform other in starts)
                if (other != start) Assert.True(Vector3.Distance(other.position, p) > 3f, $"{start.name} and {other.name} overlap");
        }
    }

    [Theory]
    [MemberData(nameof(LevelCases.All), MemberType = typeof(LevelCases))]
    public void Night_levels_carry_floodlights_and_day_levels_none(int mode, int level)
    {
        using var rig = new LevelRig(mode, level);
        // Every mode but arena demolition races at night; the arena's night levels are 3, 5, 7 and 9.
        bool night = mode != (int)ModeType.DemolitionMode || level is 3 or 5 or 7 or 9;
        Assert.Equal(night, rig.Layout.Floodlights);
        Light[] lights = rig.Layout.Root.GetComponentsInChildren<Light>();
        if (night)
        {
            Assert.True(lights.Length >= 4, $"only {lights.Length} lights");
            Assert.All(lights, l => Assert.Equal(LightType.Spot, l.type));
        }
        else Assert.Empty(lights);
    }

    [Theory]
    [InlineData(-1, 1)]
    [InlineData(5, 1)]
    [InlineData(0, 0)]
    [InlineData(4, 11)]
    public void A_level_that_does_not_exist_builds_nothing_and_says_so(int mode, int level)
    {
        using var game = new GameFixture();
        // The calls below are static, so this host's runtime is made current first, as LevelRig
        // does.
        game.Host.Runtime.MakeCurrent();

        Assert.False(LevelLayouts.Exists(mode, level));
        Assert.Null(LevelLayouts.Build(mode, level));
        Assert.Null(GameObject.Find(LevelLayouts.RootName(mode, level)));
        Assert.True(game.Host.Log.Contains("There is no level", LogLevel.Warning));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void The_ten_levels_of_a_mode_are_all_different(int mode)
    {
        var seen = new HashSet<string>();
        for (int level = 1; level <= LevelLayouts.LevelsPerMode; level++)
        {
            using var rig = new LevelRig(mode, level);
            LevelLayout l = rig.Layout;
            // Sizes are rounded to whole metres, so levels that differ by less count as repeats
            // unless a count, the waypoint length or the vortex radius sets them apart. A level
            // without waypoints or a vortex puts 0 in that place.
            string shape = string.Join(",", MathF.Round(l.Extent.size.X), MathF.Round(l.Extent.size.Z), l.EnemyStarts.Count,
                l.HazardSpots.Count, MathF.Round(l.EnemyWaypoints?.length ?? 0f), l.Vortex?.radius ?? 0f);
            Assert.True(seen.Add(shape), $"level {level} of mode {mode} repeats an earlier level ({shape})");
            Assert.False(string.IsNullOrWhiteSpace(l.Name), $"level {level} of mode {mode} has no name");
        }
    }
}
