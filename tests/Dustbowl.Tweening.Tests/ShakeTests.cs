/*
 * Checks position shakes, rotation shakes and punches by recording whole runs and examining the
 * poses afterwards. Run builds a fresh seeded host, starts one effect of one second, and returns
 * the starting pose followed by one pose per frame. The tests then look at how far the object
 * strays, whether it comes back exactly, how the seed governs the motion, and what the strength
 * and snapping arguments do.
 */
using System.Numerics;
using Dustbowl.Engine;
using Xunit;

namespace Dustbowl.Tweening.Tests;

public class ShakeTests
{
    public enum Kind { Position, Rotation, Punch }

    /// <summary>Runs one shake to its end on a fresh engine and returns the pose every frame.</summary>
    private static List<(Vector3 pos, Quaternion rot)> Run(Kind kind, int seed, bool fadeOut = true,
        bool snapping = false, Vector3? strength = null)
    {
        // The seed goes to the host, and a new host for each run keeps one shake from influencing
        // the next.
        using var host = new HeadlessHost(seed: seed);
        Transform t = new GameObject("cam").transform;
        // The pose is off the origin and turned, so a shake that ended at zero instead of at its
        // start would be caught.
        t.localPosition = new Vector3(3, 2, 1);
        t.localRotation = Rotation.Euler(10, 20, 30);
        // Snapping reaches position shakes alone, and the punch ignores fadeOut and strength as
        // well.
        Tween shake = kind switch
        {
            Kind.Position => t.ShakePosition(1f, strength ?? new Vector3(0.5f, 0.5f, 0.5f), 12f, 90f, fadeOut, snapping),
            Kind.Rotation => t.ShakeRotation(1f, strength ?? new Vector3(15f, 15f, 15f), 12f, 90f, fadeOut),
            _ => t.PunchPosition(new Vector3(0, 1, 0), 1f, 8f, 0.5f),
        };
        // Index 0 holds the pose before any step, so poses[f] is the pose after f frames.
        var poses = new List<(Vector3, Quaternion)> { (t.localPosition, t.localRotation) };
        // 70 frames outlast the 60 the shake needs, so the final poses show it at rest.
        for (int f = 0; f < 70; f++)
        {
            host.Step();
            poses.Add((t.localPosition, t.localRotation));
        }
        Assert.False(shake.IsActive);
        return poses;
    }

    [Theory]
    [InlineData(Kind.Position, true)]
    [InlineData(Kind.Position, false)]
    [InlineData(Kind.Rotation, true)]
    [InlineData(Kind.Rotation, false)]
    [InlineData(Kind.Punch, true)]
    public void A_shake_moves_about_and_comes_to_rest_exactly_where_it_began(Kind kind, bool fadeOut)
    {
        var poses = Run(kind, 7, fadeOut);
        var (startPos, startRot) = poses[0];
        // Holds distance or degrees, whichever is larger in a frame; the limits below are chosen
        // by kind to match.
        float most = 0f;
        foreach (var (pos, rot) in poses)
            most = MathF.Max(most, MathF.Max(Vector3.Distance(pos, startPos), Rotation.Angle(rot, startRot)));
        Assert.True(most > (kind == Kind.Rotation ? 5f : 0.2f), $"barely moved: {most}");
        Assert.True(most < (kind == Kind.Rotation ? 45f : 1.5f), $"moved too far: {most}");
        Assert.Equal(startPos, poses[^1].pos);
        Assert.True(Rotation.Angle(startRot, poses[^1].rot) == 0f, $"ends {Rotation.Angle(startRot, poses[^1].rot)} degrees off its start");
        // A negated quaternion is the same rotation but a different value; a dot product near +1
        // rules it out.
        Assert.True(Quaternion.Dot(startRot, poses[^1].rot) > 0.9999999f, $"end rotation {poses[^1].rot} against start {startRot}");
    }

    [Fact]
    public void A_fading_shake_dies_down()
    {
        var poses = Run(Kind.Position, 3);
        float early = 0f, late = 0f;
        // Compares the peak of the first third of a second with that of the last quarter, since
        // single frames may happen to pass near the centre.
        for (int f = 1; f <= 20; f++) early = MathF.Max(early, Vector3.Distance(poses[f].pos, poses[0].pos));
        for (int f = 45; f <= 60; f++) late = MathF.Max(late, Vector3.Distance(poses[f].pos, poses[0].pos));
        Assert.True(late < early * 0.5f, $"early {early}, late {late}");
    }

    [Theory]
    [InlineData(Kind.Position)]
    [InlineData(Kind.Rotation)]
    public void A_seed_repeats_a_shake_exactly_and_another_seed_does_not(Kind kind)
    {
        var a = Run(kind, 42);
        var b = Run(kind, 42);
        var c = Run(kind, 43);
        // The lists are compared pose by pose without tolerance, so the same seed must give
        // identical floats.
        Assert.Equal(a, b);
        Assert.NotEqual(a, c);
    }

    [Fact]
    public void Only_axes_with_strength_shake_and_snapping_keeps_whole_units()
    {
        var flat = Run(Kind.Position, 5, strength: new Vector3(0.8f, 0f, 0.8f));
        // Y has no strength, so it must keep its starting 2 exactly in each frame.
        Assert.All(flat, p => Assert.Equal(2f, p.pos.Y));
        Assert.Contains(flat, p => p.pos.X != 3f);

        var snapped = Run(Kind.Position, 5, snapping: true, strength: new Vector3(3f, 3f, 0f));
        // Z is compared with itself, so this checks whole units for X and Y.
        Assert.All(snapped, p => Assert.Equal(p.pos, new Vector3(MathF.Round(p.pos.X), MathF.Round(p.pos.Y), p.pos.Z)));
        // A shake that snapped back to its start in every frame would pass the rounding check, so
        // some movement is required.
        Assert.Contains(snapped, p => p.pos != snapped[0].pos);
    }
}
