/*
 * Runs each tween shortcut against a headless host through one theory. Each name picks a tween,
 * the object or id it can be killed by, and a check of its end value. The test steps to the
 * middle, then to the end, and then starts a second tween under the same target or id to prove
 * that Kill finds it.
 */
using System.Numerics;
using Dustbowl.Engine;
using Xunit;

namespace Dustbowl.Tweening.Tests;

public class ShortcutTests
{
    /// <summary>
    /// Each name needs an arm in both switches of the test. One without falls to the default arms:
    /// the colour closure in the first, a scale of the transform in the second.
    /// </summary>
    public static TheoryData<string> Names() => new()
    {
        "position", "local position", "move x", "local move z", "scale", "rotation", "field of view",
        "material colour", "material alpha", "int", "vector2", "color closure",
    };

    /// <summary>
    /// Gives every switch arm the same tuple type, although the targets are transforms, a camera, a
    /// material, a string and a boxed int.
    /// </summary>
    private static (Tween, object, Func<bool>) Case(Tween tween, object target, Func<bool> atEnd) => (tween, target, atEnd);

    [Theory]
    [MemberData(nameof(Names))]
    public void Each_shortcut_reaches_its_end_value_exactly_and_is_killed_by_its_target(string name)
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("parent").transform;
        // The offset parent tells world from local tweens: moving to world x 4 needs a local x of
        // -6.
        parent.position = new Vector3(10, 0, 0);
        var t = new GameObject("t").transform;
        t.SetParent(parent, false);
        Camera cam = new GameObject("cam").AddComponent<Camera>();
        var mat = new Material(new Color(1, 0, 0, 1));
        int score = 0;
        Vector2 v2 = Vector2.Zero;
        Color col = Color.black;

        (Tween tween, object target, Func<bool> atEnd) = name switch
        {
            "position" => Case(t.TweenPosition(new Vector3(1, 2, 3), 0.5f), t, () => t.position == new Vector3(1, 2, 3)),
            "local position" => Case(t.TweenLocalPosition(new Vector3(1, 2, 3), 0.5f), t,
                () => t.localPosition == new Vector3(1, 2, 3)),
            "move x" => Case(t.TweenMoveX(4f, 0.5f), t, () => t.position == new Vector3(4, 0, 0)),
            "local move z" => Case(t.TweenLocalMoveZ(-2f, 0.5f), t, () => t.localPosition == new Vector3(0, 0, -2)),
            "scale" => Case(t.TweenScale(2.5f, 0.5f), t, () => t.localScale == new Vector3(2.5f)),
            "rotation" => Case(t.TweenRotation(Rotation.Euler(0, 45, 0), 0.5f), t,
                () => Rotation.Angle(t.rotation, Rotation.Euler(0, 45, 0)) == 0f),
            "field of view" => Case(cam.TweenFieldOfView(35f, 0.5f), cam, () => cam.fieldOfView == 35f),
            "material colour" => Case(mat.TweenColor(Color.blue, 0.5f), mat, () => mat.color == Color.blue),
            "material alpha" => Case(mat.TweenAlpha(0.25f, 0.5f), mat, () => mat.color == new Color(1, 0, 0, 0.25f)),
            "int" => Case(Tweens.To(() => score, v => score = v, 4500, 0.5f).SetTarget(mat), mat, () => score == 4500),
            "vector2" => Case(Tweens.To(() => v2, v => v2 = v, new Vector2(3, 4), 0.5f).SetId("hud"), "hud",
                () => v2 == new Vector2(3, 4)),
            _ => Case(Tweens.To(() => col, v => col = v, Color.white, 0.5f).SetId(7), 7, () => col == Color.white),
        };

        // Half of the 30 frames must leave the value short of its end; the other half must land on
        // it with exact equality, not just close.
        host.Step(15);
        Assert.False(atEnd());
        host.Step(15);
        Assert.True(atEnd());
        Assert.False(tween.IsActive);

        // Started again, the same target (or id) kills it half-way.
        Tween again = name switch
        {
            "move x" => t.TweenMoveX(8f, 0.5f),
            "field of view" => cam.TweenFieldOfView(90f, 0.5f),
            "int" => Tweens.To(() => score, v => score = v, 0, 0.5f).SetTarget(mat),
            "vector2" => Tweens.To(() => v2, v => v2 = v, Vector2.Zero, 0.5f).SetId("hud"),
            "color closure" => Tweens.To(() => col, v => col = v, Color.black, 0.5f).SetId(7),
            "material colour" or "material alpha" => mat.TweenColor(Color.green, 0.5f),
            _ => t.TweenScale(9f, 0.5f),
        };
        host.Step(10);
        // Exactly one is expected, so the finished first tween must no longer count. For id 7 the
        // match has to go by value, since the boxed target is a separate object.
        Assert.Equal(1, Tweens.Kill(target));
        Assert.False(again.IsActive);
    }
}
