/*
 * Holds the off-road tracks to a drawing budget for each module, and to a layout that gets harder
 * from track to track. The budget test adds up the renderers and triangles under each module and
 * writes the largest figures to the test output. The jump test walks the centre line of each track
 * in order, metre by metre, and counts where climbs and gaps begin. It is one test over all the
 * tracks because each jump count is compared with the previous track's.
 */
using System.Globalization;
using System.Numerics;
using Dustbowl.Content.Levels;
using Dustbowl.Engine;
using Xunit;
using Xunit.Abstractions;

namespace Dustbowl.Content.Tests.Levels;

public class OffRoadBudgetTests
{
    private readonly ITestOutputHelper _output;

    public OffRoadBudgetTests(ITestOutputHelper output) => _output = output;

    [Theory]
    [MemberData(nameof(OffRoadCases.Levels), MemberType = typeof(OffRoadCases))]
    public void Every_module_draws_in_few_calls_and_modest_triangles(int level)
    {
        using var rig = new OffRoadRig(level);
        int most = 0, draws = 0;
        foreach (GameObject module in rig.Layout.Modules)
        {
            int triangles = 0, renderers = 0;
            foreach (MeshRenderer r in module.GetComponentsInChildren<MeshRenderer>(true))
            {
                renderers++;
                // Three indices make a triangle. A renderer with no mesh adds no triangles but
                // still counts as a draw, and a mesh shared by two renderers counts twice.
                triangles += (r.GetComponent<MeshFilter>()?.sharedMesh?.triangles.Length ?? 0) / 3;
            }
            Assert.True(triangles < 25000, $"{module.name} has {triangles} triangles");
            Assert.True(renderers <= 30, $"{module.name} draws in {renderers} calls");
            // The two maxima are kept apart and may come from different modules.
            most = Math.Max(most, triangles);
            draws = Math.Max(draws, renderers);
        }
        _output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"track {level}: at most {most} triangles and {draws} draws a module"));
    }

    /// <summary>Kickers (the line climbing steeply) and ravines (no road under the line) round the lap.</summary>
    [Fact]
    public void Every_track_has_jumps_and_the_later_ones_more_with_ravines_to_clear()
    {
        int lastJumps = 0;
        for (int level = 1; level <= OffRoadTracks.Count; level++)
        {
            using var rig = new OffRoadRig(level);
            var path = rig.Layout.Path;
            int jumps = 0, ravines = 0;
            bool climbing = false, over = false;
            for (float d = 0f; d < path.length; d += 1f)
            {
                // More than 0.35 m of rise over the next 4 m is a slope of nearly 9 percent.
                float rise = path.PointAt(d + 4f).Y - path.PointAt(d).Y;
                bool steep = rise > 0.35f;
                // Only the change from flat to steep counts: rises of 0.1, 0.4, 0.5 and 0.2 m at
                // successive metres make one jump.
                if (steep && !climbing) jumps++;
                climbing = steep;
                bool air = !OffRoadRig.IsRoad(OffRoadRig.Below(path.PointAt(d) + new Vector3(0f, 0.5f, 0f), 1.5f));
                if (air && !over) ravines++;
                over = air;
            }
            _output.WriteLine($"track {level}: {jumps} jumps, {ravines} ravines, {rig.Layout.FallPlanes.Count} fall planes, {rig.Layout.ResetZones.Count} reset zones");
            // Equal counts pass, so 3, 3, 5 is accepted and 4, 3 is not.
            Assert.True(jumps >= 2 && jumps >= lastJumps, $"track {level} has {jumps} jumps");
            if (level >= 3) Assert.True(ravines >= 1, $"track {level} has no ravine");
            else Assert.Equal(0, ravines);
            // Track 2 needs a fall plane although it must have no ravine.
            if (level >= 2) Assert.NotEmpty(rig.Layout.FallPlanes);
            lastJumps = jumps;
        }
    }
}
