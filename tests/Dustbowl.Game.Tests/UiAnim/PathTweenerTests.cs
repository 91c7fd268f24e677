/*
 * Checks the timetable of a PathTweener by stepping the host one frame at a time and noting the
 * frames on which the walker's position or rotation changed. The two lists are compared with spans
 * that the Frames helper spells out in units of one tween. A second test runs the component with
 * no waypoints and expects no movement, no tween and no warning.
 */
using System.Numerics;
using Dustbowl.Engine;
using Dustbowl.Game.UiAnim;
using Dustbowl.Tweening;
using Xunit;
using static Dustbowl.Game.Tests.UiAnim.UiAnimRig;

namespace Dustbowl.Game.Tests.UiAnim;

public class PathTweenerTests
{
    [Fact]
    public void Three_waypoints_move_and_turn_on_the_growing_timetable_and_end_on_the_last_waypoint()
    {
        using var game = new GameFixture();
        const int d = 16; // frames per tween: a quarter second at 64 frames a second
        // 1/64 is a power of two, so adding up frame times brings no rounding and each tween
        // starts and ends on a whole frame.
        game.Host.FrameTime = 1.0 / 64;
        var points = new Transform[3];
        for (int i = 0; i < 3; i++)
        {
            points[i] = new GameObject("Waypoint " + i).transform;
            points[i].position = new Vector3(10f * (i + 1), 0f, 5f * i);
            points[i].rotation = Rotation.Euler(0f, 30f * (i + 1), 0f);
        }
        GameObject walker = Prop("Walker");
        PathTweener path = walker.AddComponent<PathTweener>();
        path.tweenDuration = 0.25f;
        path.pathTransforms = points;
        walker.SetActive(true);

        var moved = new List<int>();
        var turned = new List<int>();
        Vector3 lastPos = walker.transform.position;
        Quaternion lastRot = walker.transform.rotation;
        // Runs 224 frames, two tween lengths past the last turn, so any movement after the path's
        // end would show up in the lists.
        for (int frame = 1; frame <= 14 * d; frame++)
        {
            game.Host.Step();
            if (walker.transform.position != lastPos) moved.Add(frame);
            if (walker.transform.rotation != lastRot) turned.Add(frame);
            lastPos = walker.transform.position;
            lastRot = walker.transform.rotation;
        }

        // Moves at 0–d, 3d–4d, 8d–9d; turns at d–2d, 5d–6d, 11d–12d.
        Assert.Equal(Frames(d, (0, 1), (3, 4), (8, 9)), moved);
        Assert.Equal(Frames(d, (1, 2), (5, 6), (11, 12)), turned);
        Assert.Equal(points[2].position, walker.transform.position);
        Assert.True(Rotation.Angle(points[2].rotation, walker.transform.rotation) < 0.01f,
            $"{Rotation.Angle(points[2].rotation, walker.transform.rotation):F3} degrees off the last point");
        Assert.False(Tweens.IsTweening(walker.transform));
    }

    /// <summary>
    /// Turns spans counted in tweens into frame numbers. Frame n is the state after n steps, so a
    /// span begins one frame after its start: with d = 16, (3, 4) gives 49 to 64.
    /// </summary>
    private static List<int> Frames(int d, params (int From, int To)[] spans)
    {
        var frames = new List<int>();
        foreach (var (from, to) in spans)
            for (int f = from * d + 1; f <= to * d; f++) frames.Add(f);
        return frames;
    }

    [Fact]
    public void No_waypoints_play_an_empty_path_that_leaves_the_object_alone()
    {
        using var game = new GameFixture();
        GameObject walker = Prop("Walker");
        walker.transform.position = new Vector3(1f, 2f, 3f);
        walker.AddComponent<PathTweener>();
        walker.SetActive(true);
        game.Host.Step(10);
        Assert.Equal(new Vector3(1f, 2f, 3f), walker.transform.position);
        Assert.Equal(Quaternion.Identity, walker.transform.rotation);
        Assert.Equal(0, TweenRunner.For(game.Host.Runtime).Count);
        Assert.DoesNotContain(game.Host.Log.Entries, e => e.Level >= LogLevel.Warning);
    }
}
