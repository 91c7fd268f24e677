using System.Numerics;
using Dustbowl.Engine;
using Dustbowl.Vehicles;
using Xunit;

namespace Dustbowl.Content.Tests.Levels;

/// <summary>The edges of the ground tracks hold a bike that hits them flat out, on the game's 30 Hz physics step.</summary>
public class FenceHoldTests
{
    // The fastest garage bike's top speed with nitro on, and a little over.
    private const float FlatOut = 210f / 3.6f;

    [Theory]
    [InlineData(4, 1, 30f)]
    [InlineData(4, 1, 75f)]
    [InlineData(4, 5, 45f)]
    [InlineData(4, 10, 60f)]
    [InlineData(2, 3, 45f)]
    [InlineData(2, 8, 75f)]
    public void A_bike_driven_flat_out_into_the_track_edge_stays_on_the_track_side(int mode, int level, float angle)
    {
        using var rig = new LevelRig(mode, level);
        List<Vector3> path = rig.Layout.EnemyPath;
        int i = StraightAt(path, path.Count / 3);
        Vector3 p = path[i], along = Vector3.Normalize((path[i + 1] - path[i]) with { Y = 0f });
        foreach (int side in new[] { 1, -1 })
        {
            Vector3 right = new Vector3(along.Z, 0f, -along.X) * side;
            Vector3 eye = p + new Vector3(0f, 0.6f, 0f);
            Assert.True(Physics.Raycast(eye, right, out RaycastHit edge, 30f), "no edge beside the track");

            float a = angle * Mathf.Deg2Rad;
            Vector3 heading = Vector3.Normalize(along * MathF.Cos(a) + right * MathF.Sin(a));
            CarController bike = rig.Bike(p + new Vector3(0f, 0.5f, 0f), Rotation.LookRotation(heading, Vector3.UnitY));
            rig.Host.Step();
            bike.rigid!.velocity = heading * FlatOut;
            bike.gasInput = 1f;
            float furthest = float.MinValue, highest = float.MinValue;
            rig.RunUntil(() =>
            {
                furthest = MathF.Max(furthest, Vector3.Dot(bike.rigid.position - p, right));
                highest = MathF.Max(highest, bike.rigid.position.Y - p.Y);
                return false;
            }, 1.5f);
            // Pressed into the edge, sliding along it or bounced back, but never through: the bike's middle stays
            // within its half width or so of where the edge begins.
            float last = Vector3.Dot(bike.rigid.position - p, right);
            Assert.True(furthest < edge.distance + 1.5f && last < edge.distance + 1.5f,
                $"mode {mode} level {level} at {angle}: on side {side} the bike got {furthest:F1} m out and ended {last:F1} m out, {highest:F1} m up; the edge is {edge.distance:F1} m out, speed {bike.rigid!.velocity.Length():F1}");
            EngineObject.Destroy(bike.gameObject);
            rig.Host.Step();
        }
    }

    /// <summary>The first point from <paramref name="from"/> on that starts 30 m of nearly straight track.</summary>
    private static int StraightAt(List<Vector3> path, int from)
    {
        for (int i = from; i + 12 < path.Count; i++)
        {
            Vector3 a = Vector3.Normalize((path[i + 1] - path[i]) with { Y = 0f });
            Vector3 b = Vector3.Normalize((path[i + 11] - path[i + 10]) with { Y = 0f });
            if (Vector3.Dot(a, b) > 0.995f && MathF.Abs(path[i + 11].Y - path[i].Y) < 0.3f) return i;
        }
        throw new InvalidOperationException("no straight stretch");
    }
}
